using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

/// <summary>What a UI element draws with: the renderer (already in the element's space) and its rectangle.</summary>
public readonly record struct UiDrawContext(IRenderer Renderer, RectF Rect, float Alpha);

/// <summary>
/// A visible UI part on a UI object. It draws in its own y-down space (the renderer's transform is
/// set), inside <see cref="UiDrawContext.Rect"/>; taps reach it when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class UiElement : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches taps (and blocks those behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws the element; alpha already includes the UI groups above it.</summary>
    public abstract void Draw(in UiDrawContext ctx);
}

/// <summary>Receives taps routed by the UI system (the nearest handler at or above the hit element).</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerClick(PointerEvent e) { }
}

/// <summary>Receives drags (sliders, scroll views).</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e) { }
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e) { }
}

/// <summary>Receives the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}

/// <summary>A pointer event in canvas units (y down).</summary>
public readonly record struct PointerEvent(int FingerId, System.Numerics.Vector2 CanvasPosition, System.Numerics.Vector2 CanvasDelta, System.Numerics.Vector2 PressPosition);
