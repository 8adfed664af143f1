namespace Tumbleshire.Engine.Rendering;

/// <summary>A component that draws itself in 3D for each camera that sees its layer.</summary>
public interface IDrawable3D
{
    void Draw3D(IRenderer renderer);
}
