using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>A rectangle of a texture (pixels, y down) shown by images.</summary>
public sealed class Sprite(Texture texture, RectF? source = null)
{
    public Texture Texture { get; } = texture;
    public RectF Source { get; } = source ?? new RectF(0, 0, texture.Width, texture.Height);
    public float Aspect => Source.Width / Source.Height;
}
