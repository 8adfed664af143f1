/*
 * Exercises the daily reward in the real main scene, from the panel opening by itself to the
 * claim, the four-day cycle, the reminders and the timer. Tests that need a reward waiting start
 * from FreshInstall, which can prepare the host before the scene loads, and find the controls
 * through Daily and ClaimButton. Results are read back from the saved day and due time, the coin
 * balance and the state of the panel. Time passes only when a test steps the scene, so each delay
 * is crossed by an explicit StepFor.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Daily;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class DailyRewardTests
{
    /// <summary>A new player's main scene, once the countdown has had its first look and the panel has grown in.</summary>
    private static MenuScene FreshInstall(Action<EngineHost>? beforeLoad = null)
    {
        // The beforeLoad hook goes to the scene's constructor, so saved values and extra objects
        // are in place before the daily reward first reads them.
        var s = new MenuScene(beforeLoad: beforeLoad, dailyDue: true);
        s.StepFor(1f);
        return s;
    }

    private static DailyReward Daily(MenuScene s) => s.Host.Headless.Find<DailyReward>()!;

    private static SceneObject ClaimButton(MenuScene s, int day) => MenuScene.Under(Daily(s).panel, "Day" + day)!.Transform.Find("ClaimButton")!.Object;

    [Fact]
    public void A_fresh_install_opens_the_panel_by_itself_with_day_one_as_today()
    {
        using var s = FreshInstall();
        var daily = Daily(s);
        Assert.True(daily.isGain && daily.isLoadedPanel);
        Assert.Equal(Vector3.One, daily.panel!.Transform.LocalScale);
        Assert.Equal(1, DailyReward.GetDay());
        // The arrays are indexed by day number from 1 up to and including Days. Entry 0 exists as
        // well and must stay off, which is why the loop starts there.
        for (var d = 0; d <= DailyCalendar.Days; d++)
        {
            Assert.Equal(d == 1, daily.claimButton[d].Interactable);
            Assert.Equal(d == 1, daily.todaySymbol[d].ActiveSelf);
        }
    }

    [Fact]
    public void Claiming_pays_the_day_once_moves_the_calendar_on_restarts_the_countdown_and_closes_the_panel()
    {
        using var s = FreshInstall();
        var daily = Daily(s);
        s.Tap(ClaimButton(s, 1));
        s.Tap(ClaimButton(s, 1)); // the second tap of the same life pays nothing
        s.StepFor(1f);
        Assert.Equal(DailyCalendar.CoinsOfDay(1), GameData.GetCoins());
        Assert.Equal(SceneTableNum(DailyCalendar.CoinsOfDay(1)), s.Menu.menucointext!.Text);
        Assert.Equal(2, DailyReward.GetDay());
        Assert.True(daily.isClaimed);
        Assert.False(daily.isGain);
        Assert.Equal(Vector3.Zero, daily.panel!.Transform.LocalScale);
        // The stored value is the moment the next reward falls due. The comparison allows three
        // seconds because the clock ran on while the scene was stepped after the claim.
        var due = TimeText.Parse(s.Host.Engine.Prefs.GetString(DailyRewardPanelBuilder.TimerKey), default);
        Assert.Equal(s.Host.Engine.Clock.LocalNow.AddHours(24), due, TimeSpan.FromSeconds(3));
        Assert.Equal("Menu", s.Page);
    }

    /// <summary>
    /// Stored day 3 moves on to 4, and 4 wraps round to 1. Values outside 1 to 4 are taken as day
    /// 1, so a claim on a stored 0 or 9 writes 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 1)]
    [InlineData(0, 2)] // a damaged day reads as day 1
    [InlineData(9, 2)]
    public void The_day_number_cycles_through_four_days(int stored, int after)
    {
        using var s = FreshInstall(h => h.Prefs.SetInt(DailyCalendar.DayKey, stored));
        // The button is chosen from GetDay and not from the stored number: with 9 stored, it is
        // Day1 that can be tapped.
        var today = DailyReward.GetDay();
        Assert.True(Daily(s).claimButton[today].Interactable);
        s.Tap(ClaimButton(s, today));
        Assert.Equal(after, s.Host.Engine.Prefs.GetInt(DailyCalendar.DayKey));
    }

    [Fact]
    public void A_claim_asks_for_the_engagement_reminders_then_tomorrows_reward()
    {
        // Declared outside the try because the hook assigns it while the scene is being built, and
        // the assertions read it afterwards.
        GameNotificationsManager? manager = null;
        try
        {
            using var s = FreshInstall(_ =>
            {
                // Set here: the host's start clears the class-wide switches.
                NotificationSwitch.Source = () => true;
                var o = new SceneObject("Notifications");
                // The object stays inactive while its components are added, so JNotification
                // already holds its manager when both are activated together.
                o.SetActive(false);
                manager = o.AddComponent<GameNotificationsManager>();
                o.AddComponent(new JNotification { manager = manager });
                // Without this the object would go when the main scene loads, and the claim would
                // find no scheduler.
                o.KeepAcrossScenes();
                o.SetActive(true);
            });
            s.Host.Engine.Prefs.SetInt(JNotification.IsNotificationSetKey, 1);
            // Read before the tap so that the delivery times can be compared as delays: 1, 3 and
            // 24 hours from the claim.
            var now = s.Host.Engine.Clock.LocalNow;
            s.Tap(ClaimButton(s, 1));
            var asked = manager!.Pending.Select(p => (p.Notification.Title, p.Notification.Group, p.Notification.DeliveryTime - now)).ToList();
            Assert.Equal(new[]
            {
                ("More Levels!", "game_engagement", TimeSpan.FromHours(1)),
                ("Brawlmere 2!", "game_engagement", TimeSpan.FromHours(3)),
                ("Today Reward", "game_reward", TimeSpan.FromHours(24)),
            }, asked, new ApproximateDue());
            Assert.Equal("Today Reward is available Tap to play and claim", manager.Pending[2].Notification.Body);
        }
        finally
        {
            // The switch is static and outlives the scene, so it is put back even when an
            // assertion fails; otherwise later tests would run with notifications on.
            NotificationSwitch.Reset();
        }
    }

    /// <summary>The claim comes a frame or two after "now" was read.</summary>
    private sealed class ApproximateDue : IEqualityComparer<(string, string, TimeSpan)>
    {
        public bool Equals((string, string, TimeSpan) a, (string, string, TimeSpan) b) =>
            a.Item1 == b.Item1 && a.Item2 == b.Item2 && Math.Abs((a.Item3 - b.Item3).TotalSeconds) < 1;

        /// <summary>
        /// The delay is left out of the hash because two delays that Equals accepts, such as 3600 s
        /// and 3599.9 s, must give the same hash.
        /// </summary>
        public int GetHashCode((string, string, TimeSpan) v) => HashCode.Combine(v.Item1, v.Item2);
    }

    [Fact]
    public void Animate_to_up_moves_the_day_on_after_a_second_without_coins()
    {
        using var s = FreshInstall();
        var daily = Daily(s);
        daily.AnimateToUP();
        // The day must still be 1 after 0.9 s and be 2 after 1.1 s, which brackets the one-second
        // delay from both sides.
        s.StepFor(0.9f);
        Assert.Equal(1, DailyReward.GetDay());
        s.StepFor(0.2f);
        Assert.Equal(2, DailyReward.GetDay());
        // Day 1 is no longer today, so its button pays nothing even though its coins were never
        // collected.
        s.Tap(ClaimButton(s, 1));
        Assert.Equal(0, GameData.GetCoins());
    }

    [Fact]
    public void A_reward_falling_due_during_a_battle_waits_for_the_menu()
    {
        using var s = new MenuScene();
        var daily = Daily(s);
        s.Menu.currentPage = "Game";
        // The reward falls due at this moment, while the page is "Game". Two seconds of stepping
        // must leave the panel shut, and only the change of page lets it open.
        DueTime.Write(DailyRewardPanelBuilder.TimerKey, s.Host.Engine.Clock.LocalNow);
        s.StepFor(2f);
        Assert.False(daily.isLoadedPanel);
        s.Menu.currentPage = "Menu";
        s.StepFor(2f);
        Assert.True(daily.isLoadedPanel);
    }

    private static string SceneTableNum(int n) => SceneTable.Num(n);
}
