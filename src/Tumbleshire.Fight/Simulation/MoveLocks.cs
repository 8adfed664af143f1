namespace Tumbleshire.Fight.Simulation;

/// <summary>Which of a player's special controls are locked (a locked special never comes out, whatever the device sends).</summary>
public readonly record struct MoveLocks(bool Hand, bool Foot)
{
    public static MoveLocks None => default;
    public static MoveLocks Both => new(true, true);

    /// <summary>The input with the locked special buttons removed.</summary>
    public FrameInput Apply(FrameInput input)
    {
        if (Hand) input &= ~FrameInput.SpecialHand;
        if (Foot) input &= ~FrameInput.SpecialFoot;
        return input;
    }
}
