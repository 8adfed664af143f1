using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

/// <summary>What a battle is set up with. Immutable: a new battle takes a new config.</summary>
public sealed class BattleConfig
{
    public required CharacterRecord Player1 { get; init; }
    public required CharacterRecord Player2 { get; init; }
    public BattleMode Mode { get; init; } = BattleMode.Versus;
    public ulong Seed { get; init; }
    public MoveLocks Player1Locks { get; init; }
    public MoveLocks Player2Locks { get; init; }
    public TrainingGuard TrainingGuard { get; init; }
    public int RoundsToWin { get; init; } = 2;
    /// <summary>Drawn rounds can make a match run long; after this many rounds it is decided on rounds, then health.</summary>
    public int MaxRounds { get; init; } = 5;
    public int RoundFrames { get; init; } = 60 * FightConstants.FramesPerSecond;
}
