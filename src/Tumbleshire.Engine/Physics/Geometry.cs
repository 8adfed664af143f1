/*
 * Solves the ray and closest-point problems behind the collider shapes, keeping no state between
 * calls. RayCapsule combines a side test with RaySphere at both ends, and RayBoxLocal works in the
 * box's own space with a direction of any length. The three ray tests report a miss when the ray
 * starts inside the shape. RaySphere and RayCapsule need a unit direction, because their
 * quadratics leave out its squared length.
 */
using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>The closest-point and ray tests the colliders share.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with lengths and with squared lengths; against a squared length it means about
    /// 0.001 units.
    /// </summary>
    public const float Epsilon = 1e-6f;

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (p1-q1 and p2-q2).</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon) return (p1, p2);
        if (a < Epsilon)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Near-parallel segments have no single closest pair, so s starts at 0 and t
                // follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                // Clamping t moves the point on the second segment to an end, so s must be solved
                // again for that end.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>A ray from outside a sphere; a ray that starts inside does not hit it.</summary>
    public static bool RaySphere(in Ray ray, Vector3 centre, float radius, out float distance)
    {
        distance = 0;
        var oc = ray.Origin - centre;
        var c = oc.LengthSquared() - radius * radius;
        if (c <= 0) return false;
        var b = Vector3.Dot(oc, ray.Direction);
        if (b > 0) return false;
        var h = b * b - c;
        if (h < 0) return false;
        // The smaller root is the entry: from 5 units away, straight at a radius of 1, b is -5, c
        // is 24 and h is 1, so the distance is 4.
        distance = -b - MathF.Sqrt(h);
        return distance >= 0;
    }

    /// <summary>A ray against a capsule (segment a-b swept by a radius), from outside.</summary>
    public static bool RayCapsule(in Ray ray, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = 0;
        if (Vector3.Distance(ClosestOnSegment(a, b, ray.Origin), ray.Origin) <= radius) return false;
        var ba = b - a;
        var oa = ray.Origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, ray.Direction);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(ray.Direction, oa);
        var oaoa = Vector3.Dot(oa, oa);
        var best = float.PositiveInfinity;
        // Shrinks to 0 as the ray turns parallel to the axis; the side is then skipped and only
        // the caps are tested.
        var k2 = baba - bard * bard;
        if (k2 > Epsilon && baba > Epsilon)
        {
            var k1 = baba * rdoa - baoa * bard;
            var k0 = baba * oaoa - baoa * baoa - radius * radius * baba;
            var h = k1 * k1 - k2 * k0;
            if (h >= 0)
            {
                var t = (-k1 - MathF.Sqrt(h)) / k2;
                // Position along the axis times the axis length, so 0 to baba spans the cylinder
                // between the caps; beyond that the cap spheres decide.
                var y = baoa + t * bard;
                if (t >= 0 && y > 0 && y < baba) best = t;
            }
        }
        if (RaySphere(ray, a, radius, out var ta)) best = MathF.Min(best, ta);
        if (RaySphere(ray, b, radius, out var tb)) best = MathF.Min(best, tb);
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }

    /// <summary>Slab test against the box [-half, half] in its own space; the entry face's normal.</summary>
    public static bool RayBoxLocal(Vector3 origin, Vector3 dir, Vector3 half, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (MathF.Abs(origin.X) < half.X && MathF.Abs(origin.Y) < half.Y && MathF.Abs(origin.Z) < half.Z) return false;
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Component(origin, axis);
            var d = Component(dir, axis);
            var h = Component(half, axis);
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            var sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            // The latest slab entry is the entry into the box. From x = -2 along +X with half 0.5,
            // t1 is 1.5 and the sign stays -1, so the normal is -X.
            if (t1 > tMin)
            {
                tMin = t1;
                normal = Vector3.Zero;
                SetComponent(ref normal, axis, sign);
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        // The normal stays zero when no face is entered ahead of the start, so a ray that starts
        // on a face counts as a miss.
        return normal != Vector3.Zero;
    }

    public static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    /// <summary>The push that moves a sphere at <paramref name="point"/> out of a surface point it overlaps.</summary>
    public static bool PushFrom(Vector3 point, Vector3 surface, float radius, Vector3 fallbackNormal, out Contact contact)
    {
        var d = point - surface;
        var dist = d.Length();
        contact = default;
        if (dist >= radius) return false;
        // The fallback must have unit length, as it scales the push when the points coincide. A
        // distance of 0.3 at radius 0.5 gives a push of 0.2.
        var n = dist > Epsilon ? d / dist : fallbackNormal;
        contact = new Contact(n * (radius - dist), n, surface);
        return true;
    }
}
