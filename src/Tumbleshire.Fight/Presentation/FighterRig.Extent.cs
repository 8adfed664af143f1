using System.Numerics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

public sealed partial class FighterRig
{
    /// <summary>
    /// How far the trunk (hips, belly, chest, head and the balls of the shoulders and hips) reaches along the facing
    /// axis in a solved pose, in metres from the rig's origin: forward (towards the opponent) and back.
    /// Limbs are left out, as they reach past the body in strikes and guards that meet on purpose, and so
    /// is the accessory (a hat's brim may pass over the other fighter's head).
    /// </summary>
    public (float Front, float Back) TrunkExtent(ReadOnlySpan<Matrix4x4> joints)
    {
        float front = float.MinValue, back = float.MaxValue;
        for (int i = 0; i < _bodyParts; i++)
        {
            var part = _parts[i];
            if (!IsTrunk(part)) continue;
            var m = part.Local * joints[(int)part.Joint];
            var reach = HalfReachX(part.Shape, m);
            front = MathF.Max(front, m.M41 + reach);
            back = MathF.Min(back, m.M41 - reach);
        }
        return (front, -back);
    }

    // The balls of the shoulders and hips belong to the trunk; the arm and thigh hung on those joints do not.
    private static bool IsTrunk(in RigPart p) => p.Joint is JointId.Pelvis or JointId.Spine or JointId.Chest or JointId.Neck or JointId.Head
        || (p.Shape == Primitive.Sphere && p.Joint is JointId.ShoulderL or JointId.ShoulderR or JointId.HipL or JointId.HipR);

    /// <summary>Half the X extent of a unit primitive (unit cube, ball or round shape of diameter 1) under a matrix.</summary>
    private static float HalfReachX(Primitive shape, in Matrix4x4 m)
    {
        switch (shape)
        {
            case Primitive.Sphere:
                return 0.5f * MathF.Sqrt(m.M11 * m.M11 + m.M21 * m.M21 + m.M31 * m.M31);
            case Primitive.Cylinder:
            case Primitive.Cone:
            case Primitive.Capsule:
                return 0.5f * (MathF.Abs(m.M21) + MathF.Sqrt(m.M11 * m.M11 + m.M31 * m.M31));
            default:
                return 0.5f * (MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31));
        }
    }
}
