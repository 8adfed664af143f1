namespace Tumbleshire.Engine.Core;

/// <summary>
/// Class-wide state (live-instance references, counters, switches) lives for one run of the
/// program. Each assembly that keeps any registers one reset here; a new headless host (a test
/// case) calls them all, so no test has to know which statics exist.
/// </summary>
public static class ClassState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Adds a reset, once per assembly (usually from its module initializer).</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
            if (!Resets.Contains(reset)) Resets.Add(reset);
    }

    /// <summary>Back to a fresh run's class-wide values everywhere.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
