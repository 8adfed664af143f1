using Tumbleshire.Game.Platform.Notifications;

namespace Tumbleshire.Tests.Social;

/// <summary>Stands in for the in-window banner: keeps what it was given.</summary>
internal sealed class RecordingPresenter : INotificationPresenter
{
    public readonly List<ShownNotification> Shown = new();

    public void Present(ShownNotification notification) => Shown.Add(notification);
}
