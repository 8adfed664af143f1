using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// The Google network's adapter: interstitial, skippable video, the one shared rewarded-video
/// object of the run and the top banner. Each show answers at once; an ad that is not ready starts
/// loading (unless a load runs) and the controller tries the next network.
/// </summary>
public sealed partial class JGoogleAds : Component
{
    public static JGoogleAds? instance;

    public string appId = "";
    public IBannerView? bannerView;
    public string bannerId = "";
    public string interstitialUnityId = "";
    public string rewardedUnitId = "";
    public bool isInterstitialAdLoading;
    public IAdObject? interstitial;
    public IAdObject? rewardBasedVideo;
    public bool isRewardedVideoLoading;
    public IAdObject? interstitialSkipVideo;
    public bool isSkipVideoAdLoading;

    private bool _rewardedHandlersRegistered;
    private bool _rewardedShowing;
    private bool _saidMissing;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The network this adapter drives; null when the run has none (logged once).</summary>
    private IAdNetwork? Network
    {
        get
        {
            var n = AdNetworks.Get(AdNetworks.Google);
            if (n == null && !_saidMissing)
            {
                _saidMissing = true;
                Log.Info("Google ad network is not available in this run");
            }
            return n;
        }
    }

    /// <summary>Players of 13 or less get child-directed requests.</summary>
    private static bool ChildDirected => JAllCalls.GetAge() <= 13;

    public void InitializeAll()
    {
        appId = JAds.googleAndroidAppId;
        Network?.Initialize(appId);
        interstitialUnityId = JAds.googleAndroidInterestitialId;
        rewardedUnitId = JAds.googleAndroidRewardedVideoId;
        InitializeInterstisial();
        InitializeRewardedVideo();
    }

    public void InitializeInterstisial()
    {
        var network = Network;
        if (network == null) return;
        var ad = network.CreateAd(AdFormat.Interstitial, interstitialUnityId);
        interstitial = ad;
        ad.Loaded += () => isInterstitialAdLoading = false;
        ad.FailedToLoad += _ => isInterstitialAdLoading = false;
        ad.Closed += _ =>
        {
            DestroyQuietly(ad);
            isInterstitialAdLoading = false;
        };
        ad.Request(ChildDirected);
        isInterstitialAdLoading = true;
    }

    public bool ShowInterstitialAd()
    {
        if (interstitial is { IsLoaded: true } ad) return ad.Show();
        if (!isInterstitialAdLoading) InitializeInterstisial();
        return false;
    }

    public void InitializeSkipVideo()
    {
        var network = Network;
        if (network == null) return;
        var ad = network.CreateAd(AdFormat.SkippableVideo, JAds.googleAndroidvideoId);
        interstitialSkipVideo = ad;
        ad.Loaded += () => isSkipVideoAdLoading = false;
        ad.FailedToLoad += _ => isSkipVideoAdLoading = false;
        ad.Closed += _ =>
        {
            DestroyQuietly(ad);
            isSkipVideoAdLoading = false;
        };
        ad.Request(ChildDirected);
        isSkipVideoAdLoading = true;
    }

    public bool ShowSkipVideo()
    {
        if (interstitialSkipVideo is { IsLoaded: true } ad) return ad.Show();
        if (!isSkipVideoAdLoading) InitializeSkipVideo();
        return false;
    }

    /// <summary>
    /// The rewarded object is one for the whole run, so its handlers are registered once; every call
    /// only asks for a new ad. (Registering again would pay each watched video more than once.)
    /// </summary>
    public void InitializeRewardedVideo()
    {
        var network = Network;
        if (network == null) return;
        if (!_rewardedHandlersRegistered)
        {
            _rewardedHandlersRegistered = true;
            rewardBasedVideo = network.CreateAd(AdFormat.RewardedVideo, rewardedUnitId);
            RegisterRewardedHandlers(rewardBasedVideo);
        }
        rewardBasedVideo?.Request(ChildDirected);
        isRewardedVideoLoading = true;
    }

    public bool ShowRewardedVideo()
    {
        try
        {
            if (rewardBasedVideo is { IsLoaded: true } ad)
            {
                if (!ad.Show()) return false;
                _rewardedShowing = true;
                RewardedVideoRequest.Showing(ad);
                return true;
            }
            // The one shared object cannot load while it is on screen: asking then would leave the
            // loading flag up for good, and no rewarded video would come from this network again.
            if (!isRewardedVideoLoading && !_rewardedShowing) InitializeRewardedVideo();
            return false;
        }
        catch (Exception e)
        {
            Log.Error("Rewarded video could not be shown: " + e.Message);
            return false;
        }
    }

    public void CreateBanner() { }

    public void LoadRewardedVideo() { }

    private static void DestroyQuietly(IAdObject ad)
    {
        try { ad.Destroy(); }
        catch (Exception) { /* a destroyed ad is gone either way */ }
    }
}
