/*
 * Checks that the facade can be called when no service component exists in the world. Only the
 * host is created, so forwarding calls must be skipped without errors, queries must return false,
 * null or zero, and a few operations take a fallback path of their own. Those are the rewarded
 * video, which completes at once in development, and the toast, which goes to the log. The age is
 * kept in the preferences and works without services too.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class FacadeWithoutServicesTests : IDisposable
{
    private readonly ServiceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the names go to xUnit as test data; the delegate is looked up inside the test. Each
    /// operation is then reported as its own case, and a new entry in the table is tested without
    /// further changes.
    /// </summary>
    public static TheoryData<string> ForwardingOperations() => new(Operations.Keys);

    private static readonly Dictionary<string, Action> Operations = new()
    {
        ["ShowAdAt"] = () => JAllCalls.ShowAdAt(eJAdsPage.levelSel, 0.45f, 0.45f),
        ["ShowAdvanceAd"] = JAllCalls.ShowAdvanceAd,
        ["ShowLoadingAds"] = JAllCalls.ShowLoadingAds,
        ["ShowDirectAds"] = JAllCalls.ShowDirectAds,
        ["ShowBanner"] = JAllCalls.ShowBanner,
        ["HideBanner"] = JAllCalls.HideBanner,
        ["ShowRewardedVideo"] = JAllCalls.ShowRewardedVideo,
        ["CallBackVideo"] = JAllCalls.CallBackVideo,
        ["ShowCSmallBanner"] = JAllCalls.ShowCSmallBanner,
        ["ShowNewsAd"] = JAllCalls.ShowNewsAd,
        ["ShowMoreGames"] = JAllCalls.ShowMoreGames,
        ["HideAll"] = JAllCalls.HideAll,
        ["ShowExitPage"] = JAllCalls.ShowExitPage,
        ["ShowExitPage2"] = JAllCalls.ShowExitPage2,
        ["ShowFreeCredit"] = JAllCalls.ShowFreeCredit,
        ["LoadDefaultRateDesign"] = JAllCalls.LoadDefaultRateDesign,
        ["SignInGoogle"] = JAllCalls.SignInGoogle,
        ["ShowLeaderboard"] = JAllCalls.ShowLeaderboard,
        ["ShowAchivements"] = JAllCalls.ShowAchivements,
        ["SubmitScore"] = () => JAllCalls.SubmitScore(1200),
        ["UnlockAchivments"] = () => JAllCalls.UnlockAchivments(2),
        ["SignInFacebook"] = JAllCalls.SignInFacebook,
        ["Share"] = JAllCalls.Share,
        ["OnWhatsAppShare"] = JAllCalls.OnWhatsAppShare,
        ["CallBackSignInGoogle"] = JAllCalls.CallBackSignInGoogle,
    };

    [Theory]
    [MemberData(nameof(ForwardingOperations))]
    public void Forwarding_operation_without_its_service_is_skipped(string operation)
    {
        Operations[operation]();
        // Gives delayed work time to run and fail, such as the 0.45 second wait asked for by
        // ShowAdAt.
        _host.StepFor(1.0);

        // ShowRewardedVideo writes "rewardvideo" at error level with or without a controller, so
        // that one line is allowed.
        Assert.DoesNotContain(_host.Logged, e => e.Level == LogLevel.Error && e.Text != "rewardvideo");
        Assert.Empty(_host.Opened);
    }

    [Fact]
    public void Queries_without_services_answer_nothing()
    {
        // Setting the flag first makes the next check meaningful: with no services the answer is
        // false even though the flag is true.
        JAdController.IsAdsdisable = true;

        Assert.False(JAllCalls.IsAdsDisable());
        Assert.False(JAllCalls.ShowBigAd());
        Assert.False(JAllCalls.IsNewsAdsAvailable());
        Assert.False(JAllCalls.IsConnectedWithGoogle());
        Assert.Null(JAllCalls.GetFbProfileImage());
        Assert.Equal(0, JAllCalls.bigAdShownedCount);
    }

    [Fact]
    public void Rating_prompt_without_review_wrapper_counts_nothing()
    {
        // Six visits would launch twice with a review wrapper present; without one not even the
        // visit counter moves.
        for (var i = 0; i < 6; i++) JAllCalls.LoadDefaultRateDesign();

        Assert.Equal(0, JAllCalls.rateCounter);
        Assert.False(JAllCalls.showingDefaultRate);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Rewarded_video_without_controller_is_watched_at_once_only_in_development(bool development, int expected)
    {
        AppInfo(development);
        // The receivers must exist before the call, because in development the video is completed
        // within it and counted from the menu's log line.
        VideoReceivers.Create();

        JAllCalls.ShowRewardedVideo();

        Assert.Equal(expected, VideoReceivers.Videos(_host.Logged));
        Assert.Contains(new LogEntry(LogLevel.Error, "rewardvideo"), _host.Logged);
    }

    [Fact]
    public void Toast_without_notification_wrapper_goes_to_the_log()
    {
        JAllCalls.ToastMessage("Already Rewarded for sharing");

        // Looks for the message inside the line, so any text logged around it does not matter.
        Assert.Contains(_host.Logged, e => e.Text.Contains("Already Rewarded for sharing", StringComparison.Ordinal));
    }

    [Fact]
    public void Age_is_22_until_set()
    {
        Assert.Equal(22, JAllCalls.GetAge());
        JAllCalls.SetAge(12);
        Assert.Equal(12, JAllCalls.GetAge());
        Assert.Equal(12, _host.Engine.Prefs.GetInt("UserAge"));
    }

    /// <summary>
    /// Inside this class the method's name hides the AppInfo type, so the type is written with its
    /// full namespace.
    /// </summary>
    private static void AppInfo(bool development) => Tumbleshire.Engine.App.AppInfo.IsDevelopment = development;
}
