using System.Numerics;

namespace Tumbleshire.Game.Rewards.Wheels;

/// <summary>
/// Whether two convex polygons overlap, by the separating-axis test: they are apart exactly when
/// some edge direction of one of them has the two shadows side by side. Touching edges count as
/// apart, so neighbouring sectors that only share a border do not both hold the pointer.
/// </summary>
public static class Overlap2D
{
    public static bool Convex(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // A polygon squashed to nothing (its object scaled away) touches nothing.
        if (Area(a) < 1e-3f || Area(b) < 1e-3f) return false;
        return !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            var e = edges[(i + 1) % edges.Length] - edges[i];
            var axis = new Vector2(-e.Y, e.X);
            if (axis.LengthSquared() < 1e-12f) continue;
            Shadow(edges, axis, out var minA, out var maxA);
            Shadow(other, axis, out var minB, out var maxB);
            if (maxA <= minB + 1e-4f || maxB <= minA + 1e-4f) return true;
        }
        return false;
    }

    private static float Area(ReadOnlySpan<Vector2> poly)
    {
        if (poly.Length < 3) return 0;
        var twice = 0f;
        for (var i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) / 2;
    }

    private static void Shadow(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in poly)
        {
            var d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
