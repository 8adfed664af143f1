using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>What the player calls each battle input, on the controls page, the card and the move list.</summary>
public static class ActionNames
{
    public static string Of(FrameInput action) => action switch
    {
        FrameInput.Left => "WALK LEFT",
        FrameInput.Right => "WALK RIGHT",
        FrameInput.Up => "JUMP",
        FrameInput.Down => "CROUCH",
        FrameInput.LightPunch => "PUNCH",
        FrameInput.HeavyPunch => "HEAVY PUNCH",
        FrameInput.LightKick => "KICK",
        FrameInput.HeavyKick => "HEAVY KICK",
        FrameInput.Block => "BLOCK",
        FrameInput.SpecialHand => "HAND SPECIAL",
        FrameInput.SpecialFoot => "FOOT SPECIAL",
        _ => action.ToString().ToUpperInvariant(),
    };
}
