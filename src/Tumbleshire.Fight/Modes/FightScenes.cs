using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Screens;

namespace Tumbleshire.Fight.Modes;

/// <summary>
/// The fight engine's own scene: "Battle" starts <see cref="Launch"/> at once (a story battle of the
/// chosen fighters, or a replay) with the dev host standing in for the game's menu.
/// </summary>
public static class FightScenes
{
    public const string BattleScene = "Battle";

    /// <summary>What the next "Battle" scene starts; the command line sets it.</summary>
    public static BattleLaunch Launch { get; set; } = new();

    /// <summary>Registers the scenes; <paramref name="setUpTouchControls"/> lets the game add its floating joystick.</summary>
    public static void Register(SceneManager scenes, Action<TouchControlsRig>? setUpTouchControls = null)
    {
        if (!scenes.Has(BattleScene)) scenes.Register(BattleScene, () => Build(Launch, setUpTouchControls));
    }

    /// <summary>Builds the scene and starts the launch; returns the engine.</summary>
    public static FightEngine Build(BattleLaunch launch, Action<TouchControlsRig>? setUpTouchControls = null)
    {
        var rig = TouchControlsRig.Build();
        setUpTouchControls?.Invoke(rig);
        var hostObj = new SceneObject("BattleHost");
        var host = hostObj.AddComponent<StandaloneFightHost>();
        var engine = FightEngine.Create(host);
        host.Engine = engine;
        host.TouchControls = rig;
        host.QuitAfterResult = launch.QuitAfterResult;
        host.PausePanel = PausePanel.Create(host.Resume, host.Restart, StandaloneFightHost.Quit);
        host.ResultScreen = VersusResultScreen.Create();
        host.ResultScreen.OnRematch = host.Restart;
        host.ResultScreen.OnBack = StandaloneFightHost.Quit;
        if (launch.Mode == FightMode.Replay && launch.Replay != null)
        {
            if (!engine.StartReplay(launch.Replay, out var error)) Log.Error(error ?? "The replay cannot be played.");
            return engine;
        }
        engine.SetPlayer1(Roster.Fighters[Math.Clamp(launch.Fighter, 0, Roster.Fighters.Count - 1)]);
        engine.SetPlayer2(Roster.Opponents[Math.Clamp(launch.Opponent, 0, Roster.Opponents.Count - 1)]);
        engine.SetAiDifficulty(AiDifficulties.At(launch.Difficulty));
        engine.Player1Autoplay = launch.Player1Difficulty >= 0 ? AiDifficulties.At(launch.Player1Difficulty) : null;
        engine.SetCharacterStory(engine.GetCharacterStory(engine.GetPlayer1()));
        switch (launch.Mode)
        {
            case FightMode.Versus: engine.StartVersusMode(); break;
            case FightMode.Training: engine.StartTrainingMode(); break;
            default: engine.StartStoryMode(); break;
        }
        return engine;
    }
}
