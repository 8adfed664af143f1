using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>A battle with the computer on both sides, for headless runs, tests and benchmarks.</summary>
public sealed class AiBattle
{
    /// <summary>More than five full rounds, intros and the slow-motion KO ever need.</summary>
    public const int MaxCalls = 60_000;

    private readonly AiController _ai1;
    private readonly AiController _ai2;

    public AiBattle(BattleConfig config, AiDifficulty player1, AiDifficulty player2)
    {
        Sim = new BattleSim(config);
        _ai1 = new AiController(player1, 0, config);
        _ai2 = new AiController(player2, 1, config);
    }

    public BattleSim Sim { get; }

    /// <summary>Called after every step with the inputs the sim used (e.g. to record a replay).</summary>
    public Action<FrameInput, FrameInput>? OnStep { get; init; }

    /// <summary>One call of the sim; false once the match is over.</summary>
    public bool Step()
    {
        var i1 = _ai1.Decide(in Sim.State);
        var i2 = _ai2.Decide(in Sim.State);
        Sim.Step(in i1, in i2);
        OnStep?.Invoke(Sim.LastInput1, Sim.LastInput2);
        return !Sim.State.IsMatchOver;
    }

    public MatchResult Run()
    {
        for (int i = 0; i < MaxCalls && Step(); i++) { }
        return Sim.Result;
    }
}
