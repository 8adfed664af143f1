using System.Data.Common;
using System.Security.Cryptography;
using Tumbleshire.Server.Accounts;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Server.Matchmaking;

/// <summary>
/// Quick match and private rooms, all in the database so any node answers for any ticket and a
/// node that dies loses nothing. Pairing happens in one transaction that locks the ticket and
/// the closest waiting ticket within the band (see <see cref="TryPair"/> for the order), and both
/// move to "matched" only if both were still waiting.
/// </summary>
public sealed class Matchmaker(ServerDatabase db, TimeProvider time, NodeIdentity node)
{
    public const string Quick = "quick";
    public const string Room = "room";

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A new waiting ticket for a quick match; an older waiting ticket of the player is cancelled.</summary>
    public async Task<string> CreateTicket(string playerId, string address)
    {
        var id = Secrets.NewId();
        await db.InTransactionRetrying(async (c, t) =>
        {
            await Insert(c, t, id, playerId, Quick, null, "waiting", address, null).ConfigureAwait(false);
            return 0;
        }).ConfigureAwait(false);
        await TryPair(id).ConfigureAwait(false);
        return id;
    }

    /// <summary>A private room: its code and the creator's ticket.</summary>
    public async Task<(string Code, string Ticket)> CreateRoom(string playerId, string address)
    {
        var id = Secrets.NewId();
        // A taken code is a unique-key conflict; the retry draws a new one.
        var code = await db.InTransactionRetrying(async (c, t) =>
        {
            var fresh = NewCode();
            await Insert(c, t, id, playerId, Room, fresh, "waiting", address, null).ConfigureAwait(false);
            return fresh;
        }).ConfigureAwait(false);
        return (code, id);
    }

    /// <summary>The joiner's ticket, already matched; null with a status and reason when the room cannot be joined.</summary>
    public async Task<(string? Ticket, int Status, string Why)> JoinRoom(string playerId, string code, string address)
    {
        var now = Now;
        var fresh = now - (long)MatchRules.HeartbeatExpiry.TotalMilliseconds;
        var oldest = now - (long)MatchRules.RoomLife.TotalMilliseconds;
        var id = Secrets.NewId();
        try
        {
            return await JoinOnce(playerId, code, address, id, fresh, oldest).ConfigureAwait(false);
        }
        catch (InvalidOperationException)
        {
            return (null, 404, "no open room with that code");
        }
    }

    private Task<(string? Ticket, int Status, string Why)> JoinOnce(string playerId, string code, string address, string id, long fresh, long oldest) =>
        db.InTransactionRetrying<(string?, int, string)>(async (c, t) =>
        {
            var room = await Sql.First(c, t, "SELECT id, player_id, heartbeat_at, created_at FROM tickets WHERE room_code = @p0 AND state = 'waiting'" + db.ForUpdate,
                r => (Id: r.GetString(0), Player: r.GetString(1), Beat: r.Int64(2), Created: r.Int64(3)), code).ConfigureAwait(false);
            if (room is not { } open || open.Beat < fresh || open.Created < oldest) return (null, 404, "no open room with that code");
            if (open.Player == playerId) return (null, 400, "that is your own room");
            var match = await NewMatch(c, t, Room, open.Id, open.Player, id, playerId).ConfigureAwait(false);
            await Insert(c, t, id, playerId, Room, null, "matched", address, match).ConfigureAwait(false);
            if (await Sql.Exec(c, t, "UPDATE tickets SET state = 'matched', match_id = @p1 WHERE id = @p0 AND state = 'waiting'", open.Id, match).ConfigureAwait(false) != 1)
                throw new InvalidOperationException("room taken in between");
            return (id, 200, "");
        });

