using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>Draws one primitive shape with its object's transform.</summary>
public sealed class PrimitiveRenderer : Component, IDrawable3D
{
    public Primitive Shape { get; set; } = Primitive.Cube;
    public Color Color { get; set; } = Color.White;

    public void Draw3D(IRenderer renderer) => renderer.DrawPrimitive(Shape, Transform.WorldMatrix, Color);
}
