using System.Globalization;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>
/// The computer against the scripted mashers, headless. Battle <c>i</c> of a run follows from the run's
/// seed and <c>i</c> alone (who plays whom, which side the computer takes, the battle seed), so a run
/// can be split across threads and still repeats exactly.
/// </summary>
public static class MasherLadder
{
    public static IReadOnlyList<MasherStyle> Styles { get; } =
        [MasherStyle.WalkInMash, MasherStyle.RandomButtons, MasherStyle.MashAndBlock];

    /// <summary>Battle <paramref name="index"/>: the masher plays a fighter, the computer a story opponent.</summary>
    public static (BattleConfig Config, bool AiFirst) Setup(int index, ulong seed)
    {
        ulong rng = SimRandom.Seed(seed * 0x9E37_79B9UL + (ulong)index);
        var fighter = Roster.Fighters[SimRandom.Below(ref rng, Roster.Fighters.Count)];
        var opponent = Roster.Opponents[SimRandom.Below(ref rng, Roster.Opponents.Count)];
        bool aiFirst = SimRandom.Below(ref rng, 2) == 0;
        var config = new BattleConfig
        {
            Player1 = aiFirst ? opponent : fighter,
            Player2 = aiFirst ? fighter : opponent,
            Seed = SimRandom.Next(ref rng),
        };
        return (config, aiFirst);
    }

    /// <summary>Plays one battle; true when the computer won it (a draw is not a win).</summary>
    public static bool AiWins(AiDifficulty level, MasherStyle style, int index, ulong seed)
    {
        var (config, aiFirst) = Setup(index, seed);
        var sim = new BattleSim(config);
        var ai = new AiController(level, aiFirst ? 0 : 1, config);
        IFightInput masher = new Masher(style, aiFirst ? 1 : 0, config);
        for (int i = 0; i < AiBattle.MaxCalls && !sim.State.IsMatchOver; i++)
        {
            var a = ai.Decide(in sim.State);
            var m = masher.Next(in sim.State);
            if (aiFirst) sim.Step(in a, in m);
            else sim.Step(in m, in a);
        }
        return sim.State.Winner == (aiFirst ? BattleWinner.Player1 : BattleWinner.Player2);
    }

    /// <summary>How many of battles [<paramref name="first"/>, first + count) the computer won.</summary>
    public static int Wins(AiDifficulty level, MasherStyle style, int first, int count, ulong seed)
    {
        int wins = 0;
        for (int i = first; i < first + count; i++)
            if (AiWins(level, style, i, seed)) wins++;
        return wins;
    }

    /// <summary>
    /// Every difficulty against every masher, <paramref name="battles"/> battles per pair and seed, spread
    /// over the machine's cores; prints a table of the computer's win rates and returns them (percent,
    /// [difficulty, style]).
    /// </summary>
    public static double[,] Report(int battles, IReadOnlyList<ulong> seeds, TextWriter output)
    {
        var levels = AiDifficulties.All;
        const int chunk = 25;
        int chunks = (battles + chunk - 1) / chunk;
        var wins = new int[levels.Count, Styles.Count];
        var jobs = new List<(int Level, int Style, ulong Seed, int First, int Count)>();
        for (int d = 0; d < levels.Count; d++)
            for (int s = 0; s < Styles.Count; s++)
                foreach (var seed in seeds)
                    for (int c = 0; c < chunks; c++)
                        jobs.Add((d, s, seed, c * chunk, Math.Min(chunk, battles - c * chunk)));
        Parallel.ForEach(jobs, job =>
        {
            int w = Wins(levels[job.Level], Styles[job.Style], job.First, job.Count, job.Seed);
            Interlocked.Add(ref wins[job.Level, job.Style], w);
        });
        var ic = CultureInfo.InvariantCulture;
        int perPair = battles * seeds.Count;
        output.WriteLine(string.Format(ic, "computer's win rate against each masher, {0} battles per pair ({1} seeds)",
            perPair, seeds.Count));
        output.Write(string.Format(ic, "{0,-8}", "level"));
        foreach (var style in Styles) output.Write(string.Format(ic, " {0,14}", style));
        output.WriteLine();
        var rates = new double[levels.Count, Styles.Count];
        for (int d = 0; d < levels.Count; d++)
        {
            output.Write(string.Format(ic, "{0,-8}", levels[d].Name));
            for (int s = 0; s < Styles.Count; s++)
            {
                rates[d, s] = 100.0 * wins[d, s] / perPair;
                output.Write(string.Format(ic, " {0,13:0.0}%", rates[d, s]));
            }
            output.WriteLine();
        }
        return rates;
    }
}
