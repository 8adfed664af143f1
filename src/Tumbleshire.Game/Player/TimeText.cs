using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The written form of points in time in the store: the device locale's general date and time
/// ("G"). The name of the locale it was written in is kept beside it (key + "Culture"), so after the
/// system's locale changes "02/01" is still read as the day it meant. Reading also tries the current,
/// invariant and round-trip forms, so a value written by a tool or an older version is kept too.
/// The local text alone cannot say which moment it meant once the device changes time zone, so
/// every write also keeps the UTC instant as round-trip text (key + "Utc", ending in "Z"), and a
/// read takes that instant first when it is there.
/// </summary>
public static class TimeText
{
    /// <summary>Suffix of the key that holds the locale a point in time was written in.</summary>
    public const string CultureSuffix = "Culture";

    /// <summary>Suffix of the key that holds the UTC instant of a point in time.</summary>
    public const string UtcSuffix = "Utc";

    /// <summary>The round-trip UTC form of an instant ("2026-12-29T08:55:17.0000000Z").</summary>
    public static string FormatUtc(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a round-trip UTC text; false for anything else (a local time, no zone, garbage).</summary>
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out utc)
            && utc.Kind == DateTimeKind.Utc;
    }

    public static string Format(DateTime local) => local.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryParse(string? text, out DateTime value) => TryParse(text, null, out value);

    /// <summary>Reads with the locale it was written in first, when that is known.</summary>
    public static bool TryParse(string? text, CultureInfo? writtenIn, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return (writtenIn != null && DateTime.TryParse(text, writtenIn, DateTimeStyles.AllowWhiteSpaces, out value))
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
    }

    /// <summary>The parsed time, or <paramref name="fallback"/> when the text is missing or unreadable.</summary>
    public static DateTime Parse(string? text, DateTime fallback) => TryParse(text, out var value) ? value : fallback;

    /// <summary>
    /// Writes a point in time of this device's zone under the key as local text, with the locale it
    /// is written in and its UTC instant beside it.
    /// </summary>
    public static void Write(PrefsStore store, string key, DateTime local)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(key, Format(local));
        store.SetString(key + CultureSuffix, CultureInfo.CurrentCulture.Name);
        store.SetString(key + UtcSuffix, FormatUtc(Clock.ToUtc(local)));
    }

    /// <summary>
    /// The point in time under the key as a local time of this device's zone: from its UTC instant
    /// when one is kept, else from the text in the locale it was written in; the fallback when
    /// neither can be read.
    /// </summary>
    public static DateTime Read(PrefsStore store, string key, DateTime fallback)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (TryParseUtc(store.GetString(key + UtcSuffix, ""), out var utc)) return Clock.ToLocal(utc);
        var text = store.GetString(key, "");
        return TryParse(text, WrittenIn(store, key), out var value) ? value : fallback;
    }

    // Outside a running game (tools, a store opened on its own) the machine's own zone is the device's.
    private static Clock Clock => EngineHost.HasCurrent ? EngineHost.Current.Clock : new Clock();

    private static CultureInfo? WrittenIn(PrefsStore store, string key)
    {
        var name = store.GetString(key + CultureSuffix, "\u0000");
        if (name == "\u0000") return null;
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
