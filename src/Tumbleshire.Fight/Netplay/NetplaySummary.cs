using System.Globalization;

namespace Tumbleshire.Fight.Netplay;

/// <summary>The totals of a batch of simulated online matches.</summary>
public readonly record struct NetplaySummary(int Matches, int Desyncs, int Rollbacks, int LongestRollback, long Waits)
{
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "matches {0}; desyncs {1}; rollbacks {2}; longest rollback {3} frames; waits {4}", Matches, Desyncs, Rollbacks, LongestRollback, Waits);
}
