/*
 * Plays the desktop's side of a notification on a test bus. StartAsync connects, registers the
 * object as the handler for its path and then claims the service name; from then on the connection
 * passes incoming calls to HandleMethodAsync, which queues the fields under test and replies with
 * an id. The concurrent queue and the interlocked counter let a test read results while a handler
 * runs on another thread.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Tumbleshire.Tests.Social;

/// <summary>A small org.freedesktop.Notifications on a bus: it keeps every Notify call and answers with an id.</summary>
internal sealed class FakeNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    private uint _next;

    private FakeNotificationService(string address) => _connection = new DBusConnection(address);

    public ConcurrentQueue<(string App, string Summary, string Body, string Category)> Received { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public static async Task<FakeNotificationService> StartAsync(string address)
    {
        var service = new FakeNotificationService(address);
        await service._connection.ConnectAsync();
        // The handler is added before the name is claimed, so a client that finds the name also
        // finds an object that answers.
        service._connection.AddMethodHandler(service);
        await service._connection.RequestNameAsync("org.freedesktop.Notifications");
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != "org.freedesktop.Notifications" || request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return ValueTask.CompletedTask;
        }
        // The reader only moves forward, so the arguments a test does not need must still be read,
        // in the order of the Notify signature.
        var r = request.GetBodyReader();
        var app = r.ReadString();
        r.ReadUInt32();
        r.ReadString();
        var summary = r.ReadString();
        var body = r.ReadString();
        r.ReadArrayOfString();
        var hints = r.ReadDictionaryOfStringToVariantValue();
        r.ReadInt32();
        // A call without a category hint is recorded with an empty category.
        var category = hints.TryGetValue("category", out var c) ? c.GetString() : "";
        Received.Enqueue((app, summary, body, category));
        using var w = context.CreateReplyWriter("u");
        w.WriteUInt32(Interlocked.Increment(ref _next));
        context.Reply(w.CreateMessage());
        return ValueTask.CompletedTask;
    }

    public void Dispose() => _connection.Dispose();
}
