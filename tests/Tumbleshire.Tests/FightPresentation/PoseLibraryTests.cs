/*
 * Checks the pose clips and the timing that ties attack clips to moves. Clips are sampled at times
 * from 0 to 1, loops must join end to start, and AttackTiming.Normalise must turn a move's frame
 * number into a clip time that puts the drawn strike on the frames that hit. Pose ids come from
 * the enum, so a new one is tested without touching this code.
 */
using System.Numerics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Tests.FightPresentation;

public class PoseLibraryTests
{
    public static TheoryData<PoseId> AllPoses()
    {
        var data = new TheoryData<PoseId>();
        foreach (var id in Enum.GetValues<PoseId>()) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void Every_pose_has_its_own_clip_with_finite_angles_throughout(PoseId id)
    {
        var clip = PoseLibrary.Get(id);
        // Get answers an unknown id with Idle, so comparing the id is what reveals a pose that has
        // no clip of its own.
        Assert.Equal(id, clip.Id);
        var pose = new Pose();
        // Gives 21 samples, 0.05 apart, with both 0 and 1 included.
        for (int i = 0; i <= 20; i++)
        {
            clip.Sample(i / 20f, pose);
            Assert.True(pose.IsFinite(), $"{id} at {i / 20f}");
        }
    }

    [Fact]
    public void Library_holds_one_clip_per_pose_id()
    {
        Assert.Equal(Enum.GetValues<PoseId>().Length, PoseLibrary.Count);
    }

    [Theory]
    [InlineData(PoseId.Idle)]
    [InlineData(PoseId.WalkForward)]
    [InlineData(PoseId.WalkBack)]
    [InlineData(PoseId.Lying)]
    public void Loops_join_up_so_the_cycle_has_no_jump(PoseId id)
    {
        var clip = PoseLibrary.Get(id);
        Assert.True(clip.Loop);
        var start = new Pose();
        var end = new Pose();
        clip.Sample(0f, start);
        // Just short of 1, so the sample comes from the very end of the cycle and shows any gap to
        // its start.
        clip.Sample(0.9999f, end);
        for (int j = 0; j < Joints.Count; j++)
            Assert.True(Vector3.Distance(start.Angles[j], end.Angles[j]) < 0.5f, $"{id} joint {(JointId)j}");
    }

    [Fact]
    public void A_moving_loop_actually_moves()
    {
        var a = new Pose();
        var b = new Pose();
        PoseLibrary.Sample(PoseId.WalkForward, 0f, a);
        PoseLibrary.Sample(PoseId.WalkForward, 0.25f, b);
        // Guards against a walk that passes the join test only because it stands still: a quarter
        // of the way in, the hip must have turned by more than 10.
        Assert.True(Vector3.Distance(a[JointId.HipL], b[JointId.HipL]) > 10f);
    }

    [Theory]
    [InlineData(MoveKind.LightPunch)]
    [InlineData(MoveKind.HeavyPunch)]
    [InlineData(MoveKind.LightKick)]
    [InlineData(MoveKind.HeavyKick)]
    [InlineData(MoveKind.CrouchLight)]
    [InlineData(MoveKind.CrouchHeavy)]
    [InlineData(MoveKind.JumpAttack)]
    [InlineData(MoveKind.SpecialHand)]
    [InlineData(MoveKind.SpecialFoot)]
    public void Every_move_maps_its_first_active_frame_onto_the_strike(MoveKind kind)
    {
        var move = MoveTemplates.Get(kind);
        var clip = PoseLibrary.Get(AttackTiming.PoseFor(kind));
        Assert.True(clip.IsAttack, $"{clip.Id} has no active window");
        // The move's frames are pinned at the joints between its phases: 0 gives 0, Startup gives
        // ActiveStart, Startup + Active gives ActiveEnd and Total gives 1. Frames past the end
        // stay at 1 instead of running on.
        Assert.Equal(0f, AttackTiming.Normalise(clip, 0, move));
        Assert.Equal(clip.ActiveStart, AttackTiming.Normalise(clip, move.Startup, move), 4);
        Assert.Equal(clip.ActiveEnd, AttackTiming.Normalise(clip, move.Startup + move.Active, move), 4);
        Assert.Equal(1f, AttackTiming.Normalise(clip, move.Total, move));
        Assert.Equal(1f, AttackTiming.Normalise(clip, move.Total + 50, move));
    }

    [Fact]
    public void Normalised_attack_time_never_runs_backwards()
    {
        var move = MoveTemplates.Get(MoveKind.HeavyKick);
        var clip = PoseLibrary.Get(PoseId.HeavyKick);
        var last = -1f;
        for (int f = 0; f <= move.Total + 2; f++)
        {
            var t = AttackTiming.Normalise(clip, f, move);
            // The last time is the lower bound for the next, so standing still is allowed but
            // going back is not. Starting at -1 lets the first frame pass, and the loop runs two
            // frames past the end to cover the clamp.
            Assert.InRange(t, last, 1f);
            last = t;
        }
    }

    [Fact]
    public void Out_of_range_pose_ids_fall_back_to_idle()
    {
        // A number outside the enum can be cast to PoseId without an error, so Get has to cope
        // with it.
        Assert.Equal(PoseId.Idle, PoseLibrary.Get((PoseId)999).Id);
    }
}
