namespace Tumbleshire.Game.Rewards.Timers;

/// <summary>
/// How a timed reward's remaining time reads on its label: whole days as "2 Days", otherwise the
/// minutes and seconds ("29:05"). Hours are left out of the short form.
/// </summary>
public static class CountdownWord
{
    /// <summary>The word for a remaining time that is still positive.</summary>
    public static string For(TimeSpan remaining)
    {
        if (remaining.Days >= 1) return remaining.Days + " Days";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", remaining.Minutes, remaining.Seconds);
    }

    /// <summary>No time left (counted in whole seconds and fractions alike).</summary>
    public static bool IsDue(TimeSpan remaining) => remaining.TotalSeconds <= 0;
}
