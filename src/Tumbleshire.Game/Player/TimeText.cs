using System.Globalization;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The written form of points in time in the store: the device locale's general date and time
/// ("G"). Reading also tries the invariant and round-trip forms so a changed locale or a value
/// written by a tool does not throw the player's timers away.
/// </summary>
public static class TimeText
{
    public static string Format(DateTime local) => local.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out value)
            || DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value);
    }

    /// <summary>The parsed time, or <paramref name="fallback"/> when the text is missing or unreadable.</summary>
    public static DateTime Parse(string? text, DateTime fallback) => TryParse(text, out var value) ? value : fallback;
}
