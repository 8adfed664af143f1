using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// The short toast: one line low in the frame for about two seconds, fading in and out, the next
/// one waiting its turn. It rests at the bottom centre unless a text or button of the page is
/// there (a loading tip, a FREE COINS button); then at the nearest free height. It runs on
/// unscaled time so a paused game still shows it, and it never takes a tap.
/// </summary>
public sealed class ToastView : Component
{
    public const float FadeSeconds = 0.15f;
    public const float HoldSeconds = 2.0f;
    public const int MaxQueued = 8;
    public const float MaxOneLineWidth = 640f, OneLineHeight = 58f, TwoLineHeight = 86f;

    public static ToastView? Current { get; internal set; }

    public SceneObject? panel;
    public UiGroup? group;
    public Label? text;

    private readonly Queue<string> _queue = new();
    private float _age = -1;

    /// <summary>The toast on screen now, or null.</summary>
    public string? Showing { get; private set; }

    public IReadOnlyCollection<string> Waiting => _queue;

    protected override void Awake()
    {
        Current = this;
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    public void Show(string msg)
    {
        // A burst of the same message (a button tapped repeatedly) shows it once.
        if (msg == Showing && _age < FadeSeconds + HoldSeconds || _queue.Contains(msg)) return;
        if (_queue.Count >= MaxQueued) _queue.Dequeue();
        _queue.Enqueue(msg);
        if (Showing == null) Next();
    }

    protected override void Update()
    {
        if (Showing == null) return;
        _age += EngineHost.Current.Clock.UnscaledDeltaTime;
        var total = FadeSeconds * 2 + HoldSeconds;
        if (group != null)
            group.Alpha = _age < FadeSeconds ? _age / FadeSeconds : _age > FadeSeconds + HoldSeconds ? (total - _age) / FadeSeconds : 1f;
        if (_age >= total) Next();
        else Place();
    }

    /// <summary>The panel's distance from the bottom when nothing is in the way.</summary>
    public const float BottomMargin = 28f;

    private void Place()
    {
        if (panel?.Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        var frame = parent.CanvasBounds;
        var size = rect.Size;
        var preferred = frame.Bottom - BottomMargin - size.Y;
        var keepClear = UI.PopUps.ToastPlacement.KeepClear(panel, out var titles);
        var at = UI.PopUps.ToastPlacement.PlaceFor(size, frame.Center.X, preferred, frame.Y, frame.Bottom, keepClear, sideways: true, titles);
        var to = new System.Numerics.Vector2(at.X - frame.Center.X, frame.Bottom - (at.Y + size.Y));
        if (System.Numerics.Vector2.Distance(rect.AnchoredPosition, to) > 0.01f) rect.AnchoredPosition = to;
    }

    private void Next()
    {
        if (_queue.Count == 0)
        {
            Showing = null;
            panel?.SetActive(false);
            return;
        }
        Showing = _queue.Dequeue();
        _age = 0;
        if (text != null)
        {
            text.Text = Showing;
            // The pill fits its line; a long message takes two lines of a narrower pill, which finds a free
            // place on a busy page more easily than one wide line.
            var width = EngineHost.Current.Renderer.MeasureText(Showing, text.Font, text.FontSize).X + 80;
            var twoLines = width > MaxOneLineWidth;
            var w = twoLines ? Math.Min(width / 2 + 60, MaxOneLineWidth) : Math.Max(width, 280);
            var h = twoLines ? TwoLineHeight : OneLineHeight;
            text.Wrap = twoLines;
            if (panel != null) panel.Rect.SizeDelta = new System.Numerics.Vector2(w, h);
            text.Rect.SizeDelta = new System.Numerics.Vector2(w - 40, h - 10);
        }
        if (group != null) group.Alpha = 0;
        panel?.SetActive(true);
        Place();
    }
}
