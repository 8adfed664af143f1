using BenchmarkDotNet.Running;

// Any type of this assembly will do; the desktop executable it references has its own Program.
BenchmarkSwitcher.FromAssembly(typeof(Tumbleshire.Bench.EngineFrameBench).Assembly).Run(args);
