using System.Numerics;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Writes poses in body terms (lean, twist, swing, spread, bend) instead of raw axis angles, so the
/// library reads like a choreographer's notes. Positive twist turns towards the fighter's right,
/// which is the side the battle camera sees; positive lean bends forward.
/// </summary>
public sealed class PoseBuilder
{
    private readonly Pose _pose = new();

    public PoseBuilder() { }

    public PoseBuilder(Pose start) => _pose.CopyFrom(start);

    public static PoseBuilder From(Pose start) => new(start);

    /// <summary>Pelvis offset in fighter heights: forward, up, towards the right.</summary>
    public PoseBuilder Root(float forward, float up, float right = 0)
    {
        _pose.RootOffset = new Vector3(forward, up, right);
        return this;
    }

    public PoseBuilder Hips(float lean, float twist = 0, float tilt = 0)
    {
        _pose[JointId.Pelvis] = new Vector3(tilt, -twist, -lean);
        return this;
    }

    /// <summary>Spreads a bend of the back over belly and chest.</summary>
    public PoseBuilder Torso(float lean, float twist = 0, float sideBend = 0)
    {
        var half = new Vector3(sideBend, -twist, -lean) * 0.5f;
        _pose[JointId.Spine] = half;
        _pose[JointId.Chest] = half;
        return this;
    }

    /// <summary>Positive nod looks down; positive turn looks to the right.</summary>
    public PoseBuilder Head(float nod, float turn = 0, float tilt = 0)
    {
        _pose[JointId.Neck] = new Vector3(tilt, -turn, -nod) * 0.4f;
        _pose[JointId.Head] = new Vector3(tilt, -turn, -nod) * 0.6f;
        return this;
    }

    /// <summary>
    /// Swing raises the arm forward (90 = straight ahead), spread lifts it out to the side, elbow bends
    /// the forearm forward and up, aimIn turns the whole arm about the chest's vertical towards the
    /// body's middle (negative aims it outwards, as a lead hand does across a chest turned to the camera).
    /// </summary>
    public PoseBuilder Arm(BodySide side, float swing, float spread, float elbow, float aimIn = 0, float wrist = 0)
    {
        var outSign = side == BodySide.Left ? 1f : -1f;
        _pose[Joints.Shoulder(side)] = new Vector3(spread * outSign, -aimIn * outSign, swing);
        _pose[Joints.Elbow(side)] = new Vector3(0, 0, elbow);
        _pose[Joints.Wrist(side)] = new Vector3(0, 0, wrist);
        return this;
    }

    /// <summary>Swing raises the thigh forward, knee bends the shin back, ankle lifts the toes.</summary>
    public PoseBuilder Leg(BodySide side, float swing, float spread, float knee, float ankle = 0, float turnOut = 0)
    {
        var outSign = side == BodySide.Left ? 1f : -1f;
        _pose[Joints.Hip(side)] = new Vector3(spread * outSign, turnOut * outSign, swing);
        _pose[Joints.Knee(side)] = new Vector3(0, 0, -knee);
        _pose[Joints.Ankle(side)] = new Vector3(0, 0, ankle);
        return this;
    }

    public Pose Build() => _pose.Clone();
}
