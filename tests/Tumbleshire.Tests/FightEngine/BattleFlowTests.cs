/*
 * Drives whole battles through the fight engine's facade and checks the flow around them: the
 * pre-battle step, loading, pausing, results, replays and clean-up. Each test builds its own
 * FightTestBed, brings a battle up, and only then touches Runner, which needs a live session.
 * Inputs are replaced after launch so that computer or passive players decide the outcome. Time
 * passes in two ways: Host.StepFor runs full engine frames, while RunToEnd and StepOnce advance
 * the battle alone, and the recorded host calls show what the game was told.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class BattleFlowTests
{
    [Fact]
    public void PreBattleStep_FadesEndsHidesThenLogsAroundTheVersusCall()
    {
        using var bed = new FightTestBed();
        bed.Fight.StartTrainingMode();
        bed.WaitForBattle();
        var fadeCovering = false;
        var battleEnded = false;
        var hudHidden = false;
        // The state is sampled inside the callback because the order matters: once StartStoryMode
        // has returned, the flags can't show whether the fade, the end of the old battle and the
        // hiding came before the versus call.
        bed.Calls.AtShowVerses = () =>
        {
            fadeCovering = bed.Fight.Fade.IsFading;
            battleEnded = !bed.Fight.IsBattleRunning;
            hudHidden = !bed.Fight.Hud.IsShowing;
        };

        bed.Fight.StartStoryMode();

        var texts = bed.Host.LogEntries.Select(e => e.Text).ToList();
        var loading = texts.IndexOf("Loading Battle Screen");
        var verses = texts.IndexOf("host: ShowVerses");
        var banner = texts.IndexOf("show banner here");
        // IndexOf gives -1 for a missing line, so requiring the first index to be at least 0 and
        // the others to rise also proves that all three lines were logged.
        Assert.True(loading >= 0 && verses > loading && banner > verses, string.Join(" | ", texts));
        Assert.Equal(LogLevel.Plain, bed.Host.LogEntries[loading].Level);
        Assert.True(fadeCovering, "the fade overlay had not started");
        Assert.True(battleEnded, "the running battle was not ended first");
        Assert.True(hudHidden, "the current screen was not hidden");
        Assert.Equal(["ShowVerses"], bed.Calls.Calls);
    }

    [Fact]
    public void LoadingScreen_StartsTheBattleItself_AfterItsFade()
    {
        using var bed = new FightTestBed();
        bed.Fight.StartStoryMode();
        // The pre-battle step alone must not start a battle; that is left to the loading screen.
        Assert.False(bed.Fight.IsBattleRunning);

        bed.Fight.ShowLoadingBattleScreen(0.5f);
        Assert.True(bed.Fight.LoadingScreen.IsShowing);
        bed.Host.StepFor(0.5f);
        Assert.Equal(0f, bed.Fight.Fade.OverlayColor.A, 2);
        bed.WaitForBattle();

        Assert.False(bed.Fight.LoadingScreen.IsShowing);
        Assert.True(bed.Fight.Hud.IsShowing);
        Assert.Equal(BattleMode.Story, bed.Runner.Sim.Config.Mode);
        // Same instance, not just an equal one: the simulation has to fight with the characters
        // chosen on the facade.
        Assert.Same(bed.Fight.GetPlayer1(), bed.Runner.Sim.Character(0));
        Assert.Same(bed.Fight.GetPlayer2(), bed.Runner.Sim.Character(1));
    }

    [Fact]
    public void Pause_FreezesTheBattle_WhileTheGameClockRuns()
    {
        using var bed = new FightTestBed();
        bed.LaunchStory();
        bed.Host.StepFor(0.5f);
        var frame = bed.Runner.Sim.State.Frame;
        var scale = bed.Host.Clock.TimeScale;

        bed.Fight.PauseGame();
        var clock = bed.Host.Clock.Time;
        bed.Host.StepFor(2f);

        Assert.Equal(frame, bed.Runner.Sim.State.Frame);
        // Two seconds were stepped; the 0.1 second of slack allows for frame rounding. The time
        // scale is compared as well, so a pause made by scaling the clock would fail here.
        Assert.True(bed.Host.Clock.Time - clock >= 1.9, "the game clock stopped");
        Assert.Equal(scale, bed.Host.Clock.TimeScale);

        bed.Fight.ResumeGame();
        bed.Host.StepFor(1f);
        // One second at 60 simulation frames per second should add about 60; a battle that caught
        // up on the two paused seconds would add about 180 and fail.
        Assert.InRange(bed.Runner.Sim.State.Frame - frame, 55, 65);
    }

    [Theory]
    [InlineData(true, "OnLevelComplete")]
    [InlineData(false, "OnLevelFailed")]
    public void StoryBattle_ReportsWinOrLossOnce(bool player1Wins, string expected)
    {
        using var bed = new FightTestBed();
        bed.LaunchStory();
        // A strong computer player against one that never moves decides the battle quickly.
        var cfg = bed.Runner.Sim.Config;
        // The controller is built for the side it plays, so its side number must match the input
        // slot it is given on the next line.
        var strong = new AiInput(new AiController(AiDifficulties.At(5), player1Wins ? 0 : 1, cfg));
        bed.Runner.SetInput(player1Wins ? 0 : 1, strong);
        bed.Runner.SetInput(player1Wins ? 1 : 0, ScriptedInput.Passive);

        bed.RunToEnd();

        Assert.Equal(player1Wins ? BattleWinner.Player1 : BattleWinner.Player2, bed.Runner.Sim.State.Winner);
        Assert.Equal([expected], bed.Calls.Results);
        // The game's result pages take over: the battle's last banner stays down behind them.
        bed.Host.StepFor(0.5f);
        Assert.False(bed.Fight.Hud.Banner.Showing);
        // Further frames after the end must not report the result a second time.
        bed.Host.StepFor(1f);
        Assert.Equal([expected], bed.Calls.Results);
    }

    [Fact]
    public void StoryWithNoFightLeft_IsComplete()
    {
        // The first battle is won so that the character's story has no opponent left; the second
        // start must then report completion at once instead of showing the versus screen.
        using var bed = new FightTestBed();
        bed.LaunchStory();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Runner.SetInput(1, ScriptedInput.Passive);
        bed.RunToEnd();
        // Drops the calls made by the first battle, so the list compared below holds only what the
        // second start caused.
        bed.Calls.Calls.Clear();

        bed.Fight.StartStoryMode();

        Assert.Equal(["OnLevelComplete"], bed.Calls.Calls);
    }

    [Fact]
    public void TrainingBattle_EndsThroughHome_AndNeverKnocksOut()
    {
        using var bed = new FightTestBed();
        bed.Fight.StartTrainingMode();
        bed.WaitForBattle();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        // Steps 2400 frames, 40 seconds of fighting against the strong computer player, with no
        // engine frames in between.
        for (int i = 0; i < 60 * 40; i++) bed.Runner.StepOnce();

        Assert.False(bed.Runner.IsFinished);
        Assert.True(bed.Runner.Sim.State.P2.Health > 0);
        Assert.Empty(bed.Calls.Results);
    }

    [Fact]
    public void ReplayBattle_ReachesHomeAtTheEnd()
    {
        using var bed = new FightTestBed();
        bed.LaunchStory();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.RunToEnd();
        // The recording is finished while the first battle's session and simulation are still the
        // current ones; StartReplay below leads to a new session.
        var replay = bed.Fight.Session!.Recorder!.Finish(bed.Runner.Sim);
        bed.Calls.Calls.Clear();

        Assert.True(bed.Fight.StartReplay(replay, out _));
        bed.WaitForBattle();
        // Runner is looked up afresh from the session here, so this runs the replayed battle, not
        // the recorded one.
        bed.RunToEnd();

        Assert.Equal(["OnHome_Pause"], bed.Calls.Results);
        // Equal hashes mean the replay ended in the same simulation state as the recorded battle,
        // so anything in the simulation that depends on more than its inputs and config would show
        // up here.
        Assert.Equal(replay.Header.FinalHash, bed.Runner.Sim.Hash());
    }

    [Fact]
    public void VersusBattle_ShowsItsOwnResult_AndBackGoesHome()
    {
        using var bed = new FightTestBed();
        bed.Fight.StartVersusMode();
        bed.WaitForBattle();
        Assert.True(bed.Runner.Player1Human && bed.Runner.Player2Human);
        // Only player 2 gets a computer player. Player 1 stays human with nothing pressed, which
        // makes the winner predictable.
        bed.Runner.SetInput(1, new AiInput(new AiController(AiDifficulties.At(5), 1, bed.Runner.Sim.Config)));
        bed.RunToEnd();

        Assert.Empty(bed.Calls.Results);
        Assert.True(bed.Fight.VersusResult.IsShowing);
        Assert.Equal("PLAYER 2 WINS", bed.Fight.VersusResult.Title);

        bed.Fight.VersusResult.BackButton.Press();
        Assert.Equal(["OnHome_Pause"], bed.Calls.Results);
        Assert.False(bed.Fight.IsBattleRunning);
    }

    [Fact]
    public void PauseButton_AsksTheGameForItsPausePage()
    {
        using var bed = new FightTestBed();
        bed.LaunchStory();
        bed.Host.TapObject(bed.Fight.Hud.PauseButton.Object);
        // ShowVerses is left over from LaunchStory; the tap itself adds just the pause page call.
        Assert.Equal(["ShowVerses", "OnShowPausePage"], bed.Calls.Calls);
        Assert.False(bed.Fight.IsPaused); // the game's pause page pauses the engine itself
    }

    [Fact]
    public void EndGame_RemovesTheBattleAndKeepsItsReplay()
    {
        using var bed = new FightTestBed();
        // A unique folder keeps the file count below free of replays from other runs.
        // ReplayArchive.Folder is static, and the bed's Dispose sets it back to null.
        var folder = Path.Combine(Path.GetTempPath(), "ts-fe-replays-" + Guid.NewGuid().ToString("N"));
        ReplayArchive.Folder = folder;
        try
        {
            bed.LaunchStory();
            bed.Host.StepFor(3f);
            var root = bed.Fight.Session!.Root;

            bed.Fight.EndGame();
            // One more frame lets the removal of the battle's objects take effect before it is
            // checked.
            bed.Host.Step();

            Assert.True(root.IsDestroyed);
            Assert.False(bed.Fight.Hud.IsShowing);
            var files = Directory.GetFiles(folder, "*.tsreplay");
            Assert.Single(files);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void PresentedBattle_PosesBothFightersAndDrawsWithoutFaults()
    {
        using var bed = new FightTestBed(withPresentation: true);
        bed.LaunchStory();
        bed.Runner.SetInput(0, new AiInput(new AiController(AiDifficulties.At(5), 0, bed.Runner.Sim.Config)));
        bed.Host.StepFor(6f);

        var presenter = Assert.IsType<BattlePresenter>(bed.Fight.Session!.Presentation);
        // Drawn between the last two sim frames.
        var x = presenter.Model(0).Transform.LocalPosition.X;
        // Simulation positions are whole thousandths of a metre, so 1500 is drawn at 1.5. The
        // model may stand anywhere between the two frames, and the small margin covers float
        // rounding.
        var (from, to) = (presenter.Interpolation.Previous.P1.X / 1000f, presenter.Interpolation.Current.P1.X / 1000f);
        Assert.InRange(x, MathF.Min(from, to) - 1e-4f, MathF.Max(from, to) + 1e-4f);
        Assert.Equal(bed.Runner.Sim.State.P1.X, presenter.Interpolation.Current.P1.X);
        Assert.True(bed.Host.Renderer.DrawCalls > 100);
        Assert.DoesNotContain(bed.Host.LogEntries, e => e.Level == LogLevel.Error);

        bed.Fight.EndGame();
        bed.Host.Step();
        Assert.True(presenter.Object.IsDestroyed);
    }
}
