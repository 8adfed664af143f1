using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

// The running battle: building it, pausing, resuming and ending it.
public sealed partial class FightEngine
{
    /// <summary>Builds what draws and sounds a battle (the window's 3D presentation); null draws nothing.</summary>
    public static Func<BattleRunner, FightMode, IBattlePresentation?>? presentationFactory = BattlePresenter.Create;

    public BattleSession? Session { get; private set; }

    /// <summary>The keys and pad buttons people fight with; the game loads the player's own from the store.</summary>
    public ControlBindings Bindings = new();

    /// <summary>A person pressed a locked special (control 3 or 6) on keys or a pad.</summary>
    public event Action<int>? LockedControlPressed;

    /// <summary>When set, the computer plays player 1 at this difficulty (demos and screenshots).</summary>
    public AiDifficulty? Player1Autoplay;

    public bool IsPaused => Session?.Runner.Paused ?? false;

    public bool IsBattleRunning => Session != null;

    /// <summary>The game is closing: a battle whose outcome is already certain is settled before the store closes.</summary>
    public void KeepCertainOutcome() => Session?.Runner.ReportDecision();

    /// <summary>Sim frames the battle's result stays up before it is reported.</summary>
    public int EndDelayFrames { get; set; } = 210;

    private void BeginBattle()
    {
        EndGame();
        Hud.BannerSuppressed = false;
        Hud.PauseButton.Object.SetActive(true);
        if (Mode == FightMode.Online)
        {
            BeginOnlineBattle();
            return;
        }
        var (p1, p2) = Fighters();
        var replay = Mode == FightMode.Replay ? _pendingReplay : null;
        var battle = replay?.Header.ToConfig(withLocks: false) ?? new BattleConfig
        {
            Player1 = p1, Player2 = p2,
            Mode = Mode switch { FightMode.Training => BattleMode.Training, FightMode.Versus => BattleMode.Versus, _ => BattleMode.Story },
            Seed = (ulong)GameRandom.Range(1, int.MaxValue),
            RoundsToWin = Config.RoundsToWin,
            RoundFrames = Config.RoundSeconds * FightConstants.FramesPerSecond,
        };
        var sim = new BattleSim(battle);
        var root = new SceneObject("Battle");
        if (Object.SurvivesSceneLoad) root.KeepAcrossScenes();
        var runner = root.AddComponent<BattleRunner>();
        runner.EndDelayFrames = EndDelayFrames;
        runner.isControlUnlocked = isControlUnlocked;
        var touch = TouchControls;
        if (touch != null)
        {
            touch.HorizontalAxisName = HorizontalAxisName;
            touch.VerticalAxisName = VerticalAxisName;
        }
        IFightInput in1, in2;
        TrainingDummy? dummy = null;
        ReplayRecorder? recorder = null;
        int aiIndex = IndexOf(Config.AiDifficulty);
        switch (Mode)
        {
            case FightMode.Replay:
                in1 = new ReplayInput(replay!, 0);
                in2 = new ReplayInput(replay!, 1);
                break;
            case FightMode.Versus:
                in1 = new HumanInput(Bindings.VersusLeft, 0, touch, Bindings.Pad1);
                in2 = new HumanInput(Bindings.VersusRight, 1, null, Bindings.Pad2);
                runner.Player1Human = runner.Player2Human = true;
                recorder = new ReplayRecorder(battle, RefOf(p1, false), RefOf(p2, false));
                break;
            case FightMode.Training:
                in1 = new HumanInput(Bindings.Single, 0, touch, Bindings.Pad1);
                in2 = dummy = new TrainingDummy(battle, 1) { Guarding = TrainingDummyGuards };
                runner.Player1Human = true;
                recorder = new ReplayRecorder(battle, RefOf(p1, false), RefOf(p2, true));
                break;
            default:
                in1 = new HumanInput(Bindings.Single, 0, touch, Bindings.Pad1);
                in2 = new AiInput(new AiController(Config.AiDifficulty, 1, battle));
                runner.Player1Human = true;
                recorder = new ReplayRecorder(battle, RefOf(p1, false), RefOf(p2, true), -1, aiIndex);
                break;
        }
        if (Player1Autoplay != null && Mode != FightMode.Replay)
        {
            in1 = new AiInput(new AiController(Player1Autoplay, 0, battle));
            runner.Player1Human = false;
        }
        runner.Begin(sim, in1, in2, recorder);
        runner.OnFinished = OnBattleFinished;
        runner.OnDecided = OnBattleDecided;
        runner.LockedControlPressed += no => LockedControlPressed?.Invoke(no);
        touch?.ShowKeys(Mode == FightMode.Versus ? Bindings.VersusLeft : Bindings.Single, Bindings.Pad1);
        Session = new BattleSession(root, runner, recorder, dummy);
        Session.Presentation = presentationFactory?.Invoke(runner, Mode);
        runner.Stepped += OnStepSounds;
        runner.Events.Shown += OnEventSound;
        Hud.Bind(sim, Mode == FightMode.Versus);
        Hud.Hint = dummy != null ? GuardHint(dummy) : Mode == FightMode.Replay ? "REPLAY" : "";
        Hud.Show(true);
        PlayBattleTheme();
        // The first battle and every training session open with the controls and the move list.
        if (ShowControlsCardAtStart || Mode == FightMode.Training)
        {
            ShowControlsCardAtStart = false;
            runner.Paused = true;
            ShowControlsCard(() => { if (Session?.Runner == runner) runner.Paused = false; });
        }
    }

