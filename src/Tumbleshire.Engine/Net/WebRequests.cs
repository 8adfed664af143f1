using System.Net;
using System.Text;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.Net;

/// <summary>
/// Web requests of the game: a form POST with a text answer, a download of bytes and of a picture.
/// Everything runs off the frame thread through one long-lived client; the finished operation is
/// handed back to the main thread at the start of the next frame. Answers are capped in size, every
/// request has a timeout, and only http and https addresses go out.
/// <code>
/// var op = WebRequests.PostForm("https://example.com/config.php", new Dictionary&lt;string, string&gt; { ["appid"] = "7" });
/// yield return op;              // inside a routine
/// if (op.Succeeded) Use(op.Result);
/// </code>
/// </summary>
public static partial class WebRequests
{
    public const int MaxResponseBytes = 8 * 1024 * 1024;
    public const float DefaultTimeoutSeconds = 10f;
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);

    private static readonly object Gate = new();
    private static readonly SemaphoreSlim DecodeGate = new(1, 1);
    private static HttpClient? _client;
    private static bool _customHandler;

    private static HttpClient Client
    {
        get
        {
            lock (Gate) return _client ??= Make(null);
        }
    }

    /// <summary>Tests answer requests without sockets through their own handler; null goes back to the network.</summary>
    public static void UseHandler(HttpMessageHandler? handler)
    {
        lock (Gate)
        {
            if (handler == null && !_customHandler) return;
            _client = handler == null ? null : Make(handler);
            _customHandler = handler != null;
        }
    }

    public static WebOperation<string> PostForm(string url, IReadOnlyDictionary<string, string> fields, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        if (!TryAddress(url, out var uri)) return WebOperation<string>.Failed(url, "address refused");
        var pairs = fields.ToArray(); // the caller may change its dictionary afterwards
        var op = new WebOperation<string>(url);
        Start(op, timeoutSeconds, async token =>
        {
            using var req = new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(pairs) };
            var (body, charset) = await Send(req, MaxResponseBytes, "answer too large", token).ConfigureAwait(false);
            return DecodeText(body, charset);
        });
        return op;
    }

    public static WebOperation<string> GetText(string url, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        if (!TryAddress(url, out var uri)) return WebOperation<string>.Failed(url, "address refused");
        var op = new WebOperation<string>(url);
        Start(op, timeoutSeconds, async token =>
        {
            using var req = new HttpRequestMessage(HttpMethod.Get, uri);
            var (body, charset) = await Send(req, MaxResponseBytes, "answer too large", token).ConfigureAwait(false);
            return DecodeText(body, charset);
        });
        return op;
    }

    /// <summary>Downloads bytes; an answer over <paramref name="maxBytes"/> (at most the general cap) is refused as it arrives.</summary>
    public static WebOperation<byte[]> GetBytes(string url, float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = MaxResponseBytes)
    {
        if (!TryAddress(url, out var uri)) return WebOperation<byte[]>.Failed(url, "address refused");
        var limit = Math.Clamp(maxBytes, 1, MaxResponseBytes);
        var op = new WebOperation<byte[]>(url);
        Start(op, timeoutSeconds, async token =>
        {
            using var req = new HttpRequestMessage(HttpMethod.Get, uri);
            return (await Send(req, limit, "answer too large", token).ConfigureAwait(false)).Body;
        });
        return op;
    }

    /// <summary>Downloads and decodes a picture within the limits of <see cref="PictureDecoder"/>, one decode at a time.</summary>
    public static WebOperation<Texture> GetPicture(string url, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        if (!TryAddress(url, out var uri)) return WebOperation<Texture>.Failed(url, "address refused");
        var op = new WebOperation<Texture>(url);
        Start(op, timeoutSeconds, async token =>
        {
            using var req = new HttpRequestMessage(HttpMethod.Get, uri);
            var (body, _) = await Send(req, PictureDecoder.MaxBytes, "picture too large", token).ConfigureAwait(false);
            await DecodeGate.WaitAsync(token).ConfigureAwait(false);
            try
            {
                if (!PictureDecoder.TryDecode(body, out var texture, out var error)) throw new WebFailureException(error ?? "not a picture");
                return texture!;
            }
            finally
            {
                DecodeGate.Release();
            }
        });
        return op;
    }

    private static bool TryAddress(string url, out Uri uri)
    {
        if (Uri.TryCreate(url?.Trim(), UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && uri.Host.Length > 0)
            return true;
        Log.Error("Web request refused: " + url);
        return false;
    }

    private static void Start<T>(WebOperation<T> op, float timeoutSeconds, Func<CancellationToken, Task<T>> work) where T : class
    {
        var host = EngineHost.Current;
        var seconds = float.IsFinite(timeoutSeconds) && timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds;
        var abort = op.AbortToken;
        _ = Task.Run(async () =>
        {
            T? result = null;
            string? error = null;
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort);
            limit.CancelAfter(TimeSpan.FromSeconds(seconds));
            try
            {
                result = await work(limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                error = abort.IsCancellationRequested ? "aborted" : "timed out";
            }
            catch (WebFailureException e)
            {
                error = e.Message;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
            {
                error = "network error: " + (e.InnerException?.Message ?? e.Message);
            }
            catch (Exception e)
            {
                // A worker fault must still finish the operation, or its routine would wait for ever.
                error = "request failed: " + e.Message;
            }
            if (abort.IsCancellationRequested) return; // already finished as aborted on the main thread
            host.Post(() => op.Finish(result, error));
        });
    }

    private static async Task<(byte[] Body, string? Charset)> Send(HttpRequestMessage req, int limit, string tooLarge, CancellationToken token)
    {
        using var resp = await Client.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!resp.IsSuccessStatusCode) throw new WebFailureException($"HTTP {(int)resp.StatusCode}");
        var announced = resp.Content.Headers.ContentLength;
        if (announced > limit) throw new WebFailureException(tooLarge);
        await using var stream = await resp.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream(announced is > 0 ? (int)announced.Value : 16 * 1024);
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > limit) throw new WebFailureException(tooLarge);
            body.Write(chunk, 0, n);
        }
        // A cut connection can look like a short but complete answer; the announced length tells.
        if (announced is { } length && body.Length != length) throw new WebFailureException("answer is truncated");
        return (body.ToArray(), resp.Content.Headers.ContentType?.CharSet);
    }

    private static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { encoding = Encoding.UTF8; }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static HttpClient Make(HttpMessageHandler? handler)
    {
        handler ??= new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            // No transparent decompression: the announced length must be the length we receive.
            AutomaticDecompression = DecompressionMethods.None,
        };
        var client = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.TryParseAdd("Tumbleshire/" + AppInfo.Version);
        return client;
    }
}
