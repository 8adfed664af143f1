namespace Tumbleshire.Fight.Simulation;

public enum BattleMode
{
    Story = 0,
    Versus = 1,
    /// <summary>No timer, no rounds; the dummy's health refills after a pause.</summary>
    Training = 2,
}
