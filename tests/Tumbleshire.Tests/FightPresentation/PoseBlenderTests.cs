/*
 * Checks the cross-fade between fighter poses, both as a single calculation and over time.
 * Evaluate mixes two sampled clips by a weight; a PoseBlender instance keeps the fade going
 * through Set, which names the new target, Advance, which counts frames, and Write, which fills in
 * the pose to show. Expected poses are sampled straight from the library.
 */
using System.Numerics;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Tests.FightPresentation;

public class PoseBlenderTests
{
    /// <summary>
    /// Angles are compared as plain numbers, so 359 and -1 count as different although they point
    /// the same way.
    /// </summary>
    private static void AssertSame(Pose expected, Pose actual, float tolerance = 1e-3f)
    {
        for (int j = 0; j < Joints.Count; j++)
            Assert.True(Vector3.Distance(expected.Angles[j], actual.Angles[j]) <= tolerance, $"joint {(JointId)j}: {expected.Angles[j]} vs {actual.Angles[j]}");
        Assert.True(Vector3.Distance(expected.RootOffset, actual.RootOffset) <= tolerance);
    }

    private static Pose Sample(PoseId id, float t)
    {
        var p = new Pose();
        PoseLibrary.Sample(id, t, p);
        return p;
    }

    [Theory]
    [InlineData(PoseId.Idle, 0.2f, PoseId.HeavyKick, 0.35f)]
    [InlineData(PoseId.Crouch, 0f, PoseId.Victory1, 0.5f)]
    [InlineData(PoseId.Lying, 0.5f, PoseId.GetUp, 0.1f)]
    public void Weight_zero_gives_the_previous_pose_and_weight_one_the_new(PoseId previous, float pt, PoseId next, float nt)
    {
        var into = new Pose();
        var scratch = new Pose();
        PoseBlender.Evaluate(next, nt, previous, pt, 0f, into, scratch);
        AssertSame(Sample(previous, pt), into);
        // The same two buffers are used again without clearing, so Evaluate has to overwrite
        // whatever the first call left in them.
        PoseBlender.Evaluate(next, nt, previous, pt, 1f, into, scratch);
        AssertSame(Sample(next, nt), into);
    }

    [Fact]
    public void Half_weight_lies_between_the_two_poses()
    {
        var into = new Pose();
        PoseBlender.Evaluate(PoseId.LightPunch, 0.35f, PoseId.Idle, 0f, 0.5f, into, new Pose());
        var a = Sample(PoseId.Idle, 0f)[JointId.ShoulderL];
        var b = Sample(PoseId.LightPunch, 0.35f)[JointId.ShoulderL];
        Assert.Equal((a + b) / 2, into[JointId.ShoulderL]);
    }

    [Fact]
    public void A_change_of_pose_fades_in_over_the_blend_frames()
    {
        var blender = new PoseBlender(5);
        blender.Set(PoseId.Idle, 0);
        blender.Set(PoseId.HeavyPunch, 0.35f);
        var shown = new Pose();
        // No frame has passed since the second Set, so the old pose must still show in full.
        blender.Write(shown);
        AssertSame(Sample(PoseId.Idle, 0), shown);
        blender.Advance(2);
        blender.Write(shown);
        var idleArm = Sample(PoseId.Idle, 0)[JointId.ShoulderR].Z;
        var punchArm = Sample(PoseId.HeavyPunch, 0.35f)[JointId.ShoulderR].Z;
        // After 2 of 5 frames the arm must be at least 1 away from both ends, which proves that
        // the fade is under way and neither stuck nor finished. The 3 frames after this complete
        // it.
        Assert.InRange(shown[JointId.ShoulderR].Z, MathF.Min(idleArm, punchArm) + 1, MathF.Max(idleArm, punchArm) - 1);
        blender.Advance(3);
        blender.Write(shown);
        AssertSame(Sample(PoseId.HeavyPunch, 0.35f), shown);
        Assert.Equal(1f, blender.Weight);
    }

    [Fact]
    public void Interrupting_a_fade_starts_from_what_is_on_screen()
    {
        var blender = new PoseBlender(4);
        blender.Set(PoseId.Idle, 0);
        blender.Set(PoseId.Crouch, 0);
        blender.Advance(2);
        var midFade = new Pose();
        blender.Write(midFade);
        // The fade is cut short at 2 of 4 frames. Starting from Idle or Crouch instead of the
        // mixture would make the figure jump, so the pose before and after this Set must match.
        blender.Set(PoseId.HitHigh, 0.2f);
        var after = new Pose();
        blender.Write(after);
        AssertSame(midFade, after);
    }

    [Fact]
    public void The_first_pose_and_zero_blend_frames_show_at_once()
    {
        // With no blend frames and no Advance call, the second pose must still show in full; the
        // fade must not wait for a frame to pass.
        var blender = new PoseBlender(0);
        blender.Set(PoseId.Crouch, 0);
        blender.Set(PoseId.Victory2, 0.3f);
        var shown = new Pose();
        blender.Write(shown);
        AssertSame(Sample(PoseId.Victory2, 0.3f), shown);
    }
}
