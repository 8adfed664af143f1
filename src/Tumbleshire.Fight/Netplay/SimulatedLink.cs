using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// Two ends of a pretend network in one process, on a virtual clock in milliseconds. Unreliable
/// packets take half the round trip plus or minus the jitter, may be lost or repeated and, with
/// reordering on, overtake each other. Reliable packets are never lost but each loss they would
/// have suffered costs them a round trip (the resend), and they stay in order, as a reliable
/// channel delivers them. Everything follows from the seed.
/// </summary>
public sealed class SimulatedLink
{
    private readonly PriorityQueue<Parcel, (double, long)> _queue = new();
    private readonly double[] _lastUnreliable = new double[2];
    private readonly double[] _lastReliable = new double[2];
    private readonly End[] _ends = new End[2];
    private ulong _rng;
    private long _sent;

    public SimulatedLink(LinkConditions conditions, ulong seed)
    {
        Conditions = conditions;
        _rng = SimRandom.Seed(seed);
        _ends[0] = new End(this, 0);
        _ends[1] = new End(this, 1);
    }

    public LinkConditions Conditions { get; }

    /// <summary>The virtual clock; the driver moves it on.</summary>
    public double Now { get; set; }

    /// <summary>The end a side sends through (side 0 sends to side 1 and back).</summary>
    public INetplayLink EndOf(int side) => _ends[side];

    public long PacketsSent => _sent;
    public long PacketsLost { get; private set; }

    /// <summary>When the next packet lands, or +infinity when none is on its way.</summary>
    public double NextArrival => _queue.TryPeek(out _, out var at) ? at.Item1 : double.PositiveInfinity;

    /// <summary>Takes the next packet due by <paramref name="until"/>: its receiving side, bytes and channel.</summary>
    public bool TryTakeDue(double until, out int toSide, out byte[] bytes, out bool reliable)
    {
        if (_queue.TryPeek(out var p, out var at) && at.Item1 <= until)
        {
            _queue.Dequeue();
            (toSide, bytes, reliable) = (p.To, p.Bytes, p.Reliable);
            return true;
        }
        (toSide, bytes, reliable) = (0, [], false);
        return false;
    }

    private void Post(int from, ReadOnlySpan<byte> packet, bool reliable)
    {
        _sent++;
        var c = Conditions;
        var bytes = packet.ToArray();
        if (reliable)
        {
            double at = Now + Delay();
            while (Roll(c.LossPercent)) at += c.RoundTripMs + Delay();
            at = Math.Max(at, _lastReliable[from]);
            _lastReliable[from] = at;
            Queue(1 - from, bytes, true, at);
            return;
        }
        if (Roll(c.LossPercent)) { PacketsLost++; return; }
        QueueUnreliable(from, bytes);
        if (Roll(c.DuplicatePercent)) QueueUnreliable(from, bytes);
    }

    private void QueueUnreliable(int from, byte[] bytes)
    {
        double at = Now + Delay();
        if (!Conditions.Reorder)
        {
            at = Math.Max(at, _lastUnreliable[from]);
            _lastUnreliable[from] = at;
        }
        Queue(1 - from, bytes, false, at);
    }

    private void Queue(int to, byte[] bytes, bool reliable, double at) =>
        _queue.Enqueue(new Parcel(to, bytes, reliable), (at, _sent * 2 + (reliable ? 1 : 0)));

    private double Delay()
    {
        var c = Conditions;
        double d = c.RoundTripMs / 2.0;
        if (c.JitterMs > 0) d += (SimRandom.Below(ref _rng, 2 * c.JitterMs * 10 + 1) - c.JitterMs * 10) / 10.0;
        return Math.Max(0, d);
    }

    private bool Roll(int percent) => SimRandom.Chance(ref _rng, percent);

    private readonly record struct Parcel(int To, byte[] Bytes, bool Reliable);

    private sealed class End(SimulatedLink link, int side) : INetplayLink
    {
        public void Send(ReadOnlySpan<byte> packet, bool reliable) => link.Post(side, packet, reliable);
    }
}
