/*
 * Takes the player from choosing a fighter to a connected match. QuickMatch, CreateRoom and
 * JoinRoom go through Ready, which opens the UDP socket; the server's answer lands in Ticketed,
 * Update polls the ticket, and Polled turns a match into an OnlineConnector that Update then pumps
 * until it connects or fails. Play closes the page and gives the connected match to the director.
 * The socket has one owner at a time: this page while it waits, then the connector, then the
 * match. StopLooking undoes whichever stage is current, so closing, cancelling and destroying the
 * page end there.
 */
using System.Net;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Online;

/// <summary>
/// The online page's logic: the fighter and input delay this player brings, then a quick match, a
/// room of one's own (whose code the other player types) or a room joined by its code. Tickets are
/// polled once a second; a match found is connected (<see cref="OnlineConnector"/>) and handed to the
/// battle director, which plays the battles until one side leaves; then the page is back.
/// </summary>
public sealed class OnlinePage : Component, IDisposable
{
    public const string DelayKey = "OnlineInputDelay";
    public const string FighterKey = "OnlineFighter";
    private const double PollEveryMs = 1000;

    public PageTween? page;
    public Image? bust;
    public Label? fighterName, delayText, status, roomCode;
    public TextInput? codeField;
    public Button? quickButton, createButton, joinButton, backButton;
    public OnlineBattleDirector? director;

    private UdpNetplayTransport? _listener;
    private OnlineConnector? _connector;
    /// <summary>
    /// Held from the server's answer until the ticket is matched, expired or cancelled; together
    /// with the connector it makes the page busy.
    /// </summary>
    private string? _ticket;
    private double _lastPoll = double.NegativeInfinity;
    /// <summary>
    /// True between sending a request and its answer. IsBusy does not count this stage, so Ready
    /// checks it separately to keep a second request from going out.
    /// </summary>
    private bool _asking;
    /// <summary>
    /// A position in the Fighters() list, not a fighter id; the saved setting holds the id, because
    /// positions shift as the list of open fighters changes.
    /// </summary>
    private int _pick;

    private static IMatchmaking? _matchmaking;

    /// <summary>The game's server as online play uses it (by default the service layer's account); null without one.</summary>
    public static IMatchmaking? Matchmaking
    {
        // A null lookup is not kept, so the next read tries again and an account that turns up
        // later is found.
        get => _matchmaking ??= ServerMatchmaking.ForCurrentAccount();
        set => _matchmaking = value;
    }

    public static void ResetClassState() => _matchmaking = null;

    public bool IsOpen { get; private set; }
    public bool IsBusy => _ticket != null || _connector != null;
    public string Status => status?.Text ?? "";

    public void Open()
    {
        IsOpen = true;
        var open = Fighters();
        // IndexOf gives -1 when the saved fighter is not in the open list, and Max turns that into
        // the first entry.
        _pick = Math.Max(0, open.IndexOf(EngineHost.Current.Prefs.GetInt(FighterKey, MainMenu.Menu.instance?.Fighters.OwnFighter ?? 0)));
        if (roomCode != null) roomCode.Text = "";
        Say(Matchmaking?.IsAvailable == true ? "Pick your fighter, then find a player."
            : "The game's server is not answering: online play needs it (on a LAN, start the game with --host or --join).");
        Refresh();
        page?.TweenPage();
    }

    public void Close()
    {
        IsOpen = false;
        StopLooking();
        page?.DeTweenPage();
    }

    public void Back()
    {
        if (IsBusy)
        {
            StopLooking();
            Say("Stopped looking.");
            return;
        }
        Close();
    }

    public void StepFighter(int by)
    {
        var n = Fighters().Count;
        if (n == 0 || IsBusy) return;
        // The remainder of a negative number is negative in C#, so n is added and the remainder
        // taken again. With 5 fighters, stepping -1 from 0 gives -1, then 4, the last one.
        _pick = ((_pick + by) % n + n) % n;
        EngineHost.Current.Prefs.SetInt(FighterKey, Fighters()[_pick]);
        Refresh();
    }

    public void StepDelay(int by)
    {
        if (IsBusy) return;
        EngineHost.Current.Prefs.SetInt(DelayKey, Math.Clamp(InputDelay + by, 0, RollbackSession.MaxInputDelay));
        Refresh();
    }

