/*
 * Measures how strong the computer players are and checks how they perceive the fight. The ladder
 * tests play many seeded battles, between levels or against scripted mashers, and compare the win
 * count with a goal. The other tests drive an AiController by hand: Decide reads the current
 * state, and its input goes into the next sim.Step. Seeds are fixed, so a failure points to a
 * change in the rules, the characters or the AI and not to chance.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

public class AiLadderTests
{
    /// <summary>
    /// Starts at 2 because each level is compared with the one two places below it.
    /// </summary>
    public static TheoryData<int> UpperLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 2; i < AiDifficulties.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(UpperLevels))]
    public void Each_level_beats_the_level_two_below_it_in_seven_of_ten_mirror_battles(int level)
    {
        const int battles = 200;
        var strong = AiDifficulties.All[level];
        var weak = AiDifficulties.All[level - 2];
        int wins = 0;
        for (int i = 0; i < battles; i++)
        {
            // Each battle gets its own seed, and level * 1000 keeps the 200 seeds of one level
            // apart from those of the next. The fighter, the side and the battle seed are drawn
            // from it in this order, so reordering the draws changes the whole sample.
            ulong rng = SimRandom.Seed((ulong)(level * 1000 + i));
            int pick = SimRandom.Below(ref rng, Roster.Fighters.Count + Roster.Opponents.Count);
            var who = pick < Roster.Fighters.Count ? Roster.Fighters[pick] : Roster.Opponents[pick - Roster.Fighters.Count];
            bool strongFirst = SimRandom.Below(ref rng, 2) == 0;
            var config = new BattleConfig { Player1 = who, Player2 = who, Seed = SimRandom.Next(ref rng) };
            var result = new AiBattle(config, strongFirst ? strong : weak, strongFirst ? weak : strong).Run();
            if (result.Winner == (strongFirst ? BattleWinner.Player1 : BattleWinner.Player2)) wins++;
        }
        // The bar is 200 * 7 / 10 = 140 wins. A draw does not count as a win for the stronger
        // level.
        Assert.True(wins >= battles * 7 / 10, $"{strong.Name} beat {weak.Name} only {wins} of {battles} times");
    }

    private const ulong LadderSeed = 20261225;

    /// <summary>Masher battles per pair: a fixed-seed sample; the full measurement over several seeds is the bench's `--mashers`.</summary>
    private const int MasherBattles = 120;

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
        int wins = MasherWins(d, style);
        // Cross-multiplying avoids rounding a percentage: at 75 % the test needs 90 of 120 wins,
        // and at 97 % it needs 117, since 116 gives 11600 against 11640.
        Assert.True(wins * 100 >= percent * MasherBattles, $"{d.Name} beat {style} in {wins} of {MasherBattles} battles (goal {percent} %)");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_new_player_mashing_wins_the_first_levels(int level)
    {
        var d = AiDifficulties.All[level];
        int wins = MasherWins(d, MasherStyle.WalkInMash);
        // The AI must win fewer than half, at most 59 of 120. A draw does not count for the AI.
        Assert.True(wins * 2 < MasherBattles, $"{d.Name} beat the walk-in masher in {wins} of {MasherBattles} battles");
    }

    private static int MasherWins(AiDifficulty d, MasherStyle style)
    {
        int wins = 0;
        // Six chunks of 20, starting at 0, 20 and so on up to 100, make up the 120 battles of
        // MasherBattles; change these numbers together or the percentages go wrong. Chunks run in
        // parallel, so the total needs an atomic add.
        Parallel.For(0, 6, chunk => Interlocked.Add(ref wins, MasherLadder.Wins(d, style, chunk * 20, 20, LadderSeed)));
        return wins;
    }

    [Fact]
    public void Difficulty_list_runs_from_easiest_to_hardest()
    {
        var all = AiDifficulties.All;
        Assert.True(all.Count >= 5);
        for (int i = 1; i < all.Count; i++)
        {
            // Reaction and block rate must improve strictly at every level, while the punish rate
            // may stay level but not fall.
            Assert.True(all[i].ReactionFrames < all[i - 1].ReactionFrames);
            Assert.True(all[i].BlockRate > all[i - 1].BlockRate);
            Assert.True(all[i].PunishRate >= all[i - 1].PunishRate);
        }
        Assert.Same(all[0], AiDifficulties.At(-3));
        Assert.Same(all[^1], AiDifficulties.At(99));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(13)]
    [InlineData(34)]
    public void AI_acts_on_what_it_saw_its_reaction_time_ago(int reaction)
    {
        var sim = Fighting(distance: 1400);
        var ai = new AiController(AiDifficulties.All[0] with { ReactionFrames = reaction }, 1, sim.Config);
        for (int i = 0; i < 100; i++)
        {
            var input = ai.Decide(in sim.State);
            // Until enough frames have passed, the AI looks at the first state it was given: with
            // a reaction of 13, decision 5 sees 5 frames back, and decision 20 sees 13 back.
            Assert.Equal(Math.Max(sim.State.Frame - i, sim.State.Frame - reaction), ai.ObservedFrame);
            sim.Step(FrameInput.None, input);
        }
    }

    [Fact]
    public void A_quick_AI_guards_a_slow_attack_a_slow_AI_does_not()
    {
        Assert.True(GuardsSweep(reaction: 4));
        Assert.False(GuardsSweep(reaction: 30));
    }

    private static bool GuardsSweep(int reaction)
    {
        var sim = Fighting(distance: 2600);
        // Only blocking is switched on, and the AI thinks on every frame, so the reaction time
        // alone decides whether the guard comes in time.
        var watcher = new AiDifficulty("Watcher", reaction, BlockRate: 100, Aggression: 0, ComboUse: 0, SpecialUse: 0,
            AntiAir: 0, ThinkFrames: 1);
        var ai = new AiController(watcher, 1, sim.Config);
        // These 60 calls outlast the longest reaction tested (30), so the AI has a full history
        // before the fighters are placed within reach.
        for (int i = 0; i < 60; i++) sim.Step(FrameInput.None, ai.Decide(in sim.State));
        Place(sim, 500);
        sim.Step(FrameInput.Down | FrameInput.HeavyKick, ai.Decide(in sim.State));
        for (int i = 0; i < 30; i++)
        {
            sim.Step(FrameInput.Down, ai.Decide(in sim.State));
            // Events are read after every step because the first contact decides. If neither a
            // block nor a hit comes within 30 frames, the result is false.
            if (Saw(sim, BattleEventKind.Block)) return true;
            if (Saw(sim, BattleEventKind.Hit)) return false;
        }
        return false;
    }

    [Fact]
    public void AI_input_is_a_pure_function_of_seed_and_states()
    {
        var config = new BattleConfig { Player1 = Akai, Player2 = Akai, Seed = 77 };
        var a = new AiBattle(config, AiDifficulties.All[3], AiDifficulties.All[1]);
        var b = new AiBattle(config, AiDifficulties.All[3], AiDifficulties.All[1]);
        for (int i = 0; i < 3000; i++)
        {
            a.Step();
            b.Step();
            // Comparing the inputs on every frame shows a difference where it first arises, before
            // it spreads through the battle.
            Assert.Equal(a.Sim.LastInput1, b.Sim.LastInput1);
            Assert.Equal(a.Sim.LastInput2, b.Sim.LastInput2);
        }
    }
}
