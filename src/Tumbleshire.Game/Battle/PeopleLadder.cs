using System.Globalization;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// How scripted people fare against the computer, headless: each battle is played through the keys
/// (<see cref="KeyedBattle"/>) and, for a mode's level, against what the fight button would launch
/// (<see cref="LaunchPlan"/>). Battle <c>i</c> of a run follows from the run's seed and <c>i</c>
/// alone, so a run can be split across threads and still repeats exactly.
/// </summary>
public static class PeopleLadder
{
    /// <summary>Battle <paramref name="index"/> of a level: a starter fighter against the level's opponent and difficulty.</summary>
    public static bool ComputerWins(int mode, int level, HumanSkill skill, int index, ulong seed)
    {
        var opponent = Roster.Opponents[LaunchPlan.OpponentFor(mode, level)];
        return ComputerWins(LaunchPlan.ComputerFor(mode, level), opponent, skill, index, seed);
    }

    /// <summary>Battle <paramref name="index"/> of a difficulty entry: a starter fighter against one of the story's opponents.</summary>
    public static bool ComputerWins(AiDifficulty computer, HumanSkill skill, int index, ulong seed)
    {
        ulong rng = SimRandom.Seed(seed * 0x9E37_79B9UL + (ulong)index);
        var opponent = Roster.Opponents[SimRandom.Below(ref rng, Roster.Opponents.Count)];
        return ComputerWins(computer, opponent, skill, index, seed);
    }

    private static bool ComputerWins(AiDifficulty computer, CharacterRecord opponent, HumanSkill skill, int index, ulong seed)
    {
        ulong rng = SimRandom.Seed(seed * 0x85EB_CA6BUL + (ulong)index);
        var fighter = LaunchPlan.StarterFighters[SimRandom.Below(ref rng, LaunchPlan.StarterFighters.Count)];
        var config = new BattleConfig { Player1 = fighter, Player2 = opponent, Seed = SimRandom.Next(ref rng) };
        var sim = new KeyedBattle(config, computer, c => new HumanLike(skill, 0, c)).Run();
        return sim.State.Winner == BattleWinner.Player2;
    }

    /// <summary>The computer's share of <paramref name="battles"/> battles (percent), spread over the machine's cores.</summary>
    public static double Share(Func<int, bool> computerWins, int battles)
    {
        int wins = 0;
        Parallel.For(0, battles, i =>
        {
            if (computerWins(i)) Interlocked.Increment(ref wins);
        });
        return 100.0 * wins / battles;
    }

    /// <summary>Prints the computer's win rate against every skill for each difficulty entry, then every level of every mode against the weakest.</summary>
    public static void Report(int battles, IReadOnlyList<ulong> seeds, TextWriter output)
    {
        var ic = CultureInfo.InvariantCulture;
        int perCell = battles * seeds.Count;
        double Over(Func<ulong, int, bool> wins) => seeds.Sum(seed => Share(i => wins(seed, i), battles)) / seeds.Count;

        output.WriteLine(string.Format(ic, "computer's win rate against scripted people, played through the keys, {0} battles per cell ({1} seeds)", perCell, seeds.Count));
        output.Write(string.Format(ic, "{0,-8}", "level"));
        foreach (var skill in HumanSkill.All) output.Write(string.Format(ic, " {0,10}", skill.Name));
        output.WriteLine();
        foreach (var d in AiDifficulties.All)
        {
            output.Write(string.Format(ic, "{0,-8}", d.Name));
            foreach (var skill in HumanSkill.All)
                output.Write(string.Format(ic, " {0,9:0.0}%", Over((seed, i) => ComputerWins(d, skill, i, seed))));
            output.WriteLine();
        }

        var weakest = HumanSkill.All[0];
        output.WriteLine();
        output.WriteLine(string.Format(ic, "every level as the fight button launches it, against the {0}", weakest.Name));
        output.Write(string.Format(ic, "{0,-6} {1,-8}", "level", "computer"));
        for (int mode = 0; mode < LevelTables.Modes; mode++) output.Write(string.Format(ic, " {0,16}", LevelTables.ModeNames[mode]));
        output.WriteLine();
        for (int level = 1; level <= LevelTables.LevelsPerMode; level++)
        {
            output.Write(string.Format(ic, "{0,-6} {1,-8}", "L" + level, AiDifficulties.At(LaunchPlan.DifficultyFor(0, level)).Name));
            for (int mode = 0; mode < LevelTables.Modes; mode++)
                output.Write(string.Format(ic, " {0,15:0}%", Over((seed, i) => ComputerWins(mode, level, weakest, i, seed))));
            output.WriteLine();
        }
    }
}
