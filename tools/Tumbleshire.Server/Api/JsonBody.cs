using System.Text.Json;

namespace Tumbleshire.Server.Api;

/// <summary>
/// Reads a request's JSON object, at most <see cref="MaxBytes"/> of it. A missing, oversized or
/// malformed body is a reason for a refusal, never an exception with a stack trace.
/// </summary>
public static class JsonBody
{
    public const int MaxBytes = 64 * 1024;

    /// <summary>The object (an empty one for an empty body), or null with the status and reason.</summary>
    public static async Task<(JsonElement? Body, int Status, string Why)> Read(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength > MaxBytes) return (null, 413, "request body too large");
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await request.Body.ReadAsync(chunk, context.RequestAborted).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > MaxBytes) return (null, 413, "request body too large");
            buffer.Write(chunk, 0, n);
        }
        if (buffer.Length == 0) return (JsonDocument.Parse("{}").RootElement, 0, "");
        try
        {
            using var doc = JsonDocument.Parse(buffer.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (null, 400, "body is not a JSON object");
            return (doc.RootElement.Clone(), 0, "");
        }
        catch (JsonException)
        {
            return (null, 400, "malformed JSON");
        }
    }

    public static string? String(this JsonElement body, string name, out bool wrongType)
    {
        wrongType = false;
        if (!body.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind == JsonValueKind.String) return v.GetString();
        wrongType = true;
        return null;
    }

    public static long? Integer(this JsonElement body, string name, out bool wrongType)
    {
        wrongType = false;
        if (!body.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n)) return n;
        wrongType = true;
        return null;
    }
}
