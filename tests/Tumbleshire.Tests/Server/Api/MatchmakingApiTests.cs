/*
 * Tests matchmaking over HTTP from queueing to the reported result: quick match, private rooms,
 * ticket expiry and cancelling, and the rating change after a match. Players get a ticket from one
 * node and poll it, often through the other, until its state changes. Polling is also the
 * heartbeat that keeps a ticket alive, so tests that advance the clock must poll or deliberately
 * not. Matched is the shared shortcut for tests that only need a finished pairing, and it relies
 * on the cluster having nodes 0 and 1.
 */
using System.Net;
using System.Text.Json;
using Tumbleshire.Server.Matchmaking;

namespace Tumbleshire.Tests.Server.Api;

public sealed class MatchmakingApiTests
{
    [Fact]
    public async Task Two_players_queued_on_two_nodes_are_matched_with_each_other()
    {
        await using var cluster = await ApiCluster.Start();
        var alice = await cluster.Register(0, "Alice");
        var bob = await cluster.Register(1, "Bob");

        var ta = await alice.Queue(0, port: 40001);
        // Polled before Bob queues, to catch the waiting state; at that point the answer must
        // carry no match field at all.
        var waiting = await alice.Poll(0, ta);
        var tb = await bob.Queue(1, port: 40002);
        // Each player now polls the node they did not queue on, so both answers must come from
        // what the nodes share.
        var a = await alice.Poll(1, ta);
        var b = await bob.Poll(0, tb);

        Assert.Equal("waiting", waiting.GetProperty("state").GetString());
        Assert.False(waiting.TryGetProperty("match", out _));
        Assert.Equal("matched", a.GetProperty("state").GetString());
        Assert.Equal(a.GetProperty("match").GetString(), b.GetProperty("match").GetString());
        // Alice was already waiting and becomes host; Bob, whose arrival completed the pair, is
        // guest. The peer addresses are crossed, so Alice is given Bob's port 40002 and Bob is
        // given 40001.
        Assert.Equal(("host", "guest"), (a.GetProperty("role").GetString(), b.GetProperty("role").GetString()));
        Assert.EndsWith(":40002", a.GetProperty("peer").GetString(), StringComparison.Ordinal);
        Assert.EndsWith(":40001", b.GetProperty("peer").GetString(), StringComparison.Ordinal);
        Assert.Equal("Bob", a.GetProperty("peerName").GetString());
        Assert.Equal(bob.Id, a.GetProperty("peerId").GetString());
        Assert.Equal(cluster.Servers[1].Node.Relay, b.GetProperty("relay").GetString()); // node 1 made the match
    }

    [Fact]
    public async Task A_node_killed_with_a_ticket_waiting_loses_nothing()
    {
        await using var cluster = await ApiCluster.Start();
        var alice = await cluster.Register(0);
        var bob = await cluster.Register(1);
        var ta = await alice.Queue(0);

        // Alice's ticket was issued by node 0, so after this only the database can still know it.
        // Node 1 has to answer her poll and then pair Bob with her.
        await cluster.Kill(0);
        var still = await alice.Poll(1, ta);
        var tb = await bob.Queue(1);
        var b = await bob.Poll(1, tb);

        Assert.Equal("waiting", still.GetProperty("state").GetString());
        Assert.Equal("matched", b.GetProperty("state").GetString());
        Assert.Equal(alice.Id, b.GetProperty("peerId").GetString());
    }

    [Theory]
    [InlineData(1550, 0, true)]     // inside the starting band
    [InlineData(1900, 0, false)]    // 400 apart, nobody has waited
    [InlineData(1900, 13, true)]    // the first has waited 13 s: its band is 425
    [InlineData(2600, 60, false)]   // beyond the widest band
    public async Task Quick_match_pairs_close_ratings_and_widens_the_band_with_waiting(double secondRating, int waitSeconds, bool matched)
    {
        await using var cluster = await ApiCluster.Start();
        var first = await cluster.Register(0);
        var second = await cluster.Register(1);
        await cluster.Exec("UPDATE players SET rating = @p1 WHERE id = @p0", second.Id, secondRating);
        var t1 = await first.Queue(0);

        // Advances in steps of at most 5 s with a poll after each. For 13 s the steps are 5, 5 and
        // 3; for 0 the loop does not run.
        for (var waited = 0; waited < waitSeconds; waited += 5)
        {
            cluster.Time.Advance(TimeSpan.FromSeconds(Math.Min(5, waitSeconds - waited)));
            await first.Poll(0, t1); // the heartbeat keeps the ticket alive
        }
        // The second player queues only now and has waited no time, so any widening of the band
        // comes from the first player's wait.
        var t2 = await second.Queue(1);
        var answer = await second.Poll(1, t2);

        Assert.Equal(matched ? "matched" : "waiting", answer.GetProperty("state").GetString());
    }

