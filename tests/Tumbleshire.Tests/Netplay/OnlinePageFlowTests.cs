/*
 * Walks the online page through a whole quick match: menu, search, battle, the rival leaving, and
 * back to the menu. FakeServer answers the page at once, and a second OnlineConnector plays the
 * rival over a real loopback socket. Until steps the scene and pumps that rival together, so waits
 * must go through it or both games stand still. The matchmaking service is static, set in the
 * constructor and cleared in Dispose.
 */
using System.Diagnostics;
using System.Net;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Online;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Netplay;

/// <summary>The online page in the real main scene, against a stand-in server and a second game on 127.0.0.1.</summary>
[Collection("Engine")]
public sealed class OnlinePageFlowTests : IDisposable
{
    private readonly BattleScene _b = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FakeServer _server = new();
    /// <summary>
    /// Stays null until the test has learned the port the page declared, so Until and Dispose have
    /// to allow for that.
    /// </summary>
    private OnlineConnector? _other;

    public OnlinePageFlowTests() => OnlinePage.Matchmaking = _server;

    public void Dispose()
    {
        // Static, so it would otherwise carry over into later tests that open the page.
        OnlinePage.Matchmaking = null;
        _other?.Connected?.Dispose();
        _other?.Dispose();
        _b.Dispose();
    }

    /// <summary>A server that matches the page's player with the test's at the first poll; this player hosts.</summary>
    private sealed class FakeServer : IMatchmaking
    {
        /// <summary>
        /// Null until the page asks for a match, which is how the test knows that the button
        /// reached the server.
        /// </summary>
        public int? DeclaredPort;
        public int OtherPort;
        public readonly List<(string Match, string? Winner)> Reports = [];
        public bool IsAvailable => true;
        public string PlayerId => "p-me";
        public void QuickMatch(int port, Action<string?, string?> done) { DeclaredPort = port; done("t-1", null); }
        public void CreateRoom(int port, Action<(string Code, string Ticket)?, string?> done) { DeclaredPort = port; done(("ABC234", "t-1"), null); }
        public void JoinRoom(string code, int port, Action<string?, string?> done) { DeclaredPort = port; done("t-1", null); }
        /// <summary>
        /// Says "waiting" while OtherPort is 0. Once the test sets the port, the next poll gives
        /// the match, with this player as host.
        /// </summary>
        public void PollTicket(string ticket, Action<TicketAnswer?, string?> done) =>
            done(OtherPort == 0 ? new TicketAnswer("waiting") : new TicketAnswer("matched", "m-7", $"127.0.0.1:{OtherPort}", Role: "host", PeerName: "Rival"), null);
        public void CancelTicket(string ticket) { }
        public string? RelayKey(string match) => null;
        public void ReportResult(string match, string? winnerId, Action<string?> done) { Reports.Add((match, winnerId)); done(null); }
        public void PeerId(string match, Action<string?> done) => done("p-rival");
    }

    /// <summary>Steps the scene a frame at a time, pumping the other game, with real time passing for the sockets.</summary>
    private bool Until(Func<bool> done, double seconds = 20)
    {
        // The limit is real time, not frames, because the sockets work in real time.
        var end = _clock.Elapsed.TotalSeconds + seconds;
        while (!done() && _clock.Elapsed.TotalSeconds < end)
        {
            _b.Scene.Step();
            _other?.Update(_clock.Elapsed.TotalMilliseconds);
            _other?.Connected?.Update(_clock.Elapsed.TotalMilliseconds);
            // The rival's inputs come only from its own ticks, so it must keep ticking, pressing
            // nothing, for its frames to reach the page's battle.
            if (_other?.Connected?.Peer?.Session != null && !_other.Connected.IsOver) _other.Connected.Peer.Tick(Tumbleshire.Fight.Simulation.FrameInput.None);
            Thread.Sleep(1);
        }
        // Asks once more, so a condition met on the last pass still counts after the time has run
        // out.
        return done();
    }

    [Fact]
    public void A_quick_match_plays_the_other_player_after_the_versus_sequence_and_ends_with_no_result_when_they_leave()
    {
        _b.Menu.DeTweenMenu();
        _b.Menu.TweenModesSelection();
        // Gives the menu's tweens a second to finish before the entry is tapped.
        _b.StepFor(1f);
        _b.Scene.TapAndSettle(_b.Named("OnlineEntry"));
        var page = _b.Find<OnlinePage>();
        Assert.True(page.IsOpen);
        _b.Scene.TapAndSettle(_b.Named("QuickMatchButton"));
        Assert.NotNull(_server.DeclaredPort);
        Assert.Equal("CANCEL", Kit(_b.Named("OnlineBackButton")));

        // The other game, matched as the guest, dials this one's declared port.
        var socket = UdpNetplayTransport.Listen(IPAddress.Loopback, 0, out _)!;
        // From here on the server reports a match. The socket is already listening, so packets
        // sent before the rival's connector exists still have a port to arrive at.
        _server.OtherPort = socket.LocalPort;
        _other = new OnlineConnector(new TicketAnswer("matched", "m-7", $"127.0.0.1:{_server.DeclaredPort}", Role: "guest"),
            socket, new HelloMessage(RosterRef.Fighter(4), 2, "Rival"), _server);

        // The failure text adds the page's status and the log lines with "nline", which catches
        // both "Online" and "online".
        Assert.True(Until(() => _b.Engine.IsBattleRunning), "the online battle did not start: " + page.Status + " / " + string.Join(" / ", _b.Logged.Select(l => l.Text).Where(t => t.Contains("nline", StringComparison.Ordinal))));
        Assert.Equal(FightMode.Online, _b.Engine.Mode);
        Assert.Equal(Roster.Fighters[4].Name.ToUpperInvariant(), _b.Find<VersusSequence>().opponentName_Vs!.Text);
        Assert.False(page.IsOpen);
        var runner = _b.Engine.Session!.Runner;
        Assert.NotNull(runner.Rollback);
        // The page's player hosts and is side 0, so the rival's fighter must be character 1.
        Assert.Same(Roster.Fighters[4], runner.Sim.Character(1));
        // Going past frame 60 shows that the battle really advances with both sides' inputs, not
        // just that it was set up.
        Assert.True(Until(() => runner.Rollback!.CurrentFrame > 60), "the battle did not run");

        _other!.Connected!.Leave();
        var director = _b.Find<OnlineBattleDirector>();
        Assert.True(Until(() => director.Prompt.IsShowing), "no word that the other player left");
        Assert.Equal("NO RESULT", director.Prompt.Title);
        // The rival left an undecided battle, so no winner may be sent to the server.
        Assert.Empty(_server.Reports);
        _b.Scene.TapAndSettle(_b.Named("PromptYes"));
        Assert.True(Until(() => !_b.Engine.IsBattleRunning && _b.Menu.currentPage != Menu.GamePage), "the game did not go back to the menu");
    }

    /// <summary>
    /// Reads a button's label, or null if it has none. The object must have a Button. The full type
    /// name is needed because this method is also called Kit.
    /// </summary>
    private static string? Kit(Tumbleshire.Engine.Core.SceneObject o) =>
        Tumbleshire.Game.UI.Kit.Kit.LabelOf(o.GetComponent<Button>()!)?.Text;
}
