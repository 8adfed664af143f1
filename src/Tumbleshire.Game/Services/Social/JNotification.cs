using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The local-notification wrapper as the facade sees it: the short toast. Scheduling lands later;
/// until then a toast goes to the log so nothing the player would be told is lost.
/// </summary>
public class JNotification : Component
{
    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JNotification? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows a short toast.</summary>
    public virtual void ToastMessage(string msg) => Log.Info(msg);
}
