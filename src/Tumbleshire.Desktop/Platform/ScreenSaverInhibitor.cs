using Tmds.DBus.Protocol;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Screen;

namespace Tumbleshire.Desktop.Platform;

/// <summary>
/// Keeps the desktop from blanking the screen while the game runs, through the freedesktop
/// screensaver service (org.freedesktop.ScreenSaver Inhibit) on the session bus. The service drops
/// the inhibition when our connection closes, so the connection stays open for the run and is
/// closed on exit. The call runs off the frame; the outcome goes to the log on the main thread.
/// </summary>
public sealed class ScreenSaverInhibitor : IScreenAwake, IDisposable
{
    public const string Service = "org.freedesktop.ScreenSaver";
    public const string Interface = "org.freedesktop.ScreenSaver";
    public const string AppName = "Tumbleshire";
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    // Desktops publish the object under either path.
    private static readonly string[] ObjectPaths = ["/org/freedesktop/ScreenSaver", "/ScreenSaver"];

    private readonly string? _address;
    private readonly object _gate = new();
    private DBusConnection? _connection;
    private string? _path;
    private uint _cookie;
    private int _asked;
    private bool _disposed;

    /// <param name="address">The bus address; null means the session bus of this login.</param>
    public ScreenSaverInhibitor(string? address = null) => _address = address ?? DBusAddress.Session;

    /// <summary>The inhibition is in place.</summary>
    public bool IsInhibited { get; private set; }

    /// <summary>Finishes when the service has answered (or failed); for tests and the log.</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    public void KeepAwake(string reason)
    {
        if (Interlocked.Exchange(ref _asked, 1) == 1) return;
        if (string.IsNullOrEmpty(_address))
        {
            Log.Info("Screen dimming: no session bus; the screen may dim");
            return;
        }
        var host = EngineHost.Current;
        Completion = Task.Run(async () =>
        {
            string line;
            try
            {
                await InhibitAsync(reason).ConfigureAwait(false);
                line = $"Screen dimming: inhibited through {Service} ({_path})";
            }
            catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException or ObjectDisposedException or InvalidOperationException)
            {
                line = $"Screen dimming: the screensaver service did not answer ({e.Message}); the screen may dim";
            }
            host.Post(() => Log.Info(line));
        });
    }

    private async Task InhibitAsync(string reason)
    {
        var connection = new DBusConnection(_address!);
        lock (_gate)
        {
            if (_disposed) { connection.Dispose(); throw new ObjectDisposedException(nameof(ScreenSaverInhibitor)); }
            _connection = connection;
        }
        await connection.ConnectAsync().AsTask().WaitAsync(AnswerTimeout).ConfigureAwait(false);
        DBusErrorReplyException? last = null;
        foreach (var path in ObjectPaths)
        {
            try
            {
                var cookie = await connection.CallMethodAsync(Inhibit(connection, path, reason), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
                    .WaitAsync(AnswerTimeout).ConfigureAwait(false);
                lock (_gate)
                {
                    _cookie = cookie;
                    _path = path;
                    IsInhibited = true;
                }
                return;
            }
            catch (DBusErrorReplyException e)
            {
                last = e;
            }
        }
        throw last!;
    }

    private static MessageBuffer Inhibit(DBusConnection connection, string path, string reason)
    {
        using var w = connection.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: path, @interface: Interface, signature: "ss", member: "Inhibit");
        w.WriteString(AppName);
        w.WriteString(reason);
        return w.CreateMessage();
    }

    private static MessageBuffer UnInhibit(DBusConnection connection, string path, uint cookie)
    {
        using var w = connection.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: path, @interface: Interface, signature: "u", member: "UnInhibit");
        w.WriteUInt32(cookie);
        return w.CreateMessage();
    }

    /// <summary>Lifts the inhibition and closes the connection (on exit).</summary>
    public void Dispose()
    {
        DBusConnection? connection;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            connection = _connection;
        }
        if (connection == null) return;
        if (IsInhibited && _path != null)
        {
            try { connection.CallMethodAsync(UnInhibit(connection, _path, _cookie)).Wait(TimeSpan.FromSeconds(1)); }
            catch (AggregateException) { } // closing the connection below ends it all the same
        }
        connection.Dispose();
    }
}
