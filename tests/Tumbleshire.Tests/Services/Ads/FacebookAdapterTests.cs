/*
 * Drives the Facebook adapter over a scripted network, where the test decides when an ad fills,
 * fails, completes or closes. The constructor initialises the adapter, which starts one
 * interstitial and one rewarded load, so each test begins with both pending. The tests then check
 * the adapter's public flags, the log lines and the number of videos paid out. Time moves only
 * when a test steps the host.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class FacebookAdapterTests : IDisposable
{
    private readonly AdapterBed _bed = new();
    private readonly JFacebookAds _facebook;

    public FacebookAdapterTests()
    {
        _facebook = _bed.Add<JFacebookAds>();
        _facebook.InitializeAll();
        _bed.Host.Step();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looks up the newest rewarded ad on every read, so its result changes after a reload. Tests
    /// that need the earlier ad keep it in a local.
    /// </summary>
    private ScriptedAd Rewarded => _bed.Facebook.Last(AdFormat.RewardedVideo);

    [Fact]
    public void A_watched_video_pays_once_and_a_new_load_starts_two_seconds_later()
    {
        var first = Rewarded;
        first.Fill();
        Assert.True(_facebook.ShowRewardedVideo());
        Assert.True(_facebook.isShownedRewarded);
        // Completion pays, not closing: the count is already 1 here and is still 1 after the close
        // at the end.
        first.Complete();

        Assert.Equal(1, _bed.Videos);
        Assert.True(_bed.Logged("Rewarded Ad completed."));
        // 1.9 seconds is just short of the delay and the further 0.2 brings it to 2.1, just past
        // it.
        _bed.Host.StepFor(1.9);
        Assert.Same(first, Rewarded);
        _bed.Host.StepFor(0.2);
        var second = Rewarded;
        Assert.NotSame(first, second);
        Assert.True(_facebook.isLoading);

        // Closed after the reload: only the closed object goes, the new one stays.
        first.Close(true);
        Assert.False(first.IsValid);
        Assert.True(second.IsValid);
        Assert.Same(second, _facebook.rewardedVideoAd);
        Assert.Equal(1, _bed.Videos);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_reloads_only_on_the_next_show()
    {
        var first = Rewarded;
        first.Fill();
        Assert.True(_facebook.ShowRewardedVideo());
        first.Close(watched: false);
        // Three seconds is longer than the delay after a watched video, so this shows that an
        // early close schedules no reload.
        _bed.Host.StepFor(3);

        Assert.Equal(0, _bed.Videos);
        Assert.Null(_facebook.rewardedVideoAd);
        Assert.Single(_bed.Facebook.Ads, a => a.Format == AdFormat.RewardedVideo);
        Assert.True(_bed.Logged("Rewarded video ad did close."));

        // With no ad to show the call answers false, but it starts the load that the next line
        // finds.
        Assert.False(_facebook.ShowRewardedVideo());
        Assert.NotSame(first, Rewarded);
    }

    [Fact]
    public void Interstitial_callbacks_keep_the_flags_and_the_log()
    {
        var ad = _bed.Facebook.Last(AdFormat.Interstitial);
        Assert.True(_facebook.isLoadingInt);
        // The load from the constructor is still pending, so there is nothing to show yet.
        Assert.False(_facebook.ShowInterstitialAd());
        Assert.Single(_bed.Facebook.Ads, a => a.Format == AdFormat.Interstitial); // a load runs: no second one

        ad.Fill();
        Assert.True(_bed.Logged("Interstitial ad loaded."));
        Assert.True(_facebook.isLoadedInt);
        Assert.True(_facebook.ShowInterstitialAd());
        Assert.True(_facebook.isShownedInterstitial);
        Assert.False(_facebook.isLoadedInt);
        ad.Close(true);
        Assert.True(_facebook.didCloseInt);
        Assert.Null(_facebook.interstitialAd);

        // Closing dropped the ad, so this ask starts a fresh load, which the next line makes fail.
        Assert.False(_facebook.ShowInterstitialAd());
        _bed.Facebook.Last(AdFormat.Interstitial).Fail("Network error");
        Assert.False(_facebook.isLoadingInt);
        Assert.True(_bed.Logged("Interstitial ad failed to load with error: Network error"));
    }

    [Fact]
    public void Rewarded_load_failures_and_server_rejections_are_logged_and_clear_the_flags()
    {
        Rewarded.Fail("No fill");
        Assert.False(_facebook.isLoading);
        Assert.True(_bed.Logged("RewardedVideo ad failed to load with error: No fill"));

        // The failure left nothing loaded. This ask starts another load, giving the lines below an
        // ad to fill and then reject.
        Assert.False(_facebook.ShowRewardedVideo());
        Rewarded.Fill();
        Rewarded.RejectOnServer();
        Assert.False(_facebook.isLoaded);
        Assert.True(_bed.Logged("Rewarded video ad not validated, or no response from server"));
    }

    [Fact]
    public void Destroying_the_adapter_releases_its_rewarded_object()
    {
        var ad = Rewarded;
        // The adapter is a component of this scene object and goes with it; the ad is checked
        // after one step of the host.
        Tumbleshire.Engine.Core.SceneObject.Destroy(_bed.Services);
        _bed.Host.Step();

        Assert.False(ad.IsValid);
        Assert.True(_bed.Logged("RewardedVideoAdTest was destroyed!"));
    }
}
