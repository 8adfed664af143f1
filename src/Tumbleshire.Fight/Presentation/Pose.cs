using System.Numerics;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// One frame of a fighter's body: a rotation per joint in degrees and an offset of the pelvis from
/// its rest place (in fighter heights, so one pose fits every build).
/// Angles: X rolls about the forward axis, Y twists about the bone, Z swings about the lateral axis
/// (positive Z swings a hanging limb forward). Poses are reused buffers; evaluation never allocates.
/// </summary>
public sealed class Pose
{
    public Vector3[] Angles { get; } = new Vector3[Joints.Count];

    /// <summary>Pelvis offset from rest in fighter heights.</summary>
    public Vector3 RootOffset { get; set; }

    public ref Vector3 this[JointId j] => ref Angles[(int)j];

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Angles, Angles, Joints.Count);
        RootOffset = other.RootOffset;
    }

    public void Clear()
    {
        Array.Clear(Angles);
        RootOffset = Vector3.Zero;
    }

    /// <summary>Writes a + (b - a) * t into <paramref name="into"/> (which may be a or b).</summary>
    public static void Lerp(Pose a, Pose b, float t, Pose into)
    {
        for (int i = 0; i < Joints.Count; i++) into.Angles[i] = Vector3.Lerp(a.Angles[i], b.Angles[i], t);
        into.RootOffset = Vector3.Lerp(a.RootOffset, b.RootOffset, t);
    }

    public bool IsFinite()
    {
        foreach (var v in Angles)
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) return false;
        return float.IsFinite(RootOffset.X) && float.IsFinite(RootOffset.Y) && float.IsFinite(RootOffset.Z);
    }

    public Pose Clone()
    {
        var p = new Pose();
        p.CopyFrom(this);
        return p;
    }
}
