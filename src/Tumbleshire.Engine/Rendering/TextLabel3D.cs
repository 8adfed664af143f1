using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// Text at its object's place in the scene, always turned to the camera, <see cref="Height"/> world
/// units tall times the object's X scale, centred on the object.
/// </summary>
public sealed class TextLabel3D : Component, IDrawableOverlay
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public FontKind Font { get; set; } = FontKind.Title;

    /// <summary>World height of the letters at a scale of 1.</summary>
    public float Height { get; set; } = 0.5f;

    /// <summary>Letters never drawn smaller than this on the canvas (far labels stay readable) nor larger than the maximum.</summary>
    public float MinCanvasSize { get; set; } = 6f;
    public float MaxCanvasSize { get; set; } = 160f;

    public float OverlayDepth(in CameraView view) => Vector3.Distance(view.Position, Transform.Position);

    /// <summary>Where the label lands on the canvas for a view, and its letter size; false when behind the camera.</summary>
    public bool Place(in CameraView view, out Vector2 centre, out float size)
    {
        size = 0;
        if (!CameraMath.WorldToCanvas(view, Transform.Position, out centre, out var depth)) return false;
        var scale = MathF.Abs(Transform.LossyScale.X);
        size = Math.Clamp(Height * scale * CameraMath.CanvasUnitsPerWorldUnit(view, depth), 0, MaxCanvasSize);
        return size >= MinCanvasSize;
    }

    public void DrawOverlay(IRenderer renderer, in CameraView view)
    {
        if (Text.Length == 0 || Color.A <= 0.001f || !Place(view, out var centre, out var size)) return;
        var box = renderer.MeasureText(Text, Font, size);
        var c = Color with { A = Math.Clamp(Color.A, 0, 1) };
        renderer.DrawText(Text, centre - box / 2, Font, size, c);
    }
}
