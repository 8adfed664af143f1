namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// The local-notification manager: registers channels, makes notification records, schedules them
/// and reports deliveries and expiries on the main thread.
/// </summary>
public interface INotificationManager
{
    event Action<PendingNotification>? LocalNotificationDelivered;
    event Action<PendingNotification>? LocalNotificationExpired;

    IReadOnlyList<NotificationChannel> Channels { get; }

    void RegisterChannels(IReadOnlyList<NotificationChannel> channels);

    /// <summary>A fresh record to fill; null when the manager cannot make one.</summary>
    GameNotification? CreateNotification();

    /// <summary>Schedules the record; the pending entry, or null when it was refused.</summary>
    PendingNotification? ScheduleNotification(GameNotification notification);
}
