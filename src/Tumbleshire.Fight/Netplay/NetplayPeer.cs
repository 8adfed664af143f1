using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// One side of an online game over some <see cref="INetplayLink"/>: the introductions, the host's
/// set-up of each match, the inputs (every tick, repeating all the peer has not acknowledged), pings,
/// checksums, rematches and leaving. Every packet is checked for size, version, session and match
/// before use. A peer that stays silent for <see cref="SilenceMs"/> ends the session. Time comes in
/// as milliseconds from the caller's clock; nothing here reads a clock or a socket.
/// </summary>
public sealed class NetplayPeer
{
    public const double SilenceMs = 3000;
    public const double PingEveryMs = 500;
    /// <summary>While no tick sends them (a loading screen, the result), unacknowledged inputs still go out this often.</summary>
    public const double ResendEveryMs = 50;

    private readonly INetplayLink _link;
    private readonly byte[] _out = new byte[NetplayWire.MaxPacketSize];
    private readonly FrameInput[] _batch = new FrameInput[NetplayWire.MaxInputsPerPacket];
    private readonly Func<ulong> _nextSeed;
    private uint _session;
    private double _lastHeard;
    private double _lastPing = double.NegativeInfinity;
    private double _lastInputs = double.NegativeInfinity;
    private double _now;
    private double _start;
    private int _peerAck;
    private int _rematchAsked;
    private int _rematchOffered;

    /// <param name="link">Where packets go.</param>
    /// <param name="isHost">The host plays player 1 and sets each match up.</param>
    /// <param name="me">This side's fighter, input delay and name.</param>
    /// <param name="session">The session number both sides know (a room's), or 0 for a guest that learns it from the host.</param>
    /// <param name="nowMs">The caller's clock now.</param>
    /// <param name="nextSeed">The host's source of match seeds.</param>
    /// <param name="rules">The host's rules.</param>
    public NetplayPeer(INetplayLink link, bool isHost, HelloMessage me, uint session, double nowMs, Func<ulong> nextSeed,
        MatchRules rules = default)
    {
        _link = link;
        IsHost = isHost;
        Me = me;
        _session = session;
        _nextSeed = nextSeed;
        Rules = rules == default ? MatchRules.Standard : rules;
        _lastHeard = _start = nowMs;
        Send(NetplayWire.WriteHello(_out, _session, me), true);
    }

    public bool IsHost { get; }
    public int LocalSide => IsHost ? 0 : 1;
    public HelloMessage Me { get; }
    public MatchRules Rules { get; }
    public uint SessionId => _session;

    /// <summary>The other side's introduction, once it has arrived.</summary>
    public HelloMessage? Them { get; private set; }

    /// <summary>The running (or last) match's session; null before the first match starts.</summary>
    public RollbackSession? Session { get; private set; }

    public StartMessage? CurrentMatch { get; private set; }

    /// <summary>How many of this side's inputs the other side has acknowledged (it can simulate every frame below).</summary>
    public int PeerAcknowledged => _peerAck;

    public NetplayEnd EndReason { get; private set; }
    public bool IsEnded => EndReason != NetplayEnd.None;

    /// <summary>Round trip in milliseconds (smoothed), 0 until measured.</summary>
    public double PingMs { get; private set; }

    /// <summary>The other side wants another match after the current one.</summary>
    public bool PeerWantsRematch => CurrentMatch != null && _rematchOffered == CurrentMatch.Match;

    public bool WantsRematch => CurrentMatch != null && _rematchAsked == CurrentMatch.Match;

    /// <summary>The other game's state at the disagreeing frame, once it has sent it.</summary>
    public BattleState? RemoteDesyncState { get; private set; }

    /// <summary>A match set up by the host starts (both sides build their battle from the session's config).</summary>
    public event Action<RollbackSession>? MatchStarted;

    public event Action<NetplayEnd>? Ended;

    /// <summary>The other game's state after a disagreement arrived.</summary>
    public event Action<BattleState>? RemoteDesyncStateArrived;

    /// <summary>One packet from the other side. Anything malformed, foreign or stale is dropped.</summary>
    public void Receive(ReadOnlySpan<byte> packet, bool reliable, double nowMs)
    {
        if (!NetplayWire.TryReadHeader(packet, out var kind, out var session)) return;
        bool control = (byte)kind >= (byte)NetplayPacketKind.Hello;
        if (control != reliable) return;
        // A guest meeting its host directly learns the session number from the host's introduction.
        bool introduction = kind == NetplayPacketKind.Hello && Them == null
            && (session == _session || (IsHost && session == 0) || (!IsHost && _session == 0 && session != 0));
        if (!introduction && (session != _session || _session == 0)) return;
        switch (kind)
        {
            case NetplayPacketKind.Input: OnInput(packet); break;
            case NetplayPacketKind.Ping:
                if (!NetplayWire.TryReadStamp(packet, out var stamp)) return;
                Send(NetplayWire.WriteStamp(_out, NetplayPacketKind.Pong, _session, stamp), false);
                break;
            case NetplayPacketKind.Pong:
                if (!NetplayWire.TryReadStamp(packet, out var sent)) return;
                var rtt = Math.Max(0, nowMs - _start - sent);
                if (rtt > SilenceMs * 4) return;
                PingMs = PingMs <= 0 ? rtt : PingMs * 0.8 + rtt * 0.2;
                break;
            case NetplayPacketKind.Hello:
                if (Them != null || NetplayWire.ReadHello(packet) is not { } hello) return;
                if (!IsHost && _session == 0) _session = session;
                Them = hello;
                if (IsHost) StartMatch(1);
                break;
            case NetplayPacketKind.Start:
                if (IsHost || Them == null || NetplayWire.ReadStart(packet) is not { } start) return;
                if (CurrentMatch != null && start.Match <= CurrentMatch.Match) return;
                Begin(start);
                break;
            case NetplayPacketKind.Checksum:
                if (!NetplayWire.TryReadChecksum(packet, out var m, out var frame, out var hash) || !IsCurrent(m)) return;
                Session!.AddRemoteChecksum(frame, hash);
                CheckDesync();
                break;
            case NetplayPacketKind.Rematch:
                if (!NetplayWire.TryReadMatchOnly(packet, out var after) || !IsCurrent(after)) return;
                _rematchOffered = after;
                if (IsHost && WantsRematch) StartMatch(after + 1);
                break;
            case NetplayPacketKind.Leave:
                if (packet.Length != NetplayWire.HeaderSize) return;
                End(NetplayEnd.PeerLeft);
                break;
            case NetplayPacketKind.DesyncState:
                if (!NetplayWire.TryReadDesyncState(packet, out var dm, out _, out var state) || !IsCurrent(dm)) return;
                RemoteDesyncState = state;
                RemoteDesyncStateArrived?.Invoke(state);
                break;
            default: return;
        }
        _lastHeard = nowMs;
    }

