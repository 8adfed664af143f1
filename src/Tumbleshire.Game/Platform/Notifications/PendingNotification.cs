namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>A scheduled notification as the manager keeps it until it is delivered.</summary>
public sealed class PendingNotification
{
    public PendingNotification(int id, GameNotification notification)
    {
        Id = id;
        Notification = notification;
    }

    public int Id { get; }
    public GameNotification Notification { get; }

    /// <summary>Schedule it again when the machine restarts; kept with the schedule.</summary>
    public bool Reschedule { get; set; }
}
