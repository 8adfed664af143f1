using System.Diagnostics;
using Tumbleshire.Fight.AI;

namespace Tumbleshire.Bench;

/// <summary>
/// `--mashers [battles] [seeds]`: every difficulty against every scripted masher, printed as a table of
/// the computer's win rates, with the wall time and the simulated frames per second it took.
/// </summary>
public static class MasherLadderReport
{
    public static void Run(string[] args)
    {
        int battles = args.Length > 1 && int.TryParse(args[1], out var b) && b > 0 ? b : 300;
        int seedCount = args.Length > 2 && int.TryParse(args[2], out var n) && n > 0 ? n : 3;
        var seeds = Enumerable.Range(1, seedCount).Select(i => (ulong)(i * 7919)).ToArray();
        var clock = Stopwatch.StartNew();
        MasherLadder.Report(battles, seeds, Console.Out);
        Console.WriteLine($"{battles * seedCount * AiDifficulties.All.Count * MasherLadder.Styles.Count} battles in {clock.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores");
    }
}
