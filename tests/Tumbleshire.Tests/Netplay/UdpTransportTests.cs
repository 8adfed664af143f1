/*
 * Plays whole matches between a hosting and a joining OnlineMatch over loopback sockets. Pair
 * connects the two and PumpUntil gives them time: it updates each game, lets a computer player
 * tick its session and repeats until a condition holds. Everything runs on one thread, so nothing
 * arrives unless a loop keeps calling Update. Real time passes here, and a single stopwatch serves
 * both as the games' clock and for the deadlines.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Game.Online;

namespace Tumbleshire.Tests.Netplay;

/// <summary>Two games on this machine over real UDP on 127.0.0.1, each pumped as fast as its packets allow.</summary>
public sealed class UdpTransportTests : IDisposable
{
    /// <summary>
    /// Applies to each wait separately, so a test with several waits may take longer than this in
    /// all.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<OnlineMatch> _matches = [];

    public void Dispose()
    {
        foreach (var m in _matches) m.Dispose();
    }

    private double Now => _clock.Elapsed.TotalMilliseconds;

    private (OnlineMatch Host, OnlineMatch Guest) Pair(MatchRules rules)
    {
        // Port 0 lets the system pick a free one, which the guest then reads from LocalPort; the
        // host therefore has to exist first.
        var host = OnlineMatch.Host(IPAddress.Loopback, 0, new HelloMessage(RosterRef.Fighter(3), 2, "Host"), rules, out var error);
        Assert.True(host != null, error);
        var guest = OnlineMatch.Join("127.0.0.1", host!.Transport.LocalPort, new HelloMessage(RosterRef.Fighter(7), 1, "Guest"), out error);
        Assert.True(guest != null, error);
        _matches.Add(host);
        _matches.Add(guest!);
        return (host, guest!);
    }

    /// <summary>Pumps both games (and ticks the running match with each side's computer player) until <paramref name="done"/>.</summary>
    private void PumpUntil(Func<bool> done, params OnlineMatch[] games)
    {
        // Keyed by session, so a new session gets a fresh controller with its own side and config.
        var ai = new Dictionary<RollbackSession, AiController>();
        var end = _clock.Elapsed + Patience;
        while (!done())
        {
            Assert.True(_clock.Elapsed < end, "the two games never got there");
            foreach (var g in games)
            {
                g.Update(Now);
                // Skips only the tick. Update has already run, so a game without a session or with
                // its match over still handles its packets.
                if (g.Peer?.Session is not { } s || g.IsOver) continue;
                if (!ai.TryGetValue(s, out var c)) ai[s] = c = new AiController(AiDifficulties.All[4], s.LocalSide, s.Config);
                g.Peer.Tick(c.Decide(in s.Sim.State));
            }
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_match_over_loopback_UDP_ends_the_same_on_both_sides_and_its_replay_agrees()
    {
        var (host, guest) = Pair(new MatchRules(1, 8));
        // Waits for both sides, as one may reach its decision some frames before the other.
        PumpUntil(() => host.Peer?.Session?.Decided != null && guest.Peer?.Session?.Decided != null, host, guest);
        var decided = host.Peer!.Session!.Decided!;
        Assert.Equal(decided, guest.Peer!.Session!.Decided);
        Assert.Equal(guest.Peer.CurrentMatch, host.Peer.CurrentMatch);
        foreach (var g in new[] { host, guest })
            Assert.True(ReplayPlayer.PlayToEnd(NetplayReplays.Confirmed(g.Peer!.Session!, decided)).HashMatches);

        // The host learns of the leave through packets, so it has to be pumped before IsOver can
        // turn true.
        guest.Leave();
        PumpUntil(() => host.IsOver, host, guest);
        Assert.NotNull(host.EndedBecause);
    }

    [Fact]
    public void Garbage_datagrams_and_a_wrong_key_do_not_disturb_the_host()
    {
        var (host, guest) = Pair(new MatchRules(1, 8));
        PumpUntil(() => host.Peer?.Session != null && guest.Peer?.Session != null, host, guest);
        using (var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            // A fixed seed sends the same bytes on every run; the sizes go from 1 to 1399, as the
            // upper bound is exclusive.
            var rng = new Random(5);
            for (int i = 0; i < 500; i++)
            {
                var junk = new byte[rng.Next(1, 1400)];
                rng.NextBytes(junk);
                udp.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, host.Transport.LocalPort));
            }
        }
        // Connect succeeds even with a wrong key, because the refusal comes later, through
        // Disconnected while polling.
        var intruder = UdpNetplayTransport.Connect("127.0.0.1", host.Transport.LocalPort, "not-the-key", out _);
        Assert.NotNull(intruder);
        string? refused = null;
        intruder!.Disconnected += why => refused = why;
        var end = _clock.Elapsed + Patience;
        while (refused == null && _clock.Elapsed < end)
        {
            intruder.Poll();
            host.Update(Now);
            guest.Update(Now);
            Thread.Sleep(1);
        }
        intruder.Dispose();
        Assert.NotNull(refused);
        // Read after the refusal, so the further inputs waited for below show that the guest's
        // match is still running.
        int before = host.Peer!.Session!.RemoteInputCount;
        PumpUntil(() => host.Peer.Session.RemoteInputCount > before + 60, host, guest);
        Assert.False(host.IsOver || guest.IsOver);
    }
}