    [Fact]
    public async Task A_ticket_without_heartbeats_expires_and_is_never_matched()
    {
        await using var cluster = await ApiCluster.Start();
        var gone = await cluster.Register(0);
        var late = await cluster.Register(1);
        var tg = await gone.Queue(0);

        // One second past the limit, with no poll in between. Taking the limit from MatchRules
        // keeps the test right if the value changes.
        cluster.Time.Advance(MatchRules.HeartbeatExpiry + TimeSpan.FromSeconds(1));
        var tl = await late.Queue(1);
        var l = await late.Poll(1, tl);
        // Polled last on purpose: the late player must have been left unmatched before anyone
        // asked about the stale ticket. The poll itself must not revive it.
        var g = await gone.Poll(0, tg);

        Assert.Equal("waiting", l.GetProperty("state").GetString());
        Assert.Equal("expired", g.GetProperty("state").GetString());
    }

    [Fact]
    public async Task Many_players_queueing_at_once_on_both_nodes_are_each_matched_exactly_once()
    {
        await using var cluster = await ApiCluster.Start();
        var players = await Task.WhenAll(Enumerable.Range(0, 24).Select(i => cluster.Register(i % 2)));

        // All players start with the same rating and the clock stands still, so the rating band
        // keeps nobody apart and only the concurrent pairing is tested.
        var tickets = await Task.WhenAll(players.Select((p, i) => p.Queue(i % 2)));
        var answers = new JsonElement[players.Length];
        // A fresh JsonElement is Undefined and GetProperty would throw on it, so that check comes
        // first and lets round 0 run. Adding round to the index sends each player to the other
        // node every time, and the limit of 20 rounds ends the loop if somebody is never matched.
        for (var round = 0; round < 20 && answers.Any(a => a.ValueKind == JsonValueKind.Undefined || a.GetProperty("state").GetString() != "matched"); round++)
            answers = await Task.WhenAll(players.Select((p, i) => p.Poll((i + round) % 2, tickets[i])));

        Assert.All(answers, a => Assert.Equal("matched", a.GetProperty("state").GetString()));
        var byMatch = answers.Select((a, i) => (Match: a.GetProperty("match").GetString()!, Me: players[i].Id, Peer: a.GetProperty("peerId").GetString()!))
            .GroupBy(x => x.Match).ToList();
        // 24 players must give 12 matches. With exactly two tickets in each and each naming the
        // other as peer, nobody is left over or paired twice.
        Assert.Equal(players.Length / 2, byMatch.Count);
        Assert.All(byMatch, g =>
        {
            var pair = g.ToArray();
            Assert.Equal(2, pair.Length);
            Assert.Equal(pair[0].Me, pair[1].Peer);
            Assert.Equal(pair[1].Me, pair[0].Peer);
        });
    }

