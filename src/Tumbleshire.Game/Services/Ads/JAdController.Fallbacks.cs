using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.Services.Ads;

// The fallback orders: each network in turn until one shows an ad. A network whose adapter is
// absent ends the order there.
public partial class JAdController
{
    /// <summary>One network's try: null when its adapter is absent, else whether it showed an ad.</summary>
    private delegate bool? Attempt();

    public void ShowInterstitialWithPriority(string id)
    {
        if (!AdGate.Admits("interstitial")) return;
        RunFullScreen(Order(id, e => () => e.Interstitial()));
    }

    /// <summary>A network without a skippable video gives its interstitial in that place (its entry says which).</summary>
    public void ShowSkipVideoWithPriority(string id)
    {
        if (!AdGate.Admits("skippable video")) return;
        RunFullScreen(Order(id, e => () => e.SkipVideo()));
    }

    /// <summary>
    /// A rewarded video nobody asked for (a page code, a rotation step): with the pacing on it would
    /// promise a reward that nothing pays, so an interstitial takes its place, through the gate.
    /// </summary>
    private void ShowUnaskedRewarded(string interstitialPriority, Action rewarded)
    {
        if (AdGate.Enabled) ShowInterstitialWithPriority(interstitialPriority);
        else rewarded();
    }

    public void ShowRewardedVideoWithPriority(string id, bool toastMessage)
    {
        Log.Error("Priority " + id);
        var networks = AdNetworkRegistry.OrderFor(id);
        var order = new Attempt[networks.Count];
        for (var i = 0; i < networks.Count; i++)
        {
            var e = networks[i];
            var calling = i > 0 && e.CalledAfter == networks[i - 1].Name;
            order[i] = calling ? () => Calling(e) : () => e.Rewarded();
        }
        var (shown, allPresent) = RunOrder(order);
        if (shown) AdGate.NoteShown();
        if (!shown && allPresent && toastMessage) JAllCalls.ToastMessage(RewardedUnavailable);
    }

    private static Attempt[] Order(string priority, Func<AdNetworkEntry, Attempt> attempt) =>
        AdNetworkRegistry.OrderFor(priority).Select(attempt).ToArray();

    /// <summary>The network tried after the one its entry names says so first (when its adapter is there).</summary>
    private static bool? Calling(AdNetworkEntry network)
    {
        if (!network.HasAdapter()) return null;
        Log.Error(" Calling " + network.Name);
        return network.Rewarded();
    }

    private static void RunFullScreen(Attempt[] order)
    {
        if (RunOrder(order).Shown) AdGate.NoteShown();
    }

    /// <summary>
    /// AllPresent covers only the attempts reached: a first attempt that shows gives (true, true)
    /// with the rest unchecked.
    /// </summary>
    private static (bool Shown, bool AllPresent) RunOrder(Attempt[] order)
    {
        foreach (var attempt in order)
        {
            var result = attempt();
            // With id "Facebook" and no Facebook adapter, Google and Unity are not tried.
            if (result == null) return (false, false);
            if (result.Value) return (true, true);
        }
        return (false, true);
    }
}
