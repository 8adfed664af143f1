using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Menus by keys and pads: a focus on one control of the top surface, moved by the arrows, the
/// d-pad or the stick to the nearest control in that direction, activated by Enter, Space or pad A.
/// Backspace and pad B close the top pop-up or press the page's own back button; Tab and the
/// shoulders switch tabs. The focus ring shows from the first key or pad press until the next tap.
/// A pop-up, card or sheet that is up keeps the focus inside it. Escape is not read here: it stays
/// the device back key.
/// </summary>
public sealed class UiNavigator
{
    private readonly EngineHost _host;
    private readonly NavigationKeys _keys = new();
    private readonly List<Component> _candidates = new();
    private readonly List<RectF> _rects = new();
    private readonly List<SceneObject> _surfaces = new();
    private readonly List<FocusScope> _scopes = new();
    private readonly Dictionary<SceneObject, long> _upSince = new();
    private readonly HashSet<SceneObject> _upNow = new();
    private readonly HashSet<object> _suspenders = new();
    private long _upCounter;
    private long _gatheredFrame = -1;
    private SceneObject? _trap;

    internal UiNavigator(EngineHost host) { _host = host; }

    /// <summary>The control keys and pads act on; it keeps its place while the ring is hidden.</summary>
    public Component? Current { get; private set; }

    /// <summary>True from a key or pad press until the next tap.</summary>
    public bool RingVisible { get; private set; }

    public Color RingColor { get; set; } = new(1f, 0.6f, 0.2f);
    public Color RingShadow { get; set; } = new(0f, 0f, 0f, 0.45f);
    public float RingThickness { get; set; } = 4f;
    public float RingPadding { get; set; } = 6f;
    public float RingRadius { get; set; } = 14f;

    /// <summary>Something that reads every key itself (a key being bound) turns the navigation off meanwhile.</summary>
    public void Suspend(object owner) => _suspenders.Add(owner);

    public void Resume(object owner) => _suspenders.Remove(owner);

    /// <summary>Puts the focus on a control (a page that knows where the player goes next).</summary>
    public void Focus(Component? control)
    {
        Current = control;
        if (control != null) BringIntoView(control);
    }

    /// <summary>The controls keys and pads can reach now, in the top surface (tests walk them).</summary>
    public IReadOnlyList<Component> Reachable()
    {
        Gather(force: true);
        return _candidates;
    }

    internal void OnTap(SceneObject? hit)
    {
        RingVisible = false;
        var n = hit?.GetComponentInParent<INavigable>();
        if (n is Component c) Current = c;
    }

    internal void Process(InputState input, bool wasEditing)
    {
        if (input.IsHeld || _suspenders.Count > 0) return;
        var editing = _host.Ui.Focused is TextInput;
        foreach (var cmd in _keys.Read(input, wasEditing, _host.Clock.UnscaledTime))
        {
            if (wasEditing && cmd == NavCommand.Activate)
            {
                // Enter ended the field's edit (it confirms the text); the focus goes on to the field's next button.
                AfterTextEntry();
                continue;
            }
            if (editing && cmd is NavCommand.Up or NavCommand.Down) _host.Ui.SetFocus(null);
            Handle(cmd);
        }
        if (RingVisible) Gather(force: false);
    }

    private void Handle(NavCommand cmd)
    {
        Gather(force: true);
        switch (cmd)
        {
            case NavCommand.Back:
                if (CloseOnBack.TryClose()) return;
                if (PageScope()?.Back is { IsInteractableNow: true } back) back.Press();
                return;
            case NavCommand.NextTab:
            case NavCommand.PreviousTab:
                SwitchTab(cmd == NavCommand.NextTab ? 1 : -1);
                return;
        }
        if (_candidates.Count == 0) return;
        if (!RingVisible || !IsCandidate(Current))
        {
            // The first press shows where the focus is; it does not move it yet.
            var wasVisible = RingVisible;
            RingVisible = true;
            if (!IsCandidate(Current)) Current = Starting();
            if (!wasVisible) return;
        }
        switch (cmd)
        {
            case NavCommand.Activate:
                (Current as INavigable)?.Activate();
                break;
            case NavCommand.Left:
            case NavCommand.Right:
                if (Current is INavigable n && n.Step(cmd == NavCommand.Left ? -1 : 1)) break;
                Move(cmd);
                break;
            default:
                Move(cmd);
                break;
        }
    }

