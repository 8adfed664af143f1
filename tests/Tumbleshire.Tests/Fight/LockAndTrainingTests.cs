/*
 * Checks move locks and the training mode's dummy, health and clock by stepping a sim and counting
 * the events it reports. The lock tests press the special buttons and look for a move or
 * projectile that should not appear. The training tests leave player 2 without input, so a block
 * there comes from the TrainingGuard setting alone. Contacts are counted after each Step, as the
 * events belong to that Step.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

public class LockAndTrainingTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Locked_specials_never_come_out_whatever_is_pressed(bool hand, bool foot)
    {
        var locks = new MoveLocks(hand, foot);
        var sim = NewSim(p1Locks: locks, p2Locks: locks, seed: 5);
        var ai = new AiController(AiDifficulties.All[5], 1, sim.Config);
        ulong rng = 12345;
        // Ends with the match or after 6000 steps. The fixed seeds give the same button presses on
        // each run.
        for (int i = 0; i < 6000 && !sim.State.IsMatchOver; i++)
        {
            // Mash every button, specials included, on both sides.
            var p1 = (FrameInput)(int)(SimRandom.Next(ref rng) & (ulong)FrameInput.All);
            // The special bits are added to whatever the AI chose, so player 2 is pressing the
            // locked buttons on each step.
            sim.Step(p1, ai.Decide(in sim.State) | FrameInput.SpecialHand | FrameInput.SpecialFoot);
            foreach (var e in sim.Events)
            {
                if (e.Kind != BattleEventKind.MoveStarted) continue;
                // The lock flag comes first, so a special that is not locked in this row may start
                // freely.
                Assert.False(hand && e.Value == (int)MoveKind.SpecialHand);
                Assert.False(foot && e.Value == (int)MoveKind.SpecialFoot);
            }
            // A second way to catch a hand special: its projectile, even if no MoveStarted event
            // had been seen.
            if (hand) Assert.False(sim.State.Projectile1.IsActive || sim.State.Projectile2.IsActive);
        }
    }

    [Fact]
    public void Unlocking_mid_battle_lets_the_special_out()
    {
        var sim = Fighting(distance: 2500);
        sim.SetLocks(0, MoveLocks.Both);
        sim.Step(FrameInput.SpecialHand, FrameInput.None);
        Assert.False(sim.State.P1.IsAttacking);
        // A neutral step lets the button go, so the next press is a new one and not the locked
        // press still being held.
        sim.Step(FrameInput.None, FrameInput.None);
        sim.SetLocks(0, MoveLocks.None);
        sim.Step(FrameInput.SpecialHand, FrameInput.None);
        Assert.Equal((int)MoveKind.SpecialHand, sim.State.P1.Move);
    }

    [Theory]
    [InlineData(TrainingGuard.None, 0)]
    [InlineData(TrainingGuard.Always, 10)]
    public void Training_dummy_guards_on_request(TrainingGuard guard, int expectedBlocks)
    {
        var sim = Fighting(distance: 500, mode: BattleMode.Training, guard: guard);
        int blocks = 0, hits = 0;
        for (int n = 0; n < 10; n++)
        {
            // This kick is a low, which a standing guard does not stop, so the dummy has to crouch
            // to block it.
            sim.Step(FrameInput.Down | FrameInput.LightKick, FrameInput.None);
            for (int i = 0; i < 30; i++)
            {
                sim.Step(FrameInput.None, FrameInput.None);
                if (Saw(sim, BattleEventKind.Block)) blocks++;
                if (Saw(sim, BattleEventKind.Hit)) hits++;
            }
            // Puts the fighters back 500 apart, so that movement from one exchange does not add up
            // and make a later kick miss.
            Place(sim, 500);
        }
        Assert.Equal(expectedBlocks, blocks);
        // Together the two counts come to ten, so a kick that misses fails the test as well.
        Assert.Equal(10 - expectedBlocks, hits);
    }

    [Fact]
    public void Training_dummy_on_random_guards_some_attacks_but_not_all()
    {
        var sim = Fighting(distance: 500, mode: BattleMode.Training, guard: TrainingGuard.Random);
        int blocks = 0, hits = 0;
        for (int n = 0; n < 40; n++)
        {
            sim.Step(FrameInput.LightKick, FrameInput.None);
            for (int i = 0; i < 30; i++)
            {
                sim.Step(FrameInput.None, FrameInput.None);
                if (Saw(sim, BattleEventKind.Block)) blocks++;
                if (Saw(sim, BattleEventKind.Hit)) hits++;
            }
            Place(sim, 500);
        }
        // Each of the 40 kicks must make contact once, or the share of blocks below would mean
        // little.
        Assert.Equal(40, blocks + hits);
        // A wide band, 20 to 80 percent of 40. The sim's seed stays at 1, so the count does not
        // vary from run to run.
        Assert.InRange(blocks, 8, 32);
    }

    [Fact]
    public void Training_never_knocks_out_and_refills_health_after_a_pause()
    {
        var sim = Fighting(distance: 500, mode: BattleMode.Training);
        // Sets the health so low that the kick must leave the dummy at 1 with the round still
        // going.
        sim.MutableState.P2.Health = 5;
        sim.MutableState.P2.SinceDamaged = 0; // as if just hit
        sim.Step(FrameInput.LightKick, FrameInput.None);
        StepsUntil(sim, BattleEventKind.Hit, 20);
        Assert.Equal(1, sim.State.P2.Health);
        Assert.Equal(BattlePhase.Fight, sim.State.Phase);
        int refillAt = StepsUntil(sim, BattleEventKind.HealthRefill, 400);
        // Allows the refill to come up to 30 steps early, counted from the hit. It also has to
        // come within the 400 steps.
        Assert.True(refillAt >= FightConstants.TrainingRefillFrames - 30);
        Assert.Equal(sim.State.P2.MaxHealth, sim.State.P2.Health);
        // The round clock must stand still in training, here over 100 steps.
        int timer = sim.State.TimerFrames;
        Steps(sim, 100);
        Assert.Equal(timer, sim.State.TimerFrames);
    }
}
