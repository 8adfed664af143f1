/*
 * Forty players queue over four nodes at once and poll a different node each round until all are
 * matched; the final counts then prove the pairing complete.
 */
using System.Text.Json;

namespace Tumbleshire.Tests.Server.Api;

/// <summary>What only a shared PostgreSQL shows: several nodes starting together and matching at once.</summary>
public sealed class PostgresNodesTests
{
    [PostgresFact]
    public async Task Four_nodes_started_together_share_one_schema_and_match_players_across_all_of_them()
    {
        // Starting with no nodes creates only the empty schema, so the four nodes added next all
        // meet it unprepared at the same moment.
        await using var cluster = await ApiCluster.Start(nodes: 0);
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => cluster.AddNode()));
        var players = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => cluster.Register(i % 4)));

        var tickets = await Task.WhenAll(players.Select((p, i) => p.Queue(i % 4)));
        var answers = new JsonElement[players.Length];
        for (var round = 0; round < 20 && answers.Any(a => a.ValueKind == JsonValueKind.Undefined || a.GetProperty("state").GetString() != "matched"); round++)
            answers = await Task.WhenAll(players.Select((p, i) => p.Poll((i + round) % 4, tickets[i])));

        Assert.All(answers, a => Assert.Equal("matched", a.GetProperty("state").GetString()));
        Assert.Equal(players.Length / 2, answers.Select(a => a.GetProperty("match").GetString()).Distinct().Count());
        // Twenty distinct matches and forty distinct peers mean that no player was handed to two
        // opponents.
        Assert.Equal(players.Length, answers.Select(a => a.GetProperty("peerId").GetString()).Distinct().Count());
    }
}
