/*
 * Checks how the static JAllCalls facade passes ad requests on to the controller and the overlay
 * handler. The constructor puts the facade and two recording components on one scene object; tests
 * then call the facade, step the host's clock and read what the recorders kept. Page requests go
 * through a wait, so they show up only after stepping, while plain forwards are recorded at once.
 * The facade and the controller hold static state, which ServiceHost resets when it is created and
 * again on disposal.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class FacadeAdsTests : IDisposable
{
    private const float Dt = 0.02f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up and the static state
    /// cleared before the first SceneObject is made.
    /// </summary>
    private readonly ServiceHost _host = new();
    private readonly RecordingAdController _controller;
    private readonly RecordingAdsHandler _handler;

    public FacadeAdsTests()
    {
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        _controller = services.AddComponent<RecordingAdController>();
        _handler = services.AddComponent<RecordingAdsHandler>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Zero_wait_makes_the_page_request_on_the_next_frame()
    {
        _host.Step(Dt);
        JAllCalls.ShowAdAt(eJAdsPage.paused, 0, 0);
        // Even a zero wait is not a direct call: the request is still missing here and arrives
        // with the next step.
        Assert.Empty(_controller.Requests);

        _host.Step(Dt);

        Assert.Equal("paused", Assert.Single(_controller.Requests).Page);
    }

    [Theory]
    [InlineData(0.45f, 0.45f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.5f, 2.0f)]
    [InlineData(2.0f, 0.5f)]
    public void Page_request_waits_within_the_bounds(float xval, float yval)
    {
        // The wait is drawn at random between the two bounds, so twenty seeds try twenty draws.
        // Clearing the list each round keeps Requests[0] the answer to the current call.
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Seed(seed);
            _controller.Requests.Clear();
            var asked = _host.Time;

            JAllCalls.ShowAdAt(eJAdsPage.levelCom, xval, yval);
            _host.StepUntil(() => _controller.Requests.Count > 0, 5, Dt);

            var waited = _controller.Requests[0].Time - asked;
            // The bounds may come in either order, as in 2.0 and 0.5, hence Min and Max. The upper
            // limit allows one extra frame because a wait can only end on a step: 0.45 may be
            // noticed as late as 0.47. The 1e-4 absorbs float rounding.
            Assert.InRange(waited, Math.Min(xval, yval) - 1e-4, Math.Max(xval, yval) + Dt + 1e-4);
            Assert.Equal("levelCom", _controller.Requests[0].Page);
        }
    }

    [Theory]
    [InlineData(eJAdsPage.menu, "menu")]
    [InlineData(eJAdsPage.levelSel, "levelSel")]
    [InlineData(eJAdsPage.loading, "loading")]
    [InlineData(eJAdsPage.other, "other")]
    public void Page_request_names_the_page_by_its_member_name(eJAdsPage page, string name)
    {
        JAllCalls.ShowAdAt(page, 0, 0);
        _host.Step(Dt);

        Assert.Equal(name, Assert.Single(_controller.Requests).Page);
    }

    [Fact]
    public void Advance_ad_without_big_ad_keeps_count_at_zero_and_still_asks_for_the_menu_ad()
    {
        var asked = _host.Time;
        JAllCalls.ShowAdvanceAd();

        Assert.Equal(0, JAllCalls.bigAdShownedCount);
        // The menu request waits 0.75 seconds, so 0.7 must still find nothing; the range below
        // then pins the moment to within one frame.
        _host.StepFor(0.7);
        Assert.Empty(_controller.Requests);
        _host.StepUntil(() => _controller.Requests.Count > 0, 2, Dt);
        Assert.Equal("menu", _controller.Requests[0].Page);
        Assert.InRange(_controller.Requests[0].Time - asked, 0.75 - 1e-4, 0.75 + Dt + 1e-4);
    }

    [Fact]
    public void Advance_ad_tries_the_big_ad_only_until_it_has_been_shown_once()
    {
        JAllCalls.ShowAdvanceAd();
        _handler.bigAdAvailable = true;
        JAllCalls.ShowAdvanceAd();
        JAllCalls.ShowAdvanceAd();
        JAllCalls.ShowAdvanceAd();
        _host.StepFor(1.0);

        // The first call asks the handler and fails, leaving the count at 0. The second asks and
        // succeeds, making it 1. The last two skip the handler but still raise the count, to 3.
        // Each of the four calls also requests the menu ad.
        Assert.Equal(2, _handler.Calls.Count(c => c == "ShowCBigAds"));
        Assert.Equal(3, JAllCalls.bigAdShownedCount);
        Assert.Equal(4, _controller.Requests.Count);
    }

    [Fact]
    public void Video_completion_restarts_the_video_clock_and_reaches_the_menu()
    {
        VideoReceivers.Create();
        // Moves the game clock off its starting value, so the equality below shows that the
        // completion stored the current time.
        _host.StepFor(2.5);

        JAllCalls.CallBackVideo();

        Assert.Equal((float)_host.Time, _controller.previousTimeRewardedOrIVR);
        Assert.Equal(1, VideoReceivers.Videos(_host.Logged));
    }

    [Fact]
    public void Rewarded_video_goes_to_the_controller_even_in_development()
    {
        Tumbleshire.Engine.App.AppInfo.IsDevelopment = true;
        VideoReceivers.Create();

        JAllCalls.ShowRewardedVideo();

        Assert.Equal(new[] { "ShowRewardedVideo" }, _controller.Calls);
        // The recording controller never reports a finished video, so a count of 0 shows that the
        // facade did not complete it by itself.
        Assert.Equal(0, VideoReceivers.Videos(_host.Logged));
        Assert.Contains(new LogEntry(LogLevel.Error, "rewardvideo"), _host.Logged);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Ads_are_disabled_only_by_the_controller_flag(bool flag, bool expected)
    {
        JAdController.IsAdsdisable = flag;

        Assert.Equal(expected, JAllCalls.IsAdsDisable());
    }

    [Fact]
    public void Plain_forwards_reach_the_controller_and_the_overlay()
    {
        JAllCalls.ShowLoadingAds();
        JAllCalls.ShowDirectAds();
        JAllCalls.ShowBanner();
        JAllCalls.HideBanner();
        JAllCalls.ShowFreeCredit();

        Assert.Equal(new[] { "ShowLoadingAds", "ShowDirectAds", "ShowBanner", "HideBanner" }, _controller.Calls);
        Assert.Equal(new[] { "ShowFreeCredit" }, _handler.Calls);
    }
}
