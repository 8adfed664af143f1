/*
 * Checks the overlays that live beside the game scenes: the toast against the message pop-up's
 * buttons, the toast while game time is stopped, and the analytics sink. Each test builds a
 * SocialScene, acts through JAllCalls or the sink, and steps frames so that layout and fades can
 * run before the bounds, the view's state or the log are read.
 */
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class OverlayLayoutTests
{
    [Fact]
    public void The_widest_toast_stays_below_every_button_of_the_message_pop_up()
    {
        using var scene = new SocialScene();
        PopUpBuilder.BuildOnOwnCanvas();
        scene.Step();
        // 200 wide letters push the toast to its largest size, the worst case for an overlap.
        JAllCalls.ToastMessage(new string('W', 200));
        scene.Step();

        var toast = scene.Headless.FindByName("ToastPanel")!.Rect.CanvasBounds;
        foreach (var name in new[] { "OkBtn", "YesBtn", "NoBtn", "RetryBtn" })
        {
            var button = scene.Headless.FindByName(name)!.Rect.CanvasBounds;
            // Only vertical ranges are compared: the toast must end before the button starts or
            // start after it ends, and touching edges pass.
            Assert.True(toast.Y + toast.Height <= button.Y || button.Y + button.Height <= toast.Y, name + " is under the toast");
        }
    }

    [Fact]
    public void A_toast_runs_on_unscaled_time_and_takes_no_taps()
    {
        using var scene = new SocialScene();
        var toasts = scene.Find<ToastView>();
        scene.Host.Engine.Clock.TimeScale = 0;

        JAllCalls.ToastMessage("Paused");
        // Game time stands still: step frames, not game seconds.
        scene.Headless.StepFor(ToastView.HoldSeconds + 2 * ToastView.FadeSeconds + 0.1f, 0.02f);

        // The wait covers the fade in, the hold and the fade out, with 0.1 seconds to spare.
        Assert.Null(toasts.Showing);
        Assert.False(toasts.group!.BlocksRaycasts);
    }

    [Fact]
    public void The_analytics_sink_writes_each_event_to_the_log_and_stays_across_scenes()
    {
        using var scene = new SocialScene();
        var sink = JFirebaseManager.instance!;

        sink.AnalyticEventLevelUp(8);
        sink.AnalyticEventClaimReward("daily");
        sink.AnalyticEvent1();

        Assert.True(scene.Logged("Analytics event: level_up 8"));
        Assert.True(scene.Logged("Analytics event: claim_reward daily"));
        Assert.True(scene.Logged("Analytics event: event1"));
        Assert.Equal(3, sink.EventCount);
        Assert.True(sink.Object.SurvivesSceneLoad);
        Assert.Empty(sink.defaults);
    }
}
