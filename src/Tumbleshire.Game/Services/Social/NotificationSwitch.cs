namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The remote configuration's notification switch as the scheduler reads it. Off until the remote
/// configuration says otherwise; the configuration holder points <see cref="Source"/> at its flag.
/// </summary>
public static class NotificationSwitch
{
    public static Func<bool> Source { get; set; } = () => false;

    public static bool showNotification => Source();

    public static void Reset() => Source = () => false;
}
