/*
 * Drives the leaderboard and achievement endpoints over HTTP as registered players would, and
 * checks the JSON and status codes that come back. Each test starts its own ApiCluster, registers
 * players on chosen nodes, then writes through one node and often reads through another, so the
 * answers have to come from the shared database. Time moves only when a test advances the
 * cluster's clock, which makes dates, growth limits and rate limits exact. The tests on refusals
 * and limits use a single node, since nothing in them depends on sharing.
 */
using System.Net;
using System.Text.Json;
using Tumbleshire.Server.Boards;

namespace Tumbleshire.Tests.Server.Api;

public sealed class BoardApiTests
{
    [Fact]
    public async Task Players_on_two_nodes_see_each_others_scores_ranked_with_names_and_dates()
    {
        await using var cluster = await ApiCluster.Start();
        var alice = await cluster.Register(0, "Alice");
        var bob = await cluster.Register(1, "Bob");
        var cara = await cluster.Register(0, "Cara");
        await alice.Post(0, "/v1/leaderboards/stars/scores", new { score = 30 });
        cluster.Time.Advance(TimeSpan.FromSeconds(1));
        await bob.Post(1, "/v1/leaderboards/stars/scores", new { score = 45 });
        cluster.Time.Advance(TimeSpan.FromSeconds(1));
        await cara.Post(0, "/v1/leaderboards/stars/scores", new { score = 30 }); // ties rank after the earlier score

        // Alice is second, so around=1 takes one neighbour on each side and returns ranks 1 to 3.
        // Bob's top=2 cuts his list to two entries, while total still counts all three players.
        var (_, fromA) = await alice.Get(0, "/v1/leaderboards/stars?top=10&around=1");
        var (_, fromB) = await bob.Get(1, "/v1/leaderboards/stars?top=2");

        Assert.Equal(["Bob", "Alice", "Cara"], Names(fromA.GetProperty("entries")));
        Assert.Equal([1L, 2L, 3L], fromA.GetProperty("entries").EnumerateArray().Select(e => e.GetProperty("rank").GetInt64()));
        Assert.Equal(["Bob", "Alice", "Cara"], Names(fromA.GetProperty("around")));
        Assert.Equal(2, fromA.GetProperty("player").GetProperty("rank").GetInt64());
        // Entry 1 is Alice, who posted before the clock was first advanced, so her date is the
        // cluster's starting instant.
        Assert.Equal("2026-06-01T12:00:00.000Z", fromA.GetProperty("entries")[1].GetProperty("date").GetString());
        Assert.Equal(["Bob", "Alice"], Names(fromB.GetProperty("entries")));
        Assert.Equal(3, fromB.GetProperty("total").GetInt64());
    }

    [Fact]
    public async Task A_best_only_rises_and_an_idempotency_key_counts_once()
    {
        await using var cluster = await ApiCluster.Start();
        var p = await cluster.Register(0);

        var (_, first) = await p.Post(0, "/v1/leaderboards/stars/scores", new { score = 60 }, "win-1");
        var (_, lower) = await p.Post(1, "/v1/leaderboards/stars/scores", new { score = 12 }, "win-2");
        // The replay goes to the node that did not take win-1 the first time. It still gets
        // accepted = true, as the first answer did, although the best already stood at 60 by then.
        var (_, replay) = await p.Post(1, "/v1/leaderboards/stars/scores", new { score = 60 }, "win-1");
        var (_, me) = await p.Get(0, "/v1/players/me");

        Assert.Equal((60L, true), (first.GetProperty("best").GetInt64(), first.GetProperty("accepted").GetBoolean()));
        Assert.Equal((60L, false), (lower.GetProperty("best").GetInt64(), lower.GetProperty("accepted").GetBoolean()));
        Assert.Equal((60L, true), (replay.GetProperty("best").GetInt64(), replay.GetProperty("accepted").GetBoolean()));
        Assert.Equal(60, me.GetProperty("stars").GetInt64());
        Assert.Equal(1, me.GetProperty("rank").GetInt64());
    }

