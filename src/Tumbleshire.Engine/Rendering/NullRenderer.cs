/*
 * Stands in for a drawing backend by counting shape, line, texture and text calls. BeginFrame
 * restarts the count, so DrawCalls read after a frame covers that frame alone; transforms, clips
 * and pass boundaries leave it unchanged. Text is measured from its characters and size, whatever
 * the font.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// Draws nothing; measures text with a fixed advance so layouts behave the same every run. Tests
/// that need to see the 3D shapes derive from it and override the primitive calls.
/// </summary>
public class NullRenderer : IRenderer
{
    /// <summary>
    /// The setter is private, so an override in a derived class must call the base method to be
    /// counted.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(Color clear) => DrawCalls = 0;
    public void EndFrame() { }
    public void PushTransform(in Matrix3x2 m) { }
    public void PopTransform() { }
    public void PushClip(RectF canvasRect) { }
    public void PopClip() { }
    public void FillRect(RectF r, Color c) => DrawCalls++;
    public void FillGradientRect(RectF r, Color top, Color bottom) => DrawCalls++;
    public void FillRoundedRect(RectF r, float radius, Color c) => DrawCalls++;
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => DrawCalls++;
    public void FillCircle(Vector2 center, float radius, Color c) => DrawCalls++;
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => DrawCalls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c) => DrawCalls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => DrawCalls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => DrawCalls++;
    public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint) => DrawCalls++;
    public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color) => DrawCalls++;

    /// <summary>
    /// Width is the longest line's character count times half the size, height the line count times
    /// 1.2 sizes: three characters over two lines at size 10 give 15 by 24. Empty text still has
    /// one line's height.
    /// </summary>
    public Vector2 MeasureText(string text, FontKind font, float size)
    {
        var longest = 0;
        var lines = 1;
        var run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        return new Vector2(longest * size * 0.5f, lines * size * 1.2f);
    }

    public void Begin3D(in CameraView view, in SceneLighting lighting) { }
    public virtual void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => DrawCalls++;
    /// <summary>
    /// Counts by itself without going through the overload above, so a derived class must override
    /// both to see plain and glowing shapes.
    /// </summary>
    public virtual void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive) => DrawCalls++;
    public void DrawLine3D(Vector3 a, Vector3 b, Color color) => DrawCalls++;
    public void End3D() { }
}
