using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>Draws one primitive shape with its object's transform.</summary>
public sealed class PrimitiveRenderer : Component, IDrawable3D
{
    public Primitive Shape { get; set; } = Primitive.Cube;
    public Color Color { get; set; } = Color.White;

    /// <summary>0 lit by the scene .. 1 glows in its own colour.</summary>
    public float Emissive { get; set; }

    public void Draw3D(IRenderer renderer)
    {
        if (Emissive > 0) renderer.DrawPrimitive(Shape, Transform.WorldMatrix, Color, Emissive);
        else renderer.DrawPrimitive(Shape, Transform.WorldMatrix, Color);
    }
}
