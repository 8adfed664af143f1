namespace Tumbleshire.Fight.Characters;

/// <summary>Every fighter has exactly these moves; the value indexes <see cref="CharacterRecord.Moves"/>.</summary>
public enum MoveKind
{
    LightPunch = 0,
    HeavyPunch = 1,
    LightKick = 2,
    HeavyKick = 3,
    CrouchLight = 4,
    CrouchHeavy = 5,
    JumpAttack = 6,
    /// <summary>Control 3: a travelling projectile.</summary>
    SpecialHand = 7,
    /// <summary>Control 6: a flying kick that travels forward.</summary>
    SpecialFoot = 8,
}
