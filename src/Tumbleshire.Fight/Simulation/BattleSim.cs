using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

/// <summary>
/// The deterministic battle: one <see cref="Step"/> is one 60 Hz frame, integer maths only, all
/// randomness from the seeded generator inside <see cref="BattleState"/>. Step order: inputs (special
/// locks applied, then each fighter's input buffer records newly pressed attack buttons; during hit-stop
/// that is all that happens) → state machines (stun and knock-down timers, move frames, cancels, buffered
/// moves, jumps, walking and guarding) → movement (velocities, gravity, landing, push-back slides) and
/// projectiles → pushboxes, stage bounds and the camera's separation limit → hit detection (both
/// fighters' active hitboxes and projectiles against hurtboxes, evaluated together so trades happen) →
/// hit-stop, damage, stun and knock-down → round logic (timer, KO and time-over, announcements, the next
/// round or the match end). Slow motion after the final KO simulates only every
/// <see cref="FightConstants.SlowMotionFactor"/>th call, so it stays a pure function of the inputs.
/// </summary>
public sealed partial class BattleSim
{
    private BattleState _s;
    private readonly MoveData[] _moves1;
    private readonly MoveData[] _moves2;
    private readonly BattleEvent[] _events = new BattleEvent[32];
    private int _eventCount;
    private MoveLocks _locks1;
    private MoveLocks _locks2;

    public BattleSim(BattleConfig config)
    {
        Config = config;
        _moves1 = config.Player1.Moves;
        _moves2 = config.Player2.Moves;
        _locks1 = config.Player1Locks;
        _locks2 = config.Player2Locks;
        Reset();
    }

    public BattleConfig Config { get; }

    /// <summary>The live state; read it for drawing. Copy it with <see cref="SaveState"/>.</summary>
    public ref readonly BattleState State => ref _s;

    /// <summary>Tests set up positions and health through this.</summary>
    internal ref BattleState MutableState => ref _s;

    /// <summary>What happened on the last simulated frame (empty after a skipped slow-motion call).</summary>
    public ReadOnlySpan<BattleEvent> Events => new(_events, 0, _eventCount);

    /// <summary>The inputs the last Step used after locks; what a replay records.</summary>
    public FrameInput LastInput1 { get; private set; }

    public FrameInput LastInput2 { get; private set; }

    public bool IsTraining => Config.Mode == BattleMode.Training;

    public MatchResult Result => new(_s.Winner, _s.P1.RoundWins, _s.P2.RoundWins, _s.RoundsPlayed, _s.Frame);

    /// <summary>
    /// True from the frame the last round ends (the final knock-out or time-over): nothing after it
    /// (slow motion, the round-end pause, the winner's pose) can change who won.
    /// </summary>
    public bool IsMatchDecided => _s.IsMatchOver || (_s.Phase == BattlePhase.RoundEnd && MatchDecided());

    /// <summary>The outcome as it stands once <see cref="IsMatchDecided"/>: the same winner the match-over frame announces.</summary>
    public MatchResult DecidedResult =>
        new(_s.IsMatchOver ? _s.Winner : DecidedWinner(), _s.P1.RoundWins, _s.P2.RoundWins, _s.RoundsPlayed, _s.Frame);

    public CharacterRecord Character(int side) => side == 0 ? Config.Player1 : Config.Player2;

    /// <summary>The move a fighter is performing, or null.</summary>
    public MoveData? CurrentMove(int side)
    {
        ref readonly var f = ref side == 0 ? ref _s.P1 : ref _s.P2;
        return f.Move >= 0 ? Moves(side)[f.Move] : null;
    }

    public MovePhase PhaseOfMove(int side)
    {
        var m = CurrentMove(side);
        if (m == null) return MovePhase.None;
        int frame = (side == 0 ? _s.P1 : _s.P2).ActionFrame;
        return frame < m.Startup ? MovePhase.Startup : frame < m.Startup + m.Active ? MovePhase.Active : MovePhase.Recovery;
    }

    public MoveLocks Locks(int side) => side == 0 ? _locks1 : _locks2;

    /// <summary>Locks can change mid-battle (a special unlocked by a reward video).</summary>
    public void SetLocks(int side, MoveLocks locks)
    {
        if (side == 0) _locks1 = locks;
        else _locks2 = locks;
    }

    public BattleState SaveState() => _s;

    public void LoadState(in BattleState state)
    {
        _s = state;
        _eventCount = 0;
    }

    public ulong Hash() => StateHash.Compute(in _s);

    public void Reset()
    {
        _s = default;
        _s.Rng = SimRandom.Seed(Config.Seed);
        _s.P1.MaxHealth = Config.Player1.Stats.Health;
        _s.P2.MaxHealth = Config.Player2.Stats.Health;
        _eventCount = 0;
        StartRound(1);
    }

    public void Step(in FrameInput p1, in FrameInput p2)
    {
        _eventCount = 0;
        var in1 = _locks1.Apply(p1 & FrameInput.Recordable);
        var in2 = _locks2.Apply(p2 & FrameInput.Recordable);
        LastInput1 = in1;
        LastInput2 = in2;
        if (_s.Phase == BattlePhase.Fight)
        {
            if ((in1 & FrameInput.KnockedOut) != 0) _s.P1.Health = 0;
            if ((in2 & FrameInput.KnockedOut) != 0) _s.P2.Health = 0;
        }
        in1 &= FrameInput.All;
        in2 &= FrameInput.All;
        _s.Calls++;
        if (_s.SlowMotionCalls > 0)
        {
            _s.SlowMotionCalls--;
            if (_s.Calls % FightConstants.SlowMotionFactor != 0) return;
        }
        if (_s.Phase == BattlePhase.MatchOver)
        {
            _s.Frame++;
            _s.AnnouncementFrame++;
            return;
        }
        _s.Frame++;
        _s.AnnouncementFrame++;

        bool control = _s.Phase == BattlePhase.Fight;
        bool frozen = _s.HitStop > 0;
        ReadInput(ref _s.P1, control ? in1 : FrameInput.None, frozen);
        ReadInput(ref _s.P2, control ? in2 : FrameInput.None, frozen);
        if (frozen)
        {
            _s.HitStop--;
            return;
        }

        UpdateFighter(0, control);
        UpdateFighter(1, control);
        MoveFighter(0);
        MoveFighter(1);
        MoveProjectiles();
        ResolveBodies();
        if (control) DetectHits();
        UpdateRound();
    }

    private static void ReadInput(ref FighterState f, FrameInput input, bool frozen)
    {
        f.PrevInput = f.Input;
        f.Input = input;
        var pressed = input & ~f.PrevInput & FrameInput.AttackButtons;
        if (pressed != FrameInput.None)
        {
            f.Buffered = pressed;
            f.BufferFrames = FightConstants.BufferFrames;
        }
        else if (!frozen && f.BufferFrames > 0 && --f.BufferFrames == 0)
        {
            f.Buffered = FrameInput.None;
        }
    }

    private MoveData[] Moves(int side) => side == 0 ? _moves1 : _moves2;

    private CharacterRecord Record(int side) => side == 0 ? Config.Player1 : Config.Player2;

    private void Emit(BattleEventKind kind, int side, int x = 0, int y = 0, int value = 0, int combo = 0,
        Announcement announcement = Announcement.None)
    {
        if (_eventCount < _events.Length)
            _events[_eventCount++] = new BattleEvent(kind, side, x, y, value, combo, announcement);
    }

    private static void SetAction(ref FighterState f, FighterAction action)
    {
        f.Action = action;
        f.ActionFrame = 0;
    }
}
