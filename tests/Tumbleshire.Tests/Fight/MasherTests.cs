using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

/// <summary>The computer against the scripted mashers, and the openings mashing leaves that it must take.</summary>
public class MasherTests
{
    private const ulong LadderSeed = 20261225;

    /// <summary>A sample with a fixed seed; the full measurement over several seeds is the bench's `--mashers`.</summary>
    private const int Battles = 120;

    public static TheoryData<int, MasherStyle, int> Goals()
    {
        var data = new TheoryData<int, MasherStyle, int>();
        foreach (var style in MasherLadder.Styles)
        {
            data.Add(3, style, 75);
            data.Add(4, style, 90);
            data.Add(5, style, 97);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Goals))]
    public void Upper_levels_beat_every_masher(int level, MasherStyle style, int percent)
    {
        var d = AiDifficulties.All[level];
        int wins = Wins(d, style);
        Assert.True(wins * 100 >= percent * Battles, $"{d.Name} beat {style} in {wins} of {Battles} battles (goal {percent} %)");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_new_player_mashing_wins_the_first_levels(int level)
    {
        var d = AiDifficulties.All[level];
        int wins = Wins(d, MasherStyle.WalkInMash);
        Assert.True(wins * 2 < Battles, $"{d.Name} beat the walk-in masher in {wins} of {Battles} battles");
    }

    private static int Wins(AiDifficulty d, MasherStyle style)
    {
        int wins = 0;
        Parallel.For(0, 6, chunk => Interlocked.Add(ref wins, MasherLadder.Wins(d, style, chunk * 20, 20, LadderSeed)));
        return wins;
    }

    [Theory]
    [InlineData(MasherStyle.WalkInMash)]
    [InlineData(MasherStyle.RandomButtons)]
    [InlineData(MasherStyle.MashAndBlock)]
    public void A_masher_repeats_for_its_seed_and_differs_across_seeds(MasherStyle style)
    {
        var a = Inputs(style, 5);
        Assert.Equal(a, Inputs(style, 5));
        Assert.NotEqual(a, Inputs(style, 6));
        Assert.Contains(a, i => (i & FrameInput.AttackButtons) != 0);
    }

    private static List<FrameInput> Inputs(MasherStyle style, ulong seed)
    {
        var config = new BattleConfig { Player1 = Akai, Player2 = Akai, Seed = seed };
        var sim = new BattleSim(config);
        var masher = new Masher(style, 0, config);
        var seen = new List<FrameInput>();
        for (int i = 0; i < 600; i++)
        {
            var input = masher.Next(in sim.State);
            seen.Add(input);
            sim.Step(input, FrameInput.None);
        }
        return seen;
    }

    private static AiDifficulty Watcher(int reaction, int punish = 0, int antiAir = 0) =>
        new("Watcher", reaction, BlockRate: 0, Aggression: 0, ComboUse: 0, SpecialUse: 0, AntiAir: antiAir, ThinkFrames: 1,
            PunishRate: punish);

    [Theory]
    [InlineData(100, FrameInput.HeavyKick, true)]
    [InlineData(100, FrameInput.Down | FrameInput.HeavyKick, true)]
    [InlineData(0, FrameInput.HeavyKick, false)]
    public void A_whiffed_heavy_is_punished_before_it_recovers(int punishRate, FrameInput heavy, bool punished)
    {
        var sim = Fighting(distance: 2600);
        var ai = new AiController(Watcher(4, punishRate), 1, sim.Config);
        for (int i = 0; i < 60; i++) sim.Step(FrameInput.None, ai.Decide(in sim.State));
        Place(sim, 1150);
        sim.Step(heavy, ai.Decide(in sim.State));
        var move = sim.CurrentMove(0)!;
        bool hit = false;
        for (int i = 1; i < move.Total && !hit; i++)
        {
            sim.Step(FrameInput.None, ai.Decide(in sim.State));
            hit = Find(sim, BattleEventKind.Hit) is { Side: 1 };
        }
        Assert.Equal(punished, hit);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void A_jump_in_is_met_in_the_air(int antiAir, bool metInTheAir)
    {
        var sim = Fighting(distance: 2600);
        var ai = new AiController(Watcher(8, antiAir: antiAir), 1, sim.Config);
        for (int i = 0; i < 30; i++) sim.Step(FrameInput.None, ai.Decide(in sim.State));
        Place(sim, 1000);
        bool aiHit = false, jumperHit = false;
        for (int i = 0; i < 60 && !aiHit && !jumperHit; i++)
        {
            var p1 = i == 0 ? FrameInput.Up | FrameInput.Right : i == 18 ? FrameInput.HeavyKick : FrameInput.None;
            bool wasAirborne = sim.State.P1.Airborne;
            sim.Step(p1, ai.Decide(in sim.State));
            aiHit = Find(sim, BattleEventKind.Hit) is { Side: 1 } && wasAirborne;
            jumperHit = Find(sim, BattleEventKind.Hit) is { Side: 0 };
        }
        Assert.Equal(metInTheAir, aiHit);
        Assert.Equal(!metInTheAir, jumperHit);
    }
}
