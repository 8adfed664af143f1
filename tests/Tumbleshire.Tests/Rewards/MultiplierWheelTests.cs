/*
 * Tests the wheel that picks the multiplier for the level's coins. It moves in steps of 22.5° and
 * may rest only on multiples of 45°, so stopping can add one more half step. The tests set or spin
 * the wheel through the menu, stop it and compare its angle, stored multiplier and texts. One
 * theory checks the waits between steps by themselves. A new spin is possible only after a claim
 * has made the wheel ready again.
 */
using System.Numerics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class MultiplierWheelTests
{
    private static void Place(SpinController spin, float degrees) => spin.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

    /// <summary>
    /// The entry is the resting angle over 45, plus 1: 90 gives 3 and 135 gives 4. From 337.5 the
    /// half step reaches 360, which counts as 0 and gives entry 1.
    /// </summary>
    [Theory]
    [InlineData(67.5f, 90, 3)] // 68 is between segments: one more half step
    [InlineData(135f, 135, 4)] // on a segment: no further step
    [InlineData(0f, 0, 1)]
    [InlineData(337.5f, 0, 1)] // the extra half step comes round to 0
    [InlineData(22.5f, 45, 2)] // 22.5 rounds to the even 22
    public void Stop_settles_on_a_segment_and_stores_its_multiplier(float at, int pinned, int entry)
    {
        using var s = new MenuScene();
        var spin = s.Menu.XrewardSpint!;
        s.Menu.earnCoins = 750;
        Place(spin, at);
        spin.Stop();
        Assert.Equal(pinned, spin.pinangle);
        Assert.Equal(pinned, spin.Angle, 2);
        var multiplier = spin.reward[entry];
        Assert.Equal(multiplier, GameData.GetXReward());
        // Entry 1 is written as the bare number; the others have an "x" after it.
        Assert.Equal(entry == 1 ? multiplier.ToString() : multiplier + "x", spin.rewardtext!.Text);
        Assert.Equal((multiplier * 750).ToString(), s.Menu.xRewardCoinsText!.Text);
        Assert.True(spin.stopSpin);
        Assert.Equal(2, spin.randamval);
    }

    [Fact]
    public void The_stop_button_folds_away_and_the_claim_asks_for_the_multiplier_video_and_readies_the_next_spin()
    {
        using var s = new MenuScene();
        var spin = s.Menu.XrewardSpint!;
        s.Menu.TweenLevelCompleted();
        s.StepFor(1f);
        s.Tap(spin.stopWeelButton);
        // The stop button is still at full size after 1.2 s and has folded by 1.6 s, so the fold
        // waits before it starts.
        s.StepFor(1.2f);
        Assert.Equal(Vector3.One, spin.stopWeelButton!.Transform.LocalScale);
        s.StepFor(0.4f);
        Assert.Equal(new Vector3(0, 1, 1), spin.stopWeelButton.Transform.LocalScale);
        Assert.Equal(Vector3.One, spin.claimRewardButton!.Transform.LocalScale);

        s.Tap(spin.claimRewardButton);
        Assert.Equal("Xreward", s.Menu.rewardType);
        Assert.True(spin.spinStart);
        Assert.False(spin.stopSpin);
        s.StepFor(1.6f);
        Assert.Equal(Vector3.Zero, spin.claimRewardButton.Transform.LocalScale);

        // The next level's spin starts from where the wheel stopped, with its stop button back.
        var stoppedAt = spin.Angle;
        spin.Starspin();
        // Starspin takes its first step at once, so the angle is already one half step on before a
        // frame has passed.
        Assert.Equal(MultiplierWheelRules.Normalise(stoppedAt + 22.5f), spin.Angle, 2);
        Assert.Equal(Vector3.One, spin.stopWeelButton.Transform.LocalScale);
    }

    [Fact]
    public void A_stop_during_the_first_steps_leaves_the_wheel_on_the_segment_it_read()
    {
        using var s = new MenuScene();
        var spin = s.Menu.XrewardSpint!;
        // The spin has begun but its remaining steps are still pending when Stop is called. They
        // must not carry the wheel past the segment whose multiplier was stored.
        s.Menu.TweenLevelCompleted(); // first step at once
        spin.Stop();
        var read = spin.pinangle;
        s.StepFor(2f);
        Assert.Equal(read, spin.Angle, 2);
        Assert.Equal(0, spin.pinangle % 45);
        Assert.True(s.Host.Headless.Logged("spin"));
    }

    [Fact]
    public void A_spin_steps_once_a_frame_then_slows_and_ends_by_itself()
    {
        using var s = new MenuScene();
        var spin = s.Menu.XrewardSpint!;
        s.Menu.TweenLevelCompleted();
        Assert.False(spin.spinStart);
        Assert.InRange(spin.randamval, 200, 399);
        var steps = spin.randamval;
        var start = spin.Angle;
        s.Host.Headless.StepFrames(10);
        Assert.Equal(MultiplierWheelRules.Normalise(start + 22.5f * 10), spin.Angle, 2);
        Assert.True(s.Host.Headless.StepUntil(() => !IsSpinning(s, spin), 60f));
        // A step takes between 2 and 5.5 frames on average at 60 frames a second. For 300 steps
        // that allows 10 to 27.5 s.
        Assert.InRange(s.Time, steps / 60.0 * 2, steps / 60.0 * 5.5);
        spin.Starspin(); // not ready again before a claim
        Assert.False(IsSpinning(s, spin));
    }

    /// <summary>
    /// This moves time on by eight frames, more than the longest wait of 5.5. Eight half steps make
    /// at most 180°, so a turning wheel cannot come back to the same angle and look still.
    /// </summary>
    private static bool IsSpinning(MenuScene s, SpinController spin)
    {
        var before = spin.Angle;
        s.Host.Headless.StepFrames(8);
        return spin.Angle != before;
    }

    /// <summary>
    /// With 300 steps the first tenth ends at step 30. Null means the wait is left as it is;
    /// otherwise the result is a number of frame times, so step 100 waits 1.7 × 0.02 = 0.034 s.
    /// </summary>
    [Theory]
    [InlineData(5, 300, null)] // the first tenth waits as set at the start
    [InlineData(31, 300, 1f)]
    [InlineData(100, 300, 1.7f)]
    [InlineData(151, 300, 2.2f)]
    [InlineData(271, 300, 5.5f)]
    public void The_wait_between_steps_grows_in_stages(int step, int steps, float? frameTimes)
    {
        var wait = MultiplierWheelRules.WaitAfter(step, steps, 0.02f);
        if (frameTimes == null) Assert.Null(wait);
        else Assert.Equal(frameTimes.Value * 0.02f, wait!.Value, 5);
    }
}
