/*
 * Answers Inhibit and UnInhibit calls on a D-Bus connection and records them for a test to
 * inspect. StartAsync connects, registers the object and claims the bus name; from then on
 * HandleMethodAsync receives the calls, hands out cookies and fills the two queues. The queues are
 * concurrent because calls arrive on the connection's side while the test reads.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>A small org.freedesktop.ScreenSaver on a bus, under the short object path some desktops use.</summary>
internal sealed class FakeScreenSaverService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    /// <summary>
    /// Interlocked.Increment returns the new value, so the first cookie is 41 and each later one is
    /// higher by one.
    /// </summary>
    private uint _next = 40;

    private FakeScreenSaverService(string address) => _connection = new DBusConnection(address);

    public ConcurrentQueue<(string App, string Reason, uint Cookie)> Inhibited { get; } = new();
    public ConcurrentQueue<uint> Released { get; } = new();

    public string Path => "/ScreenSaver";
    public bool HandlesChildPaths => false;

    public static async Task<FakeScreenSaverService> StartAsync(string address)
    {
        var service = new FakeScreenSaverService(address);
        await service._connection.ConnectAsync();
        // Registered before the name is requested, so a client that finds the name also finds the
        // object behind it.
        service._connection.AddMethodHandler(service);
        await service._connection.RequestNameAsync("org.freedesktop.ScreenSaver");
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.ScreenSaver")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        var r = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "Inhibit":
                // The reader moves forward through the body, so the two strings must be read in
                // the order they were sent: application, then reason.
                var app = r.ReadString();
                var reason = r.ReadString();
                var cookie = Interlocked.Increment(ref _next);
                // Recorded before the reply, so a client that already holds its cookie can rely on
                // the entry being there.
                Inhibited.Enqueue((app, reason, cookie));
                using (var w = context.CreateReplyWriter("u"))
                {
                    w.WriteUInt32(cookie);
                    context.Reply(w.CreateMessage());
                }
                break;
            case "UnInhibit":
                Released.Enqueue(r.ReadUInt32());
                // A null signature makes an empty reply, which still tells the caller that the
                // release was handled.
                using (var w = context.CreateReplyWriter(null))
                    context.Reply(w.CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
