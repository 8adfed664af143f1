using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The watch-to-unlock pop-up. It arrives with the rewards work; until then the menu opens nothing.
/// </summary>
public class VideoPopUp : Component
{
}