    /// <summary>
    /// Clamped on reading as well as on saving, so a stored value outside the range never reaches
    /// the handshake; 2 applies when nothing is saved.
    /// </summary>
    public static int InputDelay => Math.Clamp(EngineHost.Current.Prefs.GetInt(DelayKey, 2), 0, RollbackSession.MaxInputDelay);

    public void QuickMatch()
    {
        if (!Ready(out var server, out var port)) return;
        _asking = true;
        Say("Looking for a player...");
        server.QuickMatch(port, (ticket, error) => Ticketed(ticket, error, null));
    }

    public void CreateRoom()
    {
        if (!Ready(out var server, out var port)) return;
        _asking = true;
        Say("Opening a room...");
        server.CreateRoom(port, (room, error) =>
        {
            if (room is { } r && roomCode != null) roomCode.Text = r.Code;
            // A failed request has a null room, so the ticket is null too and Ticketed shows the
            // error instead of the code.
            Ticketed(room?.Ticket, error, room == null ? null : "Your room's code is " + room.Value.Code + ": the other player types it under JOIN ROOM.");
        });
    }

    public void JoinRoom()
    {
        // The code is checked before Ready, so a mistyped one opens no socket and sends nothing.
        var code = RoomCode.Normalise(codeField?.Text);
        if (code == null)
        {
            Say("A room code is 6 letters and digits, e.g. ABC234.");
            return;
        }
        if (!Ready(out var server, out var port)) return;
        _asking = true;
        Say("Joining room " + code + "...");
        server.JoinRoom(code, port, (ticket, error) => Ticketed(ticket, error, "In room " + code + ": meeting the other player..."));
    }

