using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// A scrolling area: a content rectangle moved inside a masked viewport by drags (with inertia, and an
/// elastic pull-back past the ends) and by the mouse wheel. The normalised position runs 0..1 on each
/// axis; vertically 1 is the top, horizontally 0 is the left. Motion runs on unscaled time.
/// </summary>
public sealed class ScrollView : UiElement, IDragHandler, IScrollHandler, IPointerHandler
{
    private bool _dragging;
    private Vector2 _raw;          // where the finger would put the content, before the elastic give
    private Vector2 _velocity;
    private Vector2 _lastOffset;
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);

    public ScrollView() { Color = Color.Clear; }

    /// <summary>The moving rectangle (usually a child of the viewport) that holds the items.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Past the ends the content gives way and springs back; off = a hard stop.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Seconds the spring-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of free motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public float CornerRadius { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;
    public Vector2 Velocity => _velocity;

    private RectTransform View => Viewport ?? Rect;

    /// <summary>Both axes; see the class summary for their sense.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return new Vector2(0, 1);
            var (offset, range) = Measure();
            return new Vector2(range.X > 0 ? -offset.X / range.X : 0, range.Y > 0 ? 1 + offset.Y / range.Y : 1);
        }
        set
        {
            if (Content == null) return;
            var (offset, range) = Measure();
            var target = new Vector2(-Math.Clamp(value.X, 0, 1) * range.X, (Math.Clamp(value.Y, 0, 1) - 1) * range.Y);
            if (!Horizontal) target.X = offset.X;
            if (!Vertical) target.Y = offset.Y;
            _velocity = Vector2.Zero;
            MoveBy(target - offset);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Scrolls just far enough that the item (inside the content) is wholly in view.</summary>
    public void BringIntoView(RectTransform item)
    {
        if (Content == null) return;
        var it = item.CanvasBounds;
        var view = View.CanvasBounds;
        float dx = 0, dy = 0;
        if (Horizontal)
        {
            if (it.X < view.X) dx = view.X - it.X;
            else if (it.Right > view.Right) dx = MathF.Max(view.Right - it.Right, view.X - it.X);
        }
        if (Vertical)
        {
            if (it.Y < view.Y) dy = view.Y - it.Y;
            else if (it.Bottom > view.Bottom) dy = MathF.Max(view.Bottom - it.Bottom, view.Y - it.Y);
        }
        if (dx == 0 && dy == 0) return;
        StopMovement();
        MoveBy(ToViewSpace(new Vector2(dx, dy)));
    }

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    // ---- input ----------------------------------------------------------------------------

    public void OnPointerDown(PointerEvent e) => _velocity = Vector2.Zero; // a touch catches the sliding list

    public void OnBeginDrag(PointerEvent e)
    {
        if (!IsInteractableNow || Content == null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        var (offset, range) = Measure();
        var view = View.LocalRect.Size;
        _raw = new Vector2(Unrubber(offset.X, range.X, view.X), Unrubber(offset.Y, range.Y, view.Y));
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content == null) return;
        var d = ToViewSpace(e.CanvasDelta);
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        _raw += d;
        var (offset, range) = Measure();
        var view = View.LocalRect.Size;
        var want = Elastic
            ? new Vector2(Rubber(_raw.X, range.X, view.X), Rubber(_raw.Y, range.Y, view.Y))
            : new Vector2(Math.Clamp(_raw.X, -range.X, 0), Math.Clamp(_raw.Y, -range.Y, 0));
        if (!Horizontal) want.X = offset.X;
        if (!Vertical) want.Y = offset.Y;
        MoveBy(want - offset);
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(float delta)
    {
        if (!IsInteractableNow || Content == null) return;
        var (offset, range) = Measure();
        var want = offset;
        if (Vertical) want.Y += delta * ScrollSensitivity;
        else if (Horizontal) want.X += delta * ScrollSensitivity;
        want = new Vector2(Math.Clamp(want.X, -range.X, MathF.Max(0, offset.X)), Math.Clamp(want.Y, -range.Y, MathF.Max(0, offset.Y)));
        _velocity = Vector2.Zero;
        MoveBy(want - offset);
    }

    // ---- motion ---------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = EngineHost.Current.Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        var (offset, range) = Measure();
        if (_dragging)
        {
            if (Inertia)
            {
                var v = (offset - _lastOffset) / dt;
                _velocity = Vector2.Lerp(_velocity, v, MathF.Min(1, dt * 10));
            }
        }
        else if (offset != Clamp(offset, range) || _velocity != Vector2.Zero)
        {
            var next = offset;
            var vel = _velocity;
            Settle(ref next.X, ref vel.X, range.X, dt, Horizontal);
            Settle(ref next.Y, ref vel.Y, range.Y, dt, Vertical);
            _velocity = vel;
            if (!Elastic) next = Clamp(next, range);
            MoveBy(next - offset);
            offset = next;
        }
        _lastOffset = offset;
    }

    private void Settle(ref float offset, ref float velocity, float range, float dt, bool axisOn)
    {
        if (!axisOn) { velocity = 0; return; }
        var bound = Math.Clamp(offset, -range, 0);
        if (Elastic && offset != bound)
        {
            offset = SmoothDamp(offset, bound, ref velocity, MathF.Max(0.01f, Elasticity), dt);
            if (MathF.Abs(offset - bound) < 0.05f) { offset = bound; velocity = 0; }
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0;
            offset += velocity * dt;
        }
        else velocity = 0;
    }

    // A critically damped spring towards the target.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private static Vector2 Clamp(Vector2 offset, Vector2 range) =>
        new(Math.Clamp(offset.X, -range.X, 0), Math.Clamp(offset.Y, -range.Y, 0));

    // Past an end the content moves less and less the further it is pulled.
    private static float Rubber(float raw, float range, float viewSize)
    {
        var bound = Math.Clamp(raw, -range, 0);
        var over = raw - bound;
        if (over == 0 || viewSize <= 0) return bound;
        return bound + (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);
    }

    private static float Unrubber(float shown, float range, float viewSize)
    {
        var bound = Math.Clamp(shown, -range, 0);
        var over = shown - bound;
        if (over == 0 || viewSize <= 0) return shown;
        var k = MathF.Min(MathF.Abs(over) / viewSize, 0.99f);
        return bound + (1 / (1 - k) - 1) * viewSize / 0.55f * MathF.Sign(over);
    }

    /// <summary>The content's top-left offset from the viewport's (y down, ≤ 0 when scrolled) and the scrollable range.</summary>
    private (Vector2 Offset, Vector2 Range) Measure()
    {
        var view = View;
        var content = Content!;
        var viewRect = view.LocalRect;
        if (!Matrix3x2.Invert(view.CanvasMatrix, out var toView)) return (Vector2.Zero, Vector2.Zero);
        var m = content.CanvasMatrix * toView;
        var r = content.LocalRect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        var offset = min - new Vector2(viewRect.X, viewRect.Y);
        var range = Vector2.Max(Vector2.Zero, size - viewRect.Size);
        return (offset, range);
    }

    private Vector2 ToViewSpace(Vector2 canvasDelta)
    {
        if (!Matrix3x2.Invert(View.CanvasMatrix, out var inv)) return Vector2.Zero;
        return Vector2.TransformNormal(canvasDelta, inv);
    }

    /// <summary>Moves the content by a step given in viewport space.</summary>
    private void MoveBy(Vector2 d)
    {
        if (d == Vector2.Zero || Content == null) return;
        if (Content.Parent is RectTransform parent)
        {
            if (!Matrix3x2.Invert(View.CanvasMatrix, out var toView)) return;
            var p = parent.CanvasMatrix * toView;
            if (!Matrix3x2.Invert(p, out var inv)) return;
            d = Vector2.TransformNormal(d, inv);
        }
        var pos = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(pos.X + d.X, pos.Y - d.Y); // anchored positions are y up
        var n = NormalizedPosition;
        if (n != _lastNormalized)
        {
            _lastNormalized = n;
            OnValueChanged.Invoke(n);
        }
    }

    public override void Draw(in UiDrawContext ctx)
    {
        if (Color.A <= 0) return;
        var col = Color.MultiplyAlpha(ctx.Alpha);
        if (CornerRadius > 0) ctx.Renderer.FillRoundedRect(ctx.Rect, CornerRadius, col);
        else ctx.Renderer.FillRect(ctx.Rect, col);
    }

    /// <summary>
    /// Builds a scroll view under a parent: the view, a masked "Viewport" filling it and a "Content"
    /// pinned to the viewport's top-left corner (as wide as the viewport for a vertical list, as tall
    /// for a horizontal one). Set the content's size to the items' extent.
    /// </summary>
    public static ScrollView Create(SceneObject parent, string name, Vector2 size, bool vertical = true, bool horizontal = false)
    {
        var o = new SceneObject(name, isUi: true, parent);
        o.Rect.SizeDelta = size;
        var sv = o.AddComponent<ScrollView>();
        sv.Vertical = vertical;
        sv.Horizontal = horizontal;
        var viewport = new SceneObject("Viewport", isUi: true, o);
        viewport.Rect.Stretch();
        viewport.AddComponent<RectMask>();
        var content = new SceneObject("Content", isUi: true, viewport);
        var c = content.Rect;
        c.Pivot = new Vector2(0, 1);
        if (vertical && !horizontal)
        {
            c.AnchorMin = new Vector2(0, 1);
            c.AnchorMax = new Vector2(1, 1);
            c.SizeDelta = new Vector2(0, size.Y);
        }
        else if (horizontal && !vertical)
        {
            c.AnchorMin = new Vector2(0, 0);
            c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = new Vector2(size.X, 0);
        }
        else
        {
            c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = size;
        }
        c.AnchoredPosition = Vector2.Zero;
        sv.Viewport = viewport.Rect;
        sv.Content = c;
        return sv;
    }
}
