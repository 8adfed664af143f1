using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Notifications;

namespace Tumbleshire.Desktop.Platform;

/// <summary>
/// Due notifications go to the desktop's notification service over D-Bus. The call runs off the
/// frame; when the bus or the service does not answer, that notification (and every later one of
/// the run) is shown in the window instead, with one log line saying why.
/// </summary>
public sealed class DesktopNotificationPresenter : INotificationPresenter, IDisposable
{
    public static readonly TimeSpan DefaultCallTimeout = TimeSpan.FromSeconds(3);

    private readonly FreedesktopNotifications? _client;
    private readonly INotificationPresenter _window;
    private readonly EngineHost _host;
    private readonly TimeSpan _callTimeout;
    private volatile bool _failed;

    public DesktopNotificationPresenter(string? busAddress, INotificationPresenter window, EngineHost host, TimeSpan? callTimeout = null)
    {
        _window = window;
        _host = host;
        _callTimeout = callTimeout ?? DefaultCallTimeout;
        try
        {
            _client = new FreedesktopNotifications(busAddress);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            GiveUp("no session bus (" + e.Message + ")");
        }
    }

    /// <summary>True once the service has failed this run; notifications then stay in the window.</summary>
    public bool UsingWindow => _failed;

    /// <summary>Notifications the service accepted, with the ids it gave them.</summary>
    public int Delivered => _delivered;
    private int _delivered;

    public void Present(ShownNotification notification)
    {
        if (_failed || _client == null)
        {
            _window.Present(notification);
            return;
        }
        _ = SendAsync(_client, notification);
    }

    private async Task SendAsync(FreedesktopNotifications client, ShownNotification n)
    {
        try
        {
            using var cancel = new CancellationTokenSource(_callTimeout);
            var body = n.Missed ? n.Body + "\n(while you were away)" : n.Body;
            var id = await client.NotifyAsync(n.Title, body, "x-tumbleshire." + n.ChannelName.ToLowerInvariant(), cancel.Token).ConfigureAwait(false);
            Interlocked.Increment(ref _delivered);
            _host.Post(() => Log.Info($"Notification \"{n.Title}\" sent to the desktop (id {id})"));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _host.Post(() =>
            {
                if (!_failed) GiveUp(e.GetType().Name + ": " + e.Message);
                _window.Present(n);
            });
        }
    }

    private void GiveUp(string why)
    {
        _failed = true;
        Log.Info("Desktop notifications unavailable (" + why + "); showing them in the window");
    }

    public void Dispose() => _client?.Dispose();
}
