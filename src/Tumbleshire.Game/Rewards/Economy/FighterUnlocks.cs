namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// Which fighters open by themselves and when. The level-complete page opens them and the fighter
/// page's lock hint names the same condition, so the two read one table.
/// </summary>
public static class FighterUnlocks
{
    /// <summary>Fighters below this number are open from the first start.</summary>
    public const int AlwaysOpenBelow = 2;

    // A win of the level (in any mode) opens the fighter.
    private static readonly (int fighter, int level)[] ByLevel = [(2, 12), (3, 21)];

    /// <summary>The level whose win opens the fighter, or null when no level does.</summary>
    public static int? LevelFor(int fighter)
    {
        foreach (var (f, level) in ByLevel)
            if (f == fighter) return level;
        return null;
    }

    /// <summary>The fighters that a win of <paramref name="level"/> (or any later level) opens.</summary>
    public static IEnumerable<int> OpenedByWinning(int level)
    {
        foreach (var (f, at) in ByLevel)
            if (level >= at) yield return f;
    }
}
