namespace Tumbleshire.Fight.Simulation;

/// <summary>Where a fighter is within its current move, for poses and hitbox debugging.</summary>
public enum MovePhase
{
    None = 0,
    Startup = 1,
    Active = 2,
    Recovery = 3,
}
