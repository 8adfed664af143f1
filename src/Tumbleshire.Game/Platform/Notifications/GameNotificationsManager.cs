using System.Text.Json;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// The game's notification manager. The schedule lives in the player's store, so it survives a
/// restart; while the game runs each notification is handed to the presenter when the device clock
/// reaches its time, and those that fell due while the game was closed are shown once at the next
/// start (and reported as expired: they missed their moment).
/// </summary>
public sealed class GameNotificationsManager : Component, INotificationManager
{
    public const string ScheduleKey = "ScheduledNotifications";
    public const string NextIdKey = "NotificationNextId";

    /// <summary>How often the schedule is compared with the clock (unscaled seconds).</summary>
    public const float CheckEverySeconds = 0.5f;

    private readonly List<NotificationChannel> _channels = new();
    private List<PendingNotification> _pending = new();
    private float _sinceCheck;
    private bool _startChecked;

    public event Action<PendingNotification>? LocalNotificationDelivered;
    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>Shows what falls due; the builder sets the desktop's or the window's.</summary>
    public INotificationPresenter? presenter;

    public IReadOnlyList<NotificationChannel> Channels => _channels;
    public IReadOnlyList<PendingNotification> Pending => _pending;

    private static PrefsStore Store => PrefsStore.Current;

    protected override void Awake() => _pending = Load();

    protected override void Start() => DeliverDue(missed: true);

    protected override void Update()
    {
        _sinceCheck += EngineHost.Current.Clock.UnscaledDeltaTime;
        if (_sinceCheck < CheckEverySeconds) return;
        _sinceCheck = 0;
        DeliverDue(missed: false);
    }

    public void RegisterChannels(IReadOnlyList<NotificationChannel> channels)
    {
        foreach (var c in channels)
        {
            _channels.RemoveAll(old => old.Id == c.Id);
            _channels.Add(c);
        }
    }

    public GameNotification? CreateNotification() => new();

    public PendingNotification? ScheduleNotification(GameNotification notification)
    {
        var id = Store.GetInt(NextIdKey, 1);
        Store.SetInt(NextIdKey, id == int.MaxValue ? 1 : id + 1);
        var pending = new PendingNotification(id, notification);
        _pending.Add(pending);
        Save();
        return pending;
    }

    /// <summary>The reschedule flag is part of the kept schedule; the caller sets it after scheduling.</summary>
    public void SetReschedule(PendingNotification pending, bool reschedule)
    {
        pending.Reschedule = reschedule;
        Save();
    }

    /// <summary>Everything whose time has come, in due order; each is taken off the schedule before it shows.</summary>
    public void DeliverDue(bool missed)
    {
        if (missed)
        {
            if (_startChecked) return;
            _startChecked = true;
        }
        var now = EngineHost.Current.Clock.LocalNow;
        var due = _pending.Where(p => p.Notification.DeliveryTime <= now).OrderBy(p => p.Notification.DeliveryTime).ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(due.Contains);
        Save();
        foreach (var p in due)
        {
            var n = p.Notification;
            presenter?.Present(new ShownNotification(n.Title, n.Body, ChannelName(n.Group), missed));
            if (missed) LocalNotificationExpired?.Invoke(p);
            else LocalNotificationDelivered?.Invoke(p);
        }
    }

    // A channel the game never registered (notifications switched off remotely) shows the game's name.
    private string ChannelName(string group) => _channels.FirstOrDefault(c => c.Id == group)?.Name ?? "Tumbleshire";

    private static List<PendingNotification> Load()
    {
        var text = Store.GetString(ScheduleKey, "");
        if (text.Length == 0) return new List<PendingNotification>();
        try
        {
            var stored = JsonSerializer.Deserialize<StoredNotification[]>(text) ?? Array.Empty<StoredNotification>();
            return stored.Select(s => s.ToPending()).OfType<PendingNotification>().ToList();
        }
        catch (JsonException e)
        {
            // The broken text stays in the store under another key, so nothing is lost for good.
            Log.Error("Notification schedule unreadable; starting a new one (" + e.Message + ")");
            Store.SetString(ScheduleKey + "Broken", text);
            return new List<PendingNotification>();
        }
    }

    private void Save() => Store.SetString(ScheduleKey, JsonSerializer.Serialize(_pending.Select(StoredNotification.From).ToArray()));
}
