using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Many fixed primitives drawn with one object's transform: scenery needs hundreds of shapes and
/// would not gain anything from an object per plank.
/// </summary>
public sealed class PrimitiveBatch : Component, IDrawable3D
{
    private readonly List<(Primitive Shape, Matrix4x4 Local, Color Color, float Emissive)> _items = new();

    public int Count => _items.Count;

    public void Add(Primitive shape, in Matrix4x4 local, Color color) => _items.Add((shape, local, color, 0f));

    /// <summary>A shape that glows: <paramref name="emissive"/> 0..1 (see <see cref="IRenderer.DrawPrimitive(Primitive, in Matrix4x4, Color, float)"/>).</summary>
    public void Add(Primitive shape, in Matrix4x4 local, Color color, float emissive) => _items.Add((shape, local, color, emissive));

    /// <summary>A shape scaled to <paramref name="size"/>, turned by <paramref name="yawDeg"/> about Y and centred at <paramref name="centre"/>.</summary>
    public void Add(Primitive shape, Vector3 centre, Vector3 size, Color color, float yawDeg = 0, float rollDeg = 0, float pitchDeg = 0) =>
        _items.Add((shape, Place(centre, size, yawDeg, rollDeg, pitchDeg), color, 0f));

    public void Box(Vector3 centre, Vector3 size, Color color, float yawDeg = 0) => Add(Primitive.Cube, centre, size, color, yawDeg);

    /// <summary>A glowing shape (lamps, lit windows, the sun): fully emissive unless told otherwise.</summary>
    public void Glow(Primitive shape, Vector3 centre, Vector3 size, Color color, float emissive = 1f, float yawDeg = 0) =>
        _items.Add((shape, Place(centre, size, yawDeg, 0, 0), color, emissive));

    private static Matrix4x4 Place(Vector3 centre, Vector3 size, float yawDeg, float rollDeg, float pitchDeg)
    {
        const float k = MathF.PI / 180f;
        var m = Matrix4x4.CreateScale(size);
        if (rollDeg != 0) m *= Matrix4x4.CreateRotationZ(rollDeg * k);
        if (pitchDeg != 0) m *= Matrix4x4.CreateRotationX(pitchDeg * k);
        if (yawDeg != 0) m *= Matrix4x4.CreateRotationY(yawDeg * k);
        m *= Matrix4x4.CreateTranslation(centre);
        return m;
    }

    public void Clear() => _items.Clear();

    public void Draw3D(IRenderer renderer)
    {
        var world = Transform.WorldMatrix;
        foreach (var (shape, local, color, emissive) in _items)
        {
            if (emissive > 0) renderer.DrawPrimitive(shape, local * world, color, emissive);
            else renderer.DrawPrimitive(shape, local * world, color);
        }
    }
}
