namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// The joints of a fighter's skeleton, parents before children so forward kinematics is one pass.
/// Rig space: +X is the way the fighter faces, +Y up, +Z the fighter's right (towards the battle camera).
/// </summary>
public enum JointId
{
    Pelvis = 0,
    Spine = 1,
    Chest = 2,
    Neck = 3,
    Head = 4,
    ShoulderL = 5,
    ElbowL = 6,
    WristL = 7,
    ShoulderR = 8,
    ElbowR = 9,
    WristR = 10,
    HipL = 11,
    KneeL = 12,
    AnkleL = 13,
    HipR = 14,
    KneeR = 15,
    AnkleR = 16,
}

/// <summary>Left or right half of the body.</summary>
public enum BodySide
{
    Left = 0,
    Right = 1,
}

public static class Joints
{
    public const int Count = 17;

    /// <summary>Parent of each joint; the pelvis has none (-1).</summary>
    public static ReadOnlySpan<int> Parents =>
    [
        -1, 0, 1, 2, 3,
        2, 5, 6,
        2, 8, 9,
        0, 11, 12,
        0, 14, 15,
    ];

    public static JointId Shoulder(BodySide s) => s == BodySide.Left ? JointId.ShoulderL : JointId.ShoulderR;
    public static JointId Elbow(BodySide s) => s == BodySide.Left ? JointId.ElbowL : JointId.ElbowR;
    public static JointId Wrist(BodySide s) => s == BodySide.Left ? JointId.WristL : JointId.WristR;
    public static JointId Hip(BodySide s) => s == BodySide.Left ? JointId.HipL : JointId.HipR;
    public static JointId Knee(BodySide s) => s == BodySide.Left ? JointId.KneeL : JointId.KneeR;
    public static JointId Ankle(BodySide s) => s == BodySide.Left ? JointId.AnkleL : JointId.AnkleR;

    /// <summary>-1 for the left side (towards -Z), +1 for the right.</summary>
    public static float Sign(BodySide s) => s == BodySide.Left ? -1f : 1f;
}
