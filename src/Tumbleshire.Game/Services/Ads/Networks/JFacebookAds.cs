/*
 * Loads and shows two kinds of ad through flags that the ad callbacks set. InitializeAll must run
 * first, because the load methods refuse until isInitialize is set. A show call never waits: it
 * either puts a loaded ad on screen and returns true, or asks for a load and returns false,
 * leaving the caller free to try another network.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// The Facebook network's adapter: an interstitial and a rewarded video, each a fresh object per
/// load. Players of 13 or less are never served by this network: it is not even initialised.
/// </summary>
public sealed partial class JFacebookAds : Component
{
    public const float ReloadAfterCompletionSeconds = 2f;

    /// <summary>
    /// While this is null the registry's show delegates return null, which differs from the false
    /// of an adapter with no ad ready.
    /// </summary>
    public static JFacebookAds? instance;

    public IAdObject? rewardedVideoAd;
    /// <summary>
    /// Means loaded and not yet offered: Loaded sets it and ShowRewardedVideo clears it before
    /// showing.
    /// </summary>
    public bool isLoaded;
    public bool didClose;
    public bool isInitialize;
    public bool isLoading;
    public bool isShownedRewarded;
    public IAdObject? interstitialAd;
    public bool isLoadingInt;
    public bool isLoadedInt;
    public bool didCloseInt;
    public bool isShownedInterstitial;

    protected override void Awake() => instance = this;

    private static IAdNetwork? Network => AdNetworks.Get(AdNetworks.Facebook);

    /// <summary>
    /// The limit is exclusive: 13 gives false, 14 gives true.
    /// </summary>
    private static bool OldEnough => JAllCalls.GetAge() > 13;

    public void InitializeAll()
    {
        if (isInitialize) return;
        // Set before the checks below, so it records that the call was made, not that the network
        // started; a second call does nothing.
        isInitialize = true;
        if (!OldEnough) return;
        var network = Network;
        if (network == null)
        {
            Log.Info("Facebook ad network is not available in this run");
            return;
        }
        network.Initialize("");
        LoadInterstitial();
        LoadRewardedVideo();
    }

    public void LoadInterstitial()
    {
        var network = Network;
        // Allows one load at a time, and none while a loaded ad is still waiting to be shown.
        if (!isInitialize || !OldEnough || isLoadingInt || isLoadedInt || network == null) return;
        // Raised before Request, so a callback that arrives during that call can clear it.
        isLoadingInt = true;
        var ad = network.CreateAd(AdFormat.Interstitial, JAds.facebookInterestitialPlacementId);
        interstitialAd = ad;
        RegisterInterstitialCallbacks(ad);
        ad.Request(false);
    }

    public bool ShowInterstitialAd()
    {
        isShownedInterstitial = false;
        if (isLoadedInt)
        {
            // Cleared before the attempt: if the ad is invalid or Show returns false,
            // LoadInterstitial below would otherwise refuse to fetch a replacement.
            isLoadedInt = false;
            if (interstitialAd is { IsValid: true } ad && ad.Show())
            {
                isShownedInterstitial = true;
                return true;
            }
        }
        LoadInterstitial();
        return false;
    }

    /// <summary>
    /// Also reached by name through Invoke after a completed video, so the guards must hold for a
    /// call at any moment.
    /// </summary>
    public void LoadRewardedVideo()
    {
        var network = Network;
        if (!isInitialize || !OldEnough || isLoading || isLoaded || network == null) return;
        isLoading = true;
        var ad = network.CreateAd(AdFormat.RewardedVideo, JAds.facebookRewardPlacementId);
        rewardedVideoAd = ad;
        RegisterRewardedCallbacks(ad);
        ad.Request(false);
    }

    public bool ShowRewardedVideo()
    {
        isShownedRewarded = false;
        if (isLoaded)
        {
            isLoaded = false;
            if (rewardedVideoAd is { IsValid: true } ad && ad.Show())
            {
                isShownedRewarded = true;
                RewardedVideoRequest.Showing(ad);
                return true;
            }
        }
        LoadRewardedVideo();
        return false;
    }

    protected override void OnDestroy()
    {
        if (rewardedVideoAd != null)
        {
            rewardedVideoAd.Destroy();
            rewardedVideoAd = null;
        }
        Log.Info("RewardedVideoAdTest was destroyed!");
        // A newer adapter may have taken the field in its Awake; it must not be cleared by the
        // older one.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Releases a closed ad object. A later load may already have put a new object in the field
    /// (the reload 2 s after a completed video), so only the closed one goes.
    /// </summary>
    private static void Release(IAdObject closed, ref IAdObject? field)
    {
        closed.Destroy();
        if (ReferenceEquals(field, closed)) field = null;
    }
}
