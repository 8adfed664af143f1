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

    private static bool? GoogleInterstitial() => JGoogleAds.instance?.ShowInterstitialAd();
    private static bool? FacebookInterstitial() => JFacebookAds.instance?.ShowInterstitialAd();
    private static bool? UnityInterstitial() => JUnityAds.instance?.ShowInterstitialAd();
    private static bool? GoogleVideo() => JGoogleAds.instance?.ShowSkipVideo();
    private static bool? UnityVideo() => JUnityAds.instance?.ShowSkipVideoAd();
    private static bool? GoogleRewarded() => JGoogleAds.instance?.ShowRewardedVideo();
    private static bool? FacebookRewarded() => JFacebookAds.instance?.ShowRewardedVideo();
    private static bool? UnityRewarded() => JUnityAds.instance?.ShowRewardedVideo();

    public void ShowInterstitialWithPriority(string id)
    {
        if (!AdGate.Admits("interstitial")) return;
        RunFullScreen(id switch
        {
            "Facebook" => new Attempt[] { FacebookInterstitial, GoogleInterstitial, UnityInterstitial },
            "Unity" => new Attempt[] { UnityInterstitial, GoogleInterstitial, FacebookInterstitial },
            _ => new Attempt[] { GoogleInterstitial, UnityInterstitial, FacebookInterstitial },
        });
    }

    /// <summary>The Facebook network has no skippable video: its interstitial takes that place.</summary>
    public void ShowSkipVideoWithPriority(string id)
    {
        if (!AdGate.Admits("skippable video")) return;
        RunFullScreen(id switch
        {
            "Facebook" => new Attempt[] { FacebookInterstitial, GoogleVideo, UnityVideo },
            "Unity" => new Attempt[] { UnityVideo, GoogleVideo, FacebookInterstitial },
            _ => new Attempt[] { GoogleVideo, UnityVideo, FacebookInterstitial },
        });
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
        var order = id switch
        {
            "Facebook" => new Attempt[] { FacebookRewarded, GoogleRewarded, UnityRewarded },
            "Unity" => new Attempt[] { UnityRewarded, CallingGoogle, FacebookRewarded },
            _ => new Attempt[] { GoogleRewarded, UnityRewarded, FacebookRewarded },
        };
        var (shown, allPresent) = RunOrder(order);
        if (shown) AdGate.NoteShown();
        if (!shown && allPresent && toastMessage) JAllCalls.ToastMessage(RewardedUnavailable);
    }

    private static bool? CallingGoogle()
    {
        if (JGoogleAds.instance == null) return null;
        Log.Error(" Calling Google");
        return JGoogleAds.instance.ShowRewardedVideo();
    }

    private static void RunFullScreen(Attempt[] order)
    {
        if (RunOrder(order).Shown) AdGate.NoteShown();
    }

    private static (bool Shown, bool AllPresent) RunOrder(Attempt[] order)
    {
        foreach (var attempt in order)
        {
            var result = attempt();
            if (result == null) return (false, false);
            if (result.Value) return (true, true);
        }
        return (false, true);
    }
}
