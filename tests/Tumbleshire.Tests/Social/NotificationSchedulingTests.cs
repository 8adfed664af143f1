/*
 * Follows notifications from scheduling to display. JNotification turns an offset into a due time
 * and hands the notification to GameNotificationsManager, which lists it in Pending, stores the
 * schedule in PrefsStore and passes it on for the banner when it falls due. Time passes only when
 * a test steps the scene or moves its clock. Where stored data must exist before the scheduler
 * starts, the test writes it in beforeBuild. Toasts are covered as well, because they appear even
 * with notifications off.
 */
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class NotificationSchedulingTests
{
    private static GameNotificationsManager Manager(SocialScene s) => s.Find<GameNotificationsManager>();

    /// <summary>What the daily-reward claim does with the scheduler.</summary>
    private static void DailyClaim()
    {
        // The flag is cleared first because SetEngagementNotification schedules nothing while it
        // is 1.
        PrefsStore.Current.SetInt(JNotification.IsNotificationSetKey, 0);
        JNotification.instance!.SetEngagementNotification();
        JNotification.instance.SetNotification(24, 0, 0, "Today Reward", "Today Reward is available Tap to play and claim", "game_reward");
    }

    [Fact]
    public void A_daily_claim_schedules_two_engagement_reminders_and_the_next_day_reward()
    {
        using var scene = new SocialScene();
        // The offsets are compared for exact equality, which works because the scene's clock
        // stands still between this read and the claim.
        var now = scene.Host.Engine.Clock.LocalNow;

        DailyClaim();

        var pending = Manager(scene).Pending.Select(p => (p.Notification.Title, p.Notification.Group, p.Notification.DeliveryTime - now)).ToList();
        Assert.Equal(new[]
        {
            ("More Levels!", "game_engagement", TimeSpan.FromHours(1)),
            ("Brawlmere 2!", "game_engagement", TimeSpan.FromHours(3)),
            ("Today Reward", "game_reward", TimeSpan.FromHours(24)),
        }, pending);
        // DailyClaim wrote 0, so the 1 read here was set again by SetEngagementNotification once
        // the reminders were scheduled.
        Assert.Equal(1, PrefsStore.Current.GetInt(JNotification.IsNotificationSetKey));
        Assert.Equal(new[] { "game_reward", "game_engagement", "game_spin" }, Manager(scene).Channels.Select(c => c.Id));
    }

    [Fact]
    public void With_notifications_off_a_claim_schedules_nothing_and_leaves_the_flag_at_zero()
    {
        using var scene = new SocialScene(notificationsOn: false);

        DailyClaim();
        // A direct call to InitializeNotification must respect the setting too, so no channels are
        // registered either.
        JNotification.instance!.InitializeNotification();

        Assert.Empty(Manager(scene).Pending);
        Assert.Empty(Manager(scene).Channels);
        Assert.Equal(0, PrefsStore.Current.GetInt(JNotification.IsNotificationSetKey));
    }

    [Fact]
    public void Engagement_reminders_already_set_schedule_nothing_but_the_channels_are_registered_once()
    {
        using var scene = new SocialScene();
        // With the flag at 1 the reminders count as already set. The repeated calls below must
        // leave three channels, not a multiple of three.
        PrefsStore.Current.SetInt(JNotification.IsNotificationSetKey, 1);

        JNotification.instance!.SetEngagementNotification();
        JNotification.instance.InitializeNotification();
        JNotification.instance.InitializeNotification();

        Assert.Empty(Manager(scene).Pending);
        Assert.Equal(3, Manager(scene).Channels.Count);
        Assert.True(JNotification.instance.isInitialize);
    }

    /// <summary>
    /// The first case keeps the time of day. In the second, 90 minutes carry into the hours:
    /// 21:30:00 plus 1:30:30 is 23:00:30. In the third, five seconds after 23:59:58 cross into the
    /// new year, at 00:00:03.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 0, "2024-03-10T21:30:00", "2024-03-11T21:30:00")]
    [InlineData(0, 90, 30, "2024-03-10T21:30:00", "2024-03-10T23:00:30")]
    [InlineData(0, 0, 5, "2024-12-31T23:59:58", "2025-01-01T00:00:03")]
    public void The_due_time_is_now_plus_the_minutes_hours_and_seconds_exactly(int h, int m, int s, string now, string due)
    {
        Assert.Equal(DateTime.Parse(due, System.Globalization.CultureInfo.InvariantCulture),
            JNotification.DueAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), h, m, s));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_notification_without_a_channel_goes_to_the_reward_channel(string? channel)
    {
        using var scene = new SocialScene();
        // The notification is due at once, but no frame runs before the check, so it is still
        // pending when its group is read.
        JNotification.instance!.SendNotification("T", "B", scene.Host.Engine.Clock.LocalNow, null, false, channel, null, null);

        Assert.Equal("game_reward", Assert.Single(Manager(scene).Pending).Notification.Group);
    }

    [Fact]
    public void A_toast_shows_with_notifications_off_and_queues_behind_the_one_on_screen()
    {
        using var scene = new SocialScene(notificationsOn: false);
        var toasts = scene.Find<ToastView>();

        JAllCalls_Toast("First");
        JAllCalls_Toast("Second");
        Assert.Equal("First", toasts.Showing);
        Assert.Equal(new[] { "Second" }, toasts.Waiting);

        // One toast lasts a fade in, the hold and a fade out. The extra 0.05 seconds carries the
        // clock just past its end, when the waiting toast must already have taken its place; the
        // same span again empties the view.
        scene.StepFor(ToastView.HoldSeconds + 2 * ToastView.FadeSeconds + 0.05);
        Assert.Equal("Second", toasts.Showing);
        scene.StepFor(ToastView.HoldSeconds + 2 * ToastView.FadeSeconds + 0.05);
        Assert.Null(toasts.Showing);
    }

    private static void JAllCalls_Toast(string msg) => Tumbleshire.Game.Services.Ads.JAllCalls.ToastMessage(msg);

    [Fact]
    public void A_due_notification_is_shown_in_the_window_while_playing_and_leaves_the_schedule()
    {
        using var scene = new SocialScene();
        JNotification.instance!.SetNotification(0, 0, 3, "Today Reward", "Come back", "game_reward");
        var banner = scene.Find<NotificationBanner>();

        // The notification is due at 3 seconds: at 2.5 nothing may show, and at 3.7 it must have
        // been shown.
        scene.StepFor(2.5);
        Assert.Empty(banner.Shown);
        scene.StepFor(1.2);

        var shown = Assert.Single(banner.Shown);
        // It was scheduled with the channel id game_reward, but the player sees the channel's
        // display name, Rewards.
        Assert.Equal(new ShownNotification("Today Reward", "Come back", "Rewards", Missed: false), shown);
        Assert.Empty(Manager(scene).Pending);
        // The stored schedule must be emptied along with the one in memory, or the notification
        // would come back at the next start.
        Assert.Equal("[]", PrefsStore.Current.GetString(GameNotificationsManager.ScheduleKey));
    }

    [Fact]
    public void The_schedule_survives_a_restart_and_what_fell_due_meanwhile_shows_once_at_the_next_start()
    {
        string kept;
        // The inner block disposes the first scene before the second is built. The schedule is
        // copied out as a string beforehand and written into the second scene's store.
        using (var first = new SocialScene())
        {
            JNotification.instance!.SetNotification(1, 0, 0, "More Levels!", "More Levels to Finish", "game_engagement");
            JNotification.instance.SetNotification(48, 0, 0, "Later", "Not yet", "game_reward");
            kept = PrefsStore.Current.GetString(GameNotificationsManager.ScheduleKey);
        }

        // The next start is two hours later, with the same store contents.
        using var second = new SocialScene(beforeBuild: () =>
        {
            PrefsStore.Current.SetString(GameNotificationsManager.ScheduleKey, kept);
            // Two hours put the one-hour reminder an hour past due and leave the 48-hour one with
            // 46 hours to go, so one shows as missed and the other stays pending.
            Tumbleshire.Engine.Core.EngineHost.Current.Clock.AdvanceLocal(TimeSpan.FromHours(2));
        });
        second.StepFor(1);

        var banner = second.Find<NotificationBanner>();
        var shown = Assert.Single(banner.Shown);
        Assert.True(shown.Missed);
        Assert.Equal("More Levels!", shown.Title);
        Assert.Equal("Later", Assert.Single(Manager(second).Pending).Notification.Title);
    }

    [Fact]
    public void A_damaged_schedule_is_set_aside_and_scheduling_goes_on()
    {
        // The unreadable text is stored before the scene is built, so the scheduler meets it when
        // it first loads its schedule.
        using var scene = new SocialScene(beforeBuild: () => PrefsStore.Current.SetString(GameNotificationsManager.ScheduleKey, "{not json"));

        JNotification.instance!.SetNotification(1, 0, 0, "T", "B", "game_reward");

        Assert.Single(Manager(scene).Pending);
        // The damaged text is kept under a key of its own, so the new schedule does not overwrite
        // it.
        Assert.Equal("{not json", PrefsStore.Current.GetString(GameNotificationsManager.ScheduleKey + "Broken"));
        Assert.True(scene.Headless.LoggedError("Notification schedule unreadable"));
    }
}
