using System.Globalization;
using BenchmarkDotNet.Running;
using Tumbleshire.Bench;

if (args.Length > 0 && args[0] == SimulateJobsBench.Flag)
{
    SimulateJobsBench.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10_000);
    return;
}

if (args.Length > 0 && args[0] == MasherLadderReport.Flag)
{
    MasherLadderReport.Run(args);
    return;
}

if (args.Length > 0 && args[0] == PeopleLadderReport.Flag)
{
    PeopleLadderReport.Run(args);
    return;
}

if (args.Length > 0 && args[0] == ServerLoad.Flag)
{
    Environment.ExitCode = await ServerLoad.Run(args);
    return;
}

// Any type of this assembly will do; the desktop executable it references has its own Program.
BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBench).Assembly).Run(args);
