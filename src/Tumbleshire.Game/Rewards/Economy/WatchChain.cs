namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// One step of a watch-to-unlock chain: the videos watched in this chain against the videos still
/// needed when it started. Each step short of the goal is kept in the persisted count, so a broken
/// chain keeps its progress; the step that reaches the goal unlocks instead.
/// </summary>
public static class WatchChain
{
    /// <summary>The outcome of a completed video of the chain.</summary>
    public readonly record struct Step(int WatchCount, bool Unlocks, int PersistedCount);

    /// <param name="watchCount">Videos completed in this chain before this one.</param>
    /// <param name="toBeWatchCount">Videos still needed when the chain started.</param>
    /// <param name="persisted">The item's persisted count before this video.</param>
    public static Step Advance(int watchCount, int toBeWatchCount, int persisted)
    {
        var watched = watchCount + 1;
        return watched < toBeWatchCount
            ? new Step(watched, false, persisted + 1)
            : new Step(0, true, persisted);
    }
}
