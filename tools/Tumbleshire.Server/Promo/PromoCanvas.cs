/*
 * Keeps a picture as one byte array, rows from the top, three bytes per pixel in the order red,
 * green, blue. The shape methods work out which pixels they cover, limit their loops to the
 * picture and mix colour in through Blend, while the gradient overwrites through Put. PromoFiles
 * passes Pixels straight to the JPEG writer as RedGreenBlue, so the layout must stay as it is.
 */
namespace Tumbleshire.Server.Promo;

/// <summary>An RGB picture in memory with the few drawing operations the promotion art needs.</summary>
public sealed class PromoCanvas
{
    public PromoCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void VerticalGradient(Rgb top, Rgb bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // A single row would divide zero by zero, hence the guard.
            var c = Rgb.Lerp(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (var x = 0; x < Width; x++) Put(x, y, c);
        }
    }

    public void FillRect(int x0, int y0, int w, int h, Rgb c, float alpha = 1f)
    {
        // The right and bottom edges are exclusive, and a width or height of zero or less paints
        // nothing.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++) Blend(x, y, c, alpha);
    }

    public void FillCircle(float cx, float cy, float r, Rgb c, float alpha = 1f)
    {
        var r2 = r * r;
        for (var y = (int)MathF.Max(0, cy - r - 1); y < MathF.Min(Height, cy + r + 1); y++)
            for (var x = (int)MathF.Max(0, cx - r - 1); x < MathF.Min(Width, cx + r + 1); x++)
            {
                // Distance is measured from the pixel's centre. With r = 10, a pixel 9.6 away gets
                // 0.4 of the alpha and one within 9 gets all of it.
                var dx = x + 0.5f - cx;
                var dy = y + 0.5f - cy;
                var d2 = dx * dx + dy * dy;
                if (d2 > r2) continue;
                // Soften the rim by a pixel so edges do not look jagged after compression.
                var edge = Math.Clamp(r - MathF.Sqrt(d2), 0f, 1f);
                Blend(x, y, c, alpha * edge);
            }
    }

    public void FillRing(float cx, float cy, float inner, float outer, Rgb c, float alpha = 1f)
    {
        for (var y = (int)MathF.Max(0, cy - outer - 1); y < MathF.Min(Height, cy + outer + 1); y++)
            for (var x = (int)MathF.Max(0, cx - outer - 1); x < MathF.Min(Width, cx + outer + 1); x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Both rims are hard, unlike the circle's softened edge.
                if (d >= inner && d <= outer) Blend(x, y, c, alpha);
            }
    }

    /// <summary>Fills a convex polygon given clockwise or anticlockwise.</summary>
    public void FillPolygon(ReadOnlySpan<(float X, float Y)> points, Rgb c, float alpha = 1f)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        for (var y = (int)MathF.Max(0, minY); y < MathF.Min(Height, maxY + 1); y++)
        {
            var sy = y + 0.5f;
            float left = float.MaxValue, right = float.MinValue;
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                // Counting one end of an edge but not the other keeps a shared corner from being
                // missed, and it skips horizontal edges, so the division below never meets zero.
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                {
                    var x = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
            }
            // Fills everything between the outermost crossings, which is why the shape must be
            // convex. A row without crossings has right below left and paints nothing.
            for (var x = (int)MathF.Max(0, left); x < MathF.Min(Width, right); x++) Blend(x, y, c, alpha);
        }
    }

    public void Blend(int x, int y, Rgb c, float alpha)
    {
        // As uint a negative coordinate becomes huge, so one comparison covers both ends of the
        // range.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || alpha <= 0) return;
        var i = (y * Width + x) * 3;
        var a = Math.Clamp(alpha, 0f, 1f);
        // Moves each channel by the fraction a towards the new colour and drops the remainder: 100
        // towards 200 at 0.25 gives 125.
        Pixels[i] = (byte)(Pixels[i] + (c.R - Pixels[i]) * a);
        Pixels[i + 1] = (byte)(Pixels[i + 1] + (c.G - Pixels[i + 1]) * a);
        Pixels[i + 2] = (byte)(Pixels[i + 2] + (c.B - Pixels[i + 2]) * a);
    }

    /// <summary>
    /// Has no bounds check; its caller, VerticalGradient, stays inside the picture.
    /// </summary>
    private void Put(int x, int y, Rgb c)
    {
        var i = (y * Width + x) * 3;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
    }
}
