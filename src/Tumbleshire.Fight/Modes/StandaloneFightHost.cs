using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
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
    public FightEngine engine = null!;
    public PausePanel pausePanel = null!;
    public VersusResultScreen resultScreen = null!;
    public TouchControlsRig? touchControls;

    public int LevelsCompleted { get; private set; }
    public int LevelsFailed { get; private set; }

    public void ShowVerses()
    {
        // The game plays its versus sequence here; this scene goes straight to the loading screen.
        Invoke(() =>
        {
            engine.ShowLoadingBattleScreen(0.5f);
            Invoke(() => { if (touchControls != null) touchControls.Canvas.Enabled = true; }, 0.5f, "ShowInputs");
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
        pausePanel.Hide();
        engine.EndGame();
        Restart();
    }

    public void OnShowPausePage()
    {
        engine.PauseGame();
        pausePanel.Show();
    }

    private void ShowResult(string title)
    {
        if (touchControls != null) touchControls.Canvas.Enabled = false;
        var runner = engine.Session?.Runner;
        if (runner == null) return;
        resultScreen.Show(runner.Sim.Result, runner.Sim.Character(0), runner.Sim.Character(1), title);
    }

    public void Resume()
    {
        pausePanel.Hide();
        engine.ResumeGame();
    }

    /// <summary>Another fight with the same fighters (the result screen's and pause panel's restart).</summary>
    public void Restart()
    {
        resultScreen.Hide();
        pausePanel.Hide();
        engine.ResumeGame();
        if (engine.Mode == FightMode.Story)
        {
            engine.SetCharacterStory(engine.GetCharacterStory(engine.GetPlayer1()));
            engine.StartStoryMode();
        }
        else if (engine.Mode == FightMode.Training) engine.StartTrainingMode();
        else if (engine.Mode == FightMode.Versus) engine.StartVersusMode();
        else AppInfo.Quit();
    }

    public static void Quit() => AppInfo.Quit();
}
