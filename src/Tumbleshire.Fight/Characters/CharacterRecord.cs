namespace Tumbleshire.Fight.Characters;

/// <summary>One fighter as the simulation and the renderer see it. Build with <see cref="CharacterFactory"/>.</summary>
public sealed class CharacterRecord
{
    public required string Name { get; init; }
    /// <summary>The short story shown in story mode.</summary>
    public required string Story { get; init; }
    public required CharacterBuild Build { get; init; }
    public required Palette Palette { get; init; }
    public required AccessoryKind Accessory { get; init; }
    public required FightingStyle Style { get; init; }
    public required CharacterStats Stats { get; init; }
    /// <summary>Indexed by <see cref="MoveKind"/>; always <see cref="MoveTemplates.MoveCount"/> entries.</summary>
    public required MoveData[] Moves { get; init; }

    public MoveData Move(MoveKind kind) => Moves[(int)kind];

    public override string ToString() => Name;
}
