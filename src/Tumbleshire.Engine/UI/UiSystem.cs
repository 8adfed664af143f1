using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Draws the canvases and routes taps: each finger's press goes to the top-most element that catches
/// taps, then to the nearest handler at or above it. A drag past a few units turns into a drag of the
/// nearest drag handler (a scroll view takes over from the button under the finger).
/// </summary>
public sealed class UiSystem
{
    private const float DragThreshold = 8f;

    private sealed class Press
    {
        public SceneObject? Hit;
        public IPointerHandler? Handler;
        public IDragHandler? DragHandler;
        public Vector2 Start;
        public Vector2 Last;
        public bool Dragging;
    }

    private readonly EngineHost _host;
    private readonly Dictionary<int, Press> _presses = new();
    private readonly List<Canvas> _canvases = new();

    internal UiSystem(EngineHost host)
    {
        _host = host;
        Navigator = new UiNavigator(host);
    }

    /// <summary>The focus that keys and pads move.</summary>
    public UiNavigator Navigator { get; }

    /// <summary>The text input that has the keyboard, if any.</summary>
    public IFocusable? Focused { get; private set; }

    /// <summary>True when the last press of a finger landed on an element that catches taps.</summary>
    public bool IsPointerOverUi(int fingerId) => _presses.TryGetValue(fingerId, out var p) && p.Hit != null;

    public void SetFocus(IFocusable? f)
    {
        if (Focused == f) return;
        var old = Focused;
        Focused = f;
        old?.OnFocusChanged(false);
        f?.OnFocusChanged(true);
    }

    // ---- input ----------------------------------------------------------------------------

