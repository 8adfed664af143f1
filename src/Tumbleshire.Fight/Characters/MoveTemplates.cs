/*
 * Supplies the baseline frame data for each move kind, as one switch from MoveKind to a MoveData
 * record. Get builds a new record on each call and keeps no state, so a caller that tunes a move
 * with a `with` expression leaves the template as it was. Times are in frames and boxes in
 * millimetres from the fighter's centre line and feet. MoveCount states how many kinds the switch
 * covers and has to agree with it.
 */
namespace Tumbleshire.Fight.Characters;

/// <summary>
/// The shared base moves every fighter is tuned from. Lights are plus on hit so they link and chain,
/// heavies are slightly minus on block, sweeps and specials are punishable when blocked.
/// </summary>
public static class MoveTemplates
{
    /// <summary>
    /// The stun figures only make sense against Startup, Active and Recovery. Jab totals 4 + 2 + 7
    /// = 13 frames and can hit on frames 4 and 5; a hit on frame 4 leaves 9 frames to run against
    /// 15 of HitStun. Sweep totals 34, so a block on frame 9 leaves 25 frames against 14 of
    /// BlockStun. Speeds and projectile life that an arm doesn't set stay 0, which makes
    /// SpecialHand the one template with IsProjectile true. A value outside the enum throws.
    /// </summary>
    public static MoveData Get(MoveKind kind) => kind switch
    {
        MoveKind.LightPunch => new MoveData
        {
            Kind = kind, Name = "Jab", Startup = 4, Active = 2, Recovery = 7, Damage = 30, ChipDamage = 0,
            HitStun = 15, BlockStun = 11, PushBack = 160, Height = HitHeight.High, KnockDown = false,
            Hitbox = new Hitbox(180, 1150, 440, 300), HitStop = 6, CancelLevel = 1,
        },
        MoveKind.HeavyPunch => new MoveData
        {
            Kind = kind, Name = "Rising Punch", Startup = 8, Active = 3, Recovery = 17, Damage = 85, ChipDamage = 8,
            HitStun = 22, BlockStun = 15, PushBack = 260, Height = HitHeight.High, KnockDown = false,
            Hitbox = new Hitbox(120, 1100, 470, 800), HitStop = 9, CancelLevel = 2,
        },
        MoveKind.LightKick => new MoveData
        {
            Kind = kind, Name = "Snap Kick", Startup = 5, Active = 3, Recovery = 9, Damage = 40, ChipDamage = 0,
            HitStun = 16, BlockStun = 12, PushBack = 200, Height = HitHeight.Mid, KnockDown = false,
            Hitbox = new Hitbox(180, 500, 540, 350), HitStop = 7, CancelLevel = 1,
        },
        MoveKind.HeavyKick => new MoveData
        {
            Kind = kind, Name = "Roundhouse", Startup = 10, Active = 3, Recovery = 18, Damage = 95, ChipDamage = 10,
            HitStun = 24, BlockStun = 15, PushBack = 320, Height = HitHeight.Mid, KnockDown = false,
            Hitbox = new Hitbox(180, 750, 680, 420), HitStop = 10, CancelLevel = 2,
        },
        MoveKind.CrouchLight => new MoveData
        {
            Kind = kind, Name = "Low Jab", Startup = 4, Active = 2, Recovery = 8, Damage = 25, ChipDamage = 0,
            HitStun = 14, BlockStun = 10, PushBack = 160, Height = HitHeight.Low, KnockDown = false,
            Hitbox = new Hitbox(180, 0, 500, 260), HitStop = 6, CancelLevel = 1,
        },
        MoveKind.CrouchHeavy => new MoveData
        {
            Kind = kind, Name = "Sweep", Startup = 9, Active = 3, Recovery = 22, Damage = 80, ChipDamage = 8,
            HitStun = 20, BlockStun = 14, PushBack = 240, Height = HitHeight.Low, KnockDown = true,
            Hitbox = new Hitbox(180, 0, 720, 230), HitStop = 9, CancelLevel = 2,
        },
        MoveKind.JumpAttack => new MoveData
        {
            Kind = kind, Name = "Jump Kick", Startup = 5, Active = 8, Recovery = 4, Damage = 70, ChipDamage = 6,
            HitStun = 20, BlockStun = 13, PushBack = 200, Height = HitHeight.High, KnockDown = false,
            Hitbox = new Hitbox(80, -200, 520, 520), HitStop = 8, CancelLevel = 0,
        },
        MoveKind.SpecialHand => new MoveData
        {
            Kind = kind, Name = "Energy Palm", Startup = 13, Active = 1, Recovery = 30, Damage = 90, ChipDamage = 18,
            HitStun = 22, BlockStun = 16, PushBack = 260, Height = HitHeight.Mid, KnockDown = true,
            Hitbox = new Hitbox(300, 650, 380, 340), HitStop = 10, CancelLevel = 3,
            ProjectileSpeed = 80, ProjectileLife = 150,
        },
        MoveKind.SpecialFoot => new MoveData
        {
            Kind = kind, Name = "Flying Kick", Startup = 8, Active = 14, Recovery = 16, Damage = 100, ChipDamage = 15,
            HitStun = 24, BlockStun = 12, PushBack = 300, Height = HitHeight.Mid, KnockDown = true,
            Hitbox = new Hitbox(100, 800, 560, 450), HitStop = 11, CancelLevel = 3, TravelSpeed = 105,
        },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown move"),
    };

    /// <summary>
    /// Matches the MoveKind values 0 to 8. It is written by hand, so a new kind needs its enum
    /// value, an arm in Get and this number changed together.
    /// </summary>
    public const int MoveCount = 9;
}
