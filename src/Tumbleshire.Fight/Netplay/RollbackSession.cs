using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// One side of a two-machine battle, with no knowledge of how bytes travel. The local player's input
/// is scheduled <see cref="InputDelay"/> frames ahead; the peer's input is predicted as the last one
/// seen until the real one arrives. Every frame's starting state is kept in a ring, so a wrong guess
/// restores the first wrong frame and re-simulates up to now within the same tick. The session never
/// runs more than <see cref="MaxPrediction"/> frames past the peer's last input: then it waits.
/// A side that runs ahead of the peer yields a frame now and then (time sync), so neither side forces
/// the other into long rollbacks. Every <see cref="ChecksumInterval"/> frames the hash of a confirmed
/// state is offered to the peer; a different hash from the peer ends the session as desynced.
/// </summary>
public sealed class RollbackSession
{
    public const int MaxPrediction = 8;
    public const int MaxInputDelay = 4;
    public const int ChecksumInterval = 30;
    /// <summary>Remote inputs further ahead than this are not believed (the peer can be at most this far ahead).</summary>
    public const int MaxRemoteLead = 64;
    /// <summary>A match never needs more frames than this (the sim's own headless bound and its ending).</summary>
    public const int MaxFrames = 1 << 17;

    private const int Ring = 16;
    private const int YieldSpacing = 4;

    private readonly BattleState[] _states = new BattleState[Ring];
    private readonly FrameInput[] _used = new FrameInput[Ring];
    private readonly ChecksumBook _checksums = new();
    private FrameInput[] _local = new FrameInput[1024];
    private FrameInput[] _remote = new FrameInput[1024];
    private bool[] _have = new bool[1024];
    private int _current;
    private int _localCount;
    private int _remoteKnown;
    private int _confirmed;
    private int _firstWrong = int.MaxValue;
    private FrameInput _carry;
    private int _sinceYield;
    private double _lead;
    private int _remoteFrame;
    private int _remoteAdvantage;

    public RollbackSession(BattleConfig config, int localSide, int inputDelay)
    {
        Config = config;
        Sim = new BattleSim(config);
        LocalSide = localSide == 0 ? 0 : 1;
        InputDelay = Math.Clamp(inputDelay, 0, MaxInputDelay);
        _localCount = InputDelay;
    }

    public BattleConfig Config { get; }
    public BattleSim Sim { get; }
    public int LocalSide { get; }
    public int InputDelay { get; }

    /// <summary>Told about every simulated frame (first runs and re-runs) and every finished rollback.</summary>
    public IRollbackListener? Listener { get; set; }

    /// <summary>Frames simulated so far: the next frame to simulate.</summary>
    public int CurrentFrame => _current;

    /// <summary>Frames whose inputs are all known and simulated: they can never change again.</summary>
    public int ConfirmedFrame => _confirmed;

    /// <summary>Local inputs made so far (frames below it have one); the peer needs those it has not acknowledged.</summary>
    public int LocalInputCount => _localCount;

    /// <summary>How many of the peer's inputs, from frame 0 on, have arrived.</summary>
    public int RemoteInputCount => _remoteKnown;

    public int Rollbacks { get; private set; }
    public int LongestRollback { get; private set; }
    public long FramesRolledBack { get; private set; }
    public int FramesWaited { get; private set; }
    public int FramesYielded { get; private set; }

    /// <summary>Set once the two games disagreed; the session does nothing more.</summary>
    public Desync? Desync { get; private set; }

    /// <summary>Set on the confirmed frame the match was decided: both sides find the same frame and hash.</summary>
    public DecidedMatch? Decided { get; private set; }

    /// <summary>How many frames this side runs ahead of the peer (smoothed; negative when behind).</summary>
    public double Lead => _lead;

    /// <summary>This side's frame advantage as last measured, for the peer's own time sync.</summary>
    public int LocalAdvantage => _current - _remoteFrame;

    public FrameInput LocalInput(int frame) => _local[frame];

    /// <summary>The peer's input for a frame below <see cref="RemoteInputCount"/>.</summary>
    public FrameInput RemoteInput(int frame) => _remote[frame];

    /// <summary>Player 1's and player 2's confirmed inputs of a frame below <see cref="ConfirmedFrame"/>.</summary>
    public (FrameInput P1, FrameInput P2) ConfirmedInputs(int frame) =>
        LocalSide == 0 ? (_local[frame], _remote[frame]) : (_remote[frame], _local[frame]);

    /// <summary>Checksums of confirmed states not yet handed out for sending.</summary>
    public bool TryTakeChecksum(out int frame, out ulong hash) => _checksums.TryTakeOutgoing(out frame, out hash);

    /// <summary>The state at the start of a kept checksum frame (for a desync report).</summary>
    public bool TryGetChecksumState(int frame, out BattleState state) => _checksums.TryGetState(frame, out state);

    /// <summary>What the peer said about its own timing (its current frame and its frame advantage).</summary>
    public void ReportRemoteTiming(int remoteFrame, int remoteAdvantage)
    {
        if (remoteFrame < 0 || remoteFrame > MaxFrames) return;
        _remoteFrame = Math.Max(_remoteFrame, remoteFrame);
        _remoteAdvantage = Math.Clamp(remoteAdvantage, -MaxRemoteLead, MaxRemoteLead);
        // Both sides measure "my frame minus the peer's last reported frame"; the one-way delay is in
        // both and cancels, half the difference is how far this side is ahead.
        double sample = (LocalAdvantage - _remoteAdvantage) / 2.0;
        _lead = _lead * 0.85 + sample * 0.15;
    }

