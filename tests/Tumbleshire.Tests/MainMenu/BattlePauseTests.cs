/*
 * Takes a running battle through its pause page and out by each of the three ways: resume, restart
 * and home. The constructor launches the battle and Pause opens the page with the back key, so
 * each test starts from a state that is known to be good. The engine's Session tells the outcomes
 * apart: resume keeps the same object, restart makes a new one, and home leaves no battle running.
 */
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class BattlePauseTests : IDisposable
{
    private readonly BattleScene _b = new();

    public BattlePauseTests() => _b.LaunchToBattle();

    public void Dispose() => _b.Dispose();

    private void Pause()
    {
        // The back key is the battle's pause button.
        _b.Scene.PressBackKey();
        // The page needs some frames to appear. Checking it here makes a failed pause show up
        // before the test's own step.
        _b.StepFor(0.3f);
        Assert.True(_b.Menu.pausePage!.ActiveInHierarchy);
    }

    [Fact]
    public void Back_key_in_battle_opens_the_pause_page_and_freezes_the_battle()
    {
        var frames = _b.Engine.Session!.Runner.StepsTaken;

        Pause();
        var paused = _b.Engine.Session!.Runner.StepsTaken;
        _b.StepFor(0.5f);

        Assert.True(_b.Engine.IsPaused);
        // The battle may go on for a few steps before the pause takes hold, so only the count
        // taken after Pause has to stay fixed over the next half second.
        Assert.True(paused >= frames);
        Assert.Equal(paused, _b.Engine.Session.Runner.StepsTaken);
        Assert.False(_b.Rig.Canvas.Enabled);
        Assert.False(_b.Menu.Exit.IsExitShowing);
        Assert.Equal(1, _b.Scene.PageRequests("paused"));
    }

    [Fact]
    public void Resume_goes_on_with_the_same_battle_and_the_controls()
    {
        var session = _b.Engine.Session;
        Pause();

        _b.Scene.Tap(_b.Named("ResumeButton"));
        _b.StepFor(0.2f);

        Assert.False(_b.Menu.pausePage!.ActiveInHierarchy);
        Assert.False(_b.Engine.IsPaused);
        Assert.Same(session, _b.Engine.Session);
        Assert.True(_b.Rig.Canvas.Enabled);
    }

    [Fact]
    public void Restart_replays_the_versus_sequence_without_the_fight_button()
    {
        var first = _b.Engine.Session;
        var difficulty = _b.Engine.Config.AiDifficulty;
        Pause();

        _b.Scene.Tap(_b.Named("RestartButton"));
        _b.StepFor(0.1f);
        Assert.False(_b.Engine.IsBattleRunning);
        Assert.False(_b.Menu.pausePage!.ActiveInHierarchy);
        _b.StepFor(0.4f);
        // About half a second after the restart both cards should have slid in, as in a first
        // launch, which shows that the sequence is replayed and not skipped.
        Assert.Equal(System.Numerics.Vector3.Zero, BattleScene.LocalPosition(_b.Menu.leftObj_Vs));

        Assert.True(_b.StepUntil(() => _b.Engine.IsBattleRunning, 8f));
        Assert.NotSame(first, _b.Engine.Session);
        Assert.Same(difficulty, _b.Engine.Config.AiDifficulty);
        // The fight button's difficulty line was written for the first launch only.
        Assert.Equal(1, _b.ErrorLines("0"));
        Assert.Equal(1, _b.Lines("Loading Battle Screen"));
    }

    [Fact]
    public void Home_ends_the_battle_and_shows_the_main_page()
    {
        Pause();

        _b.Scene.Tap(_b.Named("HomeButton"));
        _b.StepFor(0.5f);

        Assert.False(_b.Engine.IsBattleRunning);
        Assert.Equal("Menu", _b.Menu.currentPage);
        // The launch turned both menu cameras off, so going home has to turn them on again or the
        // main page would have no view.
        Assert.True(_b.Menu.setcamera!.Enabled);
        Assert.True(_b.Menu.menuCam!.Enabled);
        Assert.False(_b.Menu.pausePage!.ActiveInHierarchy);
    }
}
