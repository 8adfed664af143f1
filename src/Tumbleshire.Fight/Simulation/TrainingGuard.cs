namespace Tumbleshire.Fight.Simulation;

/// <summary>How the training dummy (player 2) guards.</summary>
public enum TrainingGuard
{
    /// <summary>The dummy guards only if its own input says so.</summary>
    None = 0,
    /// <summary>Guards every attack it can, at the right height.</summary>
    Always = 1,
    /// <summary>Guards each attack with even odds (sim RNG).</summary>
    Random = 2,
}
