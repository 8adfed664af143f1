using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// Training mode's opponent: it stands still, and while <see cref="Guarding"/> is on it guards every
/// attack at the right height (it crouches for low moves). Its guard is input, so replays keep it.
/// </summary>
public sealed class TrainingDummy(BattleConfig config, int side) : IFightInput
{
    public bool Guarding { get; set; }

    public FrameInput Next(in BattleState state)
    {
        if (!Guarding) return FrameInput.None;
        ref readonly var other = ref side == 0 ? ref state.P2 : ref state.P1;
        var moves = (side == 0 ? config.Player2 : config.Player1).Moves;
        var low = other.Action == FighterAction.Attack && other.Move >= 0 && moves[other.Move].Height == HitHeight.Low;
        return FrameInput.Block | (low ? FrameInput.Down : FrameInput.None);
    }
}
