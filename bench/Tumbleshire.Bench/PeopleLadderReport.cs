using System.Diagnostics;
using System.Globalization;
using Tumbleshire.Fight.AI;
using Tumbleshire.Game.Battle;

namespace Tumbleshire.Bench;

/// <summary>
/// The computer's win rate against the scripted people (through the keys, per difficulty and per
/// mode's level as launched), with the masher table beside it, and the wall time on every core.
/// Run with: dotnet run -c Release --project bench/Tumbleshire.Bench -- --humans [battles per seed] [seeds]
/// </summary>
public static class PeopleLadderReport
{
    public const string Flag = "--humans";

    public static void Run(string[] args)
    {
        var ic = CultureInfo.InvariantCulture;
        int battles = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, ic, out var b) && b > 0 ? b : 200;
        int seedCount = args.Length > 2 && int.TryParse(args[2], NumberStyles.Integer, ic, out var n) && n > 0 ? n : 3;
        var seeds = Enumerable.Range(1, seedCount).Select(i => (ulong)(i * 7919)).ToArray();
        var clock = Stopwatch.StartNew();
        PeopleLadder.Report(battles, seeds, Console.Out);
        Console.WriteLine();
        MasherLadder.Report(battles, seeds, Console.Out);
        Console.WriteLine(string.Format(ic, "done in {0:0.0} s on {1} cores", clock.Elapsed.TotalSeconds, Environment.ProcessorCount));
    }
}
