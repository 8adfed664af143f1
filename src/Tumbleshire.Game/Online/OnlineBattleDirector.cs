using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Game.Online;

/// <summary>
/// Runs an online pairing through the fight engine: every match the host sets up becomes a battle;
/// the result comes up told from this player's side with REMATCH and LEAVE; Escape offers to leave
/// while the battle runs on; a lost connection or a disagreement between the two games ends it with
/// a message (and, for a disagreement, a report on disk). With <see cref="QuitAfterFirstResult"/>
/// (the command line's autoplay) the game quits once the first match is decided on both sides.
/// </summary>
public sealed class OnlineBattleDirector : Component
{
    /// <summary>Once the other game has all the inputs it needs to decide, or this long after, the autoplay quits.</summary>
    private const double QuitWaitMs = 4000;

    private OnlinePrompt _prompt = null!;
    private NetworkLine _line = null!;
    private string? _desyncNote;
    private double _quitAsked = double.NaN;

    /// <summary>The last match decided in this run (the command line prints it on exit).</summary>
    public static DecidedMatch? LastDecided { get; private set; }

    public static void ResetClassState() => LastDecided = null;

    public OnlineMatch? Match { get; private set; }

    /// <summary>Where a disagreement's report goes; null writes none.</summary>
    public string? ReportFolder;

    public bool QuitAfterFirstResult;

    /// <summary>How the first match of a pairing reaches the screen (the menu's versus sequence); null starts it at once.</summary>
    public Action<NetplayPeer>? FirstLaunch;

    private bool _launched;

    /// <summary>The pairing is over and its messages were seen: the owner goes back (to the menu, or quits).</summary>
    public Action? Finished;

    /// <summary>A match was decided on the confirmed frame (the game reports the result).</summary>
    public event Action<OnlineMatch, DecidedMatch>? Decided;

    public OnlinePrompt Prompt => _prompt;
    public NetworkLine Line => _line;

    protected override void Awake()
    {
        _prompt = OnlinePrompt.Create();
        _line = NetworkLine.Create();
    }

    protected override void OnDestroy()
    {
        Unhook();
        Match?.Dispose();
        foreach (var c in new Component?[] { _prompt, _line })
            if (c != null && !c.Object.IsDestroyed) SceneObject.Destroy(c.Object);
    }

    /// <summary>Takes over a pairing (connected or still connecting).</summary>
    public void Begin(OnlineMatch match)
    {
        Unhook();
        Match?.Dispose();
        Match = match;
        _desyncNote = null;
        _launched = false;
        match.MatchStarted += OnMatchStarted;
        match.Over += OnOver;
        var engine = FightEngine.instance;
        if (engine == null) return;
        engine.OnlineDecided += OnDecided;
        engine.OnlineFinished += OnFinished;
        engine.OnlineRematchAsked += OnRematch;
        engine.OnlineLeaveAsked += AskToLeave;
        if (match.Peer?.Session != null) OnMatchStarted(match.Peer.Session);
    }

    protected override void Update()
    {
        var m = Match;
        if (m == null) return;
        var now = EngineHost.Current.Clock.UnscaledTime * 1000;
        m.Update(now);
        _line.Show(FightEngine.instance?.Session?.Runner.Online != null);
        if (m.Peer is { } peer && FightEngine.instance is { } engine && engine.VersusResult.IsShowing && !m.IsOver)
            engine.VersusResult.Status = peer.WantsRematch ? "WAITING FOR THE OTHER PLAYER..."
                : peer.PeerWantsRematch ? "THE OTHER PLAYER WANTS A REMATCH" : "";
        if (!double.IsNaN(_quitAsked) && (OtherSideCanDecide(m) || now - _quitAsked > QuitWaitMs))
        {
            _quitAsked = double.NaN;
            m.Leave();
            AppInfo.Quit();
        }
    }

    /// <summary>This player leaves the pairing (LEAVE, or yes to the prompt).</summary>
    public void LeaveNow()
    {
        _prompt.Hide();
        Match?.Leave();
    }

