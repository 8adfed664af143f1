using System.Collections;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The mediation half of the controller: page requests turned into ads by the page's remote code,
/// the three clocks (game time), the "ivr" rotation, banner show and hide.
/// </summary>
public partial class JAdController
{
    public const string RewardedUnavailable = "Rewarded video unavailable";

    // The remote configuration names a handler by its code. Only the handlers of this table answer:
    // a code from the server never reaches any other operation of this object.
    private static readonly Dictionary<string, Action<JAdController>> Handlers = new(StringComparer.Ordinal)
    {
        ["Show0"] = c => c.Show0(),
        ["Showad"] = c => c.Showad(),
        ["Showapl"] = c => c.Showapl(),
        ["Showc"] = c => c.Showc(),
        ["Showf"] = c => c.Showf(),
        ["Showfr"] = c => c.Showfr(),
        ["Showivr"] = c => c.Showivr(),
        ["Showmv"] = c => c.Showmv(),
        ["Showu"] = c => c.Showu(),
        ["Showui"] = c => c.Showui(),
        ["ShowAdmob"] = c => c.ShowAdmob(),
        ["ShowChartBoost"] = c => c.ShowChartBoost(),
        ["ShowAdColony"] = c => c.ShowAdColony(),
        ["ShowLoadingAds"] = c => c.ShowLoadingAds(),
        ["ShowDirectAds"] = c => c.ShowDirectAds(),
        ["ShowBanner"] = c => c.ShowBanner(),
        ["ShowRewardedVideo"] = c => c.ShowUnaskedRewarded(c.adsHelper?.adsTiming.priorityInt ?? "", c.ShowRewardedVideo),
    };

    // House-ad operations of the overlay handler that shares this object; a page code may name them
    // ("CBannerAds" shows the small house banner on that page). Nothing else is reachable by a code.
    private static readonly HashSet<string> SharedObjectHandlers = new(StringComparer.Ordinal)
    {
        "ShowCBannerAds", "ShowCBigAds", "ShowNewsAds",
    };

    private static readonly HashSet<string> NotFullScreen = new(StringComparer.Ordinal) { "Show0", "ShowBanner" };

    private bool AdsBlocked => IsAdsdisable || initializeType == "-1" || adsHelper == null;

    private int InterstitialInterval => adsHelper?.adsTiming.interstitial ?? new Adstiming().interstitial;

    private int VideoInterval => adsHelper?.adsTiming.video ?? new Adstiming().video;

    /// <summary>The page request: the page's code picks a handler by name; blocked requests and unknown codes show nothing.</summary>
    public virtual void ShowAd(string at)
    {
        if (AdsBlocked)
        {
            if (AppInfo.IsDevelopment) Log.Error("Can't show ads");
            return;
        }
        if (at == "loading")
        {
            ShowLoadingAds();
            return;
        }
        if (at == "Null")
        {
            Showad();
            return;
        }
        var code = adsHelper!.adsPages.CodeOf(at ?? "");
        if (code == null) return;
        var name = "Show" + code;
        if (Handlers.TryGetValue(name, out var handler))
        {
            // Held back in front of the handler, so its clock and the rotation's step stay as they were.
            if (!NotFullScreen.Contains(name) && !AdGate.Admits(at + " page")) return;
            handler(this);
        }
        else if (SharedObjectHandlers.Contains(name)) Object.SendMessage(name, requireReceiver: false);
    }

    /// <summary>The page request after a random wait between the two bounds (both included).</summary>
    public void ShowAd(string at, float xval, float yval) =>
        StartRoutine(ShowAdAfter(at, GameRandom.Range(Math.Min(xval, yval), Math.Max(xval, yval))));

    private IEnumerator ShowAdAfter(string at, float delay)
    {
        yield return Wait.Seconds(delay);
        ShowAd(at);
    }

    public virtual void ShowLoadingAds()
    {
        if (AdsBlocked) return;
        if (string.Equals(adsHelper!.adsPages.loading, "OFF", StringComparison.OrdinalIgnoreCase)) return;
        if (!AdGate.Admits("loading interstitial")) return;
        ShowInterstitialWithPriority(adsHelper.adsTiming.priorityInt);
    }

    public virtual void ShowDirectAds()
    {
        if (IsAdsdisable || initializeType == "-1" || !AdGate.Admits("direct interstitial")) return;
        ShowInterstitialWithPriority(adsHelper?.adsTiming.priorityInt ?? "");
    }

