using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// Notifications shown in the window when the desktop has no notification service: a card in the
/// top-right corner for a few seconds, one after another. It fades on unscaled time and a tap
/// dismisses it.
/// </summary>
public sealed class NotificationBanner : Component, INotificationPresenter
{
    public const float ShowSeconds = 5f;
    private const float FadeSeconds = 0.25f;

    public SceneObject? card;
    public UiGroup? group;
    public Label? titleTxt;
    public Label? bodyTxt;
    public Label? channelTxt;

    private readonly Queue<ShownNotification> _queue = new();
    private float _age;

    public ShownNotification? Showing { get; private set; }

    /// <summary>Every notification this banner has shown in the run (the newest last).</summary>
    public List<ShownNotification> Shown { get; } = new();

    protected override void Awake() => card?.SetActive(false);

    public void Present(ShownNotification notification)
    {
        _queue.Enqueue(notification);
        if (Showing == null) Next();
    }

    public void Dismiss() => _age = Math.Max(_age, ShowSeconds - FadeSeconds);

    protected override void Update()
    {
        if (Showing == null) return;
        _age += EngineHost.Current.Clock.UnscaledDeltaTime;
        if (group != null)
            group.Alpha = _age < FadeSeconds ? _age / FadeSeconds : _age > ShowSeconds - FadeSeconds ? Math.Max(0, (ShowSeconds - _age) / FadeSeconds) : 1f;
        if (_age >= ShowSeconds) Next();
    }

    private void Next()
    {
        if (_queue.Count == 0)
        {
            Showing = null;
            card?.SetActive(false);
            return;
        }
        var n = _queue.Dequeue();
        Showing = n;
        Shown.Add(n);
        _age = 0;
        if (titleTxt != null) titleTxt.Text = n.Title;
        if (bodyTxt != null) bodyTxt.Text = n.Body;
        if (channelTxt != null) channelTxt.Text = n.Missed ? n.ChannelName.ToUpperInvariant() + "  ·  WHILE YOU WERE AWAY" : n.ChannelName.ToUpperInvariant();
        if (group != null) group.Alpha = 0;
        card?.SetActive(true);
    }
}
