namespace Tumbleshire.Fight.Simulation;

/// <summary>The fighter's state machine; the renderer picks its pose from this plus the frame within it.</summary>
public enum FighterAction
{
    Idle = 0,
    WalkForward = 1,
    WalkBack = 2,
    Crouch = 3,
    /// <summary>Standing guard.</summary>
    Block = 4,
    CrouchBlock = 5,
    Jump = 6,
    /// <summary>A few frames of landing recovery after a jump.</summary>
    Landing = 7,
    /// <summary>Performing <see cref="FighterState.Move"/>; may be airborne (jump attack).</summary>
    Attack = 8,
    HitStun = 9,
    BlockStun = 10,
    /// <summary>Flying back and lying on the floor; cannot be hit.</summary>
    Knockdown = 11,
    /// <summary>Rising from the floor; cannot be hit.</summary>
    GetUp = 12,
    /// <summary>Knocked out for the rest of the round.</summary>
    KnockedOut = 13,
    Victory = 14,
}