    internal void ProcessInput()
    {
        var input = _host.Input;
        // Raw fingers: an overlay that holds the input is itself the top-most canvas, so its taps land there.
        for (var i = 0; i < input.RawTouchCount; i++) // indexed: no enumerator garbage per frame
        {
            var t = input.RawTouch(i);
            var pos = Screen.ScreenToCanvas(t.Position);
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t.FingerId, pos); break;
                case TouchPhase.Moved: Move(t.FingerId, pos); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: End(t.FingerId, pos, t.Phase == TouchPhase.Ended); break;
            }
        }
        if (input.MouseWheel != 0)
        {
            var hit = HitTest(Screen.ScreenToCanvas(input.MousePosition));
            hit?.GetComponentInParent<IScrollHandler>()?.OnScroll(input.MouseWheel);
        }
        var editing = Focused is TextInput;
        Focused?.OnKeyboard(input);
        Navigator.Process(input, editing);
    }

    private void Begin(int finger, Vector2 pos)
    {
        var hit = HitTest(pos);
        var press = new Press
        {
            Hit = hit, Start = pos, Last = pos,
            Handler = hit?.GetComponentInParent<IPointerHandler>(),
            DragHandler = hit?.GetComponentInParent<IDragHandler>(),
        };
        _presses[finger] = press;
        Navigator.OnTap(hit);
        var focus = hit?.GetComponentInParent<IFocusable>();
        if (focus != Focused) SetFocus(null);
        press.Handler?.OnPointerDown(new PointerEvent(finger, pos, Vector2.Zero, pos));
    }

    private void Move(int finger, Vector2 pos)
    {
        if (!_presses.TryGetValue(finger, out var p)) return;
        var delta = pos - p.Last;
        p.Last = pos;
        if (p.DragHandler == null) return;
        var e = new PointerEvent(finger, pos, delta, p.Start);
        if (!p.Dragging && Vector2.Distance(pos, p.Start) >= DragThreshold)
        {
            p.Dragging = true;
            // A drag that belongs to someone else cancels the tap of the button under the finger.
            if (p.Handler != null && !ReferenceEquals(p.Handler, p.DragHandler))
            {
                p.Handler.OnPointerUp(e);
                p.Handler = null;
            }
            p.DragHandler.OnBeginDrag(e);
        }
        if (p.Dragging) p.DragHandler.OnDrag(e);
    }

    private void End(int finger, Vector2 pos, bool completed)
    {
        if (!_presses.Remove(finger, out var p)) return;
        var e = new PointerEvent(finger, pos, pos - p.Last, p.Start);
        if (p.Dragging) p.DragHandler?.OnEndDrag(e);
        if (p.Handler == null) return;
        p.Handler.OnPointerUp(e);
        if (!completed || p.Dragging) return;
        var hitNow = HitTest(pos);
        if (hitNow != null && ReferenceEquals(hitNow.GetComponentInParent<IPointerHandler>(), p.Handler))
        {
            if (p.Handler is IFocusable { CanFocus: true } f) SetFocus(f);
            p.Handler.OnPointerClick(e);
        }
    }

    /// <summary>The top-most object under a canvas point that catches taps, or null.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint)
    {
        CollectCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(_canvases[i].Object, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? HitIn(SceneObject o, Vector2 p)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform rt) return null;
        var group = o.GetComponent<UiGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return null;
        var inside = rt.ContainsCanvasPoint(p);
        if (!inside && o.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) return null;
        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i].Object, p);
            if (hit != null) return hit;
        }
        if (!inside) return null;
        foreach (var c in o.Components)
            if (c is UiElement { IsActiveAndEnabled: true, RaycastTarget: true }) return o;
        return null;
    }

    /// <summary>Whether the object's controls may react: every UI group above it is interactable.</summary>
    public static bool IsInteractable(SceneObject o)
    {
        for (var x = o; x != null; x = x.Parent)
            if (x.GetComponent<UiGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }

    // ---- drawing --------------------------------------------------------------------------

    internal void Draw(IRenderer r)
    {
        CollectCanvases();
        // The ring is drawn with the canvas of the focused control, so what lies above it (an ad, a toast) covers it too.
        var ringCanvas = Navigator.CanvasOfRing();
        foreach (var c in _canvases)
        {
            DrawTree(r, c.Object, 1f);
            if (ReferenceEquals(c.Object, ringCanvas)) Navigator.Draw(r);
        }
    }

    private static void DrawTree(IRenderer r, SceneObject o, float alpha)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform rt) return;
        var group = o.GetComponent<UiGroup>();
        if (group is { IsActiveAndEnabled: true }) alpha *= group.Alpha;
        if (alpha <= 0.001f) return;
        var s = rt.LocalScale;
        if (s.X == 0 || s.Y == 0) return; // scaled away: nothing to see
        var m = rt.LocalMatrix2D();
        var masked = o.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        r.PushTransform(m);
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiElement { IsActiveAndEnabled: true } el)
            {
                try { el.Draw(new UiDrawContext(r, rt.LocalRect, alpha)); }
                catch (Exception e) { Diagnostics.Log.Error($"{el.GetType().Name}.Draw on \"{o.Name}\": {e.Message}"); }
            }
        }
        if (masked) r.PushClip(rt.CanvasBounds);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(r, children[i].Object, alpha);
        if (masked) r.PopClip();
        r.PopTransform();
    }

    /// <summary>The canvases that draw, bottom first.</summary>
    internal IReadOnlyList<Canvas> Canvases()
    {
        CollectCanvases();
        return _canvases;
    }

    private void CollectCanvases()
    {
        _canvases.Clear();
        foreach (var o in _host.World.Objects)
        {
            if (o.Parent != null || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<Canvas>();
            if (c is { IsActiveAndEnabled: true }) _canvases.Add(c);
        }
        // Stable: equal orders keep creation order.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var x = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > x.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = x;
        }
    }
}

/// <summary>Something that takes the keyboard when tapped (text inputs).</summary>
public interface IFocusable
{
    /// <summary>False while it may not take the keyboard (a switched-off input).</summary>
    bool CanFocus => true;

    void OnFocusChanged(bool focused);
    void OnKeyboard(InputState input);
}
