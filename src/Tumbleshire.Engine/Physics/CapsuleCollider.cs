/*
 * Derives the capsule's world radius and cap centres from the object's transform on every query
 * and hands them to the shared geometry tests. The inherited ray cast calls RaycastShape and
 * applies the distance limit afterwards, while Overlap works out the push for a moving capsule.
 * Both measure from the core segment, so a normal points outwards from that segment.
 */
using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>An upright pill along the object's Y axis: <see cref="Height"/> from end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
    }

    /// <summary>The two centres of the end caps in the world.</summary>
    public (Vector3 A, Vector3 B) Segment
    {
        get
        {
            var m = Transform.WorldMatrix;
            var scaleY = MathF.Abs(Transform.LossyScale.Y);
            // Height 2 and radius 0.5 at scale 1 give 0.5; a capsule no taller than its diameter
            // gives 0 and becomes a sphere.
            var half = MathF.Max(0, Height * scaleY / 2 - WorldRadius);
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, m));
            var c = WorldCenter;
            return (c - up * half, c + up * half);
        }
    }

    protected override bool RaycastShape(in Ray ray, out float distance, out Vector3 normal)
    {
        var (a, b) = Segment;
        var r = WorldRadius;
        normal = Vector3.Zero;
        if (!Geometry.RayCapsule(ray, a, b, r, out distance)) return false;
        var p = ray.GetPoint(distance);
        normal = Vector3.Normalize(p - Geometry.ClosestOnSegment(a, b, p));
        return true;
    }

    public override bool Overlap(Vector3 a, Vector3 b, float radius, out Contact contact)
    {
        var (ca, cb) = Segment;
        var (onMover, onMe) = Geometry.ClosestSegmentSegment(a, b, ca, cb);
        var r = WorldRadius;
        var d = onMover - onMe;
        var dist = d.Length();
        contact = default;
        if (dist >= r + radius) return false;
        // Core segments that cross give no direction, so X stands in and the division by zero is
        // avoided.
        var n = dist > Geometry.Epsilon ? d / dist : Vector3.UnitX;
        contact = new Contact(n * (r + radius - dist), n, onMe + n * r);
        return true;
    }
}
