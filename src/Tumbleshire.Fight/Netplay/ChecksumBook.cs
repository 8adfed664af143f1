using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// The checksums of both sides' confirmed states, matched frame by frame. A few local states are kept
/// with their hashes so a disagreement can be written down; agreeing pairs are dropped. Both books are
/// bounded, so a peer that sends checksums without end only fills a small table.
/// </summary>
internal sealed class ChecksumBook
{
    private const int Kept = 16;

    private readonly Dictionary<int, (ulong Hash, BattleState State)> _local = [];
    private readonly Dictionary<int, ulong> _remote = [];
    private readonly Queue<(int Frame, ulong Hash)> _outgoing = new();
    private readonly Queue<int> _localOrder = new();

    public void AddLocal(int frame, in BattleState state)
    {
        var hash = StateHash.Compute(in state);
        if (!_local.TryAdd(frame, (hash, state))) return;
        _localOrder.Enqueue(frame);
        _outgoing.Enqueue((frame, hash));
        while (_localOrder.Count > Kept) _local.Remove(_localOrder.Dequeue());
    }

    public void AddRemote(int frame, ulong hash)
    {
        if (_remote.Count >= Kept * 2 && !_remote.ContainsKey(frame)) return;
        _remote[frame] = hash;
    }

    public bool TryTakeOutgoing(out int frame, out ulong hash)
    {
        if (_outgoing.TryDequeue(out var next))
        {
            (frame, hash) = next;
            return true;
        }
        frame = 0;
        hash = 0;
        return false;
    }

    public bool TryGetState(int frame, out BattleState state)
    {
        var found = _local.TryGetValue(frame, out var entry);
        state = entry.State;
        return found;
    }

    /// <summary>The first frame both sides have a hash for and the hashes differ; agreeing frames are forgotten.</summary>
    public (int Frame, ulong Local, ulong Remote)? FindMismatch()
    {
        (int, ulong, ulong)? worst = null;
        List<int>? agreed = null;
        foreach (var (frame, remote) in _remote)
        {
            if (!_local.TryGetValue(frame, out var mine)) continue;
            if (mine.Hash == remote) (agreed ??= []).Add(frame);
            else if (worst == null || frame < worst.Value.Item1) worst = (frame, mine.Hash, remote);
        }
        if (agreed != null) foreach (var f in agreed) _remote.Remove(f);
        // A remote checksum for a frame this side has long forgotten can never be matched.
        if (_localOrder.Count > 0)
        {
            int oldest = _localOrder.Peek();
            List<int>? stale = null;
            foreach (var frame in _remote.Keys) if (frame < oldest) (stale ??= []).Add(frame);
            if (stale != null) foreach (var f in stale) _remote.Remove(f);
        }
        return worst;
    }
}
