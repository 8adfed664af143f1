/*
 * Rasterises shapes into a float buffer that starts fully transparent. Each shape method supplies
 * a bounding box and a signed distance function, negative inside, to Shape, which turns distance
 * into pixel coverage and passes it to Blend. Gradients skip the distance step and blend whole
 * rows. Painting order decides what ends up on top, and ToTexture converts the buffer to bytes at
 * the end.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// Paints small pictures into memory with soft edges (signed distances), for the level, mode and
/// fighter pictures the menu pages show as sprites. Pixels, y down; shapes blend over what is there.
/// </summary>
public sealed class PixelPainter
{
    /// <summary>
    /// Four floats per pixel (red, green, blue, alpha), row by row from the top, with colour not
    /// multiplied by alpha. Pixel x, y starts at (y * Width + x) * 4.
    /// </summary>
    private readonly float[] _px;

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A vertical gradient over the whole picture.</summary>
    public void Gradient(Color top, Color bottom) => GradientBand(0, Height, top, bottom);

    /// <summary>A vertical gradient over rows y0..y1 (opaque colours replace, others blend).</summary>
    public void GradientBand(float y0, float y1, Color top, Color bottom)
    {
        // Rows are clipped to the picture, and a row only partly inside the band is still painted
        // in full.
        var r0 = Math.Max(0, (int)MathF.Floor(y0));
        var r1 = Math.Min(Height, (int)MathF.Ceiling(y1));
        for (var y = r0; y < r1; y++)
        {
            // Sampled at the row's centre: a band from 134 to 170 starts at 0.5 / 36, about 0.014.
            // A band without height uses the top colour instead of dividing by zero.
            var t = y1 > y0 ? Math.Clamp((y + 0.5f - y0) / (y1 - y0), 0, 1) : 0;
            var c = Color.Lerp(top, bottom, t);
            for (var x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    public void Circle(float cx, float cy, float r, Color c) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    /// <summary>A ring (circle outline) of a width.</summary>
    public void Ring(float cx, float cy, float r, float width, Color c) =>
        Shape(cx - r - width, cy - r - width, cx + r + width, cy + r + width, c,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - width / 2);

    /// <summary>
    /// Scales the point to a unit circle, then multiplies by the smaller radius. The distance is
    /// exact for circles only; elsewhere it is an estimate, so long ellipses get softer ends. Both
    /// radii must be above zero.
    /// </summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, c, p =>
        {
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            return (q.Length() - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>
    /// With whole-number corners the nearest pixel centres lie half a pixel from the edge, giving
    /// coverage 1 inside and 0 outside, hence a crisp edge.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, Color c) => RoundRect(x0, y0, x1, y1, 0, c);

    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Color c)
    {
        var centre = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        var half = new Vector2((x1 - x0) / 2, (y1 - y0) / 2);
        // A radius larger than half the shorter side would break the shape, so it is capped there,
        // which gives fully rounded ends.
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Shape(x0, y0, x1, y1, c, p =>
        {
            // Measures from a rectangle shrunk by the radius, then takes the radius off again. For
            // half size 10 by 13 and radius 6, the centre gives d = (-4, -7) and a distance of -4
            // - 6 = -10, the way to the nearest side.
            var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
        });
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(float ax, float ay, float bx, float by, float width, Color c)
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        // The floor avoids dividing by zero when both ends coincide; the line then becomes a round
        // dot.
        var len2 = MathF.Max(ba.LengthSquared(), 1e-6f);
        var h = width / 2;
        Shape(MathF.Min(ax, bx) - h, MathF.Min(ay, by) - h, MathF.Max(ax, bx) + h, MathF.Max(ay, by) + h, c, p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ba) / len2, 0, 1);
            return Vector2.Distance(p, a + ba * t) - h;
        });
    }

    /// <summary>A convex polygon from x, y pairs in either winding.</summary>
    public void Poly(Color c, params float[] xy)
    {
        // An odd trailing number is ignored, and fewer than three points draw nothing.
        var n = xy.Length / 2;
        if (n < 3) return;
        var pts = new Vector2[n];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < n; i++)
        {
            pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            minX = MathF.Min(minX, pts[i].X); maxX = MathF.Max(maxX, pts[i].X);
            minY = MathF.Min(minY, pts[i].Y); maxY = MathF.Max(maxY, pts[i].Y);
        }
        // Sums twice the signed area. Its sign tells the winding, and multiplying by it below
        // makes inside negative for either direction.
        var area = 0f;
        for (var i = 0; i < n; i++) area += Cross(pts[i], pts[(i + 1) % n]);
        var sign = area >= 0 ? 1f : -1f;
        Shape(minX, minY, maxX, maxY, c, p =>
        {
            var d = float.MinValue;
            for (var i = 0; i < n; i++)
            {
                var a = pts[i];
                var e = pts[(i + 1) % n] - a;
                var len = e.Length();
                // Repeated points make an edge without direction, which would divide by zero.
                if (len < 1e-5f) continue;
                // Outward distance from this edge's line; the largest one bounds the convex shape.
                d = MathF.Max(d, -sign * Cross(e, p - a) / len);
            }
            return d;
        });
    }

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, Color c) => Poly(c, ax, ay, bx, by, cx, cy);

    /// <summary>A five-pointed star, point up.</summary>
    public void Star(float cx, float cy, float outer, Color c)
    {
        // A star is not convex, so Poly cannot fill it in one call. It is split into five convex
        // quads, each made of the centre, an inner corner, a tip and the next inner corner.
        var inner = outer * 0.45f;
        for (var k = 0; k < 5; k++)
        {
            // The first tip is at -90 degrees, which points up because y grows downwards.
            var a = (-90 + k * 72) * MathF.PI / 180f;
            var l = a - 36 * MathF.PI / 180f;
            var r = a + 36 * MathF.PI / 180f;
            Poly(c, cx, cy,
                cx + MathF.Cos(l) * inner, cy + MathF.Sin(l) * inner,
                cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer,
                cx + MathF.Cos(r) * inner, cy + MathF.Sin(r) * inner);
        }
    }

    /// <summary>The picture as a texture (straight alpha, top row first).</summary>
    public Texture ToTexture()
    {
        // Fills a new array on each call, so painting on afterwards does not change a texture
        // already made.
        var bytes = new byte[_px.Length];
        for (var i = 0; i < _px.Length; i++) bytes[i] = (byte)Math.Clamp((int)MathF.Round(_px[i] * 255f), 0, 255);
        return new Texture(Width, Height, bytes);
    }

    public Sprite ToSprite() => new(ToTexture());

    /// <summary>The colour at a pixel (tests look at pictures through this).</summary>
    public Color At(int x, int y)
    {
        // There is no range check: an x equal to Width reads the next row's first pixel, and an
        // index outside the buffer throws.
        var i = (y * Width + x) * 4;
        return new Color(_px[i], _px[i + 1], _px[i + 2], _px[i + 3]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Coverage from the signed distance at the pixel centre: a one-pixel soft edge.
    private void Shape(float x0, float y0, float x1, float y1, Color c, Func<Vector2, float> distance)
    {
        // The box gets one pixel of margin for the soft edge and is clipped to the picture, so
        // shapes may lie partly or wholly outside it.
        var c0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var c1 = Math.Min(Width, (int)MathF.Ceiling(x1) + 1);
        var r0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var r1 = Math.Min(Height, (int)MathF.Ceiling(y1) + 1);
        for (var y = r0; y < r1; y++)
        for (var x = c0; x < c1; x++)
        {
            // Distance -0.5 or less gives full coverage, 0 gives half, and 0.5 or more gives none.
            var cover = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
            if (cover > 0) Blend(x, y, c, cover);
        }
    }

    /// <summary>
    /// Blends the new colour over the old one, weighting each by its alpha. It does not check x and
    /// y, so callers must clip first.
    /// </summary>
    private void Blend(int x, int y, Color c, float cover)
    {
        var i = (y * Width + x) * 4;
        var a = c.A * cover;
        var dstA = _px[i + 3];
        var outA = a + dstA * (1 - a);
        // Both layers are fully transparent here, and the divisions below would be 0 / 0.
        if (outA <= 0) return;
        // Dividing by the combined alpha keeps the colour unmultiplied: half-opaque white over
        // opaque black gives 0.5, while over an empty pixel it stays pure white with alpha 0.5.
        _px[i] = (c.R * a + _px[i] * dstA * (1 - a)) / outA;
        _px[i + 1] = (c.G * a + _px[i + 1] * dstA * (1 - a)) / outA;
        _px[i + 2] = (c.B * a + _px[i + 2] * dstA * (1 - a)) / outA;
        _px[i + 3] = outA;
    }
}
