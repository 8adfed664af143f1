using System.Numerics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// What a camera pass can see: the four side planes of its view pyramid (they also shut out all that
/// is behind the eye) and how many pixels a unit at distance 1 covers, for choosing mesh detail.
/// Unit shapes fit in the unit cube, so a world matrix's axes bound each one.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector4 _left, _right, _bottom, _top;
    private readonly Vector3 _eye;
    private readonly float _pixelsPerUnit;
    private readonly bool _all;

    private ViewVolume(bool all)
    {
        _all = all;
        _left = _right = _bottom = _top = default;
        _eye = default;
        _pixelsPerUnit = float.PositiveInfinity;
    }

    /// <summary>No culling and the finest detail.</summary>
    public static ViewVolume Everything => new(true);

    /// <param name="fovYDegrees">Vertical field of view.</param>
    /// <param name="heightPixels">Height of the picture the pass draws.</param>
    public ViewVolume(Vector3 eye, Vector3 target, Vector3 up, float fovYDegrees, float widthPixels, float heightPixels)
    {
        _all = false;
        _eye = eye;
        var fov = Math.Clamp(fovYDegrees, 1f, 170f) * (MathF.PI / 180f);
        var aspect = MathF.Max(widthPixels, 1f) / MathF.Max(heightPixels, 1f);
        if ((target - eye).LengthSquared() < 1e-12f) target = eye - Vector3.UnitZ;
        if (up.LengthSquared() < 1e-12f) up = Vector3.UnitY;
        var vp = Matrix4x4.CreateLookAt(eye, target, up) * Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, 0.05f, 1000f);
        var cx = new Vector4(vp.M11, vp.M21, vp.M31, vp.M41);
        var cy = new Vector4(vp.M12, vp.M22, vp.M32, vp.M42);
        var cw = new Vector4(vp.M14, vp.M24, vp.M34, vp.M44);
        _left = Normalise(cw + cx);
        _right = Normalise(cw - cx);
        _bottom = Normalise(cw + cy);
        _top = Normalise(cw - cy);
        _pixelsPerUnit = MathF.Max(heightPixels, 1f) * 0.5f / MathF.Tan(fov * 0.5f);
    }

    /// <summary>False only when the shape is surely outside the view.</summary>
    public bool MayShow(in Matrix4x4 world)
    {
        if (_all) return true;
        var c = world.Translation;
        var r = BoundingRadius(world);
        return Side(_left, c) >= -r && Side(_right, c) >= -r && Side(_bottom, c) >= -r && Side(_top, c) >= -r;
    }

    /// <summary>About how many pixels the shape's radius covers on screen.</summary>
    public float ProjectedRadius(in Matrix4x4 world)
    {
        if (_all) return float.PositiveInfinity;
        var r = 0.5f * MathF.Sqrt(MathF.Max(Row(world, 1), MathF.Max(Row(world, 2), Row(world, 3))));
        var d = Vector3.Distance(world.Translation, _eye);
        return r * _pixelsPerUnit / MathF.Max(d, 0.05f);
    }

    /// <summary>Half the sum of the axis lengths: covers every corner of the unit cube, even when sheared.</summary>
    public static float BoundingRadius(in Matrix4x4 world) =>
        0.5f * (MathF.Sqrt(Row(world, 1)) + MathF.Sqrt(Row(world, 2)) + MathF.Sqrt(Row(world, 3)));

    private static float Row(in Matrix4x4 m, int row) => row switch
    {
        1 => m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        2 => m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23,
        _ => m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33,
    };

    private static float Side(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 p)
    {
        var len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }
}
