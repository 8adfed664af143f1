using System.Numerics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// An articulated low-poly fighter: a skeleton sized from the character's build and a list of
/// primitives hung on its joints. Immutable once built; one rig can be shared by many models.
/// Rig space is in metres with the feet at y = 0 in the rest pose, facing +X.
/// </summary>
public sealed partial class FighterRig
{
    private readonly Vector3[] _rest = new Vector3[Joints.Count];
    private readonly List<RigPart> _parts = new();
    private readonly List<ContactPoint> _contacts = new();
    private readonly int _bodyParts;

    public FighterRig(CharacterBuild build, Appearance appearance)
    {
        Height = Math.Clamp(build.HeightMm, 1000, 2600) / 1000f;
        Bulk = Math.Clamp(build.BulkPercent, 60, 160) / 100f;
        Appearance = appearance;
        BuildSkeleton();
        BuildBody();
        _bodyParts = _parts.Count;
        BuildAccessory();
    }

    public static FighterRig For(CharacterRecord record) => new(record.Build, Appearance.From(record));

    /// <summary>Standing height in metres.</summary>
    public float Height { get; }
    /// <summary>Width factor, 1 for an average frame.</summary>
    public float Bulk { get; }
    public Appearance Appearance { get; }
    public IReadOnlyList<RigPart> Parts => _parts;
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    /// <summary>Where a joint sits in its parent's space in the rest pose.</summary>
    public Vector3 RestOffset(JointId j) => _rest[(int)j];

    /// <summary>
    /// Forward kinematics: writes each joint's matrix in rig space, then rests the figure on the floor
    /// as the ground mode asks. A positive root lift raises a grounded pose off the floor (leaps).
    /// </summary>
    public void Solve(Pose pose, GroundMode ground, Span<Matrix4x4> joints)
    {
        if (joints.Length < Joints.Count) throw new ArgumentException("needs a matrix per joint", nameof(joints));
        var parents = Joints.Parents;
        var root = pose.RootOffset * Height;
        for (int i = 0; i < Joints.Count; i++)
        {
            var offset = _rest[i];
            if (i == 0) offset += new Vector3(root.X, ground == GroundMode.Air ? root.Y : 0, root.Z);
            var local = Rotation(pose.Angles[i]) * Matrix4x4.CreateTranslation(offset);
            joints[i] = parents[i] < 0 ? local : local * joints[parents[i]];
        }
        if (ground == GroundMode.Air) return;
        var lowest = LowestPoint(joints, ground == GroundMode.Feet);
        var lift = MathF.Max(0, root.Y) - lowest;
        for (int i = 0; i < Joints.Count; i++) joints[i].M42 += lift;
    }

    /// <summary>The lowest point of the feet (or of the whole body) in rig space.</summary>
    public float LowestPoint(ReadOnlySpan<Matrix4x4> joints, bool feetOnly)
    {
        var min = float.MaxValue;
        foreach (var c in _contacts)
        {
            if (feetOnly && !c.IsFoot) continue;
            var p = Vector3.Transform(c.Point, joints[(int)c.Joint]);
            min = MathF.Min(min, p.Y - c.Radius);
        }
        return min == float.MaxValue ? 0 : min;
    }

    /// <summary>A joint's position in rig space.</summary>
    public static Vector3 JointPosition(ReadOnlySpan<Matrix4x4> joints, JointId j) => joints[(int)j].Translation;

    /// <summary>
    /// Draws every part. Facing left mirrors the figure across its forward axis by conjugation, which
    /// keeps each primitive's winding (all unit shapes are symmetric), so culling stays right.
    /// </summary>
    public void Draw(IRenderer renderer, ReadOnlySpan<Matrix4x4> joints, in Matrix4x4 world, bool mirror, float time)
    {
        var flip = Matrix4x4.CreateScale(-1, 1, 1);
        foreach (var part in _parts)
        {
            var local = part.Local;
            if (part.Sways)
            {
                var a = MathF.Sin(time * part.SwaySpeed + part.SwayPhase) * part.SwayDegrees * (MathF.PI / 180f);
                local = local * Matrix4x4.CreateTranslation(-part.SwayPivot) * Matrix4x4.CreateRotationZ(a)
                        * Matrix4x4.CreateTranslation(part.SwayPivot);
            }
            var m = local * joints[(int)part.Joint];
            if (mirror) m = flip * m * flip;
            renderer.DrawPrimitive(part.Shape, m * world, part.Color);
        }
    }

    /// <summary>
    /// Roll out to the side, swing forward, then turn about the parent's vertical: so the turn aims a
    /// raised limb left or right, which is what a punch across a twisted chest needs.
    /// </summary>
    internal static Matrix4x4 Rotation(Vector3 degrees)
    {
        const float k = MathF.PI / 180f;
        return Matrix4x4.CreateRotationX(degrees.X * k) * Matrix4x4.CreateRotationZ(degrees.Z * k)
               * Matrix4x4.CreateRotationY(degrees.Y * k);
    }

    private void BuildSkeleton()
    {
        var h = Height;
        var b = Bulk;
        void Set(JointId j, float x, float y, float z) => _rest[(int)j] = new Vector3(x, y, z) * h;
        Set(JointId.Pelvis, 0, PelvisY, 0);
        Set(JointId.Spine, 0, 0.055f, 0);
        Set(JointId.Chest, 0, 0.1f, 0);
        Set(JointId.Neck, 0, 0.135f, 0);
        Set(JointId.Head, 0, 0.035f, 0);
        foreach (var s in new[] { BodySide.Left, BodySide.Right })
        {
            var z = Joints.Sign(s);
            Set(Joints.Shoulder(s), 0, 0.108f, z * (0.105f * b + 0.01f));
            Set(Joints.Elbow(s), 0, -UpperArm, 0);
            Set(Joints.Wrist(s), 0, -Forearm, 0);
            Set(Joints.Hip(s), 0, -0.035f, z * 0.078f * b);
            Set(Joints.Knee(s), 0, -Thigh, 0);
            Set(Joints.Ankle(s), 0, -Shin, 0);
        }
    }

    // Proportions in fighter heights: legs a touch short and the head a touch big, for a chunky look.
    private const float AnkleY = 0.05f;
    private const float Shin = 0.225f;
    private const float Thigh = 0.235f;
    private const float PelvisY = AnkleY + Shin + Thigh + 0.035f;
    private const float UpperArm = 0.16f;
    private const float Forearm = 0.14f;
    private const float HeadRadius = 0.082f;
}
