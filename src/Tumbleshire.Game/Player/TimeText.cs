using System.Globalization;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The written form of points in time in the store: the device locale's general date and time
/// ("G"). The name of the locale it was written in is kept beside it (key + "Culture"), so after the
/// system's locale changes "02/01" is still read as the day it meant. Reading also tries the current,
/// invariant and round-trip forms, so a value written by a tool or an older version is kept too.
/// </summary>
public static class TimeText
{
    /// <summary>Suffix of the key that holds the locale a point in time was written in.</summary>
    public const string CultureSuffix = "Culture";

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

    /// <summary>Writes a point in time under the key, with the locale it is written in beside it.</summary>
    public static void Write(PrefsStore store, string key, DateTime local)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetString(key, Format(local));
        store.SetString(key + CultureSuffix, CultureInfo.CurrentCulture.Name);
    }

    /// <summary>The point in time under the key, read in the locale it was written in; the fallback when missing or unreadable.</summary>
    public static DateTime Read(PrefsStore store, string key, DateTime fallback)
    {
        ArgumentNullException.ThrowIfNull(store);
        var text = store.GetString(key, "");
        return TryParse(text, WrittenIn(store, key), out var value) ? value : fallback;
    }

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
