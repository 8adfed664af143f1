/*
 * Rasterises shapes on the CPU into a square buffer of floating-point pixels. The public paint
 * methods hand Fill a bounding box, a distance function and a colour function, all in the shape's
 * own coordinates. Fill maps the box to pixels through Transform, maps samples back through its
 * inverse, and blends the result over what is already there. Transform must therefore be set
 * before the shape it places, and later shapes cover earlier ones. ToRgba converts the buffer as
 * it stands when called.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Desktop.Packaging;

/// <summary>
/// A small picture in memory that shapes are painted onto by their distance to an edge, each pixel
/// sampled several times over, so a 16-pixel icon is as smooth as a 512-pixel one. Colours are kept
/// premultiplied while painting and straightened when the bytes are read.
/// </summary>
public sealed class IconCanvas
{
    private const int Samples = 4; // per axis: 16 samples a pixel
    private readonly Vector4[] _pixels;

    public IconCanvas(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        Size = size;
        // Row by row, pixel (x, y) at y * Size + x; zeroed, so the picture starts fully
        // transparent.
        _pixels = new Vector4[size * size];
    }

    public int Size { get; }

    /// <summary>Where shapes are placed: their own coordinates to pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>
    /// The blend factor runs from 0 at the top edge to 1 at the bottom, in local coordinates, so
    /// the gradient turns with Transform.
    /// </summary>
    public void FillRoundedRect(RectF rect, float radius, Color top, Color bottom) =>
        Fill(rect, p => RoundedRectDistance(p, rect, radius), p => Color.Lerp(top, bottom, (p.Y - rect.Y) / rect.Height));

    public void FillRoundedRect(RectF rect, float radius, Color color) =>
        Fill(rect, p => RoundedRectDistance(p, rect, radius), _ => color);

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Fill(new RectF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), p => Vector2.Distance(p, centre) - radius, _ => color);

    /// <summary>
    /// The stroke straddles the circle: radius 84 and width 9 paint from 79.5 to 88.5.
    /// </summary>
    public void StrokeCircle(Vector2 centre, float radius, float width, Color color) =>
        Fill(new RectF(centre.X - radius - width, centre.Y - radius - width, (radius + width) * 2, (radius + width) * 2),
            p => MathF.Abs(Vector2.Distance(p, centre) - radius) - width / 2, _ => color);

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        var box = new RectF(MathF.Min(a.X, b.X) - width, MathF.Min(a.Y, b.Y) - width,
            MathF.Abs(a.X - b.X) + width * 2, MathF.Abs(a.Y - b.Y) + width * 2);
        Fill(box, p => SegmentDistance(p, a, b) - width / 2, _ => color);
    }

    /// <summary>The picture as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            var a = Math.Clamp(p.W, 0f, 1f);
            // Dividing by alpha undoes the premultiplication; an empty pixel gets factor 0 instead
            // of a division by zero.
            var k = a > 0 ? 1f / a : 0f;
            bytes[i * 4] = ToByte(p.X * k);
            bytes[i * 4 + 1] = ToByte(p.Y * k);
            bytes[i * 4 + 2] = ToByte(p.Z * k);
            bytes[i * 4 + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Paints one shape given by its signed distance (negative inside) in its own coordinates.</summary>
    private void Fill(RectF localBounds, Func<Vector2, float> distance, Func<Vector2, Color> colorAt)
    {
        // A transform that cannot be inverted, such as a zero scale, flattens the shape, so
        // nothing is painted.
        if (!Matrix3x2.Invert(Transform, out var toLocal)) return;
        var (x0, y0, x1, y1) = PixelBounds(localBounds);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var cover = 0f;
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of a 4 by 4 grid, at offsets 0.125, 0.375,
                        // 0.625 and 0.875 on each axis.
                        var local = Vector2.Transform(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples), toLocal);
                        if (distance(local) > 0) continue;
                        var c = colorAt(local);
                        sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                        cover++;
                    }
                if (cover == 0) continue;
                // Dividing by all 16 samples, not just those hit, turns coverage into alpha: an
                // opaque shape hitting 4 of them gives 0.25.
                var src = sum / (Samples * Samples);
                ref var dst = ref _pixels[y * Size + x];
                // Source-over blending, which takes this short form only because both colours are
                // premultiplied.
                dst = src + dst * (1f - src.W);
            }
    }

    /// <summary>
    /// All four corners are transformed because a rotation can make any of them the extreme one.
    /// The upper bounds are exclusive, and a shape wholly off the canvas yields an empty range.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1) PixelBounds(RectF r)
    {
        Span<Vector2> corners = [new(r.X, r.Y), new(r.Right, r.Y), new(r.X, r.Bottom), new(r.Right, r.Bottom)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, Transform);
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        return (Math.Max(0, (int)MathF.Floor(minX) - 1), Math.Max(0, (int)MathF.Floor(minY) - 1),
            Math.Min(Size, (int)MathF.Ceiling(maxX) + 1), Math.Min(Size, (int)MathF.Ceiling(maxY) + 1));
    }

    private static float RoundedRectDistance(Vector2 p, RectF r, float radius)
    {
        // Capped at half the shorter side, so an oversized radius gives a pill shape.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        var q = Vector2.Abs(p - r.Center) - r.Size / 2 + new Vector2(radius);
        // The first term measures outside the corner arc's centre, the second inside. For a 100 by
        // 40 box with radius 10, the centre gives -10 - 10 = -20 and the square corner 14.1 - 10 =
        // 4.1, so it is cut off.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping to the segment's ends gives lines round caps; a zero-length segment is measured
        // as a point, avoiding 0 / 0.
        var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
