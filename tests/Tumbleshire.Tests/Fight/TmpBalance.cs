/*
 * Plays 200 simulated matches at each of five difficulty steps between a scripted button-masher
 * and AiController, and writes wins, rounds and match length to the test output. Probe draws
 * fighters and match seed from one generator, then feeds both sides' inputs to BattleSim.Step
 * frame by frame. Masher keeps its countdown and current input in Probe's locals, so both must be
 * reset for each match. Nothing is asserted: the printed lines are the result.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using Xunit.Abstractions;

namespace Tumbleshire.Tests.Fight;

public class TmpBalance(ITestOutputHelper o)
{
    // A new player: walks in, mashes attacks, sometimes holds back, rarely specials.
    private static FrameInput Masher(ref ulong rng, in BattleState s, ref int hold, ref FrameInput held)
    {
        // Repeats the last choice while the countdown runs: a hold of 5 gives the choosing frame
        // plus five repeats, six frames in all. The countdown then drops to -1, but both branches
        // below set it again.
        if (hold-- > 0) return held;
        int dist = Math.Abs(s.P2.X - s.P1.X);
        int r = SimRandom.Below(ref rng, 100);
        FrameInput fwd = s.P1.Facing > 0 ? FrameInput.Right : FrameInput.Left;
        FrameInput back = s.P1.Facing > 0 ? FrameInput.Left : FrameInput.Right;
        if (dist > 1100) { held = r < 85 ? fwd : r < 92 ? FrameInput.SpecialHand : FrameInput.Up | fwd; hold = 8; }
        else
        {
            held = r switch { < 18 => FrameInput.LightPunch, < 32 => FrameInput.HeavyPunch, < 46 => FrameInput.LightKick, < 58 => FrameInput.HeavyKick,
                < 64 => FrameInput.Down | FrameInput.HeavyKick, < 68 => FrameInput.SpecialFoot, < 80 => back, < 86 => FrameInput.Up, _ => FrameInput.None };
            hold = held == back ? 14 : 5;
        }
        return held;
    }

    [Fact]
    public void Probe()
    {
        for (int d = 0; d < 5; d++)
        {
            int wins = 0, rounds = 0, frames = 0; const int n = 200;
            long hpLeft = 0;
            for (int i = 0; i < n; i++)
            {
                // The seed depends only on d and i, so reruns play the same matches; with i below
                // 200, no two difficulties share a seed.
                ulong rng = SimRandom.Seed((ulong)(d * 7919 + i));
                var me = Roster.Fighters[SimRandom.Below(ref rng, Roster.Fighters.Count)];
                // The pool grows from 4 opponents at difficulty 0 to 12 at difficulty 4, so the
                // roster needs at least 12.
                var them = Roster.Opponents[SimRandom.Below(ref rng, 4 + d * 2)];
                var cfg = new BattleConfig { Player1 = me, Player2 = them, Seed = SimRandom.Next(ref rng) };
                var sim = new BattleSim(cfg);
                var ai = new AiController(AiDifficulties.At(d), 1, cfg);
                int hold = 0; FrameInput held = FrameInput.None;
                for (int k = 0; k < 60000 && !sim.State.IsMatchOver; k++)
                {
                    var a = Masher(ref rng, in sim.State, ref hold, ref held);
                    var b = ai.Decide(in sim.State);
                    sim.Step(in a, in b);
                }
                if (sim.State.Winner == BattleWinner.Player1) wins++;
                rounds += sim.State.P1.RoundWins;
                frames += sim.State.Frame;
            }
            o.WriteLine($"difficulty {d}: masher wins {wins}/{n}, masher rounds {rounds}, avg match {frames / n / 60f:F1}s");
        }
    }
}
