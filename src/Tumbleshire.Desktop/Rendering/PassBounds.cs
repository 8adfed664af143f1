using System.Numerics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The pixels a camera pass's batch covers in its own picture, found by projecting the batch's
/// world-space vertices. A pass that keeps what is under it only needs those pixels composited.
/// </summary>
internal static class PassBounds
{
    /// <summary>
    /// Whole-pixel bounds (y down from the picture's top) of the vertices within a w×h picture,
    /// grown by <paramref name="margin"/> pixels; false when a vertex lies behind the camera (the
    /// shape may then cross the whole picture) or nothing was drawn.
    /// </summary>
    public static bool TryFind(ReadOnlySpan<LitVertex> vertices, in Matrix4x4 viewProjection, int w, int h, float margin,
        out int x, out int y, out int width, out int height)
    {
        x = y = width = height = 0;
        if (vertices.IsEmpty) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var v in vertices)
        {
            var c = Vector4.Transform(new Vector4(v.Position, 1f), viewProjection);
            if (c.W <= 1e-5f) return false;
            var nx = c.X / c.W;
            var ny = c.Y / c.W;
            x0 = MathF.Min(x0, nx); x1 = MathF.Max(x1, nx);
            y0 = MathF.Min(y0, ny); y1 = MathF.Max(y1, ny);
        }
        // Clip space to pixels: y up in clip space, down in the picture.
        var l = Math.Clamp((int)MathF.Floor((x0 + 1f) * 0.5f * w - margin), 0, w);
        var r = Math.Clamp((int)MathF.Ceiling((x1 + 1f) * 0.5f * w + margin), 0, w);
        var t = Math.Clamp((int)MathF.Floor((1f - y1) * 0.5f * h - margin), 0, h);
        var b = Math.Clamp((int)MathF.Ceiling((1f - y0) * 0.5f * h + margin), 0, h);
        if (r <= l || b <= t) return true; // all outside: nothing to composite
        (x, y, width, height) = (l, t, r - l, b - t);
        return true;
    }
}
