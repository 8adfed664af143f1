/*
 * Checks that a battle can be reproduced exactly from its seed and inputs, and that a saved state
 * leads to the same future. Battles are played by AI controllers, and state hashes are compared
 * after each frame, so a mismatch shows at the first frame that differs. One test instead looks at
 * the states themselves and checks the limits on position and health while two strong levels
 * fight.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

public class DeterminismTests
{
    /// <summary>
    /// The two indexes point into different lists, f1 into Roster.Fighters and f2 into
    /// Roster.Opponents.
    /// </summary>
    private static BattleConfig Config(ulong seed, int f1 = 3, int f2 = 6) => new()
    {
        Player1 = Roster.Fighters[f1], Player2 = Roster.Opponents[f2], Seed = seed, Mode = BattleMode.Versus,
    };

    [Theory]
    [InlineData(1UL, 3, 2)]
    [InlineData(42UL, 5, 5)]
    [InlineData(0xDEADBEEFUL, 0, 4)]
    public void Same_seed_and_inputs_give_the_same_battle_frame_by_frame(ulong seed, int d1, int d2)
    {
        var a = new AiBattle(Config(seed), AiDifficulties.All[d1], AiDifficulties.All[d2]);
        var b = new AiBattle(Config(seed), AiDifficulties.All[d1], AiDifficulties.All[d2]);
        int frames = 0;
        bool more;
        do
        {
            more = a.Step();
            // Both battles are stepped before the loop condition is read, so they must also stop
            // on the same frame. MaxCalls bounds the loop, and the check after it makes sure the
            // match really ended and did not just reach that bound.
            Assert.Equal(more, b.Step());
            Assert.Equal(a.Sim.Hash(), b.Sim.Hash());
            frames++;
        } while (more && frames < AiBattle.MaxCalls);
        Assert.True(a.Sim.State.IsMatchOver);
        Assert.Equal(a.Sim.Result, b.Sim.Result);
    }

    [Fact]
    public void Different_seeds_give_different_battles()
    {
        var a = new AiBattle(Config(1), AiDifficulties.All[3], AiDifficulties.All[3]).Run();
        var b = new AiBattle(Config(2), AiDifficulties.All[3], AiDifficulties.All[3]).Run();
        // Different lengths are enough to prove that the battles differ. With both seeds fixed,
        // the outcome is the same on every run.
        Assert.NotEqual(a.Frames, b.Frames);
    }

    [Theory]
    [InlineData(7UL, 2, 4, BattleMode.Versus)]
    [InlineData(99UL, 5, 5, BattleMode.Story)]
    [InlineData(5UL, 1, 0, BattleMode.Training)]
    public void Synctest_holds_over_a_whole_battle(ulong seed, int d1, int d2, BattleMode mode)
    {
        var config = new BattleConfig
        {
            Player1 = Roster.Fighters[8], Player2 = Roster.Opponents[3], Seed = seed, Mode = mode,
            TrainingGuard = TrainingGuard.Random,
        };
        var sim = new BattleSim(config);
        var ai1 = new AiController(AiDifficulties.All[d1], 0, config);
        var ai2 = new AiController(AiDifficulties.All[d2], 1, config);
        var sync = new SyncTester(sim, depth: 2);
        // A training battle gets a fixed length and is exempt from the final match-over check; the
        // other modes must reach their end within MaxCalls.
        int limit = mode == BattleMode.Training ? 4000 : AiBattle.MaxCalls;
        for (int i = 0; i < limit && !sim.State.IsMatchOver; i++)
            Assert.Null(sync.Step(ai1.Decide(in sim.State), ai2.Decide(in sim.State)));
        // Guards against an empty pass: the test proves something only if many frames were really
        // simulated again.
        Assert.True(sync.Resimulated > 1000);
        Assert.True(mode == BattleMode.Training || sim.State.IsMatchOver);
    }

    [Fact]
    public void Restoring_a_saved_state_replays_the_same_future()
    {
        var battle = new AiBattle(Config(11), AiDifficulties.All[4], AiDifficulties.All[2]);
        // Runs well into the battle first, so the saved state holds more than the starting values.
        for (int i = 0; i < 900; i++) battle.Step();
        var saved = battle.Sim.SaveState();
        var inputs = new List<(FrameInput, FrameInput)>();
        var hashes = new List<ulong>();
        for (int i = 0; i < 600; i++)
        {
            battle.Step();
            // Read after the step, these are the inputs that led to the hash stored beside them.
            inputs.Add((battle.Sim.LastInput1, battle.Sim.LastInput2));
            hashes.Add(battle.Sim.Hash());
        }
        battle.Sim.LoadState(in saved);
        for (int i = 0; i < inputs.Count; i++)
        {
            // The replay feeds the recorded inputs straight to the sim and leaves the AI
            // controllers out, because LoadState is called on the sim alone and the controllers
            // have moved on by 600 frames.
            battle.Sim.Step(inputs[i].Item1, inputs[i].Item2);
            Assert.Equal(hashes[i], battle.Sim.Hash());
        }
    }

    [Fact]
    public void AI_battles_keep_bodies_apart_and_on_the_stage()
    {
        var battle = new AiBattle(Config(3, 4, 9), AiDifficulties.All[5], AiDifficulties.All[4]);
        // X is the middle of the body, so half the body's width is taken off the stage's half
        // width to keep its edge inside. The two builds may differ, hence a limit for each player.
        int limit1 = FightConstants.StageHalfWidth - battle.Sim.Config.Player1.Build.PushHalfWidth;
        int limit2 = FightConstants.StageHalfWidth - battle.Sim.Config.Player2.Build.PushHalfWidth;
        while (battle.Step())
        {
            // Taken anew on each pass as a read-only reference to the live state, which avoids a
            // copy.
            ref readonly var s = ref battle.Sim.State;
            Assert.InRange(s.P1.X, -limit1, limit1);
            Assert.InRange(s.P2.X, -limit2, limit2);
            // Player 1 must stay strictly on the left in this battle, even during jumps.
            Assert.True(s.P1.X < s.P2.X, $"crossed at frame {s.Frame}");
            Assert.InRange(s.P1.Health, 0, s.P1.MaxHealth);
        }
    }
}
