using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// The Unity network's adapter. The network keeps its placements ("display", "video" and the
/// rewarded <see cref="zoneId"/>) loaded itself once initialised: a placement is loaded at start,
/// again after each show, and again when a show finds it idle after a failed load.
/// </summary>
public sealed class JUnityAds : Component
{
    public const string InterstitialPlacement = "display";
    public const string VideoPlacement = "video";

    public string zoneId = "Rewarded_Android";
    public string zoneIdNonRewarded = "Interstitial_Android";
    public string gameId = "";
    public static JUnityAds? instance;
    public bool isInitialized;
    public bool isRewarded;

    private readonly Dictionary<string, IAdObject> _placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private bool _awaitingRewardResult;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static IAdNetwork? Network => AdNetworks.Get(AdNetworks.Unity);

    /// <summary>At most once per run; without the device check passed it stays off for the run.</summary>
    public void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        if (!JAdController.shouldEnableAds)
        {
            Log.Error("Not Initializing");
            return;
        }
        gameId = JAllCalls.GetAge() <= 13 ? JAds.unityAndroidIdKids : JAds.unityAndroidId;
        var network = Network;
        if (network is not { IsSupported: true }) return;
        network.Initialize(gameId);
        AddPlacement(network, InterstitialPlacement, AdFormat.Interstitial);
        AddPlacement(network, VideoPlacement, AdFormat.SkippableVideo);
        AddPlacement(network, zoneId, AdFormat.RewardedVideo);
    }

    public bool ShowInterstitialAd() => ShowPlacement(InterstitialPlacement);

    public bool ShowSkipVideoAd() => ShowPlacement(VideoPlacement);

    public bool ShowRewardedVideo()
    {
        if (!isInitialized) Initialize();
        if (!IsReady(zoneId)) return false;
        Log.Error("Was Ready");
        var ad = _placements[zoneId];
        _awaitingRewardResult = ad.Show();
        if (_awaitingRewardResult) RewardedVideoRequest.Showing(ad);
        return _awaitingRewardResult;
    }

    /// <summary>Whether a placement has an ad; an idle one (after a failed load) starts loading again.</summary>
    public bool IsReady(string placement)
    {
        if (!_placements.TryGetValue(placement, out var ad)) return false;
        if (ad.IsLoaded) return true;
        if (!_loading.Contains(placement)) Request(placement, ad);
        return false;
    }

    private bool ShowPlacement(string placement)
    {
        if (!isInitialized)
        {
            Initialize();
            return false;
        }
        return IsReady(placement) && _placements[placement].Show();
    }

    private void AddPlacement(IAdNetwork network, string placement, AdFormat format)
    {
        var ad = network.CreateAd(format, placement);
        _placements[placement] = ad;
        ad.Loaded += () => _loading.Remove(placement);
        ad.FailedToLoad += _ => _loading.Remove(placement);
        ad.Closed += watched =>
        {
            if (placement == zoneId)
            {
                HandleShowResult(ad, watched);
                JAllCalls.RewardedVideoClosed(ad);
            }
            Request(placement, ad);
        };
        Request(placement, ad);
    }

    private void Request(string placement, IAdObject ad)
    {
        _loading.Add(placement);
        ad.Request(false);
    }

    /// <summary>The rewarded show's result: only a video watched to the end pays; skipped or failed pays nothing.</summary>
    private void HandleShowResult(IAdObject ad, bool finished)
    {
        if (!_awaitingRewardResult) return;
        _awaitingRewardResult = false;
        if (!finished) return;
        isRewarded = true;
        JAllCalls.CallBackVideo(ad);
    }
}
