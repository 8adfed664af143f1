namespace Tumbleshire.Game.Platform.Notifications;

/// <summary>Puts a due notification in front of the player (the desktop's notification service, or the window).</summary>
public interface INotificationPresenter
{
    /// <summary>Called on the main thread; may hand the work to another thread and must not wait for it.</summary>
    void Present(ShownNotification notification);
}
