using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>A renderer that can draw textured meshes (the desktop's does; the null renderer counts them).</summary>
public interface IMeshDrawing
{
    /// <summary>
    /// Draws a mesh in the current camera pass; texture coordinates are uv × scale + offset and the
    /// texture repeats. Without a texture the mesh is drawn in the tint alone.
    /// </summary>
    void DrawMesh(TexturedMesh mesh, in Matrix4x4 world, Texture? texture, Vector2 uvOffset, Vector2 uvScale, Color tint, float emissive);
}
