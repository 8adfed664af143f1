using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>What a rollback session tells the presentation while it simulates.</summary>
public interface IRollbackListener
{
    /// <summary>A wrong guess was found: frames from <paramref name="from"/> on are about to run again.</summary>
    void RollbackStarted(int from);

    /// <summary>A frame was just simulated: for the first time, or <paramref name="again"/> after a wrong guess. The sim's events are readable.</summary>
    void Simulated(BattleSim sim, int frame, bool again);

    /// <summary>Frames <paramref name="from"/> up to (not including) <paramref name="to"/> were simulated again.</summary>
    void RolledBack(int from, int to);
}
