namespace Tumbleshire.Game.Rewards.Timers;

/// <summary>
/// How a timed reward's remaining time reads on its label: whole days as "2 Days", otherwise the
/// minutes and seconds ("29:05"). Hours are left out of the short form.
/// </summary>
public static class CountdownWord
{
    /// <summary>The word for a remaining time that is still positive.</summary>
    /// <remarks>
    /// With <paramref name="withHours"/>, a time of an hour or more reads "23:59:57": a day-long
    /// countdown must not look like minutes.</remarks>
    public static string For(TimeSpan remaining, bool withHours = false)
    {
        if (remaining.Days >= 1) return remaining.Days + " Days";
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (withHours && remaining.Hours >= 1)
            return string.Format(culture, "{0}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);
        return string.Format(culture, "{0:00}:{1:00}", remaining.Minutes, remaining.Seconds);
    }

    /// <summary>No time left (counted in whole seconds and fractions alike).</summary>
    public static bool IsDue(TimeSpan remaining) => remaining.TotalSeconds <= 0;
}
