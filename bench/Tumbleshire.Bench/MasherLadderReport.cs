using System.Diagnostics;
using System.Globalization;
using Tumbleshire.Fight.AI;

namespace Tumbleshire.Bench;

/// <summary>
/// The computer's win rate, for every difficulty, against every scripted masher, with the wall time
/// the measurement took on every core.
/// Run with: dotnet run -c Release --project bench/Tumbleshire.Bench -- --mashers [battles per seed] [seeds]
/// </summary>
public static class MasherLadderReport
{
    public const string Flag = "--mashers";

    public static void Run(string[] args)
    {
        var ic = CultureInfo.InvariantCulture;
        int battles = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, ic, out var b) && b > 0 ? b : 300;
        int seedCount = args.Length > 2 && int.TryParse(args[2], NumberStyles.Integer, ic, out var n) && n > 0 ? n : 3;
        var seeds = Enumerable.Range(1, seedCount).Select(i => (ulong)(i * 7919)).ToArray();
        var clock = Stopwatch.StartNew();
        MasherLadder.Report(battles, seeds, Console.Out);
        int total = battles * seedCount * AiDifficulties.All.Count * MasherLadder.Styles.Count;
        Console.WriteLine(string.Format(ic, "{0} battles in {1:0.0} s on {2} cores", total, clock.Elapsed.TotalSeconds,
            Environment.ProcessorCount));
    }
}
