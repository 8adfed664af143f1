/*
 * Checks the countdown label of a reward timer on a headless engine whose clock the tests move
 * themselves. Each test builds a rig, puts a due time into the preferences (or leaves it out),
 * runs the label update by hand or by stepping the engine, and then reads the label text and the
 * listener's report count. The due time is kept as local text under the rig's key and as UTC text
 * under the same key plus a suffix. A timer that is due reports to its listener and shows "--".
 */
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class SubTimerTests
{
    /// <summary>
    /// From one day up the word is the whole days alone, cut and not rounded: 51 hours is 2 days 3
    /// hours and reads "2 Days". The unit stays plural for one day too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 45, "00:45")]
    [InlineData(0, 29, 5, "29:05")]
    [InlineData(1, 5, 3, "05:03")] // hours are not shown
    [InlineData(51, 0, 0, "2 Days")] // 2 days 3 hours
    [InlineData(24, 0, 0, "1 Days")]
    public void The_countdown_word_reads_minutes_and_seconds_or_whole_days(int hours, int minutes, int seconds, string word)
    {
        // A period long enough for every wait of the table.
        using var rig = new TimerRig(t => t.hoursToGo = 72);
        rig.DueIn(new TimeSpan(hours, minutes, seconds));
        rig.Timer.UpdateLabel();
        Assert.Equal(word, rig.Label.Text);
        Assert.Equal(0, rig.Listener.Reports);
    }

    /// <summary>
    /// With hours shown, the hour has no leading zero (1:05:03) and drops out when it is zero
    /// (29:05). Waits of a day or more still read as whole days.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 57, "23:59:57")]
    [InlineData(1, 5, 3, "1:05:03")]
    [InlineData(0, 29, 5, "29:05")]
    [InlineData(51, 0, 0, "2 Days")]
    public void A_timer_that_shows_hours_never_passes_a_long_wait_off_as_minutes(int hours, int minutes, int seconds, string word)
    {
        using var rig = new TimerRig(t =>
        {
            t.showHours = true;
            t.hoursToGo = 72;
        });
        rig.DueIn(new TimeSpan(hours, minutes, seconds));
        rig.Timer.UpdateLabel();
        Assert.Equal(word, rig.Label.Text);
    }

    [Theory]
    [InlineData("now")]
    [InlineData("past")]
    [InlineData("missing")]
    [InlineData("not a time")]
    public void A_due_missing_or_unreadable_time_reports_due_and_shows_the_empty_text(string stored)
    {
        using var rig = new TimerRig();
        // "missing" writes nothing, so the timer meets an absent key; the last case stores text
        // that does not parse. Both must count as due, just like a time that has passed.
        switch (stored)
        {
            case "now": rig.DueIn(TimeSpan.Zero); break;
            case "past": rig.DueIn(TimeSpan.FromMinutes(-3)); break;
            case "missing": break;
            default: rig.Headless.Prefs.SetString(TimerRig.Key, stored); break;
        }
        rig.Timer.UpdateLabel();
        Assert.Equal("--", rig.Label.Text);
        Assert.Equal(1, rig.Listener.Reports);
    }

    [Fact]
    public void A_self_restarting_timer_writes_the_next_due_time_and_counts_down_from_thirty_minutes()
    {
        using var rig = new TimerRig(t => t.shouldContinuToNextTime = true);
        // Unreadable text counts as due, so the first update reports once and writes now plus 30
        // minutes. The second update finds that new time ahead of it, shows 30:00 and reports
        // nothing more.
        rig.Headless.Prefs.SetString(TimerRig.Key, "garbled");
        rig.Timer.UpdateLabel();
        Assert.Equal(1, rig.Listener.Reports);
        Assert.Equal(TimeText.Format(rig.LocalNow.AddMinutes(30)), rig.StoredDue);
        rig.Timer.UpdateLabel();
        Assert.Equal("30:00", rig.Label.Text);
        Assert.Equal(1, rig.Listener.Reports);
    }

    [Fact]
    public void Without_self_restart_every_update_reports_again_until_someone_restarts_the_timer()
    {
        using var rig = new TimerRig();
        rig.DueIn(TimeSpan.Zero);
        // Updates come every half second, so 2.05 seconds hold four of them (0.5, 1.0, 1.5 and
        // 2.0). The extra 0.05 keeps the count from hanging on a frame that falls just on the
        // boundary.
        rig.Headless.StepFor(2.05f);
        Assert.Equal(4, rig.Listener.Reports);
        rig.Timer.StartNextTime();
        Assert.Equal(TimeText.Format(rig.LocalNow.AddMinutes(30)), rig.StoredDue);
        rig.Headless.StepFor(1f);
        Assert.Equal(4, rig.Listener.Reports);
        Assert.Equal("29:59", rig.Label.Text);
    }

    [Fact]
    public void Labels_update_on_unscaled_time_while_the_game_is_paused()
    {
        using var rig = new TimerRig();
        rig.DueIn(TimeSpan.FromSeconds(10));
        rig.Headless.Clock.TimeScale = 0;
        // At 0.45 seconds no update has run and the label is still empty. The next 0.1 passes the
        // half second; about 9.5 seconds are left then, which is cut to 00:09.
        rig.Headless.StepFor(0.45f);
        Assert.Equal("", rig.Label.Text);
        rig.Headless.StepFor(0.1f);
        Assert.Equal("00:09", rig.Label.Text);
    }

    [Fact]
    public void An_update_delay_of_zero_switches_the_timer_off()
    {
        // Zero does not mean an update on each frame: the due time is already reached, yet in
        // three seconds the label keeps its text and no report comes.
        using var rig = new TimerRig(t => t.updateDelay = 0);
        rig.Label.Text = "before";
        rig.DueIn(TimeSpan.Zero);
        rig.Headless.StepFor(3f);
        Assert.Equal("before", rig.Label.Text);
        Assert.Equal(0, rig.Listener.Reports);
    }

    [Fact]
    public void The_template_fills_each_key_and_an_unregistered_key_shows_the_empty_text()
    {
        using var rig = new TimerRig(t =>
        {
            t.text = "NEXT {0} / {1}";
            t.keys = new[] { "t", "nobody" };
        });
        // One update writes the same finished text to the single label, the array and the list.
        // "nobody" has no timer behind it, so {1} becomes "--" while {0} still counts.
        rig.Timer.timeText = new[] { new Label() };
        rig.Timer.timeTextMesh = new() { new Label(), new Label() };
        rig.DueIn(TimeSpan.FromSeconds(45));
        rig.Timer.UpdateLabel();
        var every = new[] { rig.Label, rig.Timer.timeText[0], rig.Timer.timeTextMesh[0], rig.Timer.timeTextMesh[1] };
        Assert.All(every, l => Assert.Equal("NEXT 00:45 / --", l.Text));
    }

    [Fact]
    public void Finish_time_makes_the_reward_due_a_second_later()
    {
        using var rig = new TimerRig();
        // The stored time is one second ahead, not now, so an update made at once still shows
        // 00:01. The report comes only when the clock has moved on that second.
        rig.Timer.FinishTime();
        Assert.Equal(TimeText.Format(rig.LocalNow.AddSeconds(1)), rig.StoredDue);
        rig.Timer.UpdateLabel();
        Assert.Equal("00:01", rig.Label.Text);
        rig.Headless.Clock.AdvanceLocal(TimeSpan.FromSeconds(1));
        rig.Timer.UpdateLabel();
        Assert.Equal(1, rig.Listener.Reports);
    }

    /// <summary>
    /// These two zones lie 26 hours apart and have no daylight saving rules, so a due time read as
    /// local text alone is wrong by more than the whole 24-hour period.
    /// </summary>
    private static readonly TimeZoneInfo West12 = TimeZoneInfo.CreateCustomTimeZone("Test-12", TimeSpan.FromHours(-12), "UTC-12", "UTC-12");
    private static readonly TimeZoneInfo East14 = TimeZoneInfo.CreateCustomTimeZone("Test+14", TimeSpan.FromHours(14), "UTC+14", "UTC+14");
    private static readonly DateTime Instant = new(2024, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_day_long_period_started_in_one_time_zone_counts_the_same_instant_in_another(bool eastward)
    {
        using var rig = new TimerRig(t =>
        {
            t.minuteToGo = 0;
            t.hoursToGo = 24;
            t.showHours = true;
        });
        // Started in the west, the local text says 11 March 00:00, while the eastern clock already
        // shows 11 March 02:00 and would call it due. Started in the east, it says 12 March 02:00,
        // 50 hours ahead of the western clock. Only the UTC text gives 24 hours less 18 seconds,
        // 23:59:42, both ways.
        rig.Headless.Clock.SetUtcNow(Instant, eastward ? West12 : East14);
        rig.Timer.StartNextTime();
        var text = rig.StoredDue;

        rig.Headless.Clock.SetUtcNow(Instant.AddSeconds(18), eastward ? East14 : West12);
        rig.Timer.UpdateLabel();

        Assert.Equal("23:59:42", rig.Label.Text);
        Assert.Equal(0, rig.Listener.Reports);
        Assert.Equal(text, rig.StoredDue); // the local text stays as it was written
        Assert.Equal(TimeText.FormatUtc(Instant.AddHours(24)), rig.Headless.Prefs.GetString(TimerRig.Key + TimeText.UtcSuffix));
    }

    [Theory]
    [InlineData(9999 * 24.0, "23:59:59", true)] // 12/31/9999
    [InlineData(24 + 1 / 60.0, "23:59:59", true)]
    [InlineData(23.5, "23:29:59", false)]
    public void A_due_time_more_than_one_period_ahead_counts_one_period_from_now_and_says_so_once(double hoursAhead, string word, bool logged)
    {
        using var rig = new TimerRig(t =>
        {
            t.minuteToGo = 0;
            t.hoursToGo = 24;
            t.showHours = true;
        });
        // The 9999 * 24 row only serves as a marker for the fixed date; adding that many hours
        // would reach about 27 years ahead, not the year 9999.
        var farAhead = hoursAhead > 9000 ? new DateTime(9999, 12, 31, 23, 59, 59) : rig.LocalNow.AddHours(hoursAhead);
        rig.Headless.Prefs.SetString(TimerRig.Key, TimeText.Format(farAhead));

        rig.Timer.UpdateLabel();
        rig.Headless.Clock.AdvanceLocal(TimeSpan.FromSeconds(1));
        // The first update cuts a wait that is too long down to 24 hours from now, and the second,
        // one second later, goes on from there to 23:59:59 without logging again. A wait of 23.5
        // hours is within the period and is counted as stored.
        rig.Timer.UpdateLabel();

        Assert.Equal(word, rig.Label.Text);
        Assert.Equal(logged ? 1 : 0, rig.Headless.LogEntries.Count(e => e.Text.Contains("more than one period ahead", StringComparison.Ordinal)));
        Assert.Equal(0, rig.Listener.Reports);
    }
}