    /// <summary>The ticket as its player sees it (null when it is not theirs); a poll is also the ticket's heartbeat.</summary>
    public async Task<TicketView?> Poll(string playerId, string ticketId)
    {
        var now = Now;
        var state = await db.InTransactionRetrying(async (c, t) =>
        {
            var row = await Sql.First(c, t, "SELECT state, heartbeat_at, created_at, mode FROM tickets WHERE id = @p0 AND player_id = @p1" + db.ForUpdate,
                r => (State: r.GetString(0), Beat: r.Int64(1), Created: r.Int64(2), Mode: r.GetString(3)), ticketId, playerId).ConfigureAwait(false);
            if (row is not { } ticket) return null;
            if (ticket.State != "waiting") return ticket.State;
            var stale = now - ticket.Beat > MatchRules.HeartbeatExpiry.TotalMilliseconds
                || (ticket.Mode == Room && now - ticket.Created > MatchRules.RoomLife.TotalMilliseconds);
            if (stale)
            {
                await Sql.Exec(c, t, "UPDATE tickets SET state = 'expired' WHERE id = @p0", ticketId).ConfigureAwait(false);
                return "expired";
            }
            await Sql.Exec(c, t, "UPDATE tickets SET heartbeat_at = @p1 WHERE id = @p0", ticketId, now).ConfigureAwait(false);
            await Sql.Exec(c, t, "UPDATE players SET seen_at = @p1 WHERE id = @p0", playerId, now).ConfigureAwait(false);
            return "waiting";
        }).ConfigureAwait(false);
        if (state == null) return null;
        if (state == "waiting" && await TryPair(ticketId).ConfigureAwait(false)) state = "matched";
        return state == "matched" ? await Matched(playerId, ticketId).ConfigureAwait(false) : new TicketView(state);
    }

    /// <summary>Cancels a waiting ticket of the player; false when there is no such ticket.</summary>
    public async Task<bool> Cancel(string playerId, string ticketId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        var exists = await Sql.Long(c, null, "SELECT COUNT(*) FROM tickets WHERE id = @p0 AND player_id = @p1", ticketId, playerId).ConfigureAwait(false);
        if (exists != 1) return false;
        await Sql.Exec(c, null, "UPDATE tickets SET state = 'cancelled' WHERE id = @p0 AND state = 'waiting'", ticketId).ConfigureAwait(false);
        return true;
    }

