/*
 * Wraps a renderer so that the same drawing code can produce a flashing fighter without knowing
 * about it. Use sets the target, flash colour and strength, and must run before any draw call
 * because there is no target until then. Solid 3D primitives go through Tint and gain glow; the
 * other calls, 3D lines and frame or camera set-up included, are forwarded as they are. The
 * settings stay in force until the next Use, which overwrites them in place.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// Passes drawing on to another renderer with every 3D colour pushed towards a flash colour and made
/// to glow: how a struck fighter lights up for a moment. 2D calls pass through unchanged.
/// </summary>
public sealed class TintedRenderer : IRenderer
{
    private IRenderer _inner = null!;
    private Color _flash;
    private float _amount;

    /// <summary>Points the renderer at its target and sets the flash (0 leaves colours alone).</summary>
    public TintedRenderer Use(IRenderer inner, Color flash, float amount)
    {
        // The target must not be this same object, or each forwarded call would call itself
        // without end.
        _inner = inner;
        _flash = flash;
        // Clamping keeps Tint between the two colours; a larger amount would overshoot the flash
        // colour.
        _amount = Math.Clamp(amount, 0f, 1f);
        return this;
    }

    /// <summary>
    /// Moves each channel the given share of the way to the flash and keeps the alpha of the
    /// source: red 0.2 towards 1 at amount 0.5 gives 0.6.
    /// </summary>
    public static Color Tint(Color c, Color flash, float amount) =>
        new(c.R + (flash.R - c.R) * amount, c.G + (flash.G - c.G) * amount, c.B + (flash.B - c.B) * amount, c.A);

    /// <summary>
    /// Goes through the overload below with no glow of its own, so shapes drawn this way flash too.
    /// </summary>
    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) =>
        DrawPrimitive(shape, world, color, 0f);

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive)
    {
        // With no flash, colour and glow reach the target exactly as given.
        if (_amount <= 0f) { _inner.DrawPrimitive(shape, world, color, emissive); return; }
        // Shadows and other see-through parts keep their colour; only the body lights up.
        if (color.A < 0.6f) { _inner.DrawPrimitive(shape, world, color, emissive); return; }
        // Taking the larger glow means a flash never dims a part that already shines: at amount
        // 0.5 the flash offers 0.425, so a glow of 0.2 rises to 0.425 while 0.9 stays.
        _inner.DrawPrimitive(shape, world, Tint(color, _flash, _amount), MathF.Max(emissive, _amount * 0.85f));
    }

    public void BeginFrame(Color clear) => _inner.BeginFrame(clear);
    public void EndFrame() => _inner.EndFrame();
    public void PushTransform(in Matrix3x2 m) => _inner.PushTransform(m);
    public void PopTransform() => _inner.PopTransform();
    public void PushClip(RectF canvasRect) => _inner.PushClip(canvasRect);
    public void PopClip() => _inner.PopClip();
    public void FillRect(RectF r, Color c) => _inner.FillRect(r, c);
    public void FillGradientRect(RectF r, Color top, Color bottom) => _inner.FillGradientRect(r, top, bottom);
    public void FillRoundedRect(RectF r, float radius, Color c) => _inner.FillRoundedRect(r, radius, c);
    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) => _inner.StrokeRoundedRect(r, radius, thickness, c);
    public void FillCircle(Vector2 center, float radius, Color c) => _inner.FillCircle(center, radius, c);
    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) => _inner.StrokeCircle(center, radius, thickness, c);
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c) =>
        _inner.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, c);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(a, b, c, color);
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => _inner.DrawLine(a, b, thickness, c);
    public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint) => _inner.DrawTexture(texture, source, dest, tint);
    public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color) => _inner.DrawText(text, topLeft, font, size, color);
    public Vector2 MeasureText(string text, FontKind font, float size) => _inner.MeasureText(text, font, size);
    public void Begin3D(in CameraView view, in SceneLighting lighting) => _inner.Begin3D(view, lighting);
    public void DrawLine3D(Vector3 a, Vector3 b, Color color) => _inner.DrawLine3D(a, b, color);
    public void End3D() => _inner.End3D();
}
