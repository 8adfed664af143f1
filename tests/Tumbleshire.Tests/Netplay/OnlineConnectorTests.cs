/*
 * Checks how two matched players find each other, and how the text they depend on is read. The
 * first test runs two OnlineConnectors over real loopback sockets until both have a session, with
 * no relay to fall back on. The other tests are tables for server addresses and typed room codes,
 * where null means the text is refused.
 */
using System.Diagnostics;
using System.Net;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.Online;

namespace Tumbleshire.Tests.Netplay;

public sealed class OnlineConnectorTests
{
    /// <summary>
    /// Answers at once with a failure or with nothing. The test hands the connectors finished
    /// tickets, so no matchmaking has to succeed.
    /// </summary>
    private sealed class NoServer : IMatchmaking
    {
        public bool IsAvailable => true;
        public string PlayerId => "me";
        public void QuickMatch(int port, Action<string?, string?> done) => done(null, "none");
        public void CreateRoom(int port, Action<(string Code, string Ticket)?, string?> done) => done(null, "none");
        public void JoinRoom(string code, int port, Action<string?, string?> done) => done(null, "none");
        public void PollTicket(string ticket, Action<TicketAnswer?, string?> done) => done(null, "none");
        public void CancelTicket(string ticket) { }
        public string? RelayKey(string match) => null;
        public void ReportResult(string match, string? winnerId, Action<string?> done) => done(null);
        public void PeerId(string match, Action<string?> done) => done(null);
    }

    [Fact]
    public void Two_matched_players_meet_directly_with_the_session_of_their_match()
    {
        // Port 0 lets the system pick a free port. Both sockets must be open before the connectors
        // are made, because each ticket names the other's port.
        var hostSocket = UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!;
        var guestSocket = UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!;
        var host = new OnlineConnector(new TicketAnswer("matched", "m-42", $"127.0.0.1:{guestSocket.LocalPort}", Role: "host"),
            hostSocket, new HelloMessage(RosterRef.Fighter(1), 2, "Host"), new NoServer());
        var guest = new OnlineConnector(new TicketAnswer("matched", "m-42", $"127.0.0.1:{hostSocket.LocalPort}", Role: "guest"),
            guestSocket, new HelloMessage(RosterRef.Fighter(2), 2, "Guest"), new NoServer());
        var clock = Stopwatch.StartNew();
        // Real sockets need real time, so this polls for up to 30 seconds. A connector has to be
        // updated until it yields a match, and then that match needs updates too before its peer
        // gets a session.
        while ((host.Connected?.Peer?.Session == null || guest.Connected?.Peer?.Session == null) && clock.Elapsed.TotalSeconds < 30)
        {
            host.Update(clock.Elapsed.TotalMilliseconds);
            guest.Update(clock.Elapsed.TotalMilliseconds);
            host.Connected?.Update(clock.Elapsed.TotalMilliseconds);
            guest.Connected?.Update(clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(1);
        }
        Assert.False(host.ViaRelay || guest.ViaRelay);
        // The session number follows from the match id, which both tickets share.
        Assert.Equal(OnlineMatch.SessionOf("m-42"), guest.Connected!.Peer!.SessionId);
        Assert.Equal(host.Connected!.Peer!.CurrentMatch, guest.Connected.Peer.CurrentMatch);
        Assert.Equal("m-42", host.Connected.MatchId);
        host.Connected.Dispose();
        guest.Connected.Dispose();
    }

    [Theory]
    [InlineData("127.0.0.1:7777", "127.0.0.1", 7777)]
    [InlineData("[::1]:9", "::1", 9)]
    [InlineData("games.example.org:65535", "games.example.org", 65535)]
    [InlineData("127.0.0.1", null, 0)]
    [InlineData("127.0.0.1:0", null, 0)]
    [InlineData("127.0.0.1:70000", null, 0)]
    [InlineData(":80", null, 0)]
    [InlineData("a b:80", null, 0)]
    [InlineData(null, null, 0)]
    public void Addresses_from_the_server_are_read_carefully(string? text, string? host, int port)
    {
        // A refused text gives null, which the last assert reads as port 0. Port 0 itself is
        // refused and so is 70000, above the limit of 65535, while the brackets around an IPv6
        // host are removed.
        var e = Endpoint.Parse(text);
        Assert.Equal(host, e?.Host);
        Assert.Equal(port, e?.Port ?? 0);
    }

    /// <summary>
    /// Spaces are dropped and letters raised before the check. "ABC23" is too short, while "ABC10O"
    /// has the right six characters in number but not all from the alphabet.
    /// </summary>
    [Theory]
    [InlineData("abc234", "ABC234")]
    [InlineData(" ABC 234 ", "ABC234")]
    [InlineData("ABC23", null)]
    [InlineData("ABC2340", null)]
    [InlineData("ABC10O", null)]
    [InlineData("", null)]
    public void Room_codes_are_taken_in_any_case_and_only_from_their_alphabet(string typed, string? code) =>
        Assert.Equal(code, RoomCode.Normalise(typed));
}
