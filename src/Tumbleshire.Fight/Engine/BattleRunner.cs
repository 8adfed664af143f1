using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// Drives one battle's simulation at a fixed 60 Hz from the frame loop: game time fills an
/// accumulator and each whole sim frame owed becomes one Step with both sides' inputs. A paused runner
/// takes no steps but leaves the game clock alone (the game's pause page needs it). The time scale
/// still freezes it, since the accumulator fills with game time. Online, each sim frame owed is one
/// tick of the match's rollback session instead: it may re-run frames, wait or yield, and the
/// battle's result is the confirmed one.
/// </summary>
public sealed class BattleRunner : Component
{
    public const double StepSeconds = SimPacer.StepSeconds;
    /// <summary>A slow frame catches up at most this many sim frames; the rest is dropped, not rushed.</summary>
    public const int MaxStepsPerFrame = SimPacer.MaxStepsPerFrame;
    /// <summary>Sim frames the final result stays on screen before the battle reports its end.</summary>
    public int EndDelayFrames = 150;

    private readonly SimPacer _pacer = new();
    private int _matchOverSteps = -1;
    private bool _decided;
    private bool _reported;
    private bool _warmUp;
    private readonly FrameInput[] _specialsHeld = new FrameInput[2];
    private readonly bool[] _knockOut = new bool[2];

    public BattleSim Sim { get; private set; } = null!;
    public IFightInput Player1 { get; private set; } = null!;
    public IFightInput Player2 { get; private set; } = null!;
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>The sim's events as the picture and sound take them (once each, also across rollbacks).</summary>
    public BattleEventFeed Events { get; private set; } = new();

    /// <summary>The online match this battle is, or null offline.</summary>
    public NetplayPeer? Online { get; private set; }

    /// <summary>The match's rollback session, online.</summary>
    public RollbackSession? Rollback { get; private set; }

    /// <summary>What the last online tick did.</summary>
    public TickOutcome LastOutcome { get; private set; }

    /// <summary>Which sides are people (their specials follow the control locks).</summary>
    public bool Player1Human { get; set; }
    public bool Player2Human { get; set; }

    /// <summary>Whether a control (3 = hand special, 6 = foot special) is open; null means all open.</summary>
    public Func<int, bool>? isControlUnlocked;

    public bool Paused { get; set; }
    public int StepsTaken { get; private set; }

    /// <summary>How far game time is between the last sim frame and the next (0..1), for smooth drawing.</summary>
    public float Alpha => _pacer.Alpha;

    /// <summary>After every Step: the sim's events of that frame are readable.</summary>
    public event Action<BattleSim>? Stepped;

    /// <summary>Once, a little after the match is decided (or when the replay runs out).</summary>
    public Action<MatchResult>? OnFinished;

    /// <summary>Once, on the sim frame the match is decided (the final knock-out or time-over, before slow motion and the winner's pose).</summary>
    public Action<MatchResult>? OnDecided;

    public bool IsFinished => _reported;

    /// <summary>A person pressed a special that is locked (3 = hand, 6 = foot): the game offers to open it.</summary>
    public event Action<int>? LockedControlPressed;

    public void Begin(BattleSim sim, IFightInput player1, IFightInput player2, ReplayRecorder? recorder)
    {
        Sim = sim;
        Player1 = player1;
        Player2 = player2;
        Recorder = recorder;
        _pacer.Reset();
        _matchOverSteps = -1;
        _decided = false;
        _reported = false;
        _warmUp = true;
        Array.Clear(_specialsHeld);
        Array.Clear(_knockOut);
        StepsTaken = 0;
        Events = new BattleEventFeed();
        Online = null;
        Rollback = null;
        _local = null;
    }

    private IFightInput? _local;

    /// <summary>
    /// An online battle: the peer's running match session drives the sim; <paramref name="local"/> is
    /// this machine's player, on the session's side.
    /// </summary>
    public void BeginOnline(NetplayPeer peer, IFightInput local)
    {
        var session = peer.Session ?? throw new InvalidOperationException("The online match has not started.");
        var idle = new ScriptedIdle();
        Begin(session.Sim, session.LocalSide == 0 ? local : idle, session.LocalSide == 1 ? local : idle, null);
        Online = peer;
        Rollback = session;
        _local = local;
        session.Listener = Events;
    }

    protected override void Update()
    {
        if (Sim == null || Paused) return;
        Player1.Sample();
        Player2.Sample();
        // The first frame after Begin carries the cost of building the arena; spent on sim frames it
        // would cut the round intro short under the fade, so the intro starts on the next frame.
        if (_warmUp)
        {
            _warmUp = false;
            return;
        }
        for (int steps = _pacer.Owed(EngineHost.Current.Clock.DeltaTime); steps > 0 && !_reported; steps--) StepOnce();
    }

