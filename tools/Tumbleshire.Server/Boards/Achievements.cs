using System.Text.RegularExpressions;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Server.Boards;

/// <summary>Achievements unlock once per player: the first unlock keeps its date, later ones change nothing.</summary>
public sealed partial class Achievements(ServerDatabase db, TimeProvider time)
{
    /// <summary>No player collects more than this many different ids (the game has five).</summary>
    public const int MaxPerPlayer = 64;

    [GeneratedRegex(@"^[A-Za-z0-9_.-]{1,64}\z")]
    private static partial Regex IdPattern();

    public static bool IsId(string? id) => id != null && IdPattern().IsMatch(id);

    /// <summary>The unlock's date and whether this call made it; null when the player has too many.</summary>
    public async Task<(DateTimeOffset Date, bool New)?> Unlock(string playerId, string id)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        return await db.InTransactionRetrying<(DateTimeOffset, bool)?>(async (c, t) =>
        {
            var at = await Sql.Long(c, t, "SELECT at FROM achievements WHERE player_id = @p0 AND achievement = @p1", playerId, id).ConfigureAwait(false);
            if (at.HasValue) return (DateTimeOffset.FromUnixTimeMilliseconds(at.Value), false);
            var count = await Sql.Long(c, t, "SELECT COUNT(*) FROM achievements WHERE player_id = @p0", playerId).ConfigureAwait(false) ?? 0;
            if (count >= MaxPerPlayer) return null;
            await Sql.Exec(c, t, "INSERT INTO achievements (player_id, achievement, at) VALUES (@p0, @p1, @p2)", playerId, id, now).ConfigureAwait(false);
            return (DateTimeOffset.FromUnixTimeMilliseconds(now), true);
        }).ConfigureAwait(false);
    }

    public async Task<List<(string Id, DateTimeOffset Date)>> Of(string playerId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        return await Sql.Rows(c, null, "SELECT achievement, at FROM achievements WHERE player_id = @p0 ORDER BY at, achievement",
            r => (r.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(r.Int64(1))), playerId).ConfigureAwait(false);
    }
}
