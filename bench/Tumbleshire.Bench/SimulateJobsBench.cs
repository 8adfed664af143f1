using System.Diagnostics;
using System.Globalization;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Bench;

/// <summary>
/// Balance-run throughput: simulated frames per second of "--simulate" on one worker and on every
/// core, over the same battles (the output is identical for any number of workers).
/// Run with: dotnet run -c Release --project bench/Tumbleshire.Bench -- --simulate-jobs [battles]
/// </summary>
public static class SimulateJobsBench
{
    public const string Flag = "--simulate-jobs";

    public static void Run(int battles)
    {
        var ic = CultureInfo.InvariantCulture;
        // One short run first so both measured runs start with the code compiled.
        HeadlessBattles.Simulate(50, 1, TextWriter.Null, Environment.ProcessorCount);
        foreach (var jobs in new[] { 1, Environment.ProcessorCount })
        {
            var clock = Stopwatch.StartNew();
            var summary = HeadlessBattles.Simulate(battles, 3, TextWriter.Null, jobs);
            var seconds = clock.Elapsed.TotalSeconds;
            Console.WriteLine(string.Format(ic, "jobs {0,2}: {1} battles, {2} frames in {3:0.00} s = {4:0.00} M frames/s",
                jobs, summary.Battles, summary.Frames, seconds, summary.Frames / seconds / 1e6));
        }
    }
}