    private void OnMatchStarted(RollbackSession session)
    {
        _prompt.Hide();
        Log.Info($"Online match {Match!.Peer!.CurrentMatch!.Match} starts (seed {session.Config.Seed}, this game plays side {session.LocalSide})");
        // A match that started before its pairing came here (the host sets the first one up at once) is caught up with.
        Launch(Match.Peer);
    }

    private void Launch(NetplayPeer peer)
    {
        var first = !_launched;
        _launched = true;
        if (first && FirstLaunch != null) FirstLaunch(peer);
        else FightEngine.instance?.StartOnlineMode(peer);
    }

    private void OnDecided(DecidedMatch decided)
    {
        LastDecided = decided;
        Log.Info($"Online match decided: {ResultLine(decided)}");
        if (Match != null) Decided?.Invoke(Match, decided);
    }

    private void OnFinished(DecidedMatch decided)
    {
        if (QuitAfterFirstResult)
        {
            _quitAsked = EngineHost.Current.Clock.UnscaledTime * 1000;
            return;
        }
        FightEngine.instance?.ShowOnlineResult(decided, "");
    }

    private void OnRematch() => Match?.Peer?.RequestRematch();

    private void AskToLeave()
    {
        if (Match == null || Match.IsOver || _prompt.IsShowing) return;
        _prompt.Ask("LEAVE THE MATCH?", "The other player's game goes on; leaving now gives no result unless the match is already decided.",
            "LEAVE", LeaveNow, "STAY", null);
    }

    private void OnOver(string why)
    {
        var m = Match!;
        var s = m.Peer?.Session;
        if (m.EndReason == NetplayEnd.Desync && s?.Desync is { } d) SaveReport(m, s, d);
        if (m.EndReason == NetplayEnd.Left)
        {
            End();
            return;
        }
        var decided = s?.Decided != null;
        var title = m.EndReason == NetplayEnd.Desync ? "THE TWO GAMES DISAGREED" : decided ? "MATCH OVER" : "NO RESULT";
        FightEngine.instance?.AnnounceOnline(m.EndReason == NetplayEnd.Desync ? "THE TWO GAMES DISAGREED" : decided ? "" : "NO RESULT");
        Log.Info("Online match ended: " + why);
        if (QuitAfterFirstResult)
        {
            AppInfo.Quit();
            return;
        }
        _prompt.Ask(title, why, "OK", End);
    }

    private void SaveReport(OnlineMatch m, RollbackSession s, Desync d)
    {
        Log.Error($"{Desync.Message} at frame {d.Frame}: this game {d.LocalHash:X16}, the other {d.RemoteHash:X16}");
        if (ReportFolder == null) return;
        _desyncNote = DesyncReport.Write(ReportFolder, EngineHost.Current.Clock.LocalNow, s, d, m.Peer!.RemoteDesyncState, out var error);
        if (_desyncNote == null) Log.Error(error ?? "The desync report could not be written.");
        else Log.Info("Desync report: " + _desyncNote);
        if (m.Peer.RemoteDesyncState == null)
            m.Peer.RemoteDesyncStateArrived += state => { if (_desyncNote != null) DesyncReport.WriteRemote(_desyncNote, state); };
    }

    private void End()
    {
        Unhook();
        FightEngine.instance?.EndGame();
        _line.Show(false);
        Finished?.Invoke();
    }

    private void Unhook()
    {
        if (Match != null)
        {
            Match.MatchStarted -= OnMatchStarted;
            Match.Over -= OnOver;
        }
        var engine = FightEngine.instance;
        if (engine == null) return;
        engine.OnlineDecided -= OnDecided;
        engine.OnlineFinished -= OnFinished;
        engine.OnlineRematchAsked -= OnRematch;
        engine.OnlineLeaveAsked -= AskToLeave;
    }

    private static bool OtherSideCanDecide(OnlineMatch m) =>
        m.Peer?.Session is { Decided: { } d } && m.Peer.PeerAcknowledged > d.Frame;

    /// <summary>"Player1 2-1 hash 0123456789ABCDEF": the winner, the rounds and the decided state's hash.</summary>
    public static string ResultLine(DecidedMatch d) =>
        $"{d.Result.Winner} {d.Result.Player1Rounds}-{d.Result.Player2Rounds} hash {d.Hash:X16}";
}