    [Fact]
    public async Task The_same_idempotency_key_sent_to_both_nodes_at_once_is_kept_once()
    {
        await using var cluster = await ApiCluster.Start();
        var p = await cluster.Register(0);

        // i % 2 sends four of the eight posts to each node without waiting for one another, so the
        // nodes race to store the same key. A loser of that race must still answer OK with 90, not
        // fail on the duplicate.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => p.Post(i % 2, "/v1/leaderboards/stars/scores", new { score = 90 }, "same-win")));

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.Status));
        Assert.All(answers, a => Assert.Equal(90, a.Body.GetProperty("best").GetInt64()));
    }

    /// <summary>
    /// The second case lies two wins' stars above AllLevelsOnce. The null case stands for a score
    /// that is not a number at all.
    /// </summary>
    [Theory]
    [InlineData(-3L, "below 0")]
    [InlineData(StarRules.AllLevelsOnce + 2 * StarRules.StarsPerWin, "levels allow")]
    [InlineData(null, "whole number")]
    public async Task Impossible_scores_are_refused(long? score, string reason)
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        var p = await cluster.Register(0);

        // Both branches cast score to object so that they share one anonymous type, which the
        // conditional expression needs. Null sends the string "many"; otherwise the number itself
        // is sent.
        var (status, body) = await p.Post(0, "/v1/leaderboards/stars/scores", score == null ? new { score = (object)"many" } : new { score = (object)score });

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains(reason, body.GetProperty("error").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Stars_may_grow_only_as_fast_as_battles_can_be_won()
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        var p = await cluster.Register(0);
        await p.Post(0, "/v1/leaderboards/stars/scores", new { score = 300 });

        // The clock has not moved since 300 was posted, so 30 more stars are refused. The same 330
        // passes once ten times SecondsPerWin has gone by.
        var (tooFast, _) = await p.Post(0, "/v1/leaderboards/stars/scores", new { score = 330 });
        cluster.Time.Advance(TimeSpan.FromSeconds(10 * StarRules.SecondsPerWin));
        var (inTime, body) = await p.Post(0, "/v1/leaderboards/stars/scores", new { score = 330 });

        Assert.Equal(HttpStatusCode.BadRequest, tooFast);
        Assert.Equal(HttpStatusCode.OK, inTime);
        Assert.Equal(330, body.GetProperty("best").GetInt64());
    }

    [Fact]
    public async Task Scores_are_limited_per_player()
    {
        await using var cluster = await ApiCluster.Start(nodes: 1);
        var p = await cluster.Register(0);
        var other = await cluster.Register(0);

        var statuses = new List<HttpStatusCode>();
        // The clock stands still during the loop, so no allowance comes back: of twelve posts ten
        // pass and the last gets 429. The other player then posts to the same node, which shows
        // that the count belongs to the player and not to the node.
        for (var i = 0; i < 12; i++) statuses.Add((await p.Post(0, "/v1/leaderboards/stars/scores", new { score = 3 })).Status);
        var (otherStatus, _) = await other.Post(0, "/v1/leaderboards/stars/scores", new { score = 3 });

        Assert.Equal(10, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.Equal(HttpStatusCode.TooManyRequests, statuses[^1]);
        Assert.Equal(HttpStatusCode.OK, otherStatus);
    }

    [Fact]
    public async Task An_achievement_unlocks_once_and_keeps_its_first_date()
    {
        await using var cluster = await ApiCluster.Start();
        var p = await cluster.Register(0);

        var (_, first) = await p.Post(0, "/v1/achievements/CgkI9tS3lPQOEAIQAQ");
        // A day's gap makes the dates differ if the second unlock were to overwrite the first.
        cluster.Time.Advance(TimeSpan.FromDays(1));
        var (_, again) = await p.Post(1, "/v1/achievements/CgkI9tS3lPQOEAIQAQ");
        var (_, list) = await p.Get(1, "/v1/achievements");
        // Escaping turns the slash into %2F, so the text stays one path segment and is refused as
        // an id instead of leading to another route.
        var (bad, _) = await p.Post(0, "/v1/achievements/" + Uri.EscapeDataString("../etc"));

        Assert.True(first.GetProperty("new").GetBoolean());
        Assert.False(again.GetProperty("new").GetBoolean());
        Assert.Equal(first.GetProperty("date").GetString(), again.GetProperty("date").GetString());
        var only = Assert.Single(list.GetProperty("achievements").EnumerateArray());
        Assert.Equal("CgkI9tS3lPQOEAIQAQ", only.GetProperty("id").GetString());
        Assert.Equal(HttpStatusCode.BadRequest, bad);
    }

    /// <summary>
    /// Keeps the order of the entries, so comparing the result with a list checks the ranking as
    /// well as the names.
    /// </summary>
    private static string[] Names(JsonElement entries) => entries.EnumerateArray().Select(e => e.GetProperty("name").GetString()!).ToArray();
}
