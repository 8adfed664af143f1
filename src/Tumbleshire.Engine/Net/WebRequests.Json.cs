using System.Net.Http.Headers;
using System.Text;

namespace Tumbleshire.Engine.Net;

// JSON requests of a web API: any method, a bearer token and extra headers, and an answer of any
// status, so the caller can tell a refusal (400, 401, 429) from a server that did not answer.
public static partial class WebRequests
{
    public const int MaxApiAnswerBytes = 1024 * 1024;

    /// <summary>
    /// Sends <paramref name="json"/> (null for no body) with <paramref name="method"/> and answers
    /// with the status and body of whatever came back; the operation fails only when no answer came
    /// (no connection, timeout, an answer too large).
    /// <code>
    /// var op = WebRequests.SendJson("POST", url, "{\"score\": 3}", bearer: token);
    /// op.OnCompleted(o => { if (o.Succeeded &amp;&amp; o.Result!.IsSuccess) Use(o.Result.Body); });
    /// </code>
    /// </summary>
    public static WebOperation<WebAnswer> SendJson(string method, string url, string? json, string? bearer = null,
        IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        if (!TryAddress(url, out var uri)) return WebOperation<WebAnswer>.Failed(url, "address refused");
        var extra = headers?.ToArray() ?? [];
        var op = new WebOperation<WebAnswer>(url);
        Start(op, timeoutSeconds, async token =>
        {
            using var req = new HttpRequestMessage(new HttpMethod(method), uri);
            if (json != null) req.Content = new StringContent(json, Encoding.UTF8, "application/json");
            if (bearer != null) req.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            foreach (var (name, value) in extra) req.Headers.TryAddWithoutValidation(name, value);
            using var resp = await Client.SendAsync(req, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var announced = resp.Content.Headers.ContentLength;
            if (announced > MaxApiAnswerBytes) throw new WebFailureException("answer too large");
            await using var stream = await resp.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int n;
            while ((n = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + n > MaxApiAnswerBytes) throw new WebFailureException("answer too large");
                buffer.Write(chunk, 0, n);
            }
            var body = buffer.ToArray();
            var after = resp.Headers.RetryAfter?.Delta is { } delta ? (int)Math.Ceiling(delta.TotalSeconds) : 0;
            return new WebAnswer((int)resp.StatusCode, DecodeText(body, resp.Content.Headers.ContentType?.CharSet), Math.Max(0, after));
        });
        return op;
    }
}
