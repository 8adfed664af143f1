using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Textured meshes (waterfalls, range indicators) go through raylib's own batch inside the camera
/// pass, like the 3D lines: they are few and small, and their texture must repeat for scrolling.
/// </summary>
public sealed partial class RaylibRenderer : IMeshDrawing
{
    public void DrawMesh(TexturedMesh mesh, in Matrix4x4 world, Texture? texture, Vector2 uvOffset, Vector2 uvScale, EngineColor tint, float emissive)
    {
        if (!_in3D || _skipGather || tint.A <= 0) return;
        DrawingOutsideBatch();
        var id = Raylib.GetShapesTexture().Id;
        var whole = false;
        if (texture != null && Textures.TryGet(texture, out var gpu))
        {
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            id = gpu.Id;
            whole = true;
        }
        // Unlit parts still take a share of the scene's light so they sit in it.
        var light = Math.Clamp(emissive, 0f, 1f) * 0.3f + 0.7f;
        var c = new EngineColor(tint.R * light, tint.G * light, tint.B * light, tint.A).ToRl();
        // Repeating textures: only the fraction of the offset matters, and it keeps its precision.
        var offset = new Vector2(uvOffset.X - MathF.Floor(uvOffset.X), uvOffset.Y - MathF.Floor(uvOffset.Y));
        var pos = mesh.Positions;
        var uvs = mesh.Uvs;
        var tris = mesh.Triangles;

        // rlgl gives a new draw of another mode the default texture, so the texture is set on both sides of Begin.
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < tris.Count; i++)
        {
            var k = tris[i];
            var p = Vector3.Transform(pos[k], world);
            if (whole)
            {
                var uv = uvs[k] * uvScale + offset;
                Rlgl.TexCoord2f(uv.X, uv.Y);
            }
            else Rlgl.TexCoord2f(0.5f, 0.5f);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
