using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The free-credit page controller as the facade sees it: the class-wide "subscribed" event.
/// The page itself (its buttons and its own return check) lands later.
/// </summary>
public class JFreeCredit : Component
{
    /// <summary>The live page controller; null when no free-credit page exists.</summary>
    public static JFreeCredit? instance;

    /// <summary>Raised when the channel subscription has been recognised.</summary>
    public static event Action? OnSubscribed;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public virtual void SubscribeSuccessfully() => OnSubscribed?.Invoke();

    /// <summary>Drops every handler (a new run, or a test, starts without listeners).</summary>
    public static void ClearSubscribers() => OnSubscribed = null;
}
