/*
 * Gives layout and clipping arithmetic on immutable rectangles, where each operation returns a new
 * one.
 */
using System.Numerics;

namespace Tumbleshire.Engine.Mathematics;

/// <summary>An axis-aligned rectangle, top-left origin, y growing downwards (drawing space).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Right and bottom edges are excluded, so of two rectangles meeting at x = 10 only the
    /// right-hand one contains that point.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public RectF Inset(float d) => new(X + d, Y + d, Width - 2 * d, Height - 2 * d);

    public RectF Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);

    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        // Rectangles that don't meet give zero size, not a negative one: spans 0..10 and 20..30
        // yield x = 20, width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
