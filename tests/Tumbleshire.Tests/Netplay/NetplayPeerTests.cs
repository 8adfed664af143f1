/*
 * Drives a host and a guest through PeerPair's virtual clock to check the life of a session:
 * start, rematch, silence, leaving and desync. A test runs the pair for some virtual milliseconds,
 * acts on one peer, runs again so the packets can cross the link, then reads the state of both.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Netplay;

public class NetplayPeerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_sides_start_the_host_s_match_with_each_side_s_own_fighter(bool guestKnowsSession)
    {
        // PeerPair gives the host fighter 2 and session 77, and the guest fighter 5. With false
        // the guest starts at session 0 and has to learn 77 from the host.
        var pair = new PeerPair(new LinkConditions(80, 10, 5), guestKnowsSession);
        pair.Run(1200);
        Assert.Equal(1, pair.Host.CurrentMatch!.Match);
        Assert.Equal(pair.Host.CurrentMatch, pair.Guest.CurrentMatch);
        Assert.Equal(RosterRef.Fighter(2), pair.Guest.CurrentMatch!.Player1);
        Assert.Equal(RosterRef.Fighter(5), pair.Host.CurrentMatch.Player2);
        Assert.Equal(77u, pair.Guest.SessionId);
        Assert.Equal((0, 1), (pair.Host.Session!.LocalSide, pair.Guest.Session!.LocalSide));
        Assert.InRange(pair.Host.PingMs, 60, 110);
        Assert.Equal("Guest", pair.Host.Them!.Name);
    }

    [Fact]
    public void A_rematch_starts_when_both_ask_with_a_new_number_and_seed()
    {
        var pair = new PeerPair(new LinkConditions(40));
        pair.Run(300);
        var first = pair.Host.CurrentMatch!;
        pair.Guest.RequestRematch();
        pair.Run(300);
        Assert.True(pair.Host.PeerWantsRematch);
        // One request alone must not start anything, so the host still holds the very same match
        // object.
        Assert.Same(first, pair.Host.CurrentMatch);
        pair.Host.RequestRematch();
        pair.Run(300);
        Assert.Equal(2, pair.Guest.CurrentMatch!.Match);
        Assert.Equal(pair.Host.CurrentMatch, pair.Guest.CurrentMatch);
        Assert.NotEqual(first.Seed, pair.Guest.CurrentMatch.Seed);
        Assert.False(pair.Host.WantsRematch);
    }

    [Fact]
    public void A_peer_silent_for_three_seconds_ends_the_session_and_not_before()
    {
        var pair = new PeerPair(new LinkConditions(20));
        pair.Run(300);
        // Muting stops the guest's ticks, sends and receives. The two runs stop 200 ms before the
        // limit and 200 ms after it, which leaves room for packets still on the 20 ms link when
        // the silence begins.
        pair.Run(NetplayPeer.SilenceMs - 200, mute: pair.Guest);
        Assert.False(pair.Host.IsEnded);
        pair.Run(400, mute: pair.Guest);
        Assert.Equal(NetplayEnd.PeerSilent, pair.Host.EndReason);
    }

    [Fact]
    public void Leaving_tells_the_other_side()
    {
        // The 15 percent loss means a goodbye sent just once could vanish, so this also covers its
        // delivery.
        var pair = new PeerPair(new LinkConditions(20, 0, 15));
        pair.Run(300);
        pair.Guest.Leave();
        pair.Run(200);
        Assert.Equal(NetplayEnd.Left, pair.Guest.EndReason);
        Assert.Equal(NetplayEnd.PeerLeft, pair.Host.EndReason);
    }

    [Fact]
    public void When_the_games_disagree_both_sides_stop_and_keep_both_states()
    {
        var pair = new PeerPair(new LinkConditions(30, 5, 5));
        pair.Run(400);
        // One game's state goes wrong behind the session's back, as a bug would make it.
        pair.Guest.Session!.Sim.MutableState.P1.Health -= 7;
        pair.Run(3000);
        foreach (var peer in new[] { pair.Host, pair.Guest })
        {
            Assert.Equal(NetplayEnd.Desync, peer.EndReason);
            Assert.NotNull(peer.RemoteDesyncState);
        }
        // Either side may be the one that noticed the mismatch, so the host's record is used if
        // there is one, otherwise the guest's.
        var d = pair.Host.Session!.Desync ?? pair.Guest.Session!.Desync!;
        Assert.NotEqual(d.LocalHash, d.RemoteHash);
        Assert.Null(pair.Host.Session.Decided);
    }
}
