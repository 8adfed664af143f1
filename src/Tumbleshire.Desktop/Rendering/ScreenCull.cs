using System.Numerics;
using Raylib_cs;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>Tells whether a 2D draw can be skipped because nothing of it would land in view.</summary>
internal static class ScreenCull
{
    /// <summary>A pixel of slack for lines, outlines and smoothing that reach past their rectangle.</summary>
    public const float Slack = 1f;

    /// <summary>
    /// True when the rectangle (in the units of <paramref name="m"/>, which maps them to pixels) lies
    /// wholly outside <paramref name="view"/> (pixels). Turned or mirrored transforms are handled
    /// through the bounds of all four corners, so the answer errs towards drawing.
    /// </summary>
    public static bool Outside(in Matrix3x2 m, float x, float y, float w, float h, Rectangle view)
    {
        var a = Vector2.Transform(new Vector2(x, y), m);
        var b = Vector2.Transform(new Vector2(x + w, y), m);
        var c = Vector2.Transform(new Vector2(x, y + h), m);
        var d = Vector2.Transform(new Vector2(x + w, y + h), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < view.X - Slack || maxY < view.Y - Slack
            || minX > view.X + view.Width + Slack || minY > view.Y + view.Height + Slack;
    }
}
