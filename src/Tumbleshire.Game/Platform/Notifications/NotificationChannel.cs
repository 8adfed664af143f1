namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// A notification channel as the player sees it in the system settings. Made from an identifier,
/// a name and a description alone it takes the defaults below.
/// </summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool CanShowBadge { get; init; } = true;
    public bool EnableVibration { get; init; } = true;
    public bool EnableLights { get; init; }
    public bool HighPriority { get; init; }
    public bool PopsUp { get; init; } = true;
    public bool ShowsInFullOnLockScreen { get; init; } = true;
    public long[]? VibrationPattern { get; init; }
}
