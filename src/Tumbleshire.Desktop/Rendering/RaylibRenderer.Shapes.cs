/*
 * Draws the renderer's 2D shapes, textures and text, and measures text. Drawing methods first drop
 * input that would leave nothing to see, then ask Unseen about the bounding box, and only then
 * call CountDraw and submit geometry. Round boxes, circles and complete rings try the one-quad
 * route through TryBox or TryDisc; when that returns false they fall back to slabs from SlabShapes
 * or to raylib's own segmented shapes. The segment helpers scale the fallback's detail by
 * PixelsPerUnit, so smoothness follows the size on screen and not the size in units.
 */
using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    public void FillRect(RectF r, EngineColor c)
    {
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0 || Unseen(r.X, r.Y, r.Width, r.Height)) return;
        CountDraw();
        Raylib.DrawRectangleRec(r.ToRl(), c.ToRl());
    }

    /// <summary>
    /// Alpha is not tested here because one end may be transparent while the other still shows.
    /// </summary>
    public void FillGradientRect(RectF r, EngineColor top, EngineColor bottom)
    {
        if (r.Width <= 0 || r.Height <= 0 || Unseen(r.X, r.Y, r.Width, r.Height)) return;
        CountDraw();
        var t = top.ToRl();
        var b = bottom.ToRl();
        // Two triangles with per-corner colours; rlgl's default texture is white.
        Rlgl.Begin((int)DrawMode.Triangles);
        // Both triangles share the diagonal from top left to bottom right and run
        // counter-clockwise on the y-down screen, the winding FillTriangle also keeps. Reversing
        // one would make back-face culling drop half the rectangle.
        Vertex(r.X, r.Y, t); Vertex(r.X, r.Bottom, b); Vertex(r.Right, r.Bottom, b);
        Vertex(r.X, r.Y, t); Vertex(r.Right, r.Bottom, b); Vertex(r.Right, r.Y, t);
        Rlgl.End();
    }

    /// <summary>
    /// rlgl gives a vertex the colour current when it is added, so the colour has to be set first.
    /// </summary>
    private static void Vertex(float x, float y, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }

    public void FillRoundedRect(RectF r, float radius, EngineColor c)
    {
        if (c.A <= 0 || r.Width <= 0 || r.Height <= 0 || Unseen(r.X, r.Y, r.Width, r.Height)) return;
        CountDraw();
        var min = MathF.Min(r.Width, r.Height);
        // No corner can exceed half the shorter side: a 100 by 20 box asked for radius 30 gets 10,
        // which makes its ends half circles.
        radius = Math.Clamp(radius, 0, min / 2);
        if (radius <= 0.01f) { Raylib.DrawRectangleRec(r.ToRl(), c.ToRl()); return; }
        if (TryBox(r.X, r.Y, r.Width, r.Height, radius, 0f, c.ToRl())) return;
        Span<SlabRow> rows = stackalloc SlabRow[SlabShapes.MaxRows];
        var n = SlabShapes.RoundedRect(r.X, r.Y, r.Width, r.Height, radius, CornerSegments(radius), rows);
        FillSlabs(rows[..n], c.ToRl());
    }

    /// <summary>
    /// Fills only the part of the box from fromY down, while the corners keep the shape of the
    /// whole box. Without the 2D shader the whole box is drawn, so callers must accept pixels above
    /// fromY.
    /// </summary>
    public void FillRoundedRectBelow(RectF r, float radius, float fromY, EngineColor c)
    {
        if (fromY <= r.Y || !_uiShader) { FillRoundedRect(r, radius, c); return; }
        // Height needs no test of its own: fromY is already below the top, so passing this line
        // means the bottom is lower still.
        if (c.A <= 0 || r.Width <= 0 || fromY >= r.Bottom) return;
        if (Unseen(r.X, fromY, r.Width, r.Bottom - fromY)) return;
        CountDraw();
        radius = Math.Clamp(radius, 0, MathF.Min(r.Width, r.Height) / 2);
        if (!TryBox(r.X, r.Y, r.Width, r.Height, radius, 0f, c.ToRl(), fromY)) FillRoundedRect(r, radius, c);
    }

    /// <summary>The outline lies inside the rectangle, so a panel and its outline share one edge.</summary>
    public void StrokeRoundedRect(RectF r, float radius, float thickness, EngineColor c)
    {
        if (c.A <= 0 || thickness <= 0 || r.Width <= 0 || r.Height <= 0 || Unseen(r.X, r.Y, r.Width, r.Height)) return;
        CountDraw();
        thickness = MathF.Min(thickness, MathF.Min(r.Width, r.Height) / 2);
        // The radius goes in unclamped because TryBox limits it to half the shorter side itself.
        if (TryBox(r.X, r.Y, r.Width, r.Height, radius, thickness, c.ToRl())) return;
        // raylib's rounded outline grows outwards from the rectangle it is given, so the fallback
        // passes the inner edge.
        var inner = r.Inset(thickness);
        var innerRadius = MathF.Max(0, radius - thickness);
        var min = MathF.Min(inner.Width, inner.Height);
        // A thickness of half the shorter side leaves no hole, so the outline becomes a solid box.
        if (min <= 0) { FillRoundedRect(r, radius, c); return; }
        innerRadius = MathF.Min(innerRadius, min / 2);
        // raylib takes roundness as a fraction of half the shorter side. A 100 by 40 box with
        // radius 10 and thickness 2 has a 96 by 36 inside with radius 8, giving 16 / 36, about
        // 0.44.
        var roundness = innerRadius <= 0.01f ? 0f : innerRadius * 2 / min;
        Raylib.DrawRectangleRoundedLinesEx(inner.ToRl(), roundness, CornerSegments(radius), thickness, c.ToRl());
    }

    public void FillCircle(Vector2 center, float radius, EngineColor c)
    {
        if (c.A <= 0 || radius <= 0 || Unseen(center.X - radius, center.Y - radius, 2 * radius, 2 * radius)) return;
        CountDraw();
        FillDisc(center, radius, c.ToRl());
    }

    /// <summary>
    /// Neither tests visibility nor counts the draw; FillCircle and FillRing have done both before
    /// calling.
    /// </summary>
    private void FillDisc(Vector2 center, float radius, RlColor c)
    {
        if (TryDisc(center, radius, 0f, c)) return;
        Span<SlabRow> rows = stackalloc SlabRow[SlabShapes.MaxRows];
        var n = SlabShapes.Circle(center.X, center.Y, radius, CircleSegments(radius, 360), rows);
        FillSlabs(rows[..n], c);
    }

    /// <summary>One quad per slab, on raylib's shapes texture, so shapes and text stay in one batch.</summary>
    private static void FillSlabs(ReadOnlySpan<SlabRow> rows, RlColor c)
    {
        var tex = Raylib.GetShapesTexture();
        var src = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f((src.X + src.Width * 0.5f) / tex.Width, (src.Y + src.Height * 0.5f) / tex.Height);
        // A slab spans two neighbouring rows, so the loop starts at the second row, and fewer than
        // two rows draw nothing.
        for (var i = 1; i < rows.Length; i++)
        {
            var a = rows[i - 1];
            var b = rows[i];
            // Rows at the same height enclose no area.
            if (b.Y <= a.Y) continue;
            Rlgl.Vertex2f(a.Left, a.Y);
            Rlgl.Vertex2f(b.Left, b.Y);
            Rlgl.Vertex2f(b.Right, b.Y);
            Rlgl.Vertex2f(a.Right, a.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, EngineColor c)
    {
        if (c.A <= 0 || radius <= 0 || thickness <= 0 || Unseen(center.X - radius, center.Y - radius, 2 * radius, 2 * radius)) return;
        CountDraw();
        if (TryDisc(center, radius, MathF.Min(thickness, radius), c.ToRl())) return;
        Raylib.DrawRing(center, MathF.Max(0, radius - thickness), radius, 0, 360, CircleSegments(radius, 360), c.ToRl());
    }

    /// <summary>raylib measures angles the same way on a y-down canvas: 0 = right, clockwise.</summary>
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, EngineColor c)
    {
        if (c.A <= 0 || outerRadius <= 0 || endDeg == startDeg) return;
        if (Unseen(center.X - outerRadius, center.Y - outerRadius, 2 * outerRadius, 2 * outerRadius)) return;
        CountDraw();
        if (endDeg < startDeg) (startDeg, endDeg) = (endDeg, startDeg);
        // A sweep beyond a full turn would paint over itself and blend twice where see-through: 30
        // to 800 becomes 30 to 390.
        if (endDeg - startDeg > 360) endDeg = startDeg + 360;
        var segments = CircleSegments(outerRadius, endDeg - startDeg);
        // Order matters: a full turn without a hole is a disc, and a full turn with one tries the
        // single quad. If TryDisc refuses, control falls through to DrawRing; partial sweeps
        // become a sector or an arc depending on the inner radius.
        if (innerRadius <= 0 && endDeg - startDeg >= 360) FillDisc(center, outerRadius, c.ToRl());
        else if (endDeg - startDeg >= 360 && innerRadius < outerRadius && TryDisc(center, outerRadius, outerRadius - innerRadius, c.ToRl())) return;
        else if (innerRadius <= 0) Raylib.DrawCircleSector(center, outerRadius, startDeg, endDeg, segments, c.ToRl());
        else Raylib.DrawRing(center, innerRadius, outerRadius, startDeg, endDeg, segments, c.ToRl());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EngineColor color)
    {
        if (color.A <= 0) return;
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        if (Unseen(min.X, min.Y, max.X - min.X, max.Y - min.Y)) return;
        CountDraw();
        // raylib wants counter-clockwise as seen on the y-down screen (negative cross product).
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Swapping two corners reverses the winding without changing the area: (0,0), (10,0),
        // (0,10) gives +100 and is swapped.
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color.ToRl());
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, EngineColor c)
    {
        if (c.A <= 0 || thickness <= 0) return;
        // The margin covers the line's width and keeps the box of a horizontal or vertical line
        // from having zero size.
        var min = Vector2.Min(a, b) - new Vector2(thickness);
        var max = Vector2.Max(a, b) + new Vector2(thickness);
        if (Unseen(min.X, min.Y, max.X - min.X, max.Y - min.Y)) return;
        CountDraw();
        Raylib.DrawLineEx(a, b, thickness, c.ToRl());
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, EngineColor tint)
    {
        if (tint.A <= 0 || dest.Width == 0 || dest.Height == 0) return;
        // Negative sizes are allowed, so the box is normalised first: X 50 with width -20 is
        // tested as 30 to 50.
        if (Unseen(MathF.Min(dest.X, dest.Right), MathF.Min(dest.Y, dest.Bottom), MathF.Abs(dest.Width), MathF.Abs(dest.Height))) return;
        CountDraw();
        if (!Textures.TryGet(texture, out var tex)) return;
        Raylib.DrawTexturePro(tex, source.ToRl(), dest.ToRl(), Vector2.Zero, 0f, tint.ToRl());
    }

    public void DrawText(string text, Vector2 topLeft, FontKind font, float size, EngineColor color)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0 || size <= 0) return;
        var face = Fonts.Get(font);
        var extent = face.Measure(text, size);
        // Glyphs may reach a little past their advance and line box (accents, italics).
        if (Unseen(topLeft.X - size * 0.5f, topLeft.Y - size * 0.5f, extent.X + size, extent.Y + size)) return;
        CountDraw();
        face.Draw(text, topLeft, size, color.ToRl());
    }

    public Vector2 MeasureText(string text, FontKind font, float size)
    {
        // Empty text still reports the font size as its height, so a blank line keeps its room in
        // a layout.
        if (string.IsNullOrEmpty(text) || size <= 0) return new Vector2(0, MathF.Max(0, size));
        return Fonts.Get(font).Measure(text, size);
    }

    private int CornerSegments(float radius)
    {
        var px = radius * PixelsPerUnit();
        // One segment per 2.5 pixels of radius: 20 pixels give 8, and from 60 pixels on the count
        // stays at 24.
        return Math.Clamp((int)MathF.Ceiling(px / 2.5f), 3, 24);
    }

    private int CircleSegments(float radius, float degrees)
    {
        var px = radius * PixelsPerUnit();
        var full = Math.Clamp((int)MathF.Ceiling(px * 1.2f), 16, 128);
        // An arc takes its share of the full circle's count: at 200 pixels the circle is capped at
        // 128, so 90 degrees get 32. Very short arcs still get 2.
        return Math.Max(2, (int)MathF.Ceiling(full * degrees / 360f));
    }
}
