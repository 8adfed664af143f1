namespace Tumbleshire.Server.Boards;

/// <summary>
/// What the star board believes. Every win gives 3 stars, also for a level won before, so a total
/// grows with play; it cannot grow faster than battles can be won. A new player may bring every
/// level's stars once (3 modes of 40 levels), and after that 3 stars for each
/// <see cref="SecondsPerWin"/> seconds since their best was set (or since they registered).
/// </summary>
public static class StarRules
{
    public const string Board = "stars";
    public const int StarsPerWin = 3;
    public const long AllLevelsOnce = 3 * 40 * StarsPerWin;
    public const int SecondsPerWin = 15;

    /// <summary>The most stars a player could hold now.</summary>
    public static long Allowed(long? best, long bestAt, long createdAt, long now)
    {
        var since = best.HasValue ? bestAt : createdAt;
        var wins = Math.Max(0, now - since) / (SecondsPerWin * 1000L) + 1;
        var baseline = best ?? AllLevelsOnce;
        return baseline + wins * StarsPerWin;
    }
}
