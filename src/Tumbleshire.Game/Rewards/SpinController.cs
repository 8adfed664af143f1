using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The reward multiplier wheel of the level-complete page. The wheel itself arrives with the
/// rewards work; until then starting it does nothing and the page leaves room for it.
/// </summary>
public class SpinController : Component
{
    /// <summary>Starts the wheel turning.</summary>
    public virtual void Starspin() { }
}
