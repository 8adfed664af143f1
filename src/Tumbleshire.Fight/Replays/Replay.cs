using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>A header plus both players' inputs for every Step call of the battle.</summary>
public sealed class Replay
{
    private readonly List<uint> _frames;

    public Replay(ReplayHeader header, int capacity = 0)
    {
        Header = header;
        _frames = new List<uint>(capacity);
    }

    public ReplayHeader Header { get; private set; }

    public int FrameCount => _frames.Count;

    public void Add(FrameInput player1, FrameInput player2) =>
        _frames.Add((uint)((int)player1 & 0xFFFF) | ((uint)((int)player2 & 0xFFFF) << 16));

    public FrameInput Player1(int frame) => (FrameInput)(int)(_frames[frame] & 0xFFFF);

    public FrameInput Player2(int frame) => (FrameInput)(int)(_frames[frame] >> 16);

    internal uint Packed(int frame) => _frames[frame];

    internal void AddPacked(uint packed) => _frames.Add(packed);

    /// <summary>Seals the recording with the final state hash so playback can check itself.</summary>
    public void Complete(ulong finalHash) => Header = Header with { FinalHash = finalHash };
}