    /// <summary>Whether the training dummy starts guarding (TAB switches it in the battle).</summary>
    public bool TrainingDummyGuards;

    /// <summary>Set by the game before the player's first battle: the controls card opens it.</summary>
    public bool ShowControlsCardAtStart;

    /// <summary>The controls and the move list of player 1 in the running (or last) battle's mode.</summary>
    public void ShowControlsCard(Action? closed = null)
    {
        var keys = Mode == FightMode.Versus ? Bindings.VersusLeft : Bindings.Single;
        var title = Mode == FightMode.Training ? "TRAINING: CONTROLS AND MOVES" : "HOW TO FIGHT";
        var open = isControlUnlocked;
        var locks = open == null ? MoveLocks.None
            : new MoveLocks(!open(TouchControlsRig.HandSpecialControl), !open(TouchControlsRig.FootSpecialControl));
        ControlsCard.Show(keys, Bindings.Pad1, Session?.Runner.Sim.Character(0) ?? GetPlayer1(), title, closed, locks);
    }

    /// <summary>Freezes the battle; the game clock and time scale are left alone.</summary>
    public void PauseGame()
    {
        if (Session != null) Session.Runner.Paused = true;
    }

    public void ResumeGame()
    {
        if (Session != null) Session.Runner.Paused = false;
    }

    /// <summary>Ends the running battle (if any): its objects go, the HUD hides, its replay is kept.</summary>
    public void EndGame()
    {
        var s = Session;
        if (s == null) return;
        Session = null;
        SaveReplay(s);
        s.Runner.Stepped -= OnStepSounds;
        s.Runner.Events.Shown -= OnEventSound;
        s.Presentation?.Dispose();
        if (!s.Root.IsDestroyed) SceneObject.Destroy(s.Root);
        Hud.Show(false);
        VersusResult.Hide();
        StopBattleTheme();
    }

    protected override void Update()
    {
        var s = Session;
        if (s == null) return;
        var input = EngineHost.Current.Input;
        // The device back key and a pad's start button act as the battle's pause button; the back
        // key first closes a card or pop-up that is up over the battle (the controls card, say).
        var back = input.BackPressed && !CloseOnBack.TryClose();
        if (Mode == FightMode.Online)
        {
            if (back || PadPause(input)) OnlineBack();
            return;
        }
        if (!s.Runner.Paused && !s.Runner.IsFinished && (back || PadPause(input))) OnPauseButton();
        if (s.Dummy != null && !s.Runner.Paused && (input.WasPressed(Key.Tab) || input.Pads[0].WasPressed(PadButton.Select)))
        {
            s.Dummy.Guarding = !s.Dummy.Guarding;
            Hud.Hint = GuardHint(s.Dummy);
        }
    }

    private static bool PadPause(InputState input)
    {
        foreach (var pad in input.Pads)
            if (GamepadLayout.PausePressed(pad)) return true;
        return false;
    }

    private static string GuardHint(TrainingDummy d) => d.Guarding ? "DUMMY GUARDS  (TAB TO STOP)" : "DUMMY STANDS  (TAB TO GUARD)";

    private void SaveReplay() { if (Session != null) SaveReplay(Session); }

    private static void SaveReplay(BattleSession s)
    {
        if (s.ReplaySaved || s.Recorder == null || s.Runner.StepsTaken == 0) return;
        s.ReplaySaved = true;
        var path = ReplayArchive.Save(s.Recorder.Finish(s.Runner.Sim));
        if (path != null) Log.Info("Replay saved: " + path);
    }

    private static int IndexOf(AiDifficulty d)
    {
        var all = AiDifficulties.All;
        for (int i = 0; i < all.Count; i++)
            if (ReferenceEquals(all[i], d) || all[i] == d) return i;
        // A story level's step between two entries carries the name of the entry it climbs to.
        for (int i = 0; i < all.Count; i++)
            if (all[i].Name == d.Name) return i;
        return -1;
    }

    private static RosterRef RefOf(CharacterRecord c, bool opponentFirst)
    {
        int f = IndexIn(Roster.Fighters, c), o = IndexIn(Roster.Opponents, c);
        if (opponentFirst && o >= 0) return RosterRef.Opponent(o);
        if (f >= 0) return RosterRef.Fighter(f);
        return o >= 0 ? RosterRef.Opponent(o) : RosterRef.Fighter(0);
    }

    private static int IndexIn(IReadOnlyList<CharacterRecord> list, CharacterRecord c)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }
}
