using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>One side of a recorded battle, frame for frame; nothing once the recording ends.</summary>
public sealed class ReplayInput(Replay replay, int side) : IFightInput
{
    private int _frame;

    public bool IsFinished => _frame >= replay.FrameCount;

    public FrameInput Next(in BattleState state)
    {
        if (IsFinished) return FrameInput.None;
        var f = side == 0 ? replay.Player1(_frame) : replay.Player2(_frame);
        _frame++;
        return f;
    }
}
