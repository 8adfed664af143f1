using Tumbleshire.Fight.Modes;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Desktop.Dev;

/// <summary>The battle flags of the command line: a battle or a replay in the window, or battles run headless.</summary>
public static class BattleFlags
{
    /// <summary>"--simulate N [--seed S] [--jobs J]": computer against computer, no window; prints each battle and the summary.</summary>
    public static int Simulate(int battles, int? seed, int jobs = 1)
    {
#pragma warning disable RS0030 // the simulation's report is the command's output
        var output = Console.Out;
#pragma warning restore RS0030
        HeadlessBattles.Simulate(battles, (ulong)(seed ?? 1), output, jobs);
        output.Flush();
        return 0;
    }

    /// <summary>"--netplay-sim N": online matches through a simulated link; the summary line, and 0 only without desyncs.</summary>
    public static int NetplaySim(LaunchOptions o)
    {
#pragma warning disable RS0030 // the simulation's report is the command's output
        var output = Console.Out;
#pragma warning restore RS0030
        var link = new LinkConditions(o.Latency ?? 0, o.Jitter ?? 0, o.Loss ?? 0);
        var summary = NetplaySimulation.Run(o.NetplaySim ?? 1, link, (ulong)(o.Seed ?? 1), output, o.Jobs ?? Environment.ProcessorCount);
        output.Flush();
        return summary.Desyncs == 0 ? 0 : 1;
    }

    /// <summary>Checks "--battle F O D" or "--replay FILE" and sets what the battle scene starts.</summary>
    public static bool Prepare(LaunchOptions options, out string? error)
    {
        BattleLaunch? launch = options.Replay != null
            ? BattleLaunch.FromReplayFile(options.Replay, out error)
            : BattleLaunch.Parse(options.Battle!.Fighter, options.Battle.Opponent, options.Battle.Difficulty, out error);
        if (launch == null) return false;
        if (options.Battle != null && !BattleLaunch.ApplyExtras(launch, options.Mode, options.Autoplay, out launch, out error)) return false;
        // Nobody plays a computer-against-computer battle: once it has its result, the run is done.
        if (options.Autoplay != null && options.Frames == null) launch = launch! with { QuitAfterResult = true };
        FightScenes.Launch = launch!;
        return true;
    }
}
