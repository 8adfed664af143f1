using System.Globalization;

namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>A leaderboard entry as the store keeps it (short names, invariant date text).</summary>
internal sealed class StoredScore
{
    public string p { get; set; } = "";
    public long s { get; set; }
    public string t { get; set; } = "";

    public static StoredScore From(LeaderboardEntry e) =>
        new() { p = e.Player, s = e.Score, t = e.At.ToString("o", CultureInfo.InvariantCulture) };

    public LeaderboardEntry? ToEntry() =>
        DateTime.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? new LeaderboardEntry(p, s, at) : null;
}
