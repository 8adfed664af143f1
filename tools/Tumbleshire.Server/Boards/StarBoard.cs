/*
 * Takes in star totals and answers with bests and ranks. A submission runs in one retried
 * transaction: a known idempotency key is answered first, then StarRules caps the score, a better
 * one is written, the key is recorded and the standing is read back on the same connection. Ranks
 * are not stored: one player's place is counted from the rows ahead, and lists number their rows
 * from the offset. Both must therefore keep the same order: score descending, then time, then
 * player id.
 */
using System.Data.Common;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Server.Boards;

/// <summary>
/// The global star leaderboard: each player's best, ranked by stars and then by who got there
/// first. A submission with an idempotency key is kept with its outcome, so the same key sent again
/// (an offline queue going out twice) answers the same and changes nothing.
/// </summary>
public sealed class StarBoard(ServerDatabase db, TimeProvider time)
{
    public const string Board = StarRules.Board;

    /// <summary>The outcome, or null with a reason when the score breaks the rules.</summary>
    public async Task<(SubmitOutcome? Outcome, string Why)> Submit(string playerId, long score, string? idempotencyKey)
    {
        if (score < 0) return (null, "score below 0");
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        // The work may run more than once after a lost race, so the time is taken before it and
        // every attempt judges the score at the same moment.
        return await db.InTransactionRetrying<(SubmitOutcome?, string)>(async (c, t) =>
        {
            if (idempotencyKey != null)
            {
                // Only the accepted flag comes from the stored row; best and rank are read afresh,
                // so they reflect play since the first answer.
                var earlier = await Sql.Row(c, t, "SELECT accepted FROM score_submissions WHERE player_id = @p0 AND idempotency_key = @p1",
                    r => new[] { r.Int64(0) }, playerId, idempotencyKey).ConfigureAwait(false);
                if (earlier != null) return (await Standing(c, t, playerId, earlier[0] == 1).ConfigureAwait(false), "");
            }
            // On PostgreSQL the lock on the player's row makes two submissions of one player take
            // turns before the best is read.
            var created = await Sql.Long(c, t, "SELECT created_at FROM players WHERE id = @p0" + db.ForUpdate, playerId).ConfigureAwait(false) ?? now;
            var best = await Sql.Row(c, t, "SELECT score, at FROM scores WHERE board = @p0 AND player_id = @p1",
                r => new[] { r.Int64(0), r.Int64(1) }, Board, playerId).ConfigureAwait(false);
            // A first score 60 seconds after registering may reach 360 + 5 * 3 = 375; a best of
            // 100 set 30 seconds ago allows 100 + 3 * 3 = 109. A refusal leaves before the key is
            // stored, so the same key can be tried again later.
            if (score > StarRules.Allowed(best?[0], best?[1] ?? 0, created, now)) return (null, "more stars than the levels allow");

            // An equal score is not accepted, which keeps the earlier date and with it the
            // player's place among ties.
            var accepted = best == null || score > best[0];
            if (accepted)
            {
                await Sql.Exec(c, t, """
                    INSERT INTO scores (board, player_id, score, at) VALUES (@p0, @p1, @p2, @p3)
                    ON CONFLICT (board, player_id) DO UPDATE SET score = excluded.score, at = excluded.at WHERE excluded.score > scores.score
                    """, Board, playerId, score, now).ConfigureAwait(false);
            }
            if (idempotencyKey != null)
            {
                await Sql.Exec(c, t, "INSERT INTO score_submissions (player_id, idempotency_key, board, score, accepted, at) VALUES (@p0, @p1, @p2, @p3, @p4, @p5)",
                    playerId, idempotencyKey, Board, score, accepted ? 1L : 0L, now).ConfigureAwait(false);
            }
            return (await Standing(c, t, playerId, accepted).ConfigureAwait(false), "");
        }).ConfigureAwait(false);
    }

    /// <summary>The player's best and rank, or null before their first score.</summary>
    public async Task<BoardEntry?> Place(string playerId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        return await Place(c, null, playerId).ConfigureAwait(false);
    }

    public async Task<(List<BoardEntry> Top, List<BoardEntry> Around, BoardEntry? Player, long Total)> Read(int top, int around, string? playerId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        var best = await Entries(c, 0, top).ConfigureAwait(false);
        var total = await Sql.Long(c, null, "SELECT COUNT(*) FROM scores WHERE board = @p0", Board).ConfigureAwait(false) ?? 0;
        var me = playerId == null ? null : await Place(c, null, playerId).ConfigureAwait(false);
        // Rank 10 with around 2 starts at offset 7 and takes 5 rows, ranks 8 to 12. At rank 1 the
        // offset stops at 0 but the count stays 5, giving ranks 1 to 5.
        var near = me == null || around == 0 ? [] : await Entries(c, Math.Max(0, me.Rank - 1 - around), 2 * around + 1).ConfigureAwait(false);
        return (best, near, me, total);
    }

    private async Task<SubmitOutcome> Standing(DbConnection c, DbTransaction t, string playerId, bool accepted)
    {
        var place = await Place(c, t, playerId).ConfigureAwait(false);
        return new SubmitOutcome(place?.Score ?? 0, place?.Rank ?? 0, accepted);
    }

    private static async Task<BoardEntry?> Place(DbConnection c, DbTransaction? t, string playerId)
    {
        var mine = await Sql.Row(c, t, "SELECT s.score, s.at, p.name FROM scores s JOIN players p ON p.id = s.player_id WHERE s.board = @p0 AND s.player_id = @p1",
            r => new object[] { r.Int64(0), r.Int64(1), r.GetString(2) }, Board, playerId).ConfigureAwait(false);
        if (mine == null) return null;
        var (score, at) = ((long)mine[0], (long)mine[1]);
        // Counts the rows strictly ahead. With scores 30, 20 at time 5 and 20 at time 9, the last
        // has two ahead and ranks 3; the player id settles equal times, so no two players share a
        // rank.
        var ahead = await Sql.Long(c, t, """
            SELECT COUNT(*) FROM scores WHERE board = @p0
            AND (score > @p1 OR (score = @p1 AND at < @p2) OR (score = @p1 AND at = @p2 AND player_id < @p3))
            """, Board, score, at, playerId).ConfigureAwait(false) ?? 0;
        return new BoardEntry(ahead + 1, playerId, (string)mine[2], score, DateTimeOffset.FromUnixTimeMilliseconds(at));
    }

    private static async Task<List<BoardEntry>> Entries(DbConnection c, long offset, int count)
    {
        var rows = await Sql.Rows(c, null, """
            SELECT s.player_id, p.name, s.score, s.at FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = @p0 ORDER BY s.score DESC, s.at, s.player_id LIMIT @p1 OFFSET @p2
            """, r => (Id: r.GetString(0), Name: r.GetString(1), Score: r.Int64(2), At: r.Int64(3)), Board, (long)count, offset).ConfigureAwait(false);
        return rows.Select((r, i) => new BoardEntry(offset + i + 1, r.Id, r.Name, r.Score, DateTimeOffset.FromUnixTimeMilliseconds(r.At))).ToList();
    }
}
