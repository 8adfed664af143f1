/*
 * Drives the Google adapter over a scripted network, with the test playing the network's part by
 * filling, failing and closing ads. The constructor initialises the adapter, so each test starts
 * with an interstitial and a rewarded load pending. The formats have different lifetimes, and the
 * tests pin them down: the rewarded video reuses one object, an interstitial is replaced after
 * closing, the skippable video waits for its first ask, and the banner is kept even after a
 * failure.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>
/// Keeps these tests from running in parallel with others of the collection, since the scripted
/// networks are registered statically.
/// </summary>
[Collection("Engine")]
public sealed class GoogleAdapterTests : IDisposable
{
    private readonly AdapterBed _bed = new();
    private readonly JGoogleAds _google;

    public GoogleAdapterTests()
    {
        _google = _bed.Add<JGoogleAds>();
        _google.InitializeAll();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The newest rewarded ad. Google's adapter reloads the same object, so this stays the same ad
    /// across two videos.
    /// </summary>
    private ScriptedAd Rewarded => _bed.Google.Last(AdFormat.RewardedVideo);

    [Fact]
    public void Initialising_loads_the_interstitial_and_the_rewarded_video_but_not_the_skippable_video()
    {
        Assert.True(_bed.Google.IsInitialized);
        Assert.Equal(JAds.googleAndroidAppId, _bed.Google.InitializedWith);
        Assert.True(_google.isInterstitialAdLoading);
        Assert.True(_google.isRewardedVideoLoading);
        // The skippable video is left out on purpose: it is requested only when first asked for.
        Assert.DoesNotContain(_bed.Google.Ads, a => a.Format == AdFormat.SkippableVideo);
    }

    [Fact]
    public void Each_watched_rewarded_video_pays_once_across_two_videos()
    {
        Rewarded.Fill();
        Assert.True(_google.ShowRewardedVideo());
        Rewarded.WatchToEnd();
        Assert.Equal(1, _bed.Videos);

        // The shared object has no ad now: the first ask answers false and reloads the same object.
        Assert.False(_google.ShowRewardedVideo());
        Assert.Single(_bed.Google.Ads, a => a.Format == AdFormat.RewardedVideo);
        // One request came from initialising and one from the ask that just answered false.
        Assert.Equal(2, Rewarded.Requests.Count);
        Rewarded.Fill();
        Assert.True(_google.ShowRewardedVideo());
        Rewarded.WatchToEnd();

        Assert.Equal(2, _bed.Videos);
        Assert.True(_bed.Logged("HandleRewardBasedVideoLoaded event received"));
        // Both videos must raise their closed event once. Handlers attached again at the reload
        // would show up here as extra lines, and in the count of videos as extra payments.
        Assert.Equal(2, _bed.Count("HandleRewardBasedVideoClosed event received"));
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        Rewarded.Fill();
        Assert.True(_google.ShowRewardedVideo());
        Rewarded.Close(watched: false);

        Assert.Equal(0, _bed.Videos);
        // The video did open and start, so the missing payment comes from closing it early and not
        // from a show that never happened.
        Assert.True(_bed.Logged("HandleRewardBasedVideoOpened event received"));
        Assert.True(_bed.Logged("HandleRewardBasedVideoStarted event received"));
    }

    [Fact]
    public void A_closed_interstitial_is_destroyed_and_the_next_show_loads_a_new_one()
    {
        var first = _bed.Google.Last(AdFormat.Interstitial);
        first.Fill();
        Assert.False(_google.isInterstitialAdLoading);
        Assert.True(_google.ShowInterstitialAd());
        first.Close(true);
        Assert.False(first.IsValid);

        // The closed ad is gone, so the call answers false and starts the load checked below.
        Assert.False(_google.ShowInterstitialAd());

        var second = _bed.Google.Last(AdFormat.Interstitial);
        Assert.NotSame(first, second);
        Assert.True(_google.isInterstitialAdLoading);
        // While that load runs, further asks do not start another.
        Assert.False(_google.ShowInterstitialAd());
        // Two in all: the closed one and the one now loading.
        Assert.Equal(2, _bed.Google.Ads.Count(a => a.Format == AdFormat.Interstitial));
    }

    [Fact]
    public void The_skippable_video_loads_on_its_first_ask_and_a_failed_load_is_not_retried_by_itself()
    {
        // The first ask has nothing to show and only starts the load.
        Assert.False(_google.ShowSkipVideo());
        var video = _bed.Google.Last(AdFormat.SkippableVideo);
        Assert.Equal(JAds.googleAndroidvideoId, video.UnitId);
        video.Fail();
        Assert.False(_google.isSkipVideoAdLoading);
        // Still the one request from that ask, so the failure alone caused no new one.
        Assert.Single(video.Requests);

        // Asking again is what retries. It answers false once more, and the show succeeds only
        // after the new load is filled.
        Assert.False(_google.ShowSkipVideo());
        _bed.Google.Last(AdFormat.SkippableVideo).Fill();
        Assert.True(_google.ShowSkipVideo());
    }

    [Fact]
    public void The_banner_is_requested_on_its_first_show_and_its_events_are_logged()
    {
        _google.ShowBanner();
        var banner = Assert.Single(_bed.Google.Banners);
        banner.Fail("No fill");
        _google.HideBanner();
        _google.ShowBanner();
        // From here the scripted banner throws when hidden. The adapter has to absorb that, and
        // the second "### hide Banner" line is still expected.
        banner.ThrowOnHide = true;
        _google.HideBanner();

        // A failed banner stays in place and shows again (empty); no new request is made.
        Assert.Single(_bed.Google.Banners);
        Assert.Single(banner.Requests);
        Assert.Equal(2, _bed.Count("### show Banner"));
        Assert.Equal(2, _bed.Count("### hide Banner"));
        Assert.True(_bed.Logged("HandleFailedToReceiveAd event received with message: No fill"));
        // One tap is expected to log both the opened and the closed event.
        banner.Tap();
        Assert.True(_bed.Logged("HandleAdOpened event received"));
        Assert.True(_bed.Logged("HandleAdClosed event received"));
    }
}