    /// <summary>The peer's input for a frame. Repeats, stale frames and frames too far ahead are ignored.</summary>
    public void AddRemoteInput(int frame, FrameInput input)
    {
        if (frame < _remoteKnown || frame >= _current + MaxRemoteLead || frame >= MaxFrames) return;
        Grow(frame);
        if (_have[frame]) return;
        input &= FrameInput.All;
        _remote[frame] = input;
        _have[frame] = true;
        if (frame < _current && _used[frame % Ring] != input) _firstWrong = Math.Min(_firstWrong, frame);
        while (_remoteKnown < _have.Length && _have[_remoteKnown]) _remoteKnown++;
    }

    /// <summary>The peer's checksum of one of its confirmed states.</summary>
    public void AddRemoteChecksum(int frame, ulong hash)
    {
        if (frame <= 0 || frame % ChecksumInterval != 0 || frame > MaxFrames) return;
        _checksums.AddRemote(frame, hash);
        CheckAgreement();
    }

    /// <summary>
    /// One 60 Hz tick: mends a wrong prediction, then either simulates the next frame with
    /// <paramref name="local"/> scheduled <see cref="InputDelay"/> frames ahead, or waits (too far
    /// past the peer's inputs, or yielding to let it catch up). Presses made on a waiting tick are
    /// carried to the next frame, so none is lost.
    /// </summary>
    public TickOutcome Tick(FrameInput local)
    {
        if (Desync != null) return TickOutcome.Stopped;
        Mend();
        local &= FrameInput.All;
        var outcome = TickOutcome.Advanced;
        if (_current - _remoteKnown >= MaxPrediction) outcome = TickOutcome.WaitedForPeer;
        else if (ShouldYield()) outcome = TickOutcome.Yielded;
        else if (_localCount >= MaxFrames) outcome = TickOutcome.Stopped;
        if (outcome != TickOutcome.Advanced)
        {
            _carry |= local & FrameInput.AttackButtons;
            if (outcome == TickOutcome.Yielded) { FramesYielded++; _sinceYield = 0; }
            if (outcome != TickOutcome.Stopped) FramesWaited++;
            Confirm();
            return outcome;
        }
        _sinceYield++;
        Grow(_localCount);
        _local[_localCount++] = local | _carry;
        _carry = FrameInput.None;
        Simulate(_current, false);
        _current++;
        Confirm();
        return TickOutcome.Advanced;
    }

    private bool ShouldYield() => _lead >= 1.0 && _sinceYield >= YieldSpacing;

    /// <summary>Restores the first wrongly predicted frame and runs again up to the current one.</summary>
    private void Mend()
    {
        if (_firstWrong >= _current)
        {
            _firstWrong = int.MaxValue;
            return;
        }
        int from = _firstWrong;
        _firstWrong = int.MaxValue;
        Sim.LoadState(in _states[from % Ring]);
        Listener?.RollbackStarted(from);
        for (int f = from; f < _current; f++) Simulate(f, true);
        int length = _current - from;
        Rollbacks++;
        FramesRolledBack += length;
        LongestRollback = Math.Max(LongestRollback, length);
        Listener?.RolledBack(from, _current);
    }

    private void Simulate(int frame, bool again)
    {
        _states[frame % Ring] = Sim.SaveState();
        var remote = RemoteFor(frame);
        _used[frame % Ring] = remote;
        var local = _local[frame];
        if (LocalSide == 0) Sim.Step(in local, in remote);
        else Sim.Step(in remote, in local);
        Listener?.Simulated(Sim, frame, again);
    }

    /// <summary>The peer's real input when it is here, else the last one seen before this frame.</summary>
    private FrameInput RemoteFor(int frame)
    {
        if (frame < _have.Length && _have[frame]) return _remote[frame];
        for (int f = frame - 1; f >= _remoteKnown - 1 && f >= 0; f--)
            if (_have[f]) return _remote[f];
        return FrameInput.None;
    }

    /// <summary>The state at the start of a frame no further back than the ring keeps.</summary>
    private ref readonly BattleState StateAt(int frame)
    {
        if (frame == _current) return ref Sim.State;
        return ref _states[frame % Ring];
    }

    /// <summary>Moves the confirmed frame on: new checksums, and the match's decision once it is final.</summary>
    private void Confirm()
    {
        int now = Math.Min(_remoteKnown, _current);
        for (int f = _confirmed + 1; f <= now; f++)
        {
            ref readonly var s = ref StateAt(f);
            if (f % ChecksumInterval == 0) _checksums.AddLocal(f, in s);
            if (Decided == null && s.IsMatchOver)
                Decided = new DecidedMatch(f, StateHash.Compute(in s), new MatchResult(s.Winner, s.P1.RoundWins,
                    s.P2.RoundWins, s.RoundsPlayed, s.Frame));
        }
        _confirmed = Math.Max(_confirmed, now);
        CheckAgreement();
    }

    private void CheckAgreement()
    {
        if (Desync == null && _checksums.FindMismatch() is { } m)
        {
            _checksums.TryGetState(m.Frame, out var state);
            Desync = new Desync(m.Frame, m.Local, m.Remote, state);
        }
    }

    private void Grow(int frame)
    {
        if (frame < _local.Length) return;
        int size = _local.Length;
        while (size <= frame) size *= 2;
        size = Math.Min(size, MaxFrames);
        Array.Resize(ref _local, size);
        Array.Resize(ref _remote, size);
        Array.Resize(ref _have, size);
    }
}
