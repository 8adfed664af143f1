using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Screens;

namespace Tumbleshire.Fight.Modes;

/// <summary>
/// The game's side of the engine for the dev battle scene: no menu, so the versus sequence is just the
/// loading screen, the pause button opens a small pause panel, and a result offers another fight.
/// </summary>
public sealed class StandaloneFightHost : Component, IFightHost
{
    public FightEngine Engine = null!;
    public PausePanel PausePanel = null!;
    public VersusResultScreen ResultScreen = null!;
    public TouchControlsRig? TouchControls;

    /// <summary>Seconds the result stays up before a run that asked for it quits.</summary>
    public const float ResultSeconds = 2f;

    /// <summary>Quit a moment after the battle's result (an autoplayed battle with no frame limit).</summary>
    public bool QuitAfterResult;
    private bool _quitting;

    public int LevelsCompleted { get; private set; }
    public int LevelsFailed { get; private set; }

    public void ShowVerses()
    {
        // The game plays its versus sequence here; this scene goes straight to the loading screen.
        Invoke(() =>
        {
            Engine.ShowLoadingBattleScreen(0.5f);
            Invoke(() => { if (TouchControls != null) TouchControls.Canvas.Enabled = true; }, 0.5f, "ShowInputs");
        }, 0.3f, "LoadeInGame");
    }

    public void OnLevelComplete()
    {
        LevelsCompleted++;
        ShowResult("YOU WIN");
    }

    public void OnLevelFailed()
    {
        LevelsFailed++;
        ShowResult("YOU LOSE");
    }

    public void OnHome_Pause()
    {
        PausePanel.Hide();
        Engine.EndGame();
        Restart();
    }

    // Every mode ends its battle through the runner, whichever screen then shows the result.
    protected override void Update()
    {
        if (!QuitAfterResult || _quitting || Engine.Session?.Runner.IsFinished != true) return;
        _quitting = true;
        Log.Info("The battle is over; closing.");
        Invoke(AppInfo.Quit, ResultSeconds, "QuitAfterResult");
    }

    public void OnShowPausePage()
    {
        Engine.PauseGame();
        PausePanel.Show();
    }

    private void ShowResult(string title)
    {
        if (TouchControls != null) TouchControls.Canvas.Enabled = false;
        var runner = Engine.Session?.Runner;
        if (runner == null) return;
        ResultScreen.Show(runner.Sim.Result, runner.Sim.Character(0), runner.Sim.Character(1), title);
    }

    public void Resume()
    {
        PausePanel.Hide();
        Engine.ResumeGame();
    }

    /// <summary>Another fight with the same fighters (the result screen's and pause panel's restart).</summary>
    public void Restart()
    {
        ResultScreen.Hide();
        PausePanel.Hide();
        Engine.ResumeGame();
        if (Engine.Mode == FightMode.Story)
        {
            Engine.SetCharacterStory(Engine.GetCharacterStory(Engine.GetPlayer1()));
            Engine.StartStoryMode();
        }
        else if (Engine.Mode == FightMode.Training) Engine.StartTrainingMode();
        else if (Engine.Mode == FightMode.Versus) Engine.StartVersusMode();
        else AppInfo.Quit();
    }

    public static void Quit() => AppInfo.Quit();
}
