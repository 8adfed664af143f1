/*
 * Exercises the SubTimer countdown through a TimerRig, which supplies the host, a label and a
 * listener that counts due reports. Most tests store a due time, call UpdateLabel directly and
 * compare the label and the count; the others step the host so that the timer updates itself every
 * half second. While time remains the label shows it, and once the time is due the listener gets a
 * report.
 */
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class SubTimerTests
{
    /// <summary>
    /// From 24 hours on, only whole days are shown and the rest is dropped. Below that the label
    /// keeps just minutes and seconds, so 1:05:03 reads 05:03. No row is due, so nothing may be
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 45, "00:45")]
    [InlineData(0, 29, 5, "29:05")]
    [InlineData(1, 5, 3, "05:03")] // hours are not shown
    [InlineData(51, 0, 0, "2 Days")] // 2 days 3 hours
    [InlineData(24, 0, 0, "1 Days")]
    public void The_countdown_word_reads_minutes_and_seconds_or_whole_days(int hours, int minutes, int seconds, string word)
    {
        using var rig = new TimerRig();
        rig.DueIn(new TimeSpan(hours, minutes, seconds));
        rig.Timer.UpdateLabel();
        Assert.Equal(word, rig.Label.Text);
        Assert.Equal(0, rig.Listener.Reports);
    }

    /// <summary>
    /// With showHours the hours appear unpadded when there are any, as in 1:05:03, and vanish below
    /// one hour. Waits of days still read as days.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 57, "23:59:57")]
    [InlineData(1, 5, 3, "1:05:03")]
    [InlineData(0, 29, 5, "29:05")]
    [InlineData(51, 0, 0, "2 Days")]
    public void A_timer_that_shows_hours_never_passes_a_long_wait_off_as_minutes(int hours, int minutes, int seconds, string word)
    {
        using var rig = new TimerRig(t => t.showHours = true);
        rig.DueIn(new TimeSpan(hours, minutes, seconds));
        rig.Timer.UpdateLabel();
        Assert.Equal(word, rig.Label.Text);
    }

    /// <summary>
    /// Zero remaining time already counts as due. A missing or unreadable value is handled the same
    /// way, so a damaged store cannot block the timer.
    /// </summary>
    [Theory]
    [InlineData("now")]
    [InlineData("past")]
    [InlineData("missing")]
    [InlineData("not a time")]
    public void A_due_missing_or_unreadable_time_reports_due_and_shows_the_empty_text(string stored)
    {
        using var rig = new TimerRig();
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
        rig.Headless.Prefs.SetString(TimerRig.Key, "garbled");
        rig.Timer.UpdateLabel();
        Assert.Equal(1, rig.Listener.Reports);
        Assert.Equal(TimeText.Format(rig.LocalNow.AddMinutes(30)), rig.StoredDue);
        // No time passes between the two updates, so the second finds the full 30 minutes and
        // reports nothing more.
        rig.Timer.UpdateLabel();
        Assert.Equal("30:00", rig.Label.Text);
        Assert.Equal(1, rig.Listener.Reports);
    }

    [Fact]
    public void Without_self_restart_every_update_reports_again_until_someone_restarts_the_timer()
    {
        using var rig = new TimerRig();
        rig.DueIn(TimeSpan.Zero);
        // With a delay of 0.5 s, updates fall at 0.5, 1.0, 1.5 and 2.0 s, which makes four
        // reports. The extra 0.05 s keeps the last one clear of a rounding edge.
        rig.Headless.StepFor(2.05f);
        Assert.Equal(4, rig.Listener.Reports);
        rig.Timer.StartNextTime();
        Assert.Equal(TimeText.Format(rig.LocalNow.AddMinutes(30)), rig.StoredDue);
        // The next updates come at about 2.5 and 3.0 s. The last sees some 29 minutes 59.05
        // seconds left and cuts the fraction off.
        rig.Headless.StepFor(1f);
        Assert.Equal(4, rig.Listener.Reports);
        Assert.Equal("29:59", rig.Label.Text);
    }

    [Fact]
    public void Labels_update_on_unscaled_time_while_the_game_is_paused()
    {
        using var rig = new TimerRig();
        rig.DueIn(TimeSpan.FromSeconds(10));
        // A time scale of 0 stops scaled time only. The first update still comes at 0.5 s, when
        // 9.5 s remain, and shows 00:09.
        rig.Headless.Clock.TimeScale = 0;
        rig.Headless.StepFor(0.45f);
        Assert.Equal("", rig.Label.Text);
        rig.Headless.StepFor(0.1f);
        Assert.Equal("00:09", rig.Label.Text);
    }

    [Fact]
    public void An_update_delay_of_zero_switches_the_timer_off()
    {
        // Set through the rig's callback, so the delay is already 0 when the timer's object
        // becomes active.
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
        // The template must reach the single label, the array and the list alike, four labels in
        // all. Only "t" has a timer behind it, so {1} falls back to the empty text.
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
        // The reward does not come due at once: one update still shows 00:01, and the report
        // follows when the clock has moved on by that second.
        rig.Timer.FinishTime();
        Assert.Equal(TimeText.Format(rig.LocalNow.AddSeconds(1)), rig.StoredDue);
        rig.Timer.UpdateLabel();
        Assert.Equal("00:01", rig.Label.Text);
        rig.Headless.Clock.AdvanceLocal(TimeSpan.FromSeconds(1));
        rig.Timer.UpdateLabel();
        Assert.Equal(1, rig.Listener.Reports);
    }
}
