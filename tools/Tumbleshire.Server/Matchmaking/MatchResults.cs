using Tumbleshire.Server.Accounts;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Server.Matchmaking;

/// <summary>
/// Both players report who won. Agreeing reports count: both ratings move (Glicko-2). Differing
/// reports are kept as a dispute and move nothing. A player's report is final: sending it again
/// changes nothing, sending another is a conflict.
/// </summary>
public sealed class MatchResults(ServerDatabase db, TimeProvider time)
{
    public const string Draw = "draw";

    /// <summary>The outcome, or a status and reason (404 not your match, 400 bad winner, 409 a different report).</summary>
    public Task<(ResultOutcome? Outcome, int Status, string Why)> Report(string matchId, string playerId, string? winner) =>
        db.InTransactionRetrying<(ResultOutcome?, int, string)>(async (c, t) =>
        {
            var state = await Sql.Row(c, t, "SELECT state FROM matches WHERE id = @p0" + db.ForUpdate, r => r.GetString(0), matchId).ConfigureAwait(false);
            var players = await Sql.Rows(c, t, "SELECT player_id, report FROM match_players WHERE match_id = @p0 ORDER BY role DESC",
                r => (Id: r.GetString(0), Report: r.Text(1)), matchId).ConfigureAwait(false);
            if (state == null || players.All(p => p.Id != playerId)) return (null, 404, "no such match of yours");
            var report = winner ?? Draw;
            if (report != Draw && players.All(p => p.Id != report)) return (null, 400, "winner is not a player of this match");
            var mine = players.First(p => p.Id == playerId);
            if (mine.Report != null && mine.Report != report) return (null, 409, "you reported another result already");
            if (mine.Report == null)
            {
                await Sql.Exec(c, t, "UPDATE match_players SET report = @p2, reported_at = @p3 WHERE match_id = @p0 AND player_id = @p1",
                    matchId, playerId, report, time.GetUtcNow().ToUnixTimeMilliseconds()).ConfigureAwait(false);
                players = players.Select(p => p.Id == playerId ? (p.Id, (string?)report) : p).ToList();
            }

            if (state == "playing" && players.All(p => p.Report != null))
            {
                state = players[0].Report == players[1].Report ? "counted" : "disputed";
                await Sql.Exec(c, t, "UPDATE matches SET state = @p1, decided_at = @p2 WHERE id = @p0", matchId, state, time.GetUtcNow().ToUnixTimeMilliseconds()).ConfigureAwait(false);
                if (state == "counted") await Rate(c, t, players[0].Id, players[1].Id, report).ConfigureAwait(false);
            }
            var me = await Players.Get(c, t, playerId).ConfigureAwait(false);
            return (new ResultOutcome(state == "playing" ? "waiting" : state, me!.Rating, me.Deviation), 200, "");
        });

    private async Task Rate(System.Data.Common.DbConnection c, System.Data.Common.DbTransaction t, string a, string b, string report)
    {
        // Locked in id order, so two matches rating the same players never wait on each other in a circle.
        var ids = new[] { a, b }.Order(StringComparer.Ordinal).ToArray();
        var first = await Players.Get(c, t, ids[0], db.ForUpdate).ConfigureAwait(false);
        var second = await Players.Get(c, t, ids[1], db.ForUpdate).ConfigureAwait(false);
        var pa = first!.Id == a ? first : second!;
        var pb = first.Id == a ? second! : first;
        var ra = new Glicko2.Rating(pa.Rating, pa.Deviation, pa.Volatility);
        var rb = new Glicko2.Rating(pb.Rating, pb.Deviation, pb.Volatility);
        var sa = report == Draw ? 0.5 : report == a ? 1.0 : 0.0;
        var na = Glicko2.Update(ra, rb, sa);
        var nb = Glicko2.Update(rb, ra, 1 - sa);
        const string update = "UPDATE players SET rating = @p1, deviation = @p2, volatility = @p3 WHERE id = @p0";
        await Sql.Exec(c, t, update, a, na.Value, na.Deviation, na.Volatility).ConfigureAwait(false);
        await Sql.Exec(c, t, update, b, nb.Value, nb.Deviation, nb.Volatility).ConfigureAwait(false);
    }

    /// <summary>The match as one of its players sees it, or null.</summary>
    public async Task<object?> View(string matchId, string playerId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        var match = await Sql.Row(c, null, "SELECT state, relay, mode FROM matches WHERE id = @p0",
            r => new[] { r.GetString(0), r.GetString(1), r.GetString(2) }, matchId).ConfigureAwait(false);
        if (match == null) return null;
        var players = await Sql.Rows(c, null, """
            SELECT p.id, p.name, p.rating, mp.role, mp.report FROM match_players mp JOIN players p ON p.id = mp.player_id
            WHERE mp.match_id = @p0 ORDER BY mp.role DESC
            """, r => new { id = r.GetString(0), name = r.GetString(1), rating = r.Real(2), role = r.GetString(3), reported = r.Text(4) != null }, matchId).ConfigureAwait(false);
        if (players.All(p => p.id != playerId)) return null;
        return new { match = matchId, state = match[0], mode = match[2], relay = match[1], players };
    }

    /// <summary>For the relay: the two players of a live match hosted by <paramref name="nodeId"/>, host first, or null.</summary>
    public async Task<string[]?> LivePlayers(string matchId, string nodeId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        var live = await Sql.Long(c, null, "SELECT COUNT(*) FROM matches WHERE id = @p0 AND node = @p1 AND state = 'playing'", matchId, nodeId).ConfigureAwait(false);
        if (live != 1) return null;
        var ids = await Sql.Rows(c, null, "SELECT player_id FROM match_players WHERE match_id = @p0 ORDER BY role DESC", r => r.GetString(0), matchId).ConfigureAwait(false);
        return ids.Count == 2 ? ids.ToArray() : null;
    }

    /// <summary>Records where the relay saw a player, for the other player's ticket answer.</summary>
    public async Task RecordAddress(string matchId, string playerId, string external, string local)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        await Sql.Exec(c, null, """
            UPDATE tickets SET address = @p2, local_address = @p3
            WHERE id = (SELECT ticket_id FROM match_players WHERE match_id = @p0 AND player_id = @p1)
            """, matchId, playerId, external, local).ConfigureAwait(false);
    }
}
