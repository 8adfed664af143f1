namespace Tumbleshire.Fight.Simulation;

/// <summary>
/// Checks that the sim is a pure function of (state, inputs): after every step it restores the state
/// saved <see cref="Depth"/> frames earlier, replays those frames' inputs and compares each frame's hash
/// with the first run. A mismatch means some state lives outside <see cref="BattleState"/>.
/// </summary>
public sealed class SyncTester
{
    private readonly BattleSim _sim;
    private readonly BattleState[] _saved;
    private readonly FrameInput[] _in1;
    private readonly FrameInput[] _in2;
    private readonly ulong[] _hashes;
    private int _count;

    public SyncTester(BattleSim sim, int depth = 2)
    {
        _sim = sim;
        Depth = Math.Max(1, depth);
        _saved = new BattleState[Depth];
        _in1 = new FrameInput[Depth];
        _in2 = new FrameInput[Depth];
        _hashes = new ulong[Depth];
    }

    public int Depth { get; }

    /// <summary>Frames re-simulated so far.</summary>
    public long Resimulated { get; private set; }

    /// <summary>Steps the sim; returns null when the re-simulation agreed, else a description of the mismatch.</summary>
    public string? Step(FrameInput p1, FrameInput p2)
    {
        int slot = _count % Depth;
        _saved[slot] = _sim.SaveState();
        _in1[slot] = p1;
        _in2[slot] = p2;
        _sim.Step(in p1, in p2);
        _hashes[slot] = _sim.Hash();
        _count++;
        if (_count < Depth) return null;

        int first = _count - Depth;
        _sim.LoadState(in _saved[first % Depth]);
        for (int k = first; k < _count; k++)
        {
            int s = k % Depth;
            _sim.Step(in _in1[s], in _in2[s]);
            Resimulated++;
            ulong h = _sim.Hash();
            if (h != _hashes[s]) return $"frame {k}: re-simulated hash {h:X16} differs from {_hashes[s]:X16}";
        }
        return null;
    }
}
