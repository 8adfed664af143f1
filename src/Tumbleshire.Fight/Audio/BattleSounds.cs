/*
 * Renders the battle's effects, stings and music into named clips. Create calls the methods of
 * BattleEffects, BattleEnergy and BattleStings, which return raw sample arrays, and turns those
 * into clips with ToClip, while BattleTheme.Create hands back a finished clip. The compiler
 * insists on a value for a new required property, but All and Loops are lists kept by hand, so a
 * new clip must be added to them separately.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Fight.Audio;

/// <summary>
/// Every sound of a battle, synthesised at start-up (nothing is read from disk). Create once and
/// share: the clips are immutable.
/// </summary>
public sealed class BattleSounds
{
    public required AudioClip LightHit { get; init; }
    public required AudioClip HeavyHit { get; init; }
    public required AudioClip Block { get; init; }
    public required AudioClip WhooshLight { get; init; }
    public required AudioClip WhooshHeavy { get; init; }
    public required AudioClip SpecialCharge { get; init; }
    /// <summary>The energy projectile's travelling hum; loops seamlessly.</summary>
    public required AudioClip ProjectileHum { get; init; }
    public required AudioClip ProjectileRelease { get; init; }
    public required AudioClip ProjectileImpact { get; init; }
    public required AudioClip Jump { get; init; }
    public required AudioClip Land { get; init; }
    public required AudioClip KnockDown { get; init; }
    public required AudioClip KoSting { get; init; }
    public required AudioClip RoundSting { get; init; }
    public required AudioClip FightSting { get; init; }
    public required AudioClip VictorySting { get; init; }
    public required AudioClip DefeatSting { get; init; }
    public required AudioClip TimerTick { get; init; }
    /// <summary>The battle music; loops seamlessly.</summary>
    public required AudioClip BattleTheme { get; init; }

    /// <summary>Every clip, each named after its property.</summary>
    public IReadOnlyList<AudioClip> All =>
    [
        LightHit, HeavyHit, Block, WhooshLight, WhooshHeavy, SpecialCharge, ProjectileHum, ProjectileRelease,
        ProjectileImpact, Jump, Land, KnockDown, KoSting, RoundSting, FightSting, VictorySting, DefeatSting,
        TimerTick, BattleTheme,
    ];

    /// <summary>The clips meant to be played looping.</summary>
    public IReadOnlyList<AudioClip> Loops => [ProjectileHum, BattleTheme];

    /// <summary>
    /// All the synthesis is done before this returns, and again on a further call. If a music track
    /// has the wrong length, the InvalidOperationException from BattleTheme passes straight through
    /// and no instance is returned.
    /// </summary>
    public static BattleSounds Create()
    {
        // One gong buffer serves two clips: it becomes RoundSting itself, and Ko mixes it at a
        // level of 0.35 under its chord. A change to the round gong is therefore heard in the
        // knock-out too.
        var gong = BattleStings.Round();
        // Clip names come from nameof, so renaming a property renames its clip. The theme is
        // written Audio.BattleTheme because plain BattleTheme would mean the property here, not
        // the class.
        return new BattleSounds
            {
            LightHit = BattleEffects.LightHit().ToClip(nameof(LightHit)),
            HeavyHit = BattleEffects.HeavyHit().ToClip(nameof(HeavyHit)),
            Block = BattleEffects.Block().ToClip(nameof(Block)),
            WhooshLight = BattleEffects.WhooshLight().ToClip(nameof(WhooshLight)),
            WhooshHeavy = BattleEffects.WhooshHeavy().ToClip(nameof(WhooshHeavy)),
            Jump = BattleEffects.Jump().ToClip(nameof(Jump)),
            Land = BattleEffects.Land().ToClip(nameof(Land)),
            KnockDown = BattleEffects.KnockDown().ToClip(nameof(KnockDown)),
            TimerTick = BattleEffects.TimerTick().ToClip(nameof(TimerTick)),
            SpecialCharge = BattleEnergy.SpecialCharge().ToClip(nameof(SpecialCharge)),
            ProjectileHum = BattleEnergy.ProjectileHum().ToClip(nameof(ProjectileHum)),
            ProjectileRelease = BattleEnergy.ProjectileRelease().ToClip(nameof(ProjectileRelease)),
            ProjectileImpact = BattleEnergy.ProjectileImpact().ToClip(nameof(ProjectileImpact)),
            KoSting = BattleStings.Ko(gong).ToClip(nameof(KoSting)),
            RoundSting = gong.ToClip(nameof(RoundSting)),
            FightSting = BattleStings.Fight().ToClip(nameof(FightSting)),
            VictorySting = BattleStings.Victory().ToClip(nameof(VictorySting)),
            DefeatSting = BattleStings.Defeat().ToClip(nameof(DefeatSting)),
            BattleTheme = Audio.BattleTheme.Create(nameof(BattleTheme)),
        };
    }
}