    /// <summary>The development knock-out: the side's health empties on the next sim frame, as part of its input (so replays keep it).</summary>
    public void KnockOutOnNextStep(int side) => _knockOut[side] = true;

    /// <summary>Swaps one side's input mid-battle (a player drops out, tests, demos).</summary>
    public void SetInput(int side, IFightInput input)
    {
        if (side == 0) Player1 = input;
        else Player2 = input;
    }

    /// <summary>One sim frame with the sides' inputs (also what tests call to run a battle fast).</summary>
    public void StepOnce()
    {
        if (Online != null)
        {
            StepOnline();
            return;
        }
        ApplyLocks();
        var in1 = Player1.Next(in Sim.State);
        var in2 = Player2.Next(in Sim.State);
        if (_knockOut[0]) in1 |= FrameInput.KnockedOut;
        if (_knockOut[1]) in2 |= FrameInput.KnockedOut;
        Array.Clear(_knockOut);
        if (Player1Human) ReportLockedPress(0, in1);
        if (Player2Human) ReportLockedPress(1, in2);
        Sim.Step(in in1, in in2);
        StepsTaken++;
        Recorder?.Record(Sim);
        Events.ShowAll(Sim);
        Stepped?.Invoke(Sim);
        ReportDecision();
        if (Sim.State.IsMatchOver && _matchOverSteps < 0) _matchOverSteps = 0;
        // A replay sealed on its deciding frame plays the round's end out on empty inputs; one of a
        // battle left before its end stops where the recording does.
        var replayOver = Player1 is ReplayInput { IsFinished: true } && Player2 is ReplayInput { IsFinished: true };
        if (_matchOverSteps >= 0) _matchOverSteps++;
        if (!_reported && (_matchOverSteps > EndDelayFrames || (replayOver && !_decided)))
        {
            _reported = true;
            OnFinished?.Invoke(Sim.Result);
        }
    }

    /// <summary>
    /// One online tick. The picture follows the session's latest state (whatever was re-run to get
    /// there); the battle is decided, and later finished, on the confirmed frame of the decision.
    /// </summary>
    private void StepOnline()
    {
        var session = Rollback!;
        if (Online!.Session != session) return;
        int before = session.CurrentFrame;
        long rolled = session.FramesRolledBack;
        var local = _local!.Next(in Sim.State);
        LastOutcome = Online.Tick(local);
        Events.Confirm(session.ConfirmedFrame);
        if (session.CurrentFrame != before || session.FramesRolledBack != rolled)
        {
            StepsTaken++;
            Stepped?.Invoke(Sim);
        }
        if (session.Decided is not { } decided) return;
        if (_matchOverSteps < 0)
        {
            _matchOverSteps = 0;
            _decided = true;
            OnDecided?.Invoke(decided.Result);
        }
        _matchOverSteps++;
        if (!_reported && _matchOverSteps > EndDelayFrames)
        {
            _reported = true;
            OnFinished?.Invoke(decided.Result);
        }
    }

    /// <summary>The side of an online battle that the other machine plays: its inputs come through the session.</summary>
    private sealed class ScriptedIdle : IFightInput
    {
        public FrameInput Next(in BattleState state) => FrameInput.None;
    }

    /// <summary>
    /// Reports the decision if the match is decided and it has not been reported yet (every step
    /// does this; a closing game calls it so an outcome already certain is kept).
    /// </summary>
    public void ReportDecision()
    {
        // Online only the confirmed decision counts; the predicted sim may be wrong.
        if (_decided || Sim == null || Online != null || !Sim.IsMatchDecided) return;
        _decided = true;
        OnDecided?.Invoke(Sim.DecidedResult);
    }

    // A locked special's touch button is off, so only keys or a pad can send one; the press (not the
    // hold) is what counts, during the fight itself.
    private void ReportLockedPress(int side, FrameInput input)
    {
        var specials = input & (FrameInput.SpecialHand | FrameInput.SpecialFoot);
        var pressed = specials & ~_specialsHeld[side];
        _specialsHeld[side] = specials;
        if (pressed == FrameInput.None || Sim.State.Phase != BattlePhase.Fight) return;
        var locks = Sim.Locks(side);
        if (locks.Hand && (pressed & FrameInput.SpecialHand) != 0) LockedControlPressed?.Invoke(TouchControlsRig.HandSpecialControl);
        else if (locks.Foot && (pressed & FrameInput.SpecialFoot) != 0) LockedControlPressed?.Invoke(TouchControlsRig.FootSpecialControl);
    }

    private void ApplyLocks()
    {
        var open = isControlUnlocked;
        var locks = open == null ? MoveLocks.None
            : new MoveLocks(!open(TouchControlsRig.HandSpecialControl), !open(TouchControlsRig.FootSpecialControl));
        if (Player1Human) Sim.SetLocks(0, locks);
        if (Player2Human) Sim.SetLocks(1, locks);
    }
}
