/*
 * Checks the fallback from a direct connection to the relay, using a real server cluster. Two
 * registered players are matched through the API, and both get tickets whose direct address is a
 * closed port. The loop drives both connectors on a clock that skips the direct attempt, until
 * both have a session through the relay.
 */
using System.Diagnostics;
using System.Net;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.Online;
using Tumbleshire.Tests.Server.Api;

namespace Tumbleshire.Tests.Netplay;

/// <summary>Two matched players whose direct path is closed meet through the server's real relay on 127.0.0.1.</summary>
public sealed class RelayPathTests
{
    /// <summary>
    /// Only RelayKey matters here; the matching is already done through the API, so the other calls
    /// just answer with failure or nothing.
    /// </summary>
    private sealed class Relay(string token) : IMatchmaking
    {
        public bool IsAvailable => true;
        public string PlayerId => "";
        public void QuickMatch(int port, Action<string?, string?> done) => done(null, "none");
        public void CreateRoom(int port, Action<(string Code, string Ticket)?, string?> done) => done(null, "none");
        public void JoinRoom(string code, int port, Action<string?, string?> done) => done(null, "none");
        public void PollTicket(string ticket, Action<TicketAnswer?, string?> done) => done(null, "none");
        public void CancelTicket(string ticket) { }
        /// <summary>
        /// The key joins the match and the player's own token with a dot, so the two players show
        /// the relay different keys for the same match.
        /// </summary>
        public string? RelayKey(string match) => match + "." + token;
        public void ReportResult(string match, string? winnerId, Action<string?> done) => done(null);
        public void PeerId(string match, Action<string?> done) => done(null);
    }

    [Fact]
    public async Task Without_a_direct_path_both_players_go_through_the_relay_and_play()
    {
        await using var cluster = await ApiCluster.Start();
        var a = await cluster.Register(0);
        var b = await cluster.Register(1);
        var (match, relay) = await MatchmakingApiTests.Matched(a, b);
        // The address the server gave is a port nobody listens on, as behind a strict NAT.
        var dead = UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!;
        // The port has to be read before the socket is closed. Having just been free, it is
        // unlikely to be in use by anything else.
        var deadPort = dead.LocalPort;
        dead.Dispose();
        var host = new OnlineConnector(new TicketAnswer("matched", match, $"127.0.0.1:{deadPort}", Relay: relay, Role: "host"),
            UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!, new HelloMessage(RosterRef.Fighter(1), 2, "A"), new Relay(a.Token));
        var guest = new OnlineConnector(new TicketAnswer("matched", match, $"127.0.0.1:{deadPort}", Relay: relay, Role: "guest"),
            UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!, new HelloMessage(RosterRef.Fighter(2), 2, "B"), new Relay(b.Token));
        var clock = Stopwatch.StartNew();
        // The connectors' clock starts at 0 and then jumps past the direct attempt's patience.
        bool first = true;
        // The first pass gives both connectors time 0, so their direct attempts begin there. Later
        // passes are already more than DirectMs on, so the attempt is given up without a real
        // wait. The flag is cleared after the inner loop so that both see the 0.
        double Now() => first ? 0 : clock.Elapsed.TotalMilliseconds + OnlineConnector.DirectMs + 1;
        while ((host.Connected?.Peer?.Session == null || guest.Connected?.Peer?.Session == null) && clock.Elapsed.TotalSeconds < 30)
        {
            foreach (var c in new[] { host, guest })
            {
                c.Update(Now());
                c.Connected?.Update(Now());
                // With a session on both sides, empty inputs keep the match going through the
                // relay.
                if (c.Connected?.Peer?.Session != null) c.Connected.Peer.Tick(Tumbleshire.Fight.Simulation.FrameInput.None);
            }
            first = false;
            await Task.Delay(1);
        }
        Assert.True(host.ViaRelay && guest.ViaRelay);
        // Shows whichever failure exists, the host's first.
        Assert.Null(host.Failure ?? guest.Failure);
        Assert.Equal(host.Connected!.Peer!.CurrentMatch, guest.Connected!.Peer!.CurrentMatch);
        // The matches are closed before the cluster, which is disposed when the method ends.
        host.Connected.Dispose();
        guest.Connected.Dispose();
    }
}
