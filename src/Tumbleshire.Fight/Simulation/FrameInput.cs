namespace Tumbleshire.Fight.Simulation;

/// <summary>What one player holds on one 60 Hz frame. Left and Right are screen directions, not forward/back.</summary>
[Flags]
public enum FrameInput
{
    None = 0,
    Left = 1 << 0,
    Right = 1 << 1,
    /// <summary>Jump.</summary>
    Up = 1 << 2,
    /// <summary>Crouch.</summary>
    Down = 1 << 3,
    LightPunch = 1 << 4,
    HeavyPunch = 1 << 5,
    LightKick = 1 << 6,
    HeavyKick = 1 << 7,
    Block = 1 << 8,
    /// <summary>Control 3, the projectile.</summary>
    SpecialHand = 1 << 9,
    /// <summary>Control 6, the flying kick.</summary>
    SpecialFoot = 1 << 10,

    /// <summary>Buttons that start a move when pressed.</summary>
    AttackButtons = LightPunch | HeavyPunch | LightKick | HeavyKick | SpecialHand | SpecialFoot,
    All = (1 << 11) - 1,

    /// <summary>
    /// Not a button: the development knock-out, this side's health emptied on this frame. It travels
    /// with the inputs so a replay of a battle ended that way plays back; the network never carries it.
    /// </summary>
    KnockedOut = 1 << 11,

    /// <summary>Every bit a battle (and so its replay) takes.</summary>
    Recordable = All | KnockedOut,
}
