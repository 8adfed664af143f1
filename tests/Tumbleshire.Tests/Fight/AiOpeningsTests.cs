using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

/// <summary>The openings mashing leaves, which the computer must see (late, by its reaction time) and take.</summary>
public class AiOpeningsTests
{
    private static AiDifficulty Watcher(int reaction, int punish = 0, int antiAir = 0) =>
        new("Watcher", reaction, BlockRate: 0, Aggression: 0, ComboUse: 0, SpecialUse: 0, AntiAir: antiAir, ThinkFrames: 1,
            PunishRate: punish);

    /// <summary>
    /// Out of reach the heavy misses; up close the AI guards it and answers when its block stun ends, if the
    /// frame data leaves room (a blocked sweep does; a blocked roundhouse pushes it out of reach of anything
    /// quick enough, so it tries nothing).
    /// </summary>
    [Theory]
    [InlineData(100, FrameInput.HeavyKick, 1150, true)]
    [InlineData(100, FrameInput.Down | FrameInput.HeavyKick, 1150, true)]
    [InlineData(0, FrameInput.HeavyKick, 1150, false)]
    [InlineData(100, FrameInput.Down | FrameInput.HeavyKick, 700, true)]
    [InlineData(0, FrameInput.Down | FrameInput.HeavyKick, 700, false)]
    [InlineData(100, FrameInput.HeavyKick, 700, false)]
    public void A_missed_or_blocked_heavy_is_punished_before_it_recovers(int punishRate, FrameInput heavy, int distance,
        bool punished)
    {
        var sim = Fighting(distance: 2600);
        var ai = new AiController(Watcher(4, punishRate) with { BlockRate = 100 }, 1, sim.Config);
        for (int i = 0; i < 60; i++) sim.Step(FrameInput.None, ai.Decide(in sim.State));
        Place(sim, distance);
        sim.Step(heavy, ai.Decide(in sim.State));
        bool hit = false;
        while (!hit && sim.State.P1.Action == FighterAction.Attack)
        {
            sim.Step(FrameInput.None, ai.Decide(in sim.State));
            hit = Find(sim, BattleEventKind.Hit) is { Side: 1 };
            Assert.False(Find(sim, BattleEventKind.Hit) is { Side: 0 }, "the heavy was not guarded");
        }
        Assert.Equal(punished, hit);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_jump_in_is_met_in_the_air(int antiAir, bool metInTheAir)
    {
        var sim = Fighting(distance: 2600);
        var ai = new AiController(Watcher(8, antiAir: antiAir), 1, sim.Config);
        for (int i = 0; i < 30; i++) sim.Step(FrameInput.None, ai.Decide(in sim.State));
        // From here a forward jump brings its kick down on the guard, with the bodies held apart by their pushboxes.
        Place(sim, 1100);
        bool aiHit = false, jumperHit = false;
        for (int i = 0; i < 60 && !aiHit && !jumperHit; i++)
        {
            var p1 = i == 0 ? FrameInput.Up | FrameInput.Right : i == 18 ? FrameInput.HeavyKick : FrameInput.None;
            bool wasAirborne = sim.State.P1.Airborne;
            sim.Step(p1, ai.Decide(in sim.State));
            aiHit = Find(sim, BattleEventKind.Hit) is { Side: 1 } && wasAirborne;
            jumperHit = Find(sim, BattleEventKind.Hit) is { Side: 0 };
        }
        Assert.Equal(metInTheAir, aiHit);
        Assert.Equal(!metInTheAir, jumperHit);
    }
}
