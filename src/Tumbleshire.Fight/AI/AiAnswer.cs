using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>The frame data of one of the AI's own moves that it may answer an opening with, copied out for its per-frame checks.</summary>
internal readonly struct AiAnswer(MoveData m, FrameInput input)
{
    public readonly MoveKind Kind = m.Kind;
    public readonly FrameInput Input = input;
    public readonly int Startup = m.Startup;
    public readonly int Active = m.Active;
    public readonly int OffsetX = m.Hitbox.OffsetX;
    public readonly int OffsetY = m.Hitbox.OffsetY;
    public readonly int Reach = m.Hitbox.Reach;
    /// <summary>Forward speed during the active frames (the flying kick), else 0.</summary>
    public readonly int Travel = m.TravelSpeed;
}
