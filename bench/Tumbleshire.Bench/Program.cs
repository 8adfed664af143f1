using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--mashers")
{
    Tumbleshire.Bench.MasherLadderReport.Run(args);
    return;
}
// Any type of this assembly will do; the desktop executable it references has its own Program.
BenchmarkSwitcher.FromAssembly(typeof(Tumbleshire.Bench.EngineFrameBench).Assembly).Run(args);