    [Fact]
    public async Task A_private_room_pairs_by_its_code_once()
    {
        await using var cluster = await ApiCluster.Start();
        var owner = await cluster.Register(0, "Owner");
        var friend = await cluster.Register(1, "Friend");
        var third = await cluster.Register(1);

        var (created, room) = await owner.Post(0, "/v1/rooms", new { port = 40100 });
        var code = room.GetProperty("code").GetString()!;
        // Tried while the room is still open, so the 400 is about the owner joining their own room
        // and not about a room already taken.
        var (ownJoin, _) = await owner.Post(0, $"/v1/rooms/{code}/join", new { });
        // The code is sent in lower case to show that case does not matter when joining.
        var (joined, join) = await friend.Post(1, $"/v1/rooms/{code.ToLowerInvariant()}/join", new { port = 40200 });
        // The friend's join has used up the code, so a third player gets the same 404 as for a
        // code that does not exist.
        var (full, _) = await third.Post(1, $"/v1/rooms/{code}/join", new { });
        var (unknown, _) = await third.Post(0, "/v1/rooms/ZZZZZZ/join", new { });
        var o = await owner.Poll(1, room.GetProperty("ticket").GetString()!);
        var f = await friend.Poll(0, join.GetProperty("ticket").GetString()!);

        Assert.Equal(HttpStatusCode.Created, created);
        // The alphabet has 32 characters and leaves out I, O, 0 and 1. ZZZZZZ fits it, so the
        // unknown code above is well formed and is refused only because no such room is open.
        Assert.Matches("^[A-HJ-NP-Z2-9]{6}$", code);
        Assert.Equal(HttpStatusCode.BadRequest, ownJoin);
        Assert.Equal(HttpStatusCode.OK, joined);
        Assert.Equal(HttpStatusCode.NotFound, full);
        Assert.Equal(HttpStatusCode.NotFound, unknown);
        Assert.Equal(o.GetProperty("match").GetString(), f.GetProperty("match").GetString());
        Assert.Equal("Friend", o.GetProperty("peerName").GetString());
        Assert.EndsWith(":40100", f.GetProperty("peer").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_room_nobody_joins_expires()
    {
        await using var cluster = await ApiCluster.Start();
        var owner = await cluster.Register(0);
        var late = await cluster.Register(1);
        var (_, room) = await owner.Post(0, "/v1/rooms", new { });

        // Runs at least RoomLife / 20 + 1 steps of 20 s, so the clock ends at least 20 s past the
        // room's life. The owner polls after each step, so the room does not end merely because
        // its owner went silent.
        for (var i = 0; i < MatchRules.RoomLife.TotalSeconds / 20 + 1; i++)
        {
            cluster.Time.Advance(TimeSpan.FromSeconds(20));
            await owner.Poll(0, room.GetProperty("ticket").GetString()!);
        }
        var (status, _) = await late.Post(1, $"/v1/rooms/{room.GetProperty("code").GetString()}/join", new { });

        Assert.Equal(HttpStatusCode.NotFound, status);
    }

    [Theory]
    [InlineData("a", "a", "counted")]
    [InlineData("draw", "draw", "counted")]
    [InlineData("a", "b", "disputed")]
    public async Task A_result_counts_when_both_players_agree_and_a_dispute_is_kept_without_rating(string reportA, string reportB, string state)
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var (match, _) = await Matched(a, b);
        // Turns a case's label into what is sent: a player's id, or null for a draw.
        string? Winner(string r) => r == "draw" ? null : r == "a" ? a.Id : b.Id;

        // One report alone leaves the match waiting; the second, sent through the other node,
        // settles it as counted or disputed.
        var (_, first) = await a.Post(0, $"/v1/matches/{match}/result", new { winner = Winner(reportA) });
        var (_, second) = await b.Post(1, $"/v1/matches/{match}/result", new { winner = Winner(reportB) });
        var (_, view) = await a.Get(1, "/v1/matches/" + match);
        var (_, meA) = await a.Get(0, "/v1/players/me");

        Assert.Equal("waiting", first.GetProperty("state").GetString());
        Assert.Equal(state, second.GetProperty("state").GetString());
        Assert.Equal(state, view.GetProperty("state").GetString());
        var rating = meA.GetProperty("rating").GetDouble();
        // A draw between two players at 1500 moves neither rating, and a dispute must not touch it
        // either, so both cases expect 1500.
        if (state == "disputed" || reportA == "draw") Assert.Equal(1500, rating, 6);
        else Assert.True(rating > 1600, "the winner's rating rises");
        // The deviation tells those two apart: a counted draw still lowers it from 350, while a
        // dispute leaves it at exactly 350.
        Assert.True(state == "disputed" ? meA.GetProperty("deviation").GetDouble() == 350 : meA.GetProperty("deviation").GetDouble() < 350);
    }

    [Fact]
    public async Task A_report_is_final_and_only_the_matchs_players_report()
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var outsider = await cluster.Register(1);
        var (match, _) = await Matched(a, b);

        var (first, _) = await a.Post(0, $"/v1/matches/{match}/result", new { winner = a.Id });
        // Repeating the same report through the other node is accepted, so a client may send it
        // again; only a different winner is a conflict.
        var (same, _) = await a.Post(1, $"/v1/matches/{match}/result", new { winner = a.Id });
        var (changed, _) = await a.Post(0, $"/v1/matches/{match}/result", new { winner = b.Id });
        var (stranger, _) = await outsider.Post(0, $"/v1/matches/{match}/result", new { winner = outsider.Id });
        // B has not reported yet, so these two 400s are about the winner field: first an id
        // outside the match, then no field at all. A draw has to be stated as an explicit null.
        var (badWinner, _) = await b.Post(0, $"/v1/matches/{match}/result", new { winner = outsider.Id });
        var (noWinner, _) = await b.Post(0, $"/v1/matches/{match}/result", new { });

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.NotFound, HttpStatusCode.BadRequest, HttpStatusCode.BadRequest],
            [first, same, changed, stranger, badWinner, noWinner]);
    }

    [Fact]
    public async Task A_ticket_is_only_its_players_and_can_be_cancelled()
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var ta = await a.Queue(0);

        var (peek, _) = await b.Get(1, "/v1/matchmaking/tickets/" + ta);
        var (cancel, _) = await a.Send(1, HttpMethod.Delete, "/v1/matchmaking/tickets/" + ta, null, null);
        // B queues after the cancel and stays waiting, so a cancelled ticket is no longer offered
        // as an opponent. A can still read it afterwards and sees it as cancelled.
        var tb = await b.Queue(0);
        var stateB = await b.Poll(0, tb);
        var stateA = await a.Poll(1, ta);

        Assert.Equal(HttpStatusCode.NotFound, peek);
        Assert.Equal(HttpStatusCode.NoContent, cancel);
        Assert.Equal("waiting", stateB.GetProperty("state").GetString());
        Assert.Equal("cancelled", stateA.GetProperty("state").GetString());
    }

    /// <summary>
    /// Pairs two players and returns the match id and relay address from B's answer. A queues first
    /// on node 0 and B completes the pair on node 1, so both need close ratings and nobody else may
    /// be waiting in the queue.
    /// </summary>
    internal static async Task<(string Match, string Relay)> Matched(TestPlayer a, TestPlayer b)
    {
        var ta = await a.Queue(0);
        var tb = await b.Queue(1);
        var answer = await b.Poll(1, tb);
        Assert.Equal("matched", (await a.Poll(0, ta)).GetProperty("state").GetString());
        return (answer.GetProperty("match").GetString()!, answer.GetProperty("relay").GetString()!);
    }
}
