/*
 * Runs an in-process HTTP listener that passes each request to the delegate given at construction.
 * The constructor binds a port, publishes BaseUrl and starts the Serve loop in the background, so
 * requests may be sent as soon as it returns. Serve closes each response once its handler ends,
 * and Dispose ends the loop by stopping the listener.
 */
using System.Net;

namespace Tumbleshire.Tests.Net;

/// <summary>
/// A real HTTP server on 127.0.0.1 for request tests. Listeners on Linux need the exact host and a
/// real port, so it tries random ports until one is free.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;
    private readonly Func<HttpListenerContext, Task> _handle;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<HttpListenerContext, Task> handle)
    {
        _handle = handle;
        // A port that fails to start is swallowed for attempts 0 to 29; the failure of attempt 30
        // reaches the caller, so the loop cannot run forever.
        for (var attempt = 0; ; attempt++)
        {
            var port = Random.Shared.Next(20000, 60000);
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                _listener = listener;
                BaseUrl = $"http://127.0.0.1:{port}/";
                break;
            }
            catch (HttpListenerException) when (attempt < 30)
            {
                listener.Close();
            }
        }
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending wait throw, and that is the normal way out
            // of this loop.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Each request gets its own task, so a slow handler does not delay accepting the next
            // one.
            _ = Task.Run(async () =>
            {
                try { await _handle(ctx); }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
                finally
                {
                    try { ctx.Response.Close(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
                }
            });
        }
    }

    public static async Task Answer(HttpListenerContext ctx, byte[] body, string type = "application/octet-stream", long? announce = null)
    {
        ctx.Response.ContentType = type;
        // Passing announce makes the length header differ from the real body size.
        ctx.Response.ContentLength64 = announce ?? body.Length;
        await ctx.Response.OutputStream.WriteAsync(body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        try { _listener.Stop(); _listener.Close(); }
        catch (ObjectDisposedException) { }
    }
}
