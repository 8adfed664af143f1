using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// The short toast: one line at the bottom centre for about two seconds, fading in and out, the
/// next one waiting its turn. It runs on unscaled time so a paused game still shows it, and it
/// never takes a tap.
/// </summary>
public sealed class ToastView : Component
{
    public const float FadeSeconds = 0.15f;
    public const float HoldSeconds = 2.0f;
    public const int MaxQueued = 8;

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
            // The pill fits its line, within the width of the frame.
            var width = EngineHost.Current.Renderer.MeasureText(Showing, text.Font, text.FontSize).X + 80;
            if (panel != null) panel.Rect.SizeDelta = new System.Numerics.Vector2(Math.Clamp(width, 280, 1100), panel.Rect.SizeDelta.Y);
            text.Rect.SizeDelta = new System.Numerics.Vector2(Math.Clamp(width, 280, 1100) - 40, text.Rect.SizeDelta.Y);
        }
        if (group != null) group.Alpha = 0;
        panel?.SetActive(true);
    }
}
