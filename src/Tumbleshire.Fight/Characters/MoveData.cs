namespace Tumbleshire.Fight.Characters;

/// <summary>
/// Frame data of one move. Frame 0 is the frame the move starts on; frames
/// [<see cref="Startup"/>, <see cref="Startup"/> + <see cref="Active"/>) can hit; the move ends after
/// <see cref="Total"/> frames. Distances in millimetres, speeds in millimetres per frame.
/// </summary>
public sealed record MoveData
{
    public required MoveKind Kind { get; init; }
    public required string Name { get; init; }
    public required int Startup { get; init; }
    public required int Active { get; init; }
    public required int Recovery { get; init; }
    public required int Damage { get; init; }
    /// <summary>Damage dealt through a block.</summary>
    public required int ChipDamage { get; init; }
    public required int HitStun { get; init; }
    public required int BlockStun { get; init; }
    /// <summary>How far the defender slides back on hit or block.</summary>
    public required int PushBack { get; init; }
    public required HitHeight Height { get; init; }
    public required bool KnockDown { get; init; }
    public required Hitbox Hitbox { get; init; }
    /// <summary>Frames both fighters freeze when this connects.</summary>
    public required int HitStop { get; init; }
    /// <summary>A connected move may be cancelled into one of a higher level (light 1, heavy 2, special 3).</summary>
    public required int CancelLevel { get; init; }
    /// <summary>Forward speed during the active frames (the flying kick); 0 for moves that stand still.</summary>
    public int TravelSpeed { get; init; }
    /// <summary>Speed of the projectile the move throws on its first active frame; 0 for none.</summary>
    public int ProjectileSpeed { get; init; }
    /// <summary>Frames the projectile lives if it hits nothing.</summary>
    public int ProjectileLife { get; init; }

    public int Total => Startup + Active + Recovery;
    public bool IsProjectile => ProjectileSpeed > 0;
}
