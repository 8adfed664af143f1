/*
 * Starts a cluster of API nodes, registers players and matches two of them, then drives the UDP
 * relay named by that match with LiteNetLib clients. The connection key is the match id, a dot and
 * the player's token. A client's Connected task yields true or false for the outcome, and its
 * Disconnected task carries the reason. One test follows packets through a paired relay, the other
 * tries keys and addresses that must be refused.
 */
using LiteNetLib;

namespace Tumbleshire.Tests.Server.Api;

/// <summary>The node's UDP relay on 127.0.0.1, with real LiteNetLib clients.</summary>
public sealed class RelayTests
{
    /// <summary>
    /// Bounds each wait on a client task, so an event that never comes fails the test instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task The_relay_pairs_a_matchs_players_and_passes_packets_both_ways_unchanged()
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var (match, relay) = await MatchmakingApiTests.Matched(a, b);
        using var ca = new RelayClient();
        using var cb = new RelayClient();

        ca.Connect(relay, match + "." + a.Token);
        Assert.True(await ca.Connected.Task.WaitAsync(Patience));
        ca.Send([1, 2, 3], 3, DeliveryMethod.ReliableOrdered); // held until the other arrives
        cb.Connect(relay, match + "." + b.Token);
        Assert.True(await cb.Connected.Task.WaitAsync(Patience));
        cb.Send([9, 8], 0, DeliveryMethod.ReliableUnordered);

        var atB = cb.Next();
        var atA = ca.Next();
        Assert.Equal([1, 2, 3], atB.Data);
        // Channel and delivery method are compared as well as the bytes. They differ by direction,
        // 3 and ordered one way, 0 and unordered the other, so a relay that resent everything in
        // one fixed way would fail.
        Assert.Equal(((byte)3, DeliveryMethod.ReliableOrdered), (atB.Channel, atB.Method));
        Assert.Equal([9, 8], atA.Data);
        Assert.Equal(((byte)0, DeliveryMethod.ReliableUnordered), (atA.Channel, atA.Method));

        // One player leaving must end the other's connection too.
        ca.Dispose();
        var left = await cb.Disconnected.Task.WaitAsync(Patience);
        Assert.Equal(DisconnectReason.RemoteConnectionClose, left.Reason);
    }

    [Theory]
    [InlineData("wrong token")]
    [InlineData("outsider")]
    [InlineData("no dot")]
    [InlineData("other node")]
    public async Task A_connection_without_a_valid_key_for_a_live_match_of_this_node_is_rejected(string kind)
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var outsider = await cluster.Register(0);
        var (match, relay) = await MatchmakingApiTests.Matched(a, b);
        // Needs a second node with a relay address of its own, otherwise First throws.
        var otherRelay = cluster.Servers.Select(s => s.Node.Relay).First(r => r != relay);
        using var client = new RelayClient();

        var (address, key) = kind switch
        {
            "wrong token" => (relay, match + "." + new string('A', 43)),
            "outsider" => (relay, match + "." + outsider.Token),
            "no dot" => (relay, a.Token),
            _ => (otherRelay, match + "." + a.Token),
        };
        client.Connect(address, key);

        Assert.False(await client.Connected.Task.WaitAsync(Patience));
        Assert.Equal(DisconnectReason.ConnectionRejected, (await client.Disconnected.Task.WaitAsync(Patience)).Reason);
    }
}
