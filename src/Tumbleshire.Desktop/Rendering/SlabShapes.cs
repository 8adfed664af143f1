namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Cuts filled round shapes into horizontal slabs (each pair of neighbouring rows is one quad).
/// The software rasteriser shades whole 4×4 pixel blocks, so a fan of thin wedges meeting in one
/// point shades the blocks round that point once per wedge; wide slabs touch each block about
/// once. The outline keeps the same corner points a fan would use, so the picture does not change.
/// No GPU calls here, so the maths is tested headless.
/// </summary>
internal static class SlabShapes
{
    public const int MaxCornerSegments = 32;
    public const int MaxCircleSegments = 128;

    /// <summary>Enough rows for any shape below.</summary>
    public const int MaxRows = MaxCircleSegments / 2 + 1 > 2 * (MaxCornerSegments + 1)
        ? MaxCircleSegments / 2 + 1
        : 2 * (MaxCornerSegments + 1);

    /// <summary>
    /// A rectangle with quarter-circle corners of <paramref name="radius"/>, each corner with
    /// <paramref name="segments"/> straight pieces. Returns the number of rows written.
    /// </summary>
    public static int RoundedRect(float x, float y, float w, float h, float radius, int segments, Span<SlabRow> rows)
    {
        segments = Math.Clamp(segments, 1, MaxCornerSegments);
        radius = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        var left = x + radius;
        var right = x + w - radius;
        var n = 0;
        // Down the two upper corners, from the top edge to the corner centres.
        for (var k = 0; k <= segments; k++)
        {
            var (s, c) = SinCos(90.0 - 90.0 * k / segments);
            rows[n++] = new SlabRow(y + radius - radius * s, left - radius * c, right + radius * c);
        }
        // The straight middle is the single slab between these two rows.
        for (var k = 0; k <= segments; k++)
        {
            var (s, c) = SinCos(90.0 * k / segments);
            rows[n++] = new SlabRow(y + h - radius + radius * s, left - radius * c, right + radius * c);
        }
        return n;
    }

    /// <summary>
    /// A circle as a polygon of <paramref name="segments"/> sides (rounded up to a multiple of four,
    /// so it has a corner at the top, bottom, left and right). Returns the number of rows written.
    /// </summary>
    public static int Circle(float cx, float cy, float radius, int segments, Span<SlabRow> rows)
    {
        var quarter = Math.Clamp((segments + 3) / 4, 1, MaxCircleSegments / 4);
        var half = 2 * quarter;
        for (var k = 0; k <= half; k++)
        {
            var (s, c) = SinCos(90.0 - 180.0 * k / half);
            rows[k] = new SlabRow(cy - radius * s, cx - radius * c, cx + radius * c);
        }
        return half + 1;
    }

    /// <summary>The shape's area, summed slab by slab (trapezoids).</summary>
    public static float Area(ReadOnlySpan<SlabRow> rows)
    {
        var area = 0.0;
        for (var i = 1; i < rows.Length; i++)
        {
            var a = rows[i - 1];
            var b = rows[i];
            area += (b.Y - a.Y) * ((a.Right - a.Left) + (b.Right - b.Left)) * 0.5;
        }
        return (float)area;
    }

    private static (float Sin, float Cos) SinCos(double degrees)
    {
        var r = degrees * Math.PI / 180.0;
        return ((float)Math.Sin(r), (float)Math.Cos(r));
    }
}
