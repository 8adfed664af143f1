/*
 * Checks when JAdController.ShowAd may show something. The configuration gives each page a code
 * that picks a handler, and most handlers tested here wait until an interval has passed on the
 * interstitial or the video clock. MediationBed disables the controller's own start routine and
 * sets the interstitial clock to the current time, so a test fills the networks, steps the host's
 * time, asks for a page and reads Shown. Unless a test passes other timing, the intervals are 60
 * seconds for interstitials and 30 for videos.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class MediationClockTests
{
    [Fact]
    public void Code_ad_shows_once_the_interval_has_passed_and_then_waits_again()
    {
        using var bed = new MediationBed(pages: "menu:ad|settings:0");
        bed.FillEverything();
        // 59 seconds is one short of the interval; one more reaches exactly 60, which already
        // counts as passed.
        bed.StepFor(59);
        bed.Controller.ShowAd("menu");
        Assert.Empty(bed.Shown());

        bed.StepFor(1);
        bed.Controller.ShowAd("menu");
        Assert.Equal(new[] { "Google Interstitial" }, bed.Shown());

        bed.StepFor(10);
        bed.Controller.ShowAd("menu");
        Assert.Single(bed.Shown());
        // currentTime is the wait that is left: the ad showed at 60 and it is now 70, so 60 - 10 =
        // 50.
        Assert.Equal(50, bed.Controller.currentTime, 1);
    }

    [Fact]
    public void Code_f_restarts_no_clock_so_it_shows_on_every_request_until_a_video_is_watched()
    {
        using var bed = new MediationBed(pages: "menu:f");
        bed.FillEverything();
        bed.StepFor(60);
        // The three asks come at the same moment, so any clock restarted by a show would block the
        // second.
        for (var i = 0; i < 3; i++) bed.Controller.ShowAd("menu");
        Assert.Equal(3, bed.Shown().Count);
        Assert.Equal("Facebook Interstitial", bed.Shown()[0]); // then Google while Facebook reloads

        JAllCalls.CallBackVideo(); // a watched video restarts the video clock
        // No time has passed since the video clock restarted, so the 30-second wait is not over
        // and the count stays at three.
        bed.Controller.ShowAd("menu");
        Assert.Equal(3, bed.Shown().Count);
    }

    [Fact]
    public void Code_c_restarts_the_skip_video_clock_so_consecutive_pages_each_show_once_due()
    {
        using var bed = new MediationBed(pages: "menu:c|settings:c");
        bed.FillEverything();
        // Both pages are asked at the same moment and both have to show, so restarting the
        // skip-video clock must not hold back a second request with code c.
        bed.StepFor(61);
        bed.Controller.ShowAd("menu");
        bed.Controller.ShowAd("settings");

        Assert.Equal(2, bed.Shown().Count);
        Assert.Equal((float)bed.Host.Time, bed.Controller.previousTimeSkipVideo, 2);
    }

    [Fact]
    public void The_ivr_rotation_gives_an_interstitial_a_skippable_video_and_a_rewarded_video_then_starts_over()
    {
        // Both intervals are 30 seconds, so one wait of 30 is enough whichever kind of ad is next.
        using var bed = new MediationBed(pages: "menu:ivr", timing: "interstitial:30|video:30", priorities: "Google;Google;Google");
        bed.FillEverything();
        // Google loads its skippable video only when asked, so it is requested here to be ready
        // for the second step.
        bed.Ready(AdNetworks.Google, AdFormat.SkippableVideo);
        var kinds = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            bed.StepFor(30);
            bed.Controller.ShowAd("menu");
            kinds.Add(bed.Shown().Last().Split(' ')[1]); // the kind; the shown Google interstitial is never closed, so Unity serves the next
            // Ten seconds after a show the gate is still closed. If this ask moved the rotation
            // on, the list of kinds would skip a step.
            bed.StepFor(10);
            bed.Controller.ShowAd("menu"); // inside the gate: nothing, the step stays
        }

        Assert.Equal(new[] { "Interstitial", "SkippableVideo", "RewardedVideo", "Interstitial" }, kinds);
        Assert.Equal(4, bed.Shown().Count);
        // The rotation repeats after three shows, so after four the counter stands where it stood
        // after one; the four blocked asks have not moved it.
        Assert.Equal(2, bed.Controller.currentIVRCount);
    }

    [Theory]
    [InlineData("OFF", false)]
    [InlineData("off", false)]
    [InlineData("Off", false)]
    [InlineData("", true)]
    [InlineData("ad", true)]
    public void The_loading_interstitial_is_off_only_for_the_code_OFF_in_any_case_and_has_no_clock(string code, bool shows)
    {
        // No time is stepped before the ask, so a show proves that this page waits for no
        // interval. An empty code still shows here, though on the menu page it names no handler.
        using var bed = new MediationBed(pages: "menu:0|settings:0|levelSel:0|upgrade:0|store:0|loading:" + code);
        bed.FillEverything();
        bed.Controller.ShowAd("loading");

        Assert.Equal(shows ? 1 : 0, bed.Shown().Count);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("InterstitialWithPriority")] // names an operation of the controller, but no handler
    [InlineData("Ad")]
    public void Codes_that_name_no_handler_show_nothing(string code)
    {
        using var bed = new MediationBed(pages: "menu:" + code);
        bed.FillEverything();
        // 120 seconds is past both intervals, so only the code can be the reason that nothing
        // shows. The row with a capital Ad shows that codes are matched by case, as ad does work.
        bed.StepFor(120);
        bed.Controller.ShowAd("menu");
        bed.Controller.ShowAd("nowhere");

        Assert.Empty(bed.Shown());
    }

    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "-1")]
    public void Blocked_requests_show_nothing_and_say_so_in_development(bool adsOff, string initializeType)
    {
        // Each row closes one gate and leaves the other open: ads switched off with type 0, or ads
        // allowed with type -1.
        using var bed = new MediationBed(pages: "menu:ad|loading:ad");
        Tumbleshire.Engine.App.AppInfo.IsDevelopment = true;
        bed.FillEverything();
        // The networks are filled and the interval is over, so nothing but the block can hold the
        // ads back.
        bed.StepFor(61);
        JAdController.IsAdsdisable = adsOff;
        bed.Controller.initializeType = initializeType;
        bed.Controller.ShowAd("menu");
        bed.Controller.ShowAd("loading");
        bed.Controller.ShowDirectAds();

        Assert.Empty(bed.Shown());
        Assert.True(bed.LoggedError("Can't show ads"));
    }

    [Fact]
    public void The_banner_follows_the_configuration_switch()
    {
        using var bed = new MediationBed();
        bed.Controller.ShowBanner();
        // Single also checks that showing and hiding work on one banner and never create a second.
        Assert.True(bed.Network(AdNetworks.Google).Banners.Single().IsShowing);
        bed.Controller.HideBanner();
        Assert.False(bed.Network(AdNetworks.Google).Banners.Single().IsShowing);

        // The banner is hidden at this point, so with the switch off ShowBanner has to leave it
        // that way.
        bed.Helper.showBanner = false;
        bed.Controller.ShowBanner();
        Assert.False(bed.Network(AdNetworks.Google).Banners.Single().IsShowing);
    }
}
