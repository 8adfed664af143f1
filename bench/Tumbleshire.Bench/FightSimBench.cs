using BenchmarkDotNet.Attributes;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Bench;

/// <summary>
/// Headless AI-against-AI throughput on one core: each operation is one simulated frame (two AI
/// decisions and one sim step); battles restart as they end. Target: at least 500,000 frames/s,
/// i.e. under 2,000 ns per operation, with no allocation on the per-frame path.
/// </summary>
[MemoryDiagnoser]
public class FightSimBench
{
    private const int FramesPerInvoke = 200_000;
    private readonly List<BattleConfig> _configs = [];
    private int _next;

    [Params(1, 4)]
    public int Difficulty { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 16; i++)
        {
            _configs.Add(new BattleConfig
            {
                Player1 = Roster.Fighters[i % Roster.Fighters.Count],
                Player2 = Roster.Opponents[i % Roster.Opponents.Count],
                Seed = (ulong)(i + 1),
            });
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public ulong AiVsAiFrames()
    {
        var level = AiDifficulties.All[Difficulty];
        var battle = NextBattle(level);
        ulong check = 0;
        for (int i = 0; i < FramesPerInvoke; i++)
        {
            if (!battle.Step())
            {
                check += battle.Sim.Hash();
                battle = NextBattle(level);
            }
        }
        return check + battle.Sim.Hash();
    }

    private AiBattle NextBattle(AiDifficulty level) => new(_configs[_next++ % _configs.Count], level, level);
}
