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
    private readonly HashSet<SceneObject> _wasUp = new();
    private readonly HashSet<object> _suspenders = new();
    private readonly List<(Component Control, RectF Bounds)> _found = new();
    private readonly List<(Component Control, RectF Bounds)> _visible = new();
    private readonly UiHitMap _hits = new();

    /// <summary>Share of the screen above which a control is a "tap anywhere" catch.</summary>
    private const float CatchAllShare = 0.8f;

    private const int RecheckFrames = 6;
    private long _upCounter;
    private long _gatheredFrame = -1;
    private SceneObject? _trap;
    private int _closable;

    /// <summary>The focus stands in for a page's start that is not showing yet.</summary>
    private bool _provisional;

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
        _provisional = false;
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
        if (n is Component c) { Current = c; _provisional = false; }
    }

    internal void Process(InputState input, bool wasEditing)
    {
        if (input.IsHeld || _suspenders.Count > 0) return;
        var editing = _host.Ui.Focused is TextInput;
        var commands = _keys.Read(input, wasEditing, _host.Clock.UnscaledTime);
        if (commands.Count == 0 && !RingVisible && input.AnyKeyPressed)
        {
            // Any key (Escape opening a prompt, say) means the player is on the keyboard now: show where the focus is.
            Gather(force: true);
            if (_candidates.Count > 0)
            {
                RingVisible = true;
                if (!IsCandidate(Current)) Current = Starting();
            }
        }
        foreach (var cmd in commands)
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
        // While the ring shows, the focus follows a page that changes under it (a few times a second is enough).
        if (RingVisible && _host.Clock.FrameCount - _gatheredFrame >= RecheckFrames) Gather(force: false);
    }

    private void Handle(NavCommand cmd)
    {
        Gather(force: true);
        switch (cmd)
        {
            case NavCommand.Back:
                if (CloseOnBack.TryClose()) return;
                if (TopScope(s => s.Back is { IsInteractableNow: true } b && b.Object.ActiveInHierarchy)?.Back is { } back) back.Press();
                return;
            case NavCommand.NextTab:
            case NavCommand.PreviousTab:
                SwitchTab(cmd == NavCommand.NextTab ? 1 : -1);
                return;
        }
        if (_candidates.Count == 0) return;
        if (!RingVisible || !IsCandidate(Current))
        {
            // The first arrow shows where the focus is without moving it; Enter presses what it shows.
            var wasVisible = RingVisible;
            RingVisible = true;
            if (!IsCandidate(Current)) Current = Starting();
            if (!wasVisible && cmd != NavCommand.Activate) return;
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
        var scope = TopScope(s => s.Tabs.Count > 0);
        if (scope == null) return;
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
        var first = TopScope(s => IsCandidate(s.First))?.First;
        _provisional = !IsCandidate(first);
        if (!_provisional) return first;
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
        _found.Clear();
        var canvases = _host.Ui.Canvases();
        _hits.Build(canvases);
        foreach (var canvas in canvases)
            if (canvas.KeyNavigation) Collect(canvas.Object);
        // The surface that came up last keeps the keys.
        _surfaces.Clear();
        CloseOnBack.CollectUp(_surfaces);
        _closable = _surfaces.Count;
        foreach (var s in _scopes)
            if (s.Traps && s.Object.ActiveInHierarchy && !_surfaces.Contains(s.Object)) _surfaces.Add(s.Object);
        _visible.Clear();
        foreach (var (c, bounds) in _found)
            if (IsShown(c, bounds)) _visible.Add((c, bounds));
        Stamp();
        _trap = null;
        var trapSince = long.MinValue;
        foreach (var s in _surfaces)
        {
            var since = _upSince.GetValueOrDefault(s, long.MinValue);
            if (since < trapSince || !_upNow.Contains(s)) continue;
            _trap = s;
            trapSince = since;
        }
        foreach (var (c, bounds) in _visible)
        {
            if (_trap != null && !IsUnder(c.Object, _trap)) continue;
            _candidates.Add(c);
            _rects.Add(bounds);
        }
        if (RingVisible && _candidates.Count > 0 && (Current == null || !_candidates.Contains(Current))) Current = Starting();
        else if (_provisional && TopScope(s => IsCandidate(s.First))?.First is { } first && !ReferenceEquals(first, Current))
        {
            // The page's own start has come in (it slides in after its corner buttons): the focus goes there.
            Current = first;
            _provisional = false;
        }
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        if (_hits.MatrixOf(o) is not { } m) return; // not reachable by a tap either
        foreach (var c in o.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is INavigable { CanNavigate: true }) _found.Add((c, UiHitMap.Bounds(m, o.Rect.LocalRect)));
            else if (c is FocusScope scope) _scopes.Add(scope);
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].Object);
    }

    /// <summary>On screen and on top: a tap at its centre would reach it (or its list is showing).</summary>
    private bool IsShown(Component c, RectF bounds)
    {
        if (bounds.Width < 1 || bounds.Height < 1) return false;
        // A control over (nearly) the whole screen is a "tap anywhere" catch, not a place to stop.
        if (bounds.Width * bounds.Height >= CatchAllShare * Screen.DesignWidth * Screen.DesignHeight) return false;
        var list = c.Object.GetComponentInParent<ScrollView>();
        if (list is { Content: { } content } && IsUnder(c.Object, content.Object))
        {
            // Items scrolled out of a showing list stay reachable; the list scrolls to them.
            var view = (list.Viewport ?? list.Rect).Object;
            if (_hits.MatrixOf(view) is not { } vm) return false;
            var viewBounds = UiHitMap.Bounds(vm, view.Rect.LocalRect);
            if (viewBounds.Width < 1 || viewBounds.Height < 1 || !OnCanvas(viewBounds)) return false;
            var hitList = _hits.Hit(Clamp(bounds.Center, viewBounds));
            return hitList != null && IsUnder(hitList, list.Object);
        }
        if (!OnCanvas(bounds)) return false;
        var hit = _hits.Hit(bounds.Center);
        return hit != null && IsUnder(hit, c.Object);
    }

    private static System.Numerics.Vector2 Clamp(System.Numerics.Vector2 p, RectF r) =>
        new(Math.Clamp(p.X, r.X + 1, r.Right - 1), Math.Clamp(p.Y, r.Y + 1, r.Bottom - 1));

    private static bool OnCanvas(RectF b) =>
        b.Right > 0 && b.Bottom > 0 && b.X < Screen.DesignWidth && b.Y < Screen.DesignHeight;

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var x = o; x != null; x = x.Parent)
            if (ReferenceEquals(x, root)) return true;
        return false;
    }

    private void Stamp()
    {
        _wasUp.Clear();
        foreach (var s in _upNow) _wasUp.Add(s);
        _upNow.Clear();
        // A surface the back key closes is up while it is open, with controls or without.
        for (var i = 0; i < _surfaces.Count; i++)
            if (i < _closable || HasVisible(_surfaces[i])) _upNow.Add(_surfaces[i]);
        foreach (var s in _scopes)
            if (!s.Traps && HasVisible(s.Object)) _upNow.Add(s.Object);
        foreach (var s in _upNow)
            if (!_wasUp.Contains(s)) _upSince[s] = ++_upCounter;
        foreach (var s in _wasUp)
            if (!_upNow.Contains(s)) _upSince.Remove(s);
    }

    private bool HasVisible(SceneObject root)
    {
        foreach (var (c, _) in _visible)
            if (IsUnder(c.Object, root)) return true;
        return false;
    }

    /// <summary>
    /// The scope whose start, back button or tabs the keys use: the trapping surface's own, else the
    /// page that came up last among those that have one.
    /// </summary>
    private FocusScope? TopScope(Func<FocusScope, bool> has)
    {
        if (_trap != null) return _trap.GetComponent<FocusScope>() is { } own && has(own) ? own : null;
        FocusScope? best = null;
        var bestSince = long.MinValue;
        foreach (var s in _scopes)
        {
            if (s.Traps || !_upNow.Contains(s.Object) || !has(s)) continue;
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

    /// <summary>The root canvas object of the focused control while the ring shows, else null.</summary>
    internal SceneObject? CanvasOfRing()
    {
        if (!RingVisible || Current == null || !Current.Object.ActiveInHierarchy || !_candidates.Contains(Current)) return null;
        var o = Current.Object;
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    internal void Draw(IRenderer r)
    {
        if (CanvasOfRing() == null || Current == null) return;
        var b = Current.Object.Rect.CanvasBounds;
        var ring = SpatialNavigation.Grow(b, RingPadding);
        var radius = MathF.Min(RingRadius + RingPadding, MathF.Min(ring.Width, ring.Height) / 2);
        r.StrokeRoundedRect(SpatialNavigation.Grow(ring, RingThickness / 2), radius + RingThickness / 2, RingThickness, RingShadow);
        r.StrokeRoundedRect(ring, radius, RingThickness, RingColor);
    }
}
