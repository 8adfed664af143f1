using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Mathematics;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Round boxes, circles and rings as one quad each, shaped by the 2D shader from the distance to
/// their edge. On the software rasteriser a rounded panel cut into thin slabs cost dozens of long,
/// thin triangles, and those are what it is slowest at; a box quad is two triangles with smooth edges.
/// </summary>
public sealed partial class RaylibRenderer
{
    // Radius and thickness travel packed in one float, in eighths of a unit, 12 bits each.
    private const float MaxPackedLength = 4095f / 8f;

    private Shader _ui;
    private bool _uiShader;

    private void LoadUiShader()
    {
        _uiShader = ShaderLoader.TryLoad("ui", ShaderSources.UiVertex, ShaderSources.UiFragment, out _ui);
    }

    /// <summary>The 2D shader for what follows (raylib falls back to its own after any other shader).</summary>
    private void UseUiShader()
    {
        if (_uiShader) Raylib.BeginShaderMode(_ui);
    }

    /// <summary>raylib's own shader, for lines and meshes in a camera pass, whose depths are real.</summary>
    private void LeaveUiShader()
    {
        if (_uiShader) Raylib.EndShaderMode();
    }

    /// <summary>
    /// Draws a box with round corners (a circle when the radius is half its side); with a thickness,
    /// only an outline of that width inside its edge. False when the shader is not there or the
    /// sizes do not fit the packing, so the caller draws it the old way.
    /// </summary>
    private bool TryBox(float x, float y, float w, float h, float radius, float thickness, RlColor c, float fromY = float.NegativeInfinity)
    {
        if (!_uiShader || radius > MaxPackedLength || thickness > MaxPackedLength) return false;
        var hw = w * 0.5f;
        var hh = h * 0.5f;
        if (hw <= 0 || hh <= 0) return false;
        radius = Math.Clamp(radius, 0f, MathF.Min(hw, hh));
        var packed = MathF.Round(radius * 8f) * 4096f + MathF.Round(MathF.Max(0f, thickness) * 8f);
        // Room around the edge for its smoothing: a pixel or more at the sizes the game is played at.
        const float grow = ShaderSources.UiBoxMargin;
        var ex = hw + grow;
        var ey = hh + grow;
        var cx = x + hw;
        var cy = y + hh;
        var z = 1f + packed;

        var tex = Raylib.GetShapesTexture();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // An outline leaves the middle empty: it is drawn as a frame of four mitred pieces around a
        // hole that its edge never reaches, so the empty middle costs nothing.
        var ix = hw - (MathF.Max(radius, thickness) + grow);
        var iy = hh - (MathF.Max(radius, thickness) + grow);
        if (fromY > y)
        {
            // Only the band that will show; its bottom corners are outer ones, as the shader needs.
            var top = MathF.Max(-ey, fromY - cy);
            Corner(cx, cy, z, -ex, top);
            Corner(cx, cy, z, ex, top);
            Corner(cx, cy, z, ex, ey);
            Corner(cx, cy, z, -ex, ey);
        }
        else if (thickness > 0 && ix > 0 && iy > 0)
        {
            FramePiece(cx, cy, z, -ix, -iy, ix, -iy, ex, -ey, -ex, -ey);
            FramePiece(cx, cy, z, ix, -iy, ix, iy, ex, ey, ex, -ey);
            FramePiece(cx, cy, z, ix, iy, -ix, iy, -ex, ey, ex, ey);
            FramePiece(cx, cy, z, -ix, iy, -ix, -iy, -ex, -ey, -ex, ey);
        }
        else
        {
            Corner(cx, cy, z, -ex, -ey);
            Corner(cx, cy, z, -ex, ey);
            Corner(cx, cy, z, ex, ey);
            Corner(cx, cy, z, ex, -ey);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    /// <summary>
    /// One piece of an outline's frame: two inner corners, then two outer ones. The outer corners come
    /// last because the shader reads the box's half size from a triangle's last corner.
    /// </summary>
    private static void FramePiece(float cx, float cy, float z, float ax, float ay, float bx, float by, float ox1, float oy1, float ox2, float oy2)
    {
        Corner(cx, cy, z, ax, ay);
        Corner(cx, cy, z, bx, by);
        Corner(cx, cy, z, ox1, oy1);
        Corner(cx, cy, z, ox2, oy2);
    }

    /// <summary>A corner of a box quad, given from the box's centre.</summary>
    private static void Corner(float cx, float cy, float z, float lx, float ly)
    {
        Rlgl.TexCoord2f(lx, ly);
        Rlgl.Vertex3f(cx + lx, cy + ly, z);
    }

    private bool TryDisc(Vector2 centre, float radius, float thickness, RlColor c) =>
        TryBox(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius, radius, thickness, c);

    private void UnloadUiShader()
    {
        if (_uiShader) ShaderLoader.Unload(ref _ui);
        _uiShader = false;
    }
}
