/*
 * Parses a server answer into a JSON object and reads its fields by name. Callers run TryParse
 * first, then use the extension methods on its root or on elements from Items. Each reader checks
 * the kind of element and field before taking the value.
 */
using System.Globalization;
using System.Text.Json;

namespace Tumbleshire.Game.Services.Online;

/// <summary>Reading the server's JSON answers without trusting their shape: a missing or odd field is null.</summary>
public static class OnlineJson
{
    public static bool TryParse(string text, out JsonElement root)
    {
        root = default;
        try
        {
            // Nesting deeper than 16 levels throws JsonException, so it counts as unreadable.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            // The clone outlives the document, which is disposed on return.
            root = doc.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static string? Text(this JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Whole numbers within long only: 12.5 gives null here but is read by Real.
    /// </summary>
    public static long? Number(this JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var n) ? n : null;

    public static double? Real(this JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    /// <summary>
    /// Results are in UTC: 12:00+02:00 becomes 10:00, and a time without an offset is taken as UTC.
    /// </summary>
    public static DateTime? Date(this JsonElement e, string name) =>
        DateTime.TryParse(e.Text(name), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) ? at : null;

    public static IEnumerable<JsonElement> Items(this JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : [];
}