    private void Move(NavCommand direction)
    {
        var i = _candidates.IndexOf(Current!);
        var next = SpatialNavigation.Next(_rects[i], direction, _rects);
        if (next >= 0) Focus(_candidates[next]);
    }

    private void AfterTextEntry()
    {
        Gather(force: true);
        var field = Current;
        RingVisible = true;
        var target = ScopeOf(field)?.AfterTextEntry;
        if (IsCandidate(target)) { Focus(target); return; }
        var i = field == null ? -1 : _candidates.IndexOf(field);
        if (i < 0) return;
        var next = SpatialNavigation.Next(_rects[i], NavCommand.Down, _rects);
        if (next >= 0) Focus(_candidates[next]);
    }

    private void SwitchTab(int step)
    {
        var scope = PageScope();
        if (scope == null || scope.Tabs.Count == 0) return;
        var tabs = scope.Tabs;
        var at = scope.CurrentTab?.Invoke() ?? -1;
        if (at < 0)
            for (var i = 0; i < tabs.Count; i++)
                if (ReferenceEquals(tabs[i], Current)) at = i;
        var to = ((at < 0 ? 0 : at + step) % tabs.Count + tabs.Count) % tabs.Count;
        tabs[to].Press();
        if (RingVisible) Current = tabs[to];
    }

    private Component? Starting()
    {
        var first = PageScope()?.First;
        if (IsCandidate(first)) return first;
        var i = SpatialNavigation.First(_rects);
        return i < 0 ? null : _candidates[i];
    }

    private bool IsCandidate(Component? c) => c != null && _candidates.Contains(c);

    // ---- what is reachable ----------------------------------------------------------------

    private void Gather(bool force)
    {
        var frame = _host.Clock.FrameCount;
        if (!force && frame == _gatheredFrame) return;
        _gatheredFrame = frame;
        _candidates.Clear();
        _rects.Clear();
        _scopes.Clear();
        var ui = _host.Ui;
        var all = new List<Component>();
        foreach (var o in _host.World.Objects)
        {
            if (o.Parent != null || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<Canvas>() is not { IsActiveAndEnabled: true, KeyNavigation: true }) continue;
            Collect(o, all);
        }
        // The surface that came up last keeps the keys.
        _surfaces.Clear();
        CloseOnBack.CollectUp(_surfaces);
        foreach (var s in _scopes)
            if (s.Traps && s.Object.ActiveInHierarchy && !_surfaces.Contains(s.Object)) _surfaces.Add(s.Object);
        var visible = new List<Component>();
        foreach (var c in all)
            if (IsShown(ui, c)) visible.Add(c);
        Stamp(visible);
        _trap = null;
        var trapSince = long.MinValue;
        foreach (var s in _surfaces)
        {
            var since = _upSince.GetValueOrDefault(s, long.MaxValue);
            if (since < trapSince) continue;
            if (!s.ActiveInHierarchy || (s.GetComponent<CloseOnBack>() == null && !visible.Exists(c => IsUnder(c.Object, s)))) continue;
            _trap = s;
            trapSince = since;
        }
        foreach (var c in visible)
        {
            if (_trap != null && !IsUnder(c.Object, _trap)) continue;
            _candidates.Add(c);
            _rects.Add(c.Object.Rect.CanvasBounds);
        }
        if (Current != null && !_candidates.Contains(Current) && RingVisible && _candidates.Count > 0) Current = Starting();
        else if (_candidates.Count == 0 && Current != null && !Current.Object.ActiveInHierarchy) Current = null;
    }

