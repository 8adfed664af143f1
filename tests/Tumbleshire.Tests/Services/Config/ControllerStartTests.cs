/*
 * Follows the controller from its creation through the configuration request to the start of the
 * ad networks. The answer comes from a loopback server or from a handler without a socket, and an
 * HTTP error leads to the shipped fallback document. The networks and services need three things
 * together: consent, a configuration and a passed device check. Building the root does not yet run
 * the start routine, so a test can still change its surroundings before the first frame.
 */
using System.Net;
using System.Text;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Tests.Net;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class ControllerStartTests
{
    /// <summary>
    /// Six fields are enough, since missing ones count as empty. The values differ from the
    /// fallback document's, so the checks can tell which of the two was taken.
    /// </summary>
    private const string ServerDocument = "sno:41#comId:srv#appId:tumble1#url:u#pages:menu:f|settings:c#timing:interstitial:75|video:20";

    [Fact]
    public void Creation_keeps_the_screen_awake_and_publishes_the_controller()
    {
        using var start = new ControllerStartFixture().Build();

        Assert.Same(start.Controller, JAdController.instance);
        // No frame has been stepped yet: the screen lock is asked for once, during creation.
        Assert.Single(start.Screen.Reasons);
        Assert.Null(start.Controller.adsHelper); // set by the start routine, not before
    }

    [Fact]
    public void Without_a_platform_lock_the_log_says_the_screen_may_dim()
    {
        using var start = new ControllerStartFixture();
        // The fixture's constructor installs a recording lock, so it is removed after that and
        // before Build, when the controller asks for it.
        Tumbleshire.Game.Platform.Screen.ScreenAwake.Service = null;

        start.Build();

        Assert.Contains(start.Host.Logged, e => e.Text.StartsWith("Screen dimming:", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Posts_the_app_id_as_a_form_and_parses_the_answer()
    {
        string? body = null, type = null;
        using var server = new LoopbackServer(async ctx =>
        {
            // The promotions and the player's account ask the same server; only the configuration's address is watched.
            if (ctx.Request.HttpMethod == "POST" && ctx.Request.Url!.AbsolutePath.EndsWith("selectgamecontrollerv2.php", StringComparison.Ordinal))
            {
                type = ctx.Request.ContentType;
                using var reader = new StreamReader(ctx.Request.InputStream);
                body = await reader.ReadToEndAsync();
            }
            await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes(ServerDocument), "text/plain; charset=utf-8");
        });
        using var start = new ControllerStartFixture(server.BaseUrl).Build();

        await start.WaitForConfiguration();

        Assert.Equal("application/x-www-form-urlencoded", type);
        // The id is sent before any document has arrived, so it comes from the local settings and
        // not from the appId field of the answer.
        Assert.Equal("appid=tumble1", body);
        var helper = start.Controller.adsHelper!;
        Assert.Same(AdsDataHelper.instance, helper);
        Assert.Equal((41, "f", "c", 75, 20), (helper.sno, helper.adsPages.menu, helper.adsPages.settings, helper.adsTiming.interstitial, helper.adsTiming.video));
        Assert.Equal("server", start.Controller.ConfigurationSource);
        Assert.Equal(JAds.imagePathUrl, start.Controller.imagePathUrl);
        Assert.True(start.Root.SurvivesSceneLoad);
        Assert.True(start.Logged(ServerDocument)); // development runs log the text
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500")]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404")]
    public async Task An_HTTP_error_logs_its_text_and_falls_back_to_the_asset(HttpStatusCode status, string error)
    {
        using var server = new LoopbackServer(async ctx =>
        {
            ctx.Response.StatusCode = (int)status;
            await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes(ServerDocument));
        });
        using var start = new ControllerStartFixture(server.BaseUrl).Build();

        await start.WaitForConfiguration();

        Assert.Equal("fallback", start.Controller.ConfigurationSource);
        Assert.Contains(start.Host.Logged, e => e.Level == LogLevel.Error && e.Text == error);
        // The error answer carries a readable document with serial 41. Getting 3 shows that its
        // body is not used when the status is an error.
        Assert.Equal(3, start.Controller.adsHelper!.sno); // the shipped fallback document
    }

    [Fact]
    public async Task The_interstitial_clock_starts_when_the_configuration_arrives()
    {
        // The server holds its answer until three seconds of game time have passed, however slowly they run.
        var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackServer(async ctx =>
        {
            await answer.Task.WaitAsync(TimeSpan.FromSeconds(60));
            await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes(ServerDocument));
        });
        using var start = new ControllerStartFixture(server.BaseUrl).Build();
        // Three seconds of game time pass while the answer is held back, so a clock started at
        // creation would read less than 3 below.
        start.Host.StepFor(3);
        Assert.Equal("", start.Controller.ConfigurationSource);
        answer.SetResult();

        await start.WaitForConfiguration();

        Assert.InRange(start.Controller.previousTimeInterestitial, 3f, (float)start.Host.Time);
        // Only the interstitial clock is moved by the arrival; the one for skippable videos stays
        // at 0.
        Assert.Equal(0f, start.Controller.previousTimeSkipVideo);
    }

    [Theory]
    [InlineData("Android OS 4.4.2 / API-19 (KOT49H/1)", false)]
    [InlineData("Android OS 12 / API-31 (SP1A.210812/1)", true)]
    public async Task A_failed_device_check_still_gets_the_configuration_but_no_services(string os, bool enabled)
    {
        var service = new Tumbleshire.Engine.Core.SceneObject("Notifications");
        // Starts inactive, so finding it active later means that the controller switched it on.
        service.SetActive(false);
        using var start = new ControllerStartFixture(operatingSystem: os, accepted: true)
            .Build(root => root.GetComponent<JAdsHandler>()!.firebaseManager = service);
        // The controller starts on the next frame, so a handler put in after Build still catches
        // the configuration request. Field 0 gives the serial and field 14 turns notifications on.
        WebRequests.UseHandler(new AnswerHandler(HttpStatusCode.OK, ConfigDocuments.With((0, "41"), (14, "Yes"))));

        await start.WaitForConfiguration();

        // The serial is taken in both rows, so a failed device check holds back the services but
        // not the parsing.
        Assert.Equal(41, start.Controller.adsHelper!.sno);
        Assert.Equal(enabled, JAdController.shouldEnableAds);
        Assert.Equal(enabled, service.ActiveSelf);
        Assert.Equal(enabled, JNotification.instance!.isInitialize);
        Assert.Equal(enabled, start.Logged("Ads Initializing"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_networks_start_when_both_consent_and_configuration_are_in_whichever_comes_second(bool consentFirst)
    {
        using var start = new ControllerStartFixture(accepted: consentFirst).Build();
        WebRequests.UseHandler(new AnswerHandler(HttpStatusCode.OK, ServerDocument));

        await start.WaitForConfiguration();
        // With consent stored, the configuration alone starts the networks. Without it they must
        // still be waiting here.
        Assert.Equal(consentFirst, NetworksStarted());

        if (!consentFirst)
        {
            start.Host.Engine.Prefs.SetInt("IsAccepted", 1);
            // Storing the consent is not enough by itself; this call makes the controller act on
            // it, with the configuration already in.
            start.Controller.InitializeAdsAfterAgeSelection();
        }

        Assert.True(NetworksStarted());
        Assert.Equal(JAds.googleAndroidAppId, JGoogleAds.instance!.appId);
        Assert.Equal(JAds.unityAndroidId, JUnityAds.instance!.gameId);

        // A returning player's privacy page passes its consent again: the networks are not restarted.
        start.Controller.InitializeAdsAfterAgeSelection();
        // The start message appears once in the whole log, although the call above ran again after
        // the networks were up.
        Assert.Single(start.Host.Logged, e => e.Text == "Ads Initializing");
    }

    /// <summary>
    /// True when all three adapters have started. For Google a filled app id serves as the sign,
    /// where the other two have a flag.
    /// </summary>
    private static bool NetworksStarted() =>
        JUnityAds.instance!.isInitialized && JGoogleAds.instance!.appId != "" && JFacebookAds.instance!.isInitialize;

    /// <summary>Answers every request with one status and text, without a socket.</summary>
    private sealed class AnswerHandler(HttpStatusCode status, string text) : HttpMessageHandler
    {
        /// <summary>
        /// Builds a new response for every request, so several services can ask and each reads its
        /// own content.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text) });
    }
}
