/*
 * Builds the scene for a direct online match from the static Request. Register gives the scene
 * manager a factory, so Request is read when that factory runs and has to be set before then.
 * Build creates the touch controls and fight engine, draws the lobby card, then hosts or joins. An
 * opened match is handed to the director, while a failure ends in a prompt that quits.
 */
using System.Net;
using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Online;

/// <summary>
/// The scene of a direct (LAN) online game from the command line: a waiting card until the other
/// game is there, then the fight engine's online battles, rematches until one side leaves.
/// </summary>
public static class DirectMatchScene
{
    public const string Name = "OnlineDirect";

    /// <summary>What the next scene starts; the command line sets it.</summary>
    public static DirectMatchRequest Request { get; set; } = new() { HostPort = 7777 };

    public static void Register(SceneManager scenes)
    {
        if (!scenes.Has(Name)) scenes.Register(Name, () => Build(Request));
    }

    public static OnlineBattleDirector Build(DirectMatchRequest request)
    {
        var rig = TouchControlsRig.Build();
        var engine = FightEngine.Create();
        // Zero already means a computer player, at the first difficulty index; only negative
        // values leave this side to the keys.
        engine.Player1Autoplay = request.Autoplay >= 0 ? AiDifficulties.At(request.Autoplay) : null;
        // Out-of-range numbers are clamped, not refused: a fighter of -1 becomes 0, and one past
        // the roster becomes its last entry.
        var me = new HelloMessage(RosterRef.Fighter(Math.Clamp(request.Fighter, 0, Roster.Fighters.Count - 1)),
            Math.Clamp(request.InputDelay, 0, RollbackSession.MaxInputDelay), request.Name);

        var canvas = Kit.Canvas("DirectLobby", -40);
        Kit.PageBackground(canvas);
        var title = Kit.Title(canvas, "ONLINE", new Vector2(0, 90), new Vector2(900, 90), 64);
        var status = Kit.Body(canvas, "", new Vector2(0, -20), new Vector2(1000, 60), 30, name: "LobbyStatus");
        title.Color = Theme.Text;

        var director = new SceneObject("OnlineDirector").AddComponent<OnlineBattleDirector>();
        director.QuitAfterFirstResult = request.Autoplay >= 0;
        // Reports go beside the replay folder, so data/replays gives data/desyncs.
        director.ReportFolder = ReplayArchive.Folder == null ? null : Path.Combine(Path.GetDirectoryName(ReplayArchive.Folder)!, "desyncs");
        director.Finished = AppInfo.Quit;
        string? error;
        // A set HostPort wins, and the join fields are then ignored.
        var match = request.HostPort is { } port
            ? OnlineMatch.Host(IPAddress.Any, port, me, MatchRules.Standard, out error)
            : OnlineMatch.Join(request.JoinHost ?? "127.0.0.1", request.JoinPort, me, out error);
        if (match == null)
        {
            Log.Error("Online: " + error);
            status.Text = error ?? "The game could not go online.";
            director.Prompt.Ask("NOT ONLINE", error ?? "The game could not go online.", "QUIT", AppInfo.Quit);
            return director;
        }
        status.Text = request.HostPort is { } p ? $"WAITING FOR THE OTHER GAME ON UDP PORT {p}..."
            : $"CONNECTING TO {request.JoinHost}:{request.JoinPort}...";
        Log.Info("Online: " + status.Text);
        // Subscribed before Begin, so a start raised from there on still hides the lobby card.
        match.MatchStarted += _ => canvas.SetActive(false);
        director.Begin(match);
        rig.Canvas.Enabled = false;
        return director;
    }
}
