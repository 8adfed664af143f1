/*
 * Greys out its own button by two routes: Start asks whether the channel is already subscribed to,
 * and the static JFreeCredit.OnSubscribed event reports it later. OnEnable and OnDisable must stay
 * paired, or the event would keep calling a disabled button.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Social;

/// <summary>A subscribe button anywhere in the menus: sends the player to the channel and greys out once subscribed.</summary>
public sealed class SubscribeButton : Component
{
    private Button? Own => GetComponent<Button>();

    protected override void Start()
    {
        // Without a live JAllCalls the question is skipped and the button is left as it was.
        if (JAllCalls.instance != null && JAllCalls.IsSubscribeChannel() && Own != null) Own.Interactable = false;
    }

    protected override void OnEnable()
    {
        Log.Info("Subscribed Event Added");
        JFreeCredit.OnSubscribed += OnSubscribed;
    }

    protected override void OnDisable()
    {
        Log.Info("Subscribed Event Removed");
        JFreeCredit.OnSubscribed -= OnSubscribed;
    }

    public void SubscribeNow() => JAllCalls.OnYoutubeSubscribeClick();

    public void OnSubscribed()
    {
        if (Own != null) Own.Interactable = false;
    }
}
