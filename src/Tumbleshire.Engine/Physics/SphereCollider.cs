/*
 * Answers ray casts and body contacts for a ball, both worked out in world space from its centre
 * and scaled radius.
 */
using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>A ball; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius => Radius * MaxScale;

    protected override bool RaycastShape(in Ray ray, out float distance, out Vector3 normal)
    {
        var c = WorldCenter;
        normal = Vector3.Zero;
        if (!Geometry.RaySphere(ray, c, WorldRadius, out distance)) return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - c);
        return true;
    }

    public override bool Overlap(Vector3 a, Vector3 b, float radius, out Contact contact)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        var d = Geometry.ClosestOnSegment(a, b, c) - c;
        var dist = d.Length();
        contact = default;
        if (dist >= r + radius) return false;
        // With the centre lying on the segment there is no direction to divide out, so the push
        // goes straight up.
        var n = dist > Geometry.Epsilon ? d / dist : Vector3.UnitY;
        // Radii of 0.5 each at distance 0.8 give a push of 0.2, away from this ball.
        contact = new Contact(n * (r + radius - dist), n, c + n * r);
        return true;
    }
}
