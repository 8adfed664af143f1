using Tmds.DBus.Protocol;

namespace Tumbleshire.Desktop.Platform;

/// <summary>
/// A client of the desktop's notification service (org.freedesktop.Notifications) on a session
/// bus. Every call runs off the frame thread; a bus that does not answer fails the task.
/// </summary>
public sealed class FreedesktopNotifications : IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";
    public const string AppName = "Tumbleshire";

    private readonly DBusConnection _connection;
    private readonly SemaphoreSlim _connectOnce = new(1, 1);
    private bool _connected;

    /// <param name="address">The bus address; null means the session bus of this login.</param>
    public FreedesktopNotifications(string? address)
    {
        _connection = new DBusConnection(address ?? DBusAddress.Session ?? throw new InvalidOperationException("no session bus address"));
    }

    /// <summary>Shows a notification; the id the service gave it.</summary>
    public async Task<uint> NotifyAsync(string summary, string body, string category, CancellationToken cancel)
    {
        await ConnectAsync(cancel).ConfigureAwait(false);
        return await _connection.CallMethodAsync(Notify(summary, body, category), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
            .WaitAsync(cancel).ConfigureAwait(false);
    }

    private async Task ConnectAsync(CancellationToken cancel)
    {
        if (_connected) return;
        await _connectOnce.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            if (_connected) return;
            await _connection.ConnectAsync().AsTask().WaitAsync(cancel).ConfigureAwait(false);
            _connected = true;
        }
        finally
        {
            _connectOnce.Release();
        }
    }

    // Notify(app_name s, replaces_id u, app_icon s, summary s, body s, actions as, hints a{sv}, expire_timeout i)
    private MessageBuffer Notify(string summary, string body, string category)
    {
        using var w = _connection.GetMessageWriter();
        w.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Interface, signature: "susssasa{sv}i", member: "Notify");
        w.WriteString(AppName);
        w.WriteUInt32(0);
        w.WriteString("");
        w.WriteString(summary);
        w.WriteString(body);
        w.WriteArray(Array.Empty<string>());
        var hints = w.WriteDictionaryStart();
        w.WriteStructureStart();
        w.WriteString("category");
        w.WriteVariantString(category);
        w.WriteDictionaryEnd(hints);
        w.WriteInt32(-1);
        return w.CreateMessage();
    }

    public void Dispose()
    {
        _connection.Dispose();
        _connectOnce.Dispose();
    }
}
