using System.Globalization;

namespace Tumbleshire.Fight.Netplay;

/// <summary>Many online matches of computer players through a simulated network, and what the rollback did in them.</summary>
public static class NetplaySimulation
{
    /// <summary>
    /// Plays <paramref name="n"/> matches (match i from seed + i, spread over <paramref name="jobs"/>
    /// workers with the same results for any number), writes a line for each one that went wrong and
    /// the summary line, and returns the summary.
    /// </summary>
    public static NetplaySummary Run(int n, LinkConditions conditions, ulong seed, TextWriter output, int jobs = 1,
        MatchRules rules = default)
    {
        ArgumentNullException.ThrowIfNull(output);
        var runs = new NetplayMatchRun[Math.Max(0, n)];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) };
        Parallel.For(0, runs.Length, options, i => runs[i] = NetplayMatchRun.Play(conditions, seed + (ulong)i, rules));
        int desyncs = 0, rollbacks = 0, longest = 0;
        long waits = 0;
        var ic = CultureInfo.InvariantCulture;
        for (int i = 0; i < runs.Length; i++)
        {
            var r = runs[i];
            rollbacks += r.Rollbacks;
            longest = Math.Max(longest, r.LongestRollback);
            waits += r.FramesWaited;
            if (r.Problem == null) continue;
            desyncs++;
            output.WriteLine(string.Format(ic, "match {0} (seed {1}): {2}", i + 1, r.Seed, r.Problem));
        }
        var summary = new NetplaySummary(runs.Length, desyncs, rollbacks, longest, waits);
        output.WriteLine(summary.ToString());
        return summary;
    }
}
