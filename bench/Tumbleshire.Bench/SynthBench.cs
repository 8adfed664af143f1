using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Fight.Audio;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Bench;

/// <summary>
/// Start-up cost of synthesising every sound (goal: all of them well under 1 s on one core).
/// "FirstCall" runs each in a fresh process once, so it includes the JIT as the game's start
/// does; "Steady" is the warmed-up figure.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "FirstCall")]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, id: "Steady")]
public class SynthBench
{
    [Benchmark]
    public AudioClip BattleSoundsCreate() => BattleSounds.Create().BattleTheme;

    [Benchmark]
    public AudioClip MenuSoundsCreate() => MenuSounds.Create().MenuTheme;

    [Benchmark(Baseline = true)]
    public int AllSounds() => BattleSounds.Create().All.Count + MenuSounds.Create().All.Count;
}
