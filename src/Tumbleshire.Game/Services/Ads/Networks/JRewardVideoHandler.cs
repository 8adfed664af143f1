using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// Receives a fourth network's event texts, called by name. That network (the "Applovin" priority)
/// is not part of this game, so nothing sends them; the receiver keeps its rules for a build that adds one.
/// </summary>
public sealed class JRewardVideoHandler : Component
{
    public static JRewardVideoHandler? instance;
    public bool isLoaded;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void onAppLovinEventReceived(string ev)
    {
        ev ??= "";
        if (Has(ev, "REWARDAPPROVEDINFO"))
        {
            JAllCalls.CallBackVideo();
            return;
        }
        // Load and hide notices carry no reward.
        if (Has(ev, "LOADEDREWARDED") || Has(ev, "LOADREWARDEDFAILED") || Has(ev, "HIDDENREWARDED")) return;
        if (Has(ev, "REWARDAPPROVED") || Has(ev, "DISPLAYEDREWARDED")) JAllCalls.CallBackVideo();
    }

    public bool ShowInterstitailAdAppLovin() => false;

    private static bool Has(string ev, string word) => ev.Contains(word, StringComparison.Ordinal);
}
