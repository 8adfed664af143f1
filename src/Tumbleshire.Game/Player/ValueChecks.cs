using System.Globalization;
using System.Text;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Player;

/// <summary>
/// Range checks for values read back from the save. A damaged value gets a safe one in its place
/// and one log line per key and run (the getters are read every frame; the log must stay readable).
/// Nothing is written back: the next real change of the value repairs the save.
/// </summary>
public static class ValueChecks
{
    /// <summary>The name page lets the player type at most this many characters.</summary>
    public const int NameLimit = 16;

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static int InRange(string key, int value, int min, int max, int fallback)
    {
        if (value >= min && value <= max) return value;
        Report(key, $"{value.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; using {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    /// <summary>Drops control characters, cuts to the name page's limit; blank becomes "Guest".</summary>
    public static string CleanName(string name, string key)
    {
        var clean = new StringBuilder(Math.Min(name.Length, NameLimit));
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            if (clean.Length + rune.Utf16SequenceLength > NameLimit) break;
            clean.Append(rune.ToString());
        }
        var result = clean.ToString().Trim();
        if (result.Length == 0) result = "Guest";
        if (!string.Equals(result, name, StringComparison.Ordinal))
            Report(key, $"a name of {name.Length.ToString(CultureInfo.InvariantCulture)} characters was not usable; showing \"{result}\"");
        return result;
    }

    /// <summary>Forgets which keys were reported (a new run).</summary>
    public static void Reset()
    {
        lock (Reported) Reported.Clear();
    }

    private static void Report(string key, string what)
    {
        lock (Reported)
            if (!Reported.Add(key)) return;
        Log.Error($"Saved value {key}: {what}.");
    }
}
