/*
 * Plays ads through the Google adapter on the sandbox host and reads the results from the log and
 * the input state. The constructor sets up the receivers, initialises the adapter and steps past
 * the first load, so a test can show an ad at once. After a show the ad has to load again before
 * the next one succeeds.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>The Google adapter over the real sandbox network: what the player does in the window decides the pay.</summary>
[Collection("Engine")]
public sealed class SandboxAdapterFlowTests : IDisposable
{
    private readonly SandboxBed _bed = new();
    private readonly JGoogleAds _google;

    public SandboxAdapterFlowTests()
    {
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        VideoReceivers.Create();
        _google = services.AddComponent<JGoogleAds>();
        _google.InitializeAll();
        _bed.Host.StepFor(SandboxBed.LoadSeconds + 0.2);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Counted from the log of the whole test, so the number adds up over several shows.
    /// </summary>
    private int Videos => VideoReceivers.Videos(_bed.Host.Logged);

    [Fact]
    public void A_video_watched_to_the_end_reaches_the_menu_once_and_one_closed_early_not_at_all()
    {
        Assert.True(_google.ShowRewardedVideo());
        _bed.Host.StepFor(30.2);
        _bed.Host.Tap("AdClose");
        _bed.Host.StepFor(0.1);
        Assert.Equal(1, Videos);

        Assert.False(_google.ShowRewardedVideo()); // the shared object reloads
        _bed.Host.StepFor(SandboxBed.LoadSeconds + 0.2);
        Assert.True(_google.ShowRewardedVideo());
        // Twelve of thirty seconds is too early, so closing raises the question and needs the
        // second tap.
        _bed.Host.StepFor(12);
        _bed.Host.Tap("AdClose");
        _bed.Host.Tap("AdCloseAnyway");
        _bed.Host.StepFor(0.1);

        // Still 1: the first video paid and the abandoned one added nothing.
        Assert.Equal(1, Videos);
        Assert.True(_bed.Host.Headless.Logged("HandleRewardBasedVideoClosed event received"));
    }

    [Fact]
    public void A_closed_interstitial_hands_the_input_back_and_the_next_one_loads_on_demand()
    {
        Assert.True(_google.ShowInterstitialAd());
        Assert.True(_bed.Host.Engine.Input.IsHeld);
        _bed.Host.StepFor(5.1);
        _bed.Host.Tap("AdClose");
        _bed.Host.StepFor(0.1);

        Assert.False(_bed.Host.Engine.Input.IsHeld);
        // This refused show is what starts the reload, so the one after the wait succeeds.
        Assert.False(_google.ShowInterstitialAd());
        _bed.Host.StepFor(SandboxBed.LoadSeconds + 0.2);
        Assert.True(_google.ShowInterstitialAd());
    }
}
