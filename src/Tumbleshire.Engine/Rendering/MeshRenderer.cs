using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Rendering;

/// <summary>Draws a textured mesh with its object's transform and its first material.</summary>
public sealed class MeshRenderer : Component, IDrawable3D
{
    public TexturedMesh? Mesh { get; set; }

    /// <summary>The materials; the renderer draws with the first.</summary>
    public List<Material> Materials { get; } = new() { new Material() };

    public Material Material
    {
        get => Materials[0];
        set
        {
            if (Materials.Count == 0) Materials.Add(value);
            else Materials[0] = value;
        }
    }

    public void Draw3D(IRenderer renderer)
    {
        if (Mesh == null || Materials.Count == 0 || renderer is not IMeshDrawing meshes) return;
        var m = Materials[0];
        var name = Material.MainTextureName;
        meshes.DrawMesh(Mesh, Transform.WorldMatrix, m.MainTexture, m.GetTextureOffset(name), m.GetTextureScale(name), m.Color, m.Emissive);
    }
}