    protected override void Update()
    {
        var now = EngineHost.Current.Clock.UnscaledTime * 1000;
        // The socket is not polled while waiting: what the other game sends first stays queued for the pairing.
        if (_ticket != null && Matchmaking is { } server && now - _lastPoll >= PollEveryMs)
        {
            _lastPoll = now;
            // The callback keeps the ticket it asked about, which lets Polled recognise an answer
            // that comes after the ticket has changed.
            var ticket = _ticket;
            server.PollTicket(ticket, (answer, error) => Polled(ticket, answer, error));
        }
        if (_connector == null) return;
        _connector.Update(now);
        if (_connector.Connected is { } match)
        {
            // The connector let go of its attempt when it connected, so it is dropped without
            // Dispose and the match lives on for the director. Clearing it first also means that
            // Close, called from Play, finds nothing to stop.
            _connector = null;
            Play(match);
        }
        else if (_connector.Failure is { } why)
        {
            _connector.Dispose();
            _connector = null;
            Say(why);
        }
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>Gives the socket, the ticket and any connection attempt back.</summary>
    public void Dispose() => StopLooking();

    /// <summary>Opens the socket the server is told about, unless the page is busy or the server is away.</summary>
    private bool Ready(out IMatchmaking server, out int port)
    {
        // Can be null when the method returns false; callers use the out values only after true.
        server = Matchmaking!;
        port = 0;
        if (IsBusy || _asking) return false;
        if (Matchmaking is not { IsAvailable: true })
        {
            Say("The game's server is not answering: online play needs it (on a LAN, start the game with --host or --join).");
            return false;
        }
        string? error = null;
        // Port 0 lets the system pick a free port, which is read back below for the server. A
        // socket left from a refused request is used again.
        _listener ??= UdpNetplayTransport.Listen(IPAddress.Any, 0, out error);
        if (_listener == null)
        {
            Say(error ?? "No UDP port could be opened.");
            return false;
        }
        port = _listener.LocalPort;
        return true;
    }

    private void Ticketed(string? ticket, string? error, string? waiting)
    {
        _asking = false;
        // A refusal leaves the socket open for the next try; StopLooking closes it.
        if (ticket == null)
        {
            Say(error ?? "The game's server refused.");
            return;
        }
        _ticket = ticket;
        // Negative infinity makes the first poll due at the next Update instead of a second later.
        _lastPoll = double.NegativeInfinity;
        Say(waiting ?? "Looking for a player...");
        Refresh();
    }

    private void Polled(string ticket, TicketAnswer? answer, string? error)
    {
        // Drops an answer for a ticket that was cancelled, replaced or already matched in the
        // meantime.
        if (_ticket != ticket) return;
        // A failed read keeps the ticket, so polling simply goes on a second later.
        if (answer == null)
        {
            Log.Info("Online: the ticket could not be read: " + error);
            return;
        }
        if (answer.IsExpired)
        {
            StopLooking();
            Say("Nobody came in time. Try again.");
            return;
        }
        if (!answer.IsMatched || _listener == null) return;
        _ticket = null;
        Say($"Found {answer.PeerName ?? "a player"}{(answer.PeerRating is { } r ? $" (rating {r})" : "")}. Connecting...");
        var me = new HelloMessage(RosterRef.Fighter(Fighters()[_pick]), InputDelay, GameData.GetName());
        _connector = new OnlineConnector(answer, _listener, me, Matchmaking!);
        // The connector owns the socket now. Keeping the reference would let StopLooking dispose
        // it, or Ready offer it for another search.
        _listener = null;
    }

    private void Play(OnlineMatch match)
    {
        Say("");
        if (roomCode != null) roomCode.Text = "";
        Close();
        var d = director!;
        // The reports go in a "desyncs" folder beside the replay folder; without a replay folder
        // the director gets null and writes none.
        d.ReportFolder = Fight.Engine.ReplayArchive.Folder == null ? null
            : Path.Combine(Path.GetDirectoryName(Fight.Engine.ReplayArchive.Folder)!, "desyncs");
        d.FirstLaunch = OnlineMenuHandOff.Launch;
        d.Finished = () => OnlineMenuHandOff.Return(this);
        // The director is used again for later pairings, so the handler is removed before it is
        // added; otherwise a second pairing would report each result twice.
        d.Decided -= Report;
        d.Decided += Report;
        d.Begin(match);
    }

    /// <summary>The result goes to the server's ratings: the winner named by server id (none for a draw).</summary>
    private static void Report(OnlineMatch match, DecidedMatch decided)
    {
        // Games without a server match id, such as direct ones, are not reported.
        if (match.MatchId is not { } id || Matchmaking is not { } server || match.Peer?.Session is not { } s) return;
        void Send(string? winner) => server.ReportResult(id, winner, error =>
        {
            if (error != null) Log.Error("Online: the result was not taken: " + error);
        });
        var winnerSide = decided.Result.Winner switch
        {
            Fight.Simulation.BattleWinner.Player1 => 0,
            Fight.Simulation.BattleWinner.Player2 => 1,
            _ => -1,
        };
        // A draw is sent with a null winner and this player's win with their own id. For the other
        // player's win the server is asked for their id first, and if none comes back nothing is
        // sent, since a null winner would be recorded as a draw.
        if (winnerSide < 0) Send(null);
        else if (winnerSide == s.LocalSide) Send(server.PlayerId);
        else server.PeerId(id, peer => { if (peer != null) Send(peer); });
    }

    private void StopLooking()
    {
        // The server is told before the field is cleared, as the ticket is needed for the call.
        // Every step copes with null, so this can run at any stage and more than once.
        if (_ticket != null) Matchmaking?.CancelTicket(_ticket);
        _ticket = null;
        _asking = false;
        _connector?.Dispose();
        _connector = null;
        _listener?.Dispose();
        _listener = null;
        if (roomCode != null) roomCode.Text = "";
        Refresh();
    }

    /// <summary>
    /// Without a menu the list holds just fighter 0, so the page still has an entry to show.
    /// </summary>
    private List<int> Fighters() => MainMenu.Menu.instance?.Fighters.OpenFighters() ?? [0];

    private void Refresh()
    {
        var list = Fighters();
        // The inner clamp keeps the position inside the list, the outer one keeps the fighter id
        // found there inside the roster.
        var who = Roster.Fighters[Math.Clamp(list[Math.Clamp(_pick, 0, list.Count - 1)], 0, Roster.Fighters.Count - 1)];
        if (bust != null) bust.Sprite = FighterBust.For(who);
        if (fighterName != null) fighterName.Text = who.Name.ToUpperInvariant();
        if (delayText != null) delayText.Text = InputDelay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (backButton != null && Kit(backButton) is { } l) l.Text = IsBusy ? "CANCEL" : "BACK";
    }

    private static Label? Kit(Button b) => UI.Kit.Kit.LabelOf(b);

    private void Say(string text)
    {
        if (status != null) status.Text = text;
    }
}
