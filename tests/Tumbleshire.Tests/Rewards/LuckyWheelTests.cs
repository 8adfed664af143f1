/*
 * Tests the lucky wheel at two levels. The first two theories check the pure arithmetic in
 * LuckyWheelRules: where a turn ends, where the next begins and how the angle moves in between.
 * The others open the wheel from the store through Store and step a turn frame by frame, checking
 * that the prize under the pointer is the one paid, that it is paid once, and that the free turn
 * is spent with the payment. The end sector is not fixed, so expected prizes are worked out from
 * the wheel's final angle.
 */
using System.Numerics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Wheels;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.UI;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class LuckyWheelTests
{
    /// <summary>
    /// Angles run negative, for clockwise. Index 0 is 30°, so the turn ends at -(5 × 360 + 30) =
    /// -1830 and the next starts at -30. Index 11 is 360°, a whole turn, which gives -2160 and a
    /// next start of 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1830f, -30f)]
    [InlineData(11, -2160f, 0f)]
    [InlineData(5, -1980f, -180f)]
    public void A_turn_ends_five_turns_past_its_sector_and_the_next_starts_within_one_turn(int index, float final, float nextStart)
    {
        var end = LuckyWheelRules.FinalAngle(LuckyWheelRules.SectorAngles()[index]);
        Assert.Equal(final, end);
        Assert.Equal(nextStart, LuckyWheelRules.NextStart(end));
    }

    /// <summary>
    /// The share is elapsed time over four seconds. At 2 s it is one half, so the angle is -30 -
    /// 1800 × 0.5 = -930; at 6 s the share is held at 1 and the wheel does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(6f, 1f)]
    public void The_turn_follows_smootherstep_over_four_seconds(float elapsed, float share)
    {
        Assert.Equal(share, LuckyWheelRules.Smootherstep(elapsed / LuckyWheelRules.TurnSeconds), 5);
        Assert.Equal(-30 + (-1830 + 30) * share, LuckyWheelRules.AngleAt(-30, -1830, elapsed), 3);
    }

    /// <summary>The wheel opened from the store in the real main scene, with the first-run free turn waiting.</summary>
    private static (MenuScene Scene, FortuneWheelManager Wheel) Store()
    {
        var s = new MenuScene();
        s.TapAndSettle(s.Menu.store_Menu);
        s.TapAndSettle(s.Host.Headless.FindByName("LuckyWheelButton"));
        return (s, s.Host.Headless.Find<FortuneWheelManager>()!);
    }

    [Fact]
    public void A_turn_is_half_way_at_two_seconds_ends_on_a_sector_and_pays_the_prize_under_the_pointer_once()
    {
        var (s, wheel) = Store();
        using var _ = s;
        Assert.True(wheel.freeTurn);
        Assert.True(wheel.TurnButton!.Interactable);
        // A known balance, so that the sum at the end shows the prize alone.
        GameData.SetCoins(100);

        wheel.TurnWheel();
        Assert.True(wheel._isStarted);
        Assert.False(wheel.reward!.Object.ActiveSelf);
        var final = wheel._finalAngle;
        // Undoes FinalAngle: dropping the sign and the five full turns leaves the sector angle, so
        // -1830 gives 30 and index 0. An angle that is not on a sector gives -1 and fails the
        // range check.
        var index = Array.IndexOf(LuckyWheelRules.SectorAngles(), -final - LuckyWheelRules.FullTurns);
        Assert.InRange(index, 0, 11);
        // Eight frames of 0.25 s add up to exactly 2 s in floating point, so the elapsed time can
        // be compared without a tolerance.
        s.Host.Headless.StepFrames(8, 0.25f);
        Assert.Equal(2f, wheel._currentLerpRotationTime);
        Assert.Equal(final / 2, wheel.Angle, 3);

        s.StepFor(2.5f);
        Assert.False(wheel._isStarted);
        Assert.Equal(final, wheel.Angle);
        Assert.Equal(LuckyWheelRules.NextStart(final), wheel._startAngle);
        // Sector k sits 30° × k anticlockwise of the pointer at rest; a clockwise turn of that much brings it up.
        var sector = (index + 1) % LuckyWheelRules.Sectors;
        // The angles start at 30° and the prizes at 0°, hence the shift by one: index 0 (30°) is
        // sector 1, and index 11 (360°) wraps to sector 0.
        var prize = LuckyWheelRules.Prizes[sector];
        Assert.Equal(prize, wheel.reward.rewardval);
        Assert.Equal(SceneTable.Num(prize), wheel.reawrdtext!.Text);
        Assert.Equal(100 + prize, GameData.GetCoins());

        // The prize has already been paid, so asking for it again must leave the balance alone.
        wheel.GiveAwardByAngle();
        s.StepFor(1f);
        Assert.Equal(100 + prize, GameData.GetCoins());
    }

    [Fact]
    public void A_turn_uses_the_free_turn_until_the_countdown_runs_out_again()
    {
        var (s, wheel) = Store();
        using var _ = s;
        s.Tap(wheel.TurnButton!.Object);
        Assert.True(wheel._isStarted);
        s.StepFor(5f);
        var due = TimeText.Read(s.Host.Engine.Prefs, LuckyWheelPageBuilder.TimerKey, default);
        Assert.Equal(s.Host.Engine.Clock.LocalNow.AddMinutes(30), due, TimeSpan.FromSeconds(3));
        Assert.False(wheel.TurnButton!.Interactable);
        var coins = GameData.GetCoins();
        // Called directly, past the disabled button: the wheel itself must refuse a turn while the
        // countdown runs.
        wheel.TurnWheel();
        Assert.False(wheel._isStarted);
        Assert.Equal(coins, GameData.GetCoins());

        s.Host.Engine.Clock.AdvanceLocal(TimeSpan.FromMinutes(30));
        s.StepFor(1.1f);
        Assert.True(wheel.TurnButton.Interactable);
    }

    /// <summary>
    /// A turn takes four seconds. Leaving after 1 s or 3.9 s comes before the payment, so the free
    /// turn is still there after the reload; after 5 s the prize has been paid and it is gone.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(3.9f, true)]
    [InlineData(5f, false)]
    public void A_turn_is_spent_when_its_prize_is_paid_so_one_cut_short_is_free_at_the_next_start(float quitAfter, bool freeAgain)
    {
        var (s, wheel) = Store();
        using var _ = s;
        wheel.TurnWheel();
        s.StepFor(quitAfter);

        // The game ends here and starts again on the same save.
        s.Host.Engine.Scenes.LoadNow(TrainingRoomScene.Name);
        s.StepFor(1f);
        s.TapAndSettle(s.Menu.store_Menu);
        s.TapAndSettle(s.Host.Headless.FindByName("LuckyWheelButton"));
        s.StepFor(1.1f);

        Assert.Equal(freeAgain, s.Host.Headless.Find<FortuneWheelManager>()!.freeTurn);
    }

    [Fact]
    public void Leaving_the_store_mid_turn_closes_the_wheel_only_after_it_has_paid_the_prize_it_shows()
    {
        var (s, wheel) = Store();
        using var _ = s;
        var popUp = s.Host.Headless.Find<LuckyWheelPopUp>()!;
        GameData.SetCoins(0);
        wheel.TurnWheel();
        s.StepFor(0.5f);
        s.Menu.currentPage = "Menu";
        popUp.Close();
        // The turn is now 1.5 s old, so the close is still waiting for it. The next step takes it
        // to 5 s, past the payment.
        s.StepFor(1f);
        Assert.True(popUp.IsOpen);
        Assert.Equal(Vector3.One, popUp.panel!.Transform.LocalScale);

        s.StepFor(3.5f);
        Assert.False(popUp.IsOpen);
        var sector = (Array.IndexOf(LuckyWheelRules.SectorAngles(), -wheel._finalAngle - LuckyWheelRules.FullTurns) + 1) % LuckyWheelRules.Sectors;
        Assert.Equal(LuckyWheelRules.Prizes[sector], GameData.GetCoins());
    }

    [Fact]
    public void The_pointer_reads_only_the_sector_it_overlaps()
    {
        var (s, wheel) = Store();
        using var _ = s;
        var pointer = wheel.reward!;
        foreach (var turns in new[] { 3, 7 })
        {
            wheel.Circle!.Transform.LocalEulerAngles = new Vector3(0, 0, -30 * turns);
            // No frame is stepped here: the pointer must have its new value as soon as it is
            // active again. A circle turned by -90° brings up prize 3.
            pointer.Object.SetActive(false);
            pointer.Object.SetActive(true);
            Assert.Equal(LuckyWheelRules.Prizes[turns], pointer.rewardval);
        }
    }
}
