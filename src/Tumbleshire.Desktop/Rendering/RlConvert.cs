/*
 * Converts engine colours, rectangles and 2D matrices into the forms raylib and rlgl take, without
 * keeping any state.
 */
using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Mathematics;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>Engine values to raylib values.</summary>
internal static class RlConvert
{
    public static RlColor ToRl(this EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Rectangle ToRl(this RectF r) => new(r.X, r.Y, r.Width, r.Height);

    public static Vector3 Rgb(this EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Rounds before clamping, so 0.5 gives 128, while 1.2 gives 306 and is held at 255 instead of
    /// wrapping.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A 2D affine matrix (row-vector, y down) as rlgl's column-major 4×4 array.</summary>
    public static void ToGl(in Matrix3x2 m, Span<float> dst)
    {
        // Zeroes the cells not set below; dst needs room for at least 16 floats.
        dst.Clear();
        dst[0] = m.M11; dst[1] = m.M12;
        dst[4] = m.M21; dst[5] = m.M22;
        dst[10] = 1f;
        dst[12] = m.M31; dst[13] = m.M32;
        dst[15] = 1f;
    }
}
