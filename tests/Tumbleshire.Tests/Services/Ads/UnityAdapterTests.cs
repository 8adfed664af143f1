/*
 * Runs the Unity adapter against a scripted network, where the test decides when a load or a show
 * ends. The adapter starts its network only if the static ads switch is on when it is initialised,
 * so the order of those two steps matters. Each test turns the switch off again at its end, since
 * it outlives the bed.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class UnityAdapterTests
{
    [Fact]
    public void Initialised_before_the_device_check_it_logs_Not_Initializing_and_never_serves_that_run()
    {
        using var bed = new AdapterBed();
        var unity = bed.Add<JUnityAds>();
        bed.Unity.FillImmediately = true;
        unity.Initialize();
        // Turned on after Initialize, which is too late. Ads would fill at once here, so the
        // refusals below do not come from a slow load.
        Tumbleshire.Game.Services.Ads.JAdController.shouldEnableAds = true;

        Assert.False(unity.ShowInterstitialAd());
        Assert.False(unity.ShowSkipVideoAd());
        Assert.False(unity.ShowRewardedVideo());
        Assert.True(bed.Host.Headless.LoggedError("Not Initializing"));
        Assert.False(bed.Unity.IsInitialized);
        Tumbleshire.Game.Services.Ads.JAdController.shouldEnableAds = false;
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(22, false)]
    public void The_game_id_follows_the_players_age(int age, bool child)
    {
        using var bed = new AdapterBed(age);
        // The ids are static and are read by Initialize, so they are set first and put back to
        // their defaults at the end.
        JAds.unityAndroidId = "1111111";
        JAds.unityAndroidIdKids = "2222222";
        JAdController.shouldEnableAds = true;
        var unity = bed.Add<JUnityAds>();
        unity.Initialize();

        Assert.Equal(child ? "2222222" : "1111111", bed.Unity.InitializedWith);
        Assert.Equal(unity.gameId, bed.Unity.InitializedWith);
        JAdController.shouldEnableAds = false;
        JAds.ResetToDefaults();
    }

    [Fact]
    public void A_finished_rewarded_video_pays_once_and_a_skipped_one_pays_nothing()
    {
        using var bed = new AdapterBed();
        JAdController.shouldEnableAds = true;
        var unity = bed.Add<JUnityAds>();
        bed.Unity.FillImmediately = true;
        unity.Initialize();

        Assert.True(unity.ShowRewardedVideo());
        Assert.True(bed.Host.Headless.LoggedError("Was Ready"));
        bed.Unity.Last(AdFormat.RewardedVideo).WatchToEnd();
        Assert.True(unity.ShowRewardedVideo()); // the placement loads again after each show
        bed.Unity.Last(AdFormat.RewardedVideo).Close(watched: false);
        // An interstitial closing is no rewarded result.
        Assert.True(unity.ShowInterstitialAd());
        bed.Unity.Last(AdFormat.Interstitial).Close(true);

        // One watched video pays 1; the skipped video and the closed interstitial add 0.
        Assert.Equal(1, bed.Videos);
        // Still true after a skipped video and an interstitial, so it does not tell how the last
        // show ended.
        Assert.True(unity.isRewarded);
        JAdController.shouldEnableAds = false;
    }

    [Fact]
    public void A_placement_whose_load_failed_loads_again_when_a_show_finds_it_idle()
    {
        using var bed = new AdapterBed();
        JAdController.shouldEnableAds = true;
        var unity = bed.Add<JUnityAds>();
        unity.Initialize();
        var display = bed.Unity.Last(AdFormat.Interstitial);
        display.Fail();

        Assert.False(unity.ShowInterstitialAd());
        // The same ad object has now been asked twice. The refused show leaves a new load pending,
        // so the Fill below is enough for the next show to succeed.
        Assert.Equal(2, display.Requests.Count);
        display.Fill();
        Assert.True(unity.ShowInterstitialAd());
        JAdController.shouldEnableAds = false;
    }
}
