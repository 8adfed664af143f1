using System.Numerics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightPresentation;

/// <summary>Fighters pressed together in the sim must look pressed together: trunks touching, not sunk in.</summary>
public class PushboxFitTests
{
    // The walk cycle's lean comes and goes under a fixed pushbox: a couple of centimetres of overlap at
    // its deepest, and a slightly wider gap at its most upright.
    private const float OverlapMm = 40;
    private const float GapMm = 60;

    private static readonly List<CharacterRecord> Everyone = Roster.Fighters.Concat(Roster.Opponents).ToList();

    public static TheoryData<int> RosterIndexes()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < Everyone.Count; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(RosterIndexes))]
    public void Walking_into_each_other_the_trunks_meet_without_sinking_in(int index)
    {
        var me = Everyone[index];
        // Its twin, and the slimmest and the bulkiest of the roster, each from the other side.
        var slim = Everyone.MinBy(r => r.Build.PushHalfWidth)!;
        var bulky = Everyone.MaxBy(r => r.Build.PushHalfWidth)!;
        foreach (var other in new[] { me, slim, bulky })
        {
            var worst = WorstOverlap(me, other);
            Assert.True(worst.Max <= OverlapMm, $"{me.Name} sinks {worst.Max:0} mm into {other.Name}");
            Assert.True(worst.Min >= -GapMm, $"{me.Name} and {other.Name} stop {-worst.Min:0} mm apart");
        }
    }

    [Fact]
    public void The_shortest_jab_still_lands_at_contact_for_every_pairing()
    {
        foreach (var a in Everyone)
        foreach (var b in Everyone)
        {
            int contact = a.Build.PushHalfWidth + b.Build.PushHalfWidth;
            int reach = a.Moves[(int)MoveKind.LightPunch].Hitbox.Reach + b.Build.HurtHalfWidth;
            Assert.True(reach > contact, $"{a.Name}'s jab misses {b.Name} at contact ({reach} ≤ {contact})");
        }
    }

    /// <summary>
    /// Both walk in from across the stage; over the frames they are pressed together, how far the drawn
    /// trunks overlap at most and at least (negative: a gap), in millimetres.
    /// </summary>
    private static (float Max, float Min) WorstOverlap(CharacterRecord p1, CharacterRecord p2)
    {
        var sim = new BattleSim(new BattleConfig { Player1 = p1, Player2 = p2, Mode = BattleMode.Versus, RoundFrames = 3600, Seed = 7 });
        while (sim.State.Phase == BattlePhase.Intro) sim.Step(FrameInput.None, FrameInput.None);
        var rigs = new[] { FighterRig.For(p1), FighterRig.For(p2) };
        var pose = new Pose();
        var joints = new Matrix4x4[Joints.Count];
        float max = float.MinValue, min = float.MaxValue;
        int pressed = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            sim.Step(FrameInput.Right, FrameInput.Left);
            var s = sim.State;
            int gap = s.P2.X - s.P1.X;
            if (gap > p1.Build.PushHalfWidth + p2.Build.PushHalfWidth) continue;
            pressed++;
            float reach = 0;
            for (int side = 0; side < 2; side++)
            {
                ref readonly var f = ref side == 0 ? ref s.P1 : ref s.P2;
                var (id, t) = FighterPoseMapper.Select(in f, sim.Character(side));
                PoseLibrary.Sample(id, t, pose);
                rigs[side].Solve(pose, PoseLibrary.Get(id).Ground, joints);
                reach += rigs[side].TrunkExtent(joints).Front * 1000f;
            }
            max = MathF.Max(max, reach - gap);
            min = MathF.Min(min, reach - gap);
        }
        Assert.True(pressed > 60, $"{p1.Name} and {p2.Name} never met");
        return (max, min);
    }
}