    /// <summary>Rewarded videos are not held back by <see cref="initializeType"/>, only by the configuration's switch.</summary>
    public virtual void ShowRewardedVideo()
    {
        if (adsHelper is not { showRewardedVideo: true } || JAllCalls.instance == null || AdsDataHelper.instance == null) return;
        ShowRewardedVideoWithPriority(adsHelper.adsTiming.priorityReward, true);
    }

    public virtual void ShowBanner()
    {
        if (BannerAllowed) JGoogleAds.instance!.ShowBanner();
    }

    public virtual void HideBanner()
    {
        if (BannerAllowed) JGoogleAds.instance!.HideBanner();
    }

    private bool BannerAllowed => adsHelper is { showBanner: true } && !IsAdsdisable && JGoogleAds.instance != null;

    /// <summary>Restarts the video clock.</summary>
    public void SetIVRTimer() => previousTimeRewardedOrIVR = Now;

    // ---- the code handlers ---------------------------------------------------------------------

    /// <summary>True when at least the interval has passed since the clock; <see cref="currentTime"/> keeps the wait left.</summary>
    private bool Due(float clock, int interval)
    {
        currentTime = clock + interval - Now;
        return currentTime <= 0;
    }

    public void Show0() { }

    public void Showad()
    {
        if (adsHelper == null || !Due(previousTimeInterestitial, InterstitialInterval)) return;
        ShowInterstitialWithPriority("Google");
        previousTimeInterestitial = Now;
    }

    public void Showapl()
    {
        if (shouldShowAdcolony != "true" || adsHelper == null || !Due(previousTimeInterestitial, InterstitialInterval)) return;
        ShowInterstitialWithPriority("Applovin");
        previousTimeInterestitial = Now;
    }

    public void Showc()
    {
        if (adsHelper == null || !Due(previousTimeInterestitial, InterstitialInterval)) return;
        ShowInterstitialWithPriority("Chartboost");
        previousTimeSkipVideo = Now;
    }

    public void Showf()
    {
        if (adsHelper == null || !Due(previousTimeRewardedOrIVR, InterstitialInterval)) return;
        ShowInterstitialWithPriority("Facebook");
    }

    public void Showfr()
    {
        if (adsHelper == null || !Due(previousTimeRewardedOrIVR, VideoInterval)) return;
        ShowUnaskedRewarded("Facebook", () => ShowRewardedVideoWithPriority("Facebook", false));
    }

    public void Showmv()
    {
        if (adsHelper == null || !Due(previousTimeRewardedOrIVR, VideoInterval)) return;
        ShowSkipVideoWithPriority("Unity");
        previousTimeRewardedOrIVR = Now;
    }

    public void Showu()
    {
        if (adsHelper == null || !Due(previousTimeSkipVideo, VideoInterval)) return;
        ShowSkipVideoWithPriority("Unity");
        previousTimeRewardedOrIVR = Now;
    }

    public void Showui()
    {
        if (adsHelper == null || !Due(previousTimeRewardedOrIVR, InterstitialInterval)) return;
        ShowInterstitialWithPriority("Unity");
        previousTimeRewardedOrIVR = Now;
    }

    public void ShowAdmob() => ShowInterstitialWithPriority("Google");

    public void ShowChartBoost()
    {
        previousTimeInterestitial = Now;
        ShowInterstitialWithPriority("Chartboost");
    }

    public void ShowAdColony() => ShowInterstitialWithPriority("Adcolony");

    /// <summary>
    /// Interstitial, skippable video, rewarded video in turn, each step gated by the video clock; with
    /// the pacing on, the third step is an interstitial (nobody asked for that video).
    /// </summary>
    public void Showivr()
    {
        if (adsHelper == null || !Due(previousTimeRewardedOrIVR, InterstitialInterval)) return;
        switch (currentIVRCount)
        {
            case 2:
                ShowSkipVideoWithPriority(adsHelper.adsTiming.priorityVideo);
                currentIVRCount = 3;
                SetIVRTimer();
                break;
            case 3:
                ShowUnaskedRewarded(adsHelper.adsTiming.priorityInt, ShowRewardedVideo);
                SetIVRTimer();
                currentIVRCount = 1;
                break;
            default: // 1, and 0 counts as 1
                ShowInterstitialWithPriority(adsHelper.adsTiming.priorityInt);
                currentIVRCount = 2;
                SetIVRTimer();
                break;
        }
    }
}
