using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The social wrapper as the facade sees it: log-in surface and the share routine. The share
/// sheet lands later; until then log-in does nothing and the share routine ends at once.
/// </summary>
public class JFacebook : Component
{
    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JFacebook? instance;

    /// <summary>The profile picture the facade hands out; nobody logs in, so it stays empty.</summary>
    public Sprite? _UserProfileImage;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public virtual void LogIn() { }

    /// <summary>The share routine (native share sheet).</summary>
    public virtual IEnumerator RequestShare()
    {
        yield break;
    }
}
