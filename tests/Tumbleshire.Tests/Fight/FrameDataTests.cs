/*
 * Plays short exchanges between two Akai fighters and compares the sim's events and state with the
 * values in Akai's own move table. A test gets a sim already past its intro from Fighting, presses
 * a button for one Step, then steps on with neutral or held input until the wanted event turns up.
 * Saw and Find look at the events of the latest Step, so they have to be asked before the sim
 * moves on. Expected numbers are read from the move, not written out, so retuning a move does not
 * break the tests as long as the sim follows the table.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

public class FrameDataTests
{
    /// <summary>
    /// The press takes one Step of its own and must not hit; the hit has to come exactly Startup
    /// steps after it, when ActionFrame equals Startup too.
    /// </summary>
    [Theory]
    [InlineData(MoveKind.LightPunch, FrameInput.LightPunch)]
    [InlineData(MoveKind.HeavyPunch, FrameInput.HeavyPunch)]
    [InlineData(MoveKind.LightKick, FrameInput.LightKick)]
    [InlineData(MoveKind.HeavyKick, FrameInput.HeavyKick)]
    [InlineData(MoveKind.CrouchLight, FrameInput.Down | FrameInput.LightKick)]
    [InlineData(MoveKind.CrouchHeavy, FrameInput.Down | FrameInput.HeavyKick)]
    [InlineData(MoveKind.SpecialFoot, FrameInput.SpecialFoot)]
    public void Move_hits_on_its_first_active_frame_and_not_before(MoveKind kind, FrameInput buttons)
    {
        var sim = Fighting(distance: 500);
        var move = Akai.Move(kind);
        // Keeps just the Down bit, so a crouching move stays crouched while its button is let go:
        // Down | LightKick leaves Down, LightPunch leaves None.
        var hold = buttons & FrameInput.Down;
        sim.Step(buttons, FrameInput.None);
        Assert.False(Saw(sim, BattleEventKind.Hit));
        Assert.Equal((int)kind, sim.State.P1.Move);
        // If nothing lands in 40 steps this is -1, which fails the comparison with Startup instead
        // of looping on.
        int steps = StepsUntil(sim, BattleEventKind.Hit, 40, hold);
        Assert.Equal(move.Startup, steps);
        Assert.Equal(move.Startup, sim.State.P1.ActionFrame);
        Assert.Equal(Akai.Stats.Health - move.Damage, sim.State.P2.Health);
    }

    /// <summary>
    /// The guard is held from the same step as the attack. The rows cover holding back, holding
    /// back while crouching, and the separate Block button.
    /// </summary>
    [Theory]
    [InlineData(MoveKind.LightPunch, FrameInput.LightPunch, P2Back)]
    [InlineData(MoveKind.HeavyKick, FrameInput.HeavyKick, P2Back)]
    [InlineData(MoveKind.HeavyKick, FrameInput.HeavyKick, P2Back | FrameInput.Down)]
    [InlineData(MoveKind.CrouchHeavy, FrameInput.Down | FrameInput.HeavyKick, P2Back | FrameInput.Down)]
    [InlineData(MoveKind.SpecialFoot, FrameInput.SpecialFoot, FrameInput.Block)]
    public void Blocked_move_deals_only_its_block_damage(MoveKind kind, FrameInput buttons, FrameInput guard)
    {
        var sim = Fighting(distance: 500);
        var move = Akai.Move(kind);
        sim.Step(buttons, guard);
        int steps = StepsUntil(sim, BattleEventKind.Block, 40, buttons & FrameInput.Down, guard);
        Assert.Equal(move.Startup, steps);
        Assert.Equal(Akai.Stats.Health - move.ChipDamage, sim.State.P2.Health);
        Assert.Equal(FighterAction.BlockStun, sim.State.P2.Action);
        // Stun is read on the very step of the block, when it must still have its full value.
        Assert.Equal(move.BlockStun, sim.State.P2.Stun);
    }

    /// <summary>
    /// The two Down attacks are lows and get through a standing guard; the standing light kick is
    /// stopped by either guard.
    /// </summary>
    [Theory]
    [InlineData(FrameInput.Down | FrameInput.HeavyKick, P2Back, false)]
    [InlineData(FrameInput.Down | FrameInput.HeavyKick, P2Back | FrameInput.Down, true)]
    [InlineData(FrameInput.Down | FrameInput.LightKick, P2Back, false)]
    [InlineData(FrameInput.Down | FrameInput.LightKick, P2Back | FrameInput.Down, true)]
    [InlineData(FrameInput.LightKick, P2Back | FrameInput.Down, true)]
    [InlineData(FrameInput.LightKick, P2Back, true)]
    public void Lows_need_a_crouching_guard_mids_take_either(FrameInput attack, FrameInput guard, bool blocked)
    {
        var sim = Fighting(distance: 500);
        int steps = 0;
        sim.Step(attack, guard);
        // Checks before it steps, so the loop ends with the contact's events still readable.
        // Without contact it gives up after 40 steps.
        while (!Saw(sim, BattleEventKind.Hit) && !Saw(sim, BattleEventKind.Block) && steps++ < 40)
            sim.Step(attack & FrameInput.Down, guard);
        // Both events are checked because a miss shows neither: it fails here when a block is
        // expected, and on the next line when a hit is.
        Assert.Equal(blocked, Saw(sim, BattleEventKind.Block));
        Assert.Equal(!blocked, Saw(sim, BattleEventKind.Hit));
    }

    [Fact]
    public void Jump_attack_beats_a_crouching_guard_but_not_a_standing_one()
    {
        // The return value says that the kick made contact, the out value whether it was blocked.
        // Both are needed, since a miss also leaves the out value false.
        Assert.True(JumpInLands(FrameInput.Block | FrameInput.Down, out bool blockedLow) && !blockedLow);
        Assert.True(JumpInLands(FrameInput.Block, out bool blockedHigh) && blockedHigh);
    }

    /// <summary>
    /// Jumps player 1 towards a guarding player 2 and kicks on the way. True means contact of
    /// either kind; after 60 steps without any it returns false and blocked means nothing.
    /// </summary>
    private static bool JumpInLands(FrameInput guard, out bool blocked)
    {
        var sim = Fighting(distance: 1400);
        sim.Step(FrameInput.Up | FrameInput.Right, guard);
        for (int i = 0; i < 60; i++)
        {
            // The kick waits until Vy is negative and is no longer pressed once JumpAttackUsed is
            // set, so one jump gives one attack.
            var p1 = sim.State.P1.Vy < 0 && sim.State.P1.JumpAttackUsed == 0 ? FrameInput.HeavyKick : FrameInput.None;
            sim.Step(p1, guard);
            if (Saw(sim, BattleEventKind.Hit) || Saw(sim, BattleEventKind.Block))
            {
                blocked = Saw(sim, BattleEventKind.Block);
                return true;
            }
        }
        blocked = false;
        return false;
    }

    [Fact]
    public void Standing_jab_whiffs_over_a_crouching_opponent()
    {
        // The same distance at which the first test's jab hits a standing opponent, so the crouch
        // is what makes it miss.
        var sim = Fighting(distance: 500);
        sim.Step(FrameInput.LightPunch, FrameInput.Down);
        // Watches for the whole length of the jab, with Down held throughout so that player 2 does
        // not stand up into it. -1 means that no hit came.
        Assert.Equal(-1, StepsUntil(sim, BattleEventKind.Hit, Akai.Move(MoveKind.LightPunch).Total, FrameInput.None, FrameInput.Down));
    }

    [Fact]
    public void Hit_stop_freezes_both_fighters()
    {
        var sim = Fighting(distance: 500);
        sim.Step(FrameInput.HeavyKick, FrameInput.None);
        StepsUntil(sim, BattleEventKind.Hit, 20);
        // Taken on the step of the hit, as the reference for the frozen frames that follow.
        var frozen = sim.SaveState();
        int stop = Akai.Move(MoveKind.HeavyKick).HitStop;
        // Exactly HitStop steps must change nothing, and the single step after them must advance
        // ActionFrame by one. A freeze one step too short or too long fails one of the two checks.
        Steps(sim, stop);
        Assert.Equal(frozen.P1.ActionFrame, sim.State.P1.ActionFrame);
        Assert.Equal(frozen.P2.Stun, sim.State.P2.Stun);
        Assert.Equal(frozen.P2.X, sim.State.P2.X);
        sim.Step(FrameInput.None, FrameInput.None);
        Assert.Equal(frozen.P1.ActionFrame + 1, sim.State.P1.ActionFrame);
    }

    [Fact]
    public void Cancelling_a_jab_into_a_kick_counts_a_two_hit_combo()
    {
        var sim = Fighting(distance: 450);
        sim.Step(FrameInput.LightPunch, FrameInput.None);
        StepsUntil(sim, BattleEventKind.Hit, 10);
        // Pressed on the step right after the jab connects, so the kick has to interrupt the jab
        // instead of waiting for it to finish.
        sim.Step(FrameInput.HeavyKick, FrameInput.None);
        int steps = StepsUntil(sim, BattleEventKind.Hit, 40);
        // Must come before Find: with no second hit steps is -1, and Find would have no event to
        // take the value from.
        Assert.True(steps > 0);
        Assert.Equal(2, Find(sim, BattleEventKind.Hit)!.Value.Combo);
        Assert.Equal(2, sim.State.P1.ComboHits);
    }

    [Fact]
    public void Sweep_knocks_down_and_the_fighter_gets_up_invulnerable()
    {
        var sim = Fighting(distance: 500);
        sim.Step(FrameInput.Down | FrameInput.HeavyKick, FrameInput.None);
        // Down stays held after the press, so the move goes on from a crouch.
        StepsUntil(sim, BattleEventKind.KnockDown, 20, FrameInput.Down);
        Assert.Equal(FighterAction.Knockdown, sim.State.P2.Action);
        // Limits the wait to 200 steps; a fighter who stays down then fails the next assertion
        // instead of hanging the run.
        int guard = 0;
        while (sim.State.P2.Action != FighterAction.GetUp && guard++ < 200) sim.Step(FrameInput.None, FrameInput.None);
        Assert.Equal(FighterAction.GetUp, sim.State.P2.Action);
        // Checked on the first step of GetUp. GetUpFrames steps later the fighter has to be able
        // to act again.
        Assert.True(sim.State.P2.Invuln > 0);
        Steps(sim, FightConstants.GetUpFrames);
        Assert.True(sim.State.P2.IsActionable);
    }

    [Fact]
    public void Energy_palm_travels_and_hits_from_far_away()
    {
        var sim = Fighting(distance: 3000);
        var move = Akai.Move(MoveKind.SpecialHand);
        sim.Step(FrameInput.SpecialHand, FrameInput.None);
        // Startup here counts to the throw, not to the hit. The palm then has up to 60 more steps
        // to cross the gap of 3000.
        Assert.Equal(move.Startup, StepsUntil(sim, BattleEventKind.ProjectileThrown, 30));
        Assert.True(sim.State.Projectile1.IsActive);
        Assert.True(StepsUntil(sim, BattleEventKind.Hit, 60) > 0);
        // The hit uses the projectile up, so the damage below is taken once.
        Assert.False(sim.State.Projectile1.IsActive);
        Assert.Equal(Akai.Stats.Health - move.Damage, sim.State.P2.Health);
    }

    [Fact]
    public void Input_buffer_starts_a_move_pressed_during_recovery()
    {
        var sim = Fighting(distance: 2000);
        sim.Step(FrameInput.LightPunch, FrameInput.None);
        var jab = Akai.Move(MoveKind.LightPunch);
        // The press leaves the jab at frame 0, so this takes it to Total - 4 and the kick press to
        // Total - 3. Three neutral steps then reach Total, where the stored kick has to start
        // without a second press.
        Steps(sim, jab.Total - 4);
        sim.Step(FrameInput.LightKick, FrameInput.None); // pressed 3 frames before the jab ends
        Steps(sim, 3);
        Assert.Equal((int)MoveKind.LightKick, sim.State.P1.Move);
    }

    [Fact]
    public void Fighters_cannot_walk_through_each_other_or_off_the_stage()
    {
        var sim = Fighting(distance: 1200);
        // The gap is checked after each step, because a brief overlap in the middle would not show
        // in the final positions.
        for (int i = 0; i < 300; i++)
        {
            sim.Step(FrameInput.Right, FrameInput.Left);
            // X marks the middle of a body, so two touching fighters are two half widths apart.
            int min = Akai.Build.PushHalfWidth * 2;
            Assert.True(sim.State.P2.X - sim.State.P1.X >= min);
        }
        // Now both back away for long enough to meet the limits: the stage edge, less half a body,
        // and the largest gap allowed between them.
        Steps(sim, 400, FrameInput.Left, FrameInput.Right);
        int limit = FightConstants.StageHalfWidth - Akai.Build.PushHalfWidth;
        Assert.True(sim.State.P1.X >= -limit && sim.State.P2.X <= limit);
        Assert.True(sim.State.P2.X - sim.State.P1.X <= FightConstants.MaxSeparation);
    }
}
