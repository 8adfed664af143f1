using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// How a mesh's surface looks: a tint and named textures, each with its own offset and scale of the
/// texture coordinates ("_MainTex" is the picture the renderer samples). Textures repeat, so an
/// offset that keeps growing scrolls for ever.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, Slot> _textures = new(StringComparer.Ordinal);

    private sealed class Slot
    {
        public Texture? Texture;
        public Vector2 Offset;
        public Vector2 Scale = Vector2.One;
    }

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;

    /// <summary>0 lit by the scene .. 1 shows the texture's own colours (water, signs, light).</summary>
    public float Emissive { get; set; } = 1f;

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var s) ? s.Texture : null;

    public void SetTexture(string name, Texture? texture) => SlotOf(name).Texture = texture;

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var s) ? s.Offset : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset) => SlotOf(name).Offset = offset;

    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var s) ? s.Scale : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale) => SlotOf(name).Scale = scale;

    public bool HasTexture(string name) => _textures.ContainsKey(name);

    private Slot SlotOf(string name)
    {
        if (!_textures.TryGetValue(name, out var s)) _textures[name] = s = new Slot();
        return s;
    }
}
