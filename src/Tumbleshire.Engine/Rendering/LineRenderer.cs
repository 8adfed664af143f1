using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// A line through world points, drawn as glowing rods of <see cref="Width"/> so it reads at any
/// distance (a one-pixel line vanishes on a large window).
/// </summary>
public sealed class LineRenderer : Component, IDrawable3D
{
    private readonly List<Vector3> _points = new() { Vector3.Zero, Vector3.Zero };

    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 0.08f;
    public float Emissive { get; set; } = 0.8f;

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            var n = Math.Max(0, value);
            while (_points.Count > n) _points.RemoveAt(_points.Count - 1);
            while (_points.Count < n) _points.Add(_points.Count > 0 ? _points[^1] : Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => _points;

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Sets a point; an index past the end grows the line.</summary>
    public void SetPosition(int index, Vector3 world)
    {
        if (index < 0) return;
        if (index >= _points.Count) PositionCount = index + 1;
        _points[index] = world;
    }

    public void Draw3D(IRenderer renderer)
    {
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            var d = b - a;
            var len = d.Length();
            if (len < 1e-5f) continue;
            var rot = Orientation.LookRotation(d, MathF.Abs(d.Y / len) > 0.99f ? Vector3.UnitX : Vector3.UnitY);
            // The unit cylinder runs along +Y; turn it onto +Z, then onto the segment.
            var m = Matrix4x4.CreateScale(Width, len, Width) * Matrix4x4.CreateRotationX(MathF.PI / 2)
                * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((a + b) / 2);
            renderer.DrawPrimitive(Primitive.Cylinder, m, Color, Emissive);
        }
    }
}
