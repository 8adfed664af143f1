/*
 * Converts scheduled notifications to and from the JSON array kept in the player's store:
 * GameNotificationsManager calls From at each save and ToPending on load, so a value must be
 * carried in both to survive a restart.
 */
using System.Globalization;

namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>A scheduled notification as the store keeps it (local due time as invariant round-trip text).</summary>
internal sealed class StoredNotification
{
    /// <summary>
    /// The property names here are the JSON keys, so after a rename, schedules already saved load
    /// with that property's default.
    /// </summary>
    public int id { get; set; }
    public string title { get; set; } = "";
    public string body { get; set; } = "";
    public string group { get; set; } = "";
    public string at { get; set; } = "";
    public string? smallIcon { get; set; }
    public string? largeIcon { get; set; }
    public int? badge { get; set; }
    public bool reschedule { get; set; }

    public static StoredNotification From(PendingNotification p) => new()
    {
        id = p.Id, title = p.Notification.Title, body = p.Notification.Body, group = p.Notification.Group,
        at = p.Notification.DeliveryTime.ToString("o", CultureInfo.InvariantCulture),
        smallIcon = p.Notification.SmallIcon, largeIcon = p.Notification.LargeIcon,
        badge = p.Notification.BadgeNumber, reschedule = p.Reschedule,
    };

    public PendingNotification? ToPending()
    {
        // An unparsable due time gives null; the manager's OfType filter then drops this entry and
        // keeps the others.
        if (!DateTime.TryParse(at, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var due)) return null;
        var n = new GameNotification
        {
            Title = title, Body = body, Group = group, DeliveryTime = due,
            SmallIcon = smallIcon, LargeIcon = largeIcon, BadgeNumber = badge,
        };
        return new PendingNotification(id, n) { Reschedule = reschedule };
    }
}