    /// <summary>Tickets waiting right now (heartbeats not expired).</summary>
    public async Task<long> Waiting()
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        return await Sql.Long(c, null, "SELECT COUNT(*) FROM tickets WHERE state = 'waiting' AND heartbeat_at >= @p0",
            Now - (long)MatchRules.HeartbeatExpiry.TotalMilliseconds).ConfigureAwait(false) ?? 0;
    }

    // Pairs a waiting quick-match ticket with the closest one in the band; true when it did (or
    // another node just did). The ticket's own row is locked first. Of the closest candidates, the
    // first is waited for only when its id is higher than ours, every other is taken only if no one
    // holds it (SKIP LOCKED): a transaction waits only for higher ids while holding lower ones, so
    // nodes never deadlock, and of two tickets polling for each other at once the lower one waits
    // while the higher one passes, so they cannot keep missing each other.
    private async Task<bool> TryPair(string ticketId)
    {
        var now = Now;
        var fresh = now - (long)MatchRules.HeartbeatExpiry.TotalMilliseconds;
        try
        {
            return await db.InTransaction(async (c, t) =>
            {
                var me = await Sql.First(c, t, "SELECT player_id, rating, created_at, state, mode FROM tickets WHERE id = @p0" + db.ForUpdate,
                    r => (Player: r.GetString(0), Rating: r.Real(1), Created: r.Int64(2), State: r.GetString(3), Mode: r.GetString(4)), ticketId).ConfigureAwait(false);
                if (me is not { } mine || mine.Mode != Quick) return false;
                if (mine.State != "waiting") return mine.State == "matched";
                var band = MatchRules.Band((now - mine.Created) / 1000.0);
                // Either player's band may admit the pair: the one who waited longer has widened further.
                var near = await Sql.Rows(c, t, """
                    SELECT id, player_id FROM tickets
                    WHERE mode = 'quick' AND state = 'waiting' AND id <> @p0 AND player_id <> @p1 AND heartbeat_at >= @p2
                      AND ABS(rating - @p3) <= @p6
                      AND (ABS(rating - @p3) <= @p4 OR ABS(rating - @p3) <= @p5 + @p7 * (@p8 - created_at) / 1000.0)
                    ORDER BY ABS(rating - @p3), created_at, id
                    LIMIT 8
                    """,
                    r => (Id: r.GetString(0), Player: r.GetString(1)),
                    ticketId, mine.Player, fresh, mine.Rating, band, MatchRules.StartBand, MatchRules.MaxBand, MatchRules.BandPerSecond, now).ConfigureAwait(false);
                for (var i = 0; i < near.Count; i++)
                {
                    var them = near[i];
                    var wait = i == 0 && string.CompareOrdinal(them.Id, ticketId) > 0;
                    var state = await Sql.Rows(c, t, "SELECT state FROM tickets WHERE id = @p0" + (wait ? db.ForUpdate : db.ForUpdateSkipLocked),
                        r => r.GetString(0), them.Id).ConfigureAwait(false);
                    if (state.Count == 0 || state[0] != "waiting") continue;
                    // The one who waited longer is the host.
                    var match = await NewMatch(c, t, Quick, them.Id, them.Player, ticketId, mine.Player).ConfigureAwait(false);
                    var moved = await Sql.Exec(c, t, "UPDATE tickets SET state = 'matched', match_id = @p2 WHERE id IN (@p0, @p1) AND state = 'waiting'",
                        ticketId, them.Id, match).ConfigureAwait(false);
                    if (moved != 2) throw new InvalidOperationException("a ticket was matched in between");
                    return true;
                }
                return false;
            }).ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException || (e is DbException d && ServerDatabase.IsConflict(d)))
        {
            // Another node paired one of the two first; the next poll sees how it ended.
            return false;
        }
    }

    private async Task<string> NewMatch(DbConnection c, DbTransaction t, string mode, string hostTicket, string hostPlayer, string guestTicket, string guestPlayer)
    {
        var match = Secrets.NewId();
        await Sql.Exec(c, t, "INSERT INTO matches (id, mode, state, relay, node, created_at) VALUES (@p0, @p1, 'playing', @p2, @p3, @p4)",
            match, mode, node.Relay, node.Id, Now).ConfigureAwait(false);
        await Sql.Exec(c, t, "INSERT INTO match_players (match_id, player_id, ticket_id, role) VALUES (@p0, @p1, @p2, 'host'), (@p0, @p3, @p4, 'guest')",
            match, hostPlayer, hostTicket, guestPlayer, guestTicket).ConfigureAwait(false);
        return match;
    }

    private async Task<TicketView?> Matched(string playerId, string ticketId)
    {
        await using var c = await db.Connect().ConfigureAwait(false);
        return await Sql.Row(c, null, """
            SELECT m.id, m.relay, mine.role, other.player_id, p.name, p.rating, ot.address, ot.local_address
            FROM tickets t
            JOIN matches m ON m.id = t.match_id
            JOIN match_players mine ON mine.match_id = m.id AND mine.player_id = @p1
            JOIN match_players other ON other.match_id = m.id AND other.player_id <> @p1
            JOIN players p ON p.id = other.player_id
            JOIN tickets ot ON ot.id = other.ticket_id
            WHERE t.id = @p0
            """, r => new TicketView("matched", r.GetString(0), r.GetString(6), r.Text(7) ?? r.GetString(6), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.Real(5)),
            ticketId, playerId).ConfigureAwait(false);
    }

    private async Task Insert(DbConnection c, DbTransaction t, string id, string playerId, string mode, string? code, string state, string address, string? match)
    {
        var now = Now;
        var rating = await Sql.Row(c, t, "SELECT rating FROM players WHERE id = @p0" + db.ForUpdate, r => new[] { r.Real(0) }, playerId).ConfigureAwait(false)
            ?? throw new InvalidOperationException("no such player");
        // One waiting ticket a player: a new one replaces the last.
        await Sql.Exec(c, t, "UPDATE tickets SET state = 'cancelled' WHERE player_id = @p0 AND state = 'waiting'", playerId).ConfigureAwait(false);
        await Sql.Exec(c, t, """
            INSERT INTO tickets (id, player_id, mode, room_code, state, rating, address, created_at, heartbeat_at, match_id)
            VALUES (@p0, @p1, @p2, @p3, @p4, @p5, @p6, @p7, @p7, @p8)
            """, id, playerId, mode, code, state, rating[0], address, now, match).ConfigureAwait(false);
        await Sql.Exec(c, t, "UPDATE players SET seen_at = @p1 WHERE id = @p0", playerId, now).ConfigureAwait(false);
    }

    private static string NewCode() =>
        string.Create(MatchRules.CodeLength, 0, (span, _) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = MatchRules.Alphabet[RandomNumberGenerator.GetInt32(MatchRules.Alphabet.Length)];
        });
}
