using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

// Online battles: the match session of a peer drives the sim; this machine's player is one side.
// There is no pause online (the other player's game runs on): the back key asks the game to offer
// leaving instead.
public sealed partial class FightEngine
{
    private NetplayPeer? _onlinePeer;

    /// <summary>The online match being fought (or last fought).</summary>
    public NetplayPeer? OnlinePeer => _onlinePeer;

    /// <summary>The confirmed decision of an online match (both games reach the same frame and hash).</summary>
    public event Action<DecidedMatch>? OnlineDecided;

    /// <summary>A while after the decision, as a versus battle's result screen would come up.</summary>
    public event Action<DecidedMatch>? OnlineFinished;

    /// <summary>The back key or the result's LEAVE in an online battle: the game offers to leave.</summary>
    public event Action? OnlineLeaveAsked;

    /// <summary>The result's REMATCH in an online battle.</summary>
    public event Action? OnlineRematchAsked;

    /// <summary>
    /// Starts the battle of the peer's running match through the loading screen. The local side is
    /// the peer's; <see cref="Player1Autoplay"/>, when set, plays it instead of the keys.
    /// </summary>
    public void StartOnlineMode(NetplayPeer peer)
    {
        if (peer.Session == null) return;
        _onlinePeer = peer;
        Mode = FightMode.Online;
        LaunchWithoutVersusSequence();
    }

    /// <summary>
    /// Makes the peer's match the next battle without launching it: the game plays its versus
    /// sequence first, whose end asks for the loading screen as for a story battle.
    /// </summary>
    public void PrepareOnline(NetplayPeer peer)
    {
        if (peer.Session == null) return;
        _onlinePeer = peer;
        Mode = FightMode.Online;
    }

    private (CharacterRecord, CharacterRecord) OnlineFighters()
    {
        var config = _onlinePeer!.Session!.Config;
        return (config.Player1, config.Player2);
    }

    private void BeginOnlineBattle()
    {
        var peer = _onlinePeer!;
        var session = peer.Session!;
        var root = new SceneObject("Battle");
        if (Object.SurvivesSceneLoad) root.KeepAcrossScenes();
        var runner = root.AddComponent<BattleRunner>();
        runner.EndDelayFrames = EndDelayFrames;
        var touch = TouchControls;
        IFightInput local = Player1Autoplay != null
            ? new AiInput(new AiController(Player1Autoplay, session.LocalSide, session.Config))
            : new HumanInput(Bindings.Single, 0, touch, Bindings.Pad1);
        runner.BeginOnline(peer, local);
        runner.OnDecided = _ => { if (session.Decided is { } d) OnOnlineDecided(runner, d); };
        runner.OnFinished = _ => { if (session.Decided is { } d) OnlineFinished?.Invoke(d); };
        touch?.ShowKeys(Bindings.Single, Bindings.Pad1);
        Session = new BattleSession(root, runner, null, null);
        Session.Presentation = presentationFactory?.Invoke(runner, FightMode.Versus);
        runner.Stepped += OnStepSounds;
        runner.Events.Shown += OnEventSound;
        Hud.Bind(session.Sim, twoPlayers: true);
        Hud.LocalSide = session.LocalSide;
        Hud.Hint = "";
        Hud.PauseButton.Object.SetActive(false);
        Hud.Show(true);
        PlayBattleTheme();
    }

    private void OnOnlineDecided(BattleRunner runner, DecidedMatch decided)
    {
        var path = ReplayArchive.Save(NetplayReplays.Confirmed(runner.Rollback!, decided));
        if (path != null) Log.Info("Replay saved: " + path);
        OnlineDecided?.Invoke(decided);
    }

    /// <summary>Shows the online result: from this player's side, with rematch and leave.</summary>
    public void ShowOnlineResult(DecidedMatch decided, string status)
    {
        if (Session?.Runner.Rollback is not { } s) return;
        var mine = decided.Result.Winner == (s.LocalSide == 0 ? BattleWinner.Player1 : BattleWinner.Player2);
        var title = decided.Result.Winner == BattleWinner.Draw ? "DRAW" : mine ? "YOU WIN" : "YOU LOSE";
        VersusResult.Show(decided.Result, s.Config.Player1, s.Config.Player2, title);
        VersusResult.BackLabel = "LEAVE";
        VersusResult.Status = status;
    }

    /// <summary>A line over the battle that does not come from it (the other player left, the games disagreed).</summary>
    public void AnnounceOnline(string text) => Hud.Announce(text, FightStyle.Gold, 0, 100_000);

    private void OnlineBack() => OnlineLeaveAsked?.Invoke();
}
