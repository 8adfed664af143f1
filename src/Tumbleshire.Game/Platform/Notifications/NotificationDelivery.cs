namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>
/// How due notifications reach the player. The window host may put the desktop's notification
/// service in front of the in-window banner (which stays the fallback).
/// </summary>
public static class NotificationDelivery
{
    /// <summary>Wraps the in-window presenter; null keeps notifications in the window.</summary>
    public static Func<INotificationPresenter, INotificationPresenter>? DesktopPresenter { get; set; }

    public static INotificationPresenter Choose(INotificationPresenter window) => DesktopPresenter?.Invoke(window) ?? window;
}