    /// <summary>Once a displayed frame: pings, and the end of a session whose peer went silent.</summary>
    public void Service(double nowMs)
    {
        _now = nowMs;
        if (IsEnded) return;
        if (nowMs - _lastHeard > SilenceMs)
        {
            End(NetplayEnd.PeerSilent);
            return;
        }
        if (nowMs - _lastPing >= PingEveryMs && Them != null)
        {
            _lastPing = nowMs;
            Send(NetplayWire.WriteStamp(_out, NetplayPacketKind.Ping, _session, (uint)Math.Max(0, nowMs - _start)), false);
        }
        // The peer may still need inputs it has not acknowledged although this side has stopped ticking.
        if (Session is { } s && _peerAck < s.LocalInputCount && nowMs - _lastInputs >= ResendEveryMs) SendInputs(s);
    }

    /// <summary>One 60 Hz tick of the running match, then this tick's inputs and checksums go out.</summary>
    public TickOutcome Tick(FrameInput local)
    {
        var s = Session;
        if (s == null || IsEnded) return TickOutcome.Stopped;
        var outcome = s.Tick(local);
        SendInputs(s);
        while (s.TryTakeChecksum(out var frame, out var hash))
            Send(NetplayWire.WriteChecksum(_out, _session, CurrentMatch!.Match, frame, hash), true);
        CheckDesync();
        return outcome;
    }

    /// <summary>This side wants another match; the host starts it once both do.</summary>
    public void RequestRematch()
    {
        if (CurrentMatch == null || IsEnded || WantsRematch) return;
        _rematchAsked = CurrentMatch.Match;
        Send(NetplayWire.WriteMatchOnly(_out, NetplayPacketKind.Rematch, _session, _rematchAsked), true);
        if (IsHost && PeerWantsRematch) StartMatch(_rematchAsked + 1);
    }

    /// <summary>Tells the other side this player is going, and ends the session.</summary>
    public void Leave()
    {
        if (IsEnded) return;
        if (_session != 0) Send(NetplayWire.WriteHeader(_out, NetplayPacketKind.Leave, _session), true);
        End(NetplayEnd.Left);
    }

    private bool IsCurrent(int match) => Session != null && CurrentMatch != null && match == (CurrentMatch.Match & 0xFFFF);

    private void StartMatch(int match)
    {
        var start = new StartMessage(match, _nextSeed(), Me.Fighter, Them!.Fighter, Rules.RoundsToWin, Rules.RoundSeconds);
        Send(NetplayWire.WriteStart(_out, _session, start), true);
        Begin(start);
    }

    private void Begin(StartMessage start)
    {
        var config = start.ToConfig();
        if (config == null) return;
        CurrentMatch = start;
        _peerAck = 0;
        Session = new RollbackSession(config, LocalSide, Me.InputDelay);
        MatchStarted?.Invoke(Session);
    }

    private void OnInput(ReadOnlySpan<byte> packet)
    {
        if (!NetplayWire.TryReadInput(packet, out var p, out var inputs) || !IsCurrent(p.Match)) return;
        if (p.First > RollbackSession.MaxFrames) return;
        var s = Session!;
        s.ReportRemoteTiming(p.Frame, p.Advantage);
        _peerAck = Math.Max(_peerAck, Math.Min(p.Ack, s.LocalInputCount));
        int n = inputs.Length / 2;
        for (int i = 0; i < n; i++) s.AddRemoteInput(p.First + i, NetplayWire.InputAt(inputs, i));
    }

    private void SendInputs(RollbackSession s)
    {
        _lastInputs = _now;
        int first = Math.Min(_peerAck, s.LocalInputCount);
        int n = Math.Min(s.LocalInputCount - first, NetplayWire.MaxInputsPerPacket);
        for (int i = 0; i < n; i++) _batch[i] = s.LocalInput(first + i);
        var header = new InputPacket(CurrentMatch!.Match, s.CurrentFrame, s.LocalAdvantage, s.RemoteInputCount, first);
        Send(NetplayWire.WriteInput(_out, _session, in header, _batch.AsSpan(0, n)), false);
    }

    private void CheckDesync()
    {
        var s = Session;
        if (s?.Desync is not { } d || IsEnded) return;
        Send(NetplayWire.WriteDesyncState(_out, _session, CurrentMatch!.Match, d.Frame, d.LocalState), true);
        End(NetplayEnd.Desync);
    }

    private void End(NetplayEnd reason)
    {
        if (IsEnded) return;
        EndReason = reason;
        Ended?.Invoke(reason);
    }

    private void Send(int length, bool reliable) => _link.Send(_out.AsSpan(0, length), reliable);
}
