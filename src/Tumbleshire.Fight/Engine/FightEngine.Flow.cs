using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

// Launching battles: story through the game's versus sequence, versus and training straight to the
// loading screen; and what happens when a battle ends.
public sealed partial class FightEngine
{
    /// <summary>How long the fade overlay takes to cover the screen at the pre-battle step.</summary>
    public float PreBattleFadeSeconds = 0.3f;

    private Replay? _pendingReplay;

    public FightMode Mode { get; private set; } = FightMode.Story;

    /// <summary>The main page's way in: later launches are story battles.</summary>
    public void EnterStoryMode() => Mode = FightMode.Story;

    /// <summary>Starts a story-mode battle: the pre-battle step, after which the game shows its versus sequence.</summary>
    public void StartStoryMode()
    {
        Mode = FightMode.Story;
        var story = StoryMode.CurrentCharacterStory;
        if (story != null && story.IsFinished)
        {
            // Nothing left to fight in this story: it is complete.
            Log.Info("Story complete");
            Host?.OnLevelComplete();
            return;
        }
        PreBattle();
    }

    /// <summary>The pre-battle step: cover the screen, end what runs, then hand over to the game's versus sequence.</summary>
    private void PreBattle()
    {
        Fade.FadeOut(PreBattleFadeSeconds);
        EndGame();
        HideCurrentScreen();
        Log.Info("Loading Battle Screen");
        Host?.ShowVerses();
        Log.Info("show banner here");
    }

    /// <summary>Two people on this machine; straight to the loading screen.</summary>
    public void StartVersusMode()
    {
        Mode = FightMode.Versus;
        LaunchWithoutVersusSequence();
    }

    /// <summary>Player 1 against a dummy that can be told to guard; health refills.</summary>
    public void StartTrainingMode()
    {
        Mode = FightMode.Training;
        LaunchWithoutVersusSequence();
    }

    /// <summary>Plays a recorded battle back frame for frame.</summary>
    public bool StartReplay(Replay replay, out string? error)
    {
        if (replay.Header.ToConfig(withLocks: false) == null)
        {
            error = "The replay's fighters are not in this game's roster.";
            return false;
        }
        error = null;
        _pendingReplay = replay;
        Mode = FightMode.Replay;
        LaunchWithoutVersusSequence();
        return true;
    }

    private void LaunchWithoutVersusSequence()
    {
        Fade.OverlayColor = Color.Black;
        EndGame();
        HideCurrentScreen();
        ShowLoadingBattleScreen(0.5f);
    }

    /// <summary>Shows the loading-battle screen, uncovering it over <paramref name="fadeSeconds"/>; the screen starts the battle.</summary>
    public void ShowLoadingBattleScreen(float fadeSeconds)
    {
        VersusResult.Hide();
        var (p1, p2) = Fighters();
        var title = Mode switch
        {
            FightMode.Versus => "VERSUS",
            FightMode.Training => "TRAINING",
            FightMode.Replay => "REPLAY",
            FightMode.Online => "ONLINE",
            _ => "STORY MODE",
        };
        Fade.OverlayColor = Color.Black;
        Fade.FadeIn(fadeSeconds);
        LoadingScreen.Show(p1, p2, title, StartLoadedBattle);
    }

    private (CharacterRecord, CharacterRecord) Fighters()
    {
        if (Mode == FightMode.Online && _onlinePeer?.Session != null) return OnlineFighters();
        if (Mode == FightMode.Replay && _pendingReplay?.Header is { } h
            && Roster.Find(h.Player1) is { } r1 && Roster.Find(h.Player2) is { } r2)
            return (r1, r2);
        var p2 = Mode == FightMode.Story ? StoryMode.CurrentCharacterStory?.CurrentOpponent ?? GetPlayer2() : GetPlayer2();
        return (GetPlayer1(), p2);
    }

    private void StartLoadedBattle()
    {
        // A short dip to black hides the swap from the loading screen to the arena.
        Fade.OverlayColor = Color.Black;
        LoadingScreen.Hide();
        BeginBattle();
        Fade.FadeIn(0.35f);
    }

    private void HideCurrentScreen()
    {
        LoadingScreen.Hide();
        VersusResult.Hide();
        Hud.Show(false);
    }

    private void OnBattleDecided(MatchResult result)
    {
        // The replay is sealed on the deciding frame, so it is on disk before anything can go wrong.
        SaveReplay();
        if (Mode == FightMode.Story) Host?.OnBattleDecided(result.Winner == BattleWinner.Player1);
    }

    private void OnBattleFinished(MatchResult result)
    {
        SaveReplay();
        var won = result.Winner == BattleWinner.Player1;
        switch (Mode)
        {
            case FightMode.Story:
                var story = StoryMode.CurrentCharacterStory;
                if (won && story != null && !story.IsFinished) story.NextFight++;
                Hud.BannerSuppressed = true;
                // The last fight of a story is also the story's end; that win is reported once.
                if (won) Host?.OnLevelComplete();
                else Host?.OnLevelFailed();
                break;
            case FightMode.Versus:
                VersusResult.Show(result, Session!.Runner.Sim.Character(0), Session.Runner.Sim.Character(1));
                break;
            default:
                Host?.OnHome_Pause();
                break;
        }
    }

    private void Rematch()
    {
        if (Mode == FightMode.Online)
        {
            OnlineRematchAsked?.Invoke();
            return;
        }
        VersusResult.Hide();
        LaunchWithoutVersusSequence();
    }

    private void VersusBack()
    {
        if (Mode == FightMode.Online)
        {
            OnlineBack();
            return;
        }
        VersusResult.Hide();
        EndGame();
        Host?.OnHome_Pause();
    }

    private void OnPauseButton()
    {
        if (Mode == FightMode.Online)
        {
            OnlineBack();
            return;
        }
        if (Session == null || IsPaused) return;
        if (Host != null) Host.OnShowPausePage();
        else PauseGame();
    }
}