    private void Collect(SceneObject o, List<Component> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return;
        foreach (var c in o.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is INavigable { CanNavigate: true }) into.Add(c);
            else if (c is FocusScope scope) _scopes.Add(scope);
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].Object, into);
    }

    /// <summary>On screen and on top: a tap at its centre would reach it (or its list is showing).</summary>
    private static bool IsShown(UiSystem ui, Component c)
    {
        var bounds = c.Object.Rect.CanvasBounds;
        if (bounds.Width < 1 || bounds.Height < 1) return false;
        var list = c.Object.GetComponentInParent<ScrollView>();
        if (list is { Content: { } content } && IsUnder(c.Object, content.Object))
        {
            // Items scrolled out of a showing list stay reachable; the list scrolls to them.
            var view = list.Viewport ?? list.Rect;
            var hitList = ui.HitTest(view.CanvasBounds.Center);
            return hitList != null && IsUnder(hitList, list.Object);
        }
        if (!OnCanvas(bounds)) return false;
        var hit = ui.HitTest(bounds.Center);
        return hit != null && IsUnder(hit, c.Object);
    }

    private static bool OnCanvas(RectF b) =>
        b.Right > 0 && b.Bottom > 0 && b.X < Screen.DesignWidth && b.Y < Screen.DesignHeight;

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var x = o; x != null; x = x.Parent)
            if (ReferenceEquals(x, root)) return true;
        return false;
    }

    private void Stamp(List<Component> visible)
    {
        var wasUp = new HashSet<SceneObject>(_upNow);
        _upNow.Clear();
        foreach (var s in _surfaces)
            if (s.GetComponent<CloseOnBack>() != null || visible.Exists(c => IsUnder(c.Object, s))) _upNow.Add(s);
        foreach (var s in _scopes)
            if (!s.Traps && visible.Exists(c => IsUnder(c.Object, s.Object))) _upNow.Add(s.Object);
        foreach (var s in _upNow)
            if (!wasUp.Contains(s)) _upSince[s] = ++_upCounter;
        foreach (var s in wasUp)
            if (!_upNow.Contains(s)) _upSince.Remove(s);
    }

    /// <summary>The scope whose back button and tabs the keys use: the trapping surface's, else the page that came up last.</summary>
    private FocusScope? PageScope()
    {
        if (_trap != null) return _trap.GetComponent<FocusScope>();
        var fromFocus = ScopeOf(Current);
        if (fromFocus != null && _upNow.Contains(fromFocus.Object) && !fromFocus.Traps) return fromFocus;
        FocusScope? best = null;
        var bestSince = long.MinValue;
        foreach (var s in _scopes)
        {
            if (s.Traps || !_upNow.Contains(s.Object)) continue;
            var since = _upSince.GetValueOrDefault(s.Object);
            if (since < bestSince) continue;
            best = s;
            bestSince = since;
        }
        return best;
    }

    private static FocusScope? ScopeOf(Component? c) => c?.Object.GetComponentInParent<FocusScope>();

    private static void BringIntoView(Component c)
    {
        var list = c.Object.GetComponentInParent<ScrollView>();
        if (list?.Content != null && IsUnder(c.Object, list.Content.Object)) list.BringIntoView(c.Object.Rect);
    }

    // ---- drawing ----------------------------------------------------------------------------

    internal void Draw(IRenderer r)
    {
        if (!RingVisible || Current == null || !Current.Object.ActiveInHierarchy || !_candidates.Contains(Current)) return;
        var b = Current.Object.Rect.CanvasBounds;
        var ring = SpatialNavigation.Grow(b, RingPadding);
        var radius = MathF.Min(RingRadius + RingPadding, MathF.Min(ring.Width, ring.Height) / 2);
        r.StrokeRoundedRect(SpatialNavigation.Grow(ring, RingThickness / 2), radius + RingThickness / 2, RingThickness, RingShadow);
        r.StrokeRoundedRect(ring, radius, RingThickness, RingColor);
    }
}
