using System.Globalization;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

/// <summary>Runs AI-against-AI battles without a window and reports each one and the win rates by difficulty.</summary>
public static class HeadlessBattles
{
    /// <summary>Battles worked out together before their lines are written, so output streams as it goes.</summary>
    private const int Block = 512;

    /// <summary>
    /// Player 1 is a random playable fighter, player 2 a random story opponent, each side with a random
    /// difficulty; everything follows from <paramref name="seed"/>, so a run can be repeated exactly.
    /// Battle i depends only on seed + i, so <paramref name="jobs"/> workers give the same battles,
    /// the same lines in the same order and the same summary as one.
    /// </summary>
    public static HeadlessSummary Simulate(int n, ulong seed, TextWriter output, int jobs = 1)
    {
        ArgumentNullException.ThrowIfNull(output);
        var levels = AiDifficulties.All;
        var played = new int[levels.Count];
        var won = new int[levels.Count];
        var ic = CultureInfo.InvariantCulture;
        long frames = 0;
        int draws = 0;
        var block = new Battle[Math.Min(Block, Math.Max(n, 1))];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) };
        for (int first = 0; first < n; first += block.Length)
        {
            int count = Math.Min(block.Length, n - first);
            if (jobs <= 1) for (int k = 0; k < count; k++) block[k] = Play(seed, first + k);
            else Parallel.For(0, count, options, k => block[k] = Play(seed, first + k));

            for (int k = 0; k < count; k++)
            {
                var (config, d1, d2, result) = block[k];
                frames += result.Frames;
                played[d1]++;
                played[d2]++;
                if (result.Winner == BattleWinner.Player1) won[d1]++;
                else if (result.Winner == BattleWinner.Player2) won[d2]++;
                else draws++;
                string winner = result.Winner switch
                {
                    BattleWinner.Player1 => "P1 wins",
                    BattleWinner.Player2 => "P2 wins",
                    _ => "draw",
                };
                output.WriteLine(string.Format(ic, "battle {0}: {1} ({2}) vs {3} ({4}): {5} {6}-{7}, {8} rounds, {9} frames",
                    first + k + 1, config.Player1.Name, levels[d1].Name, config.Player2.Name, levels[d2].Name, winner,
                    result.Player1Rounds, result.Player2Rounds, result.RoundsPlayed, result.Frames));
            }
        }
        output.WriteLine(string.Format(ic, "summary: {0} battles, {1} draws, {2} frames", n, draws, frames));
        var rates = new double[levels.Count];
        for (int d = 0; d < levels.Count; d++)
        {
            rates[d] = played[d] == 0 ? 0 : 100.0 * won[d] / played[d];
            output.WriteLine(string.Format(ic, "  {0}: {1} won of {2} ({3:0.0}%)", levels[d].Name, won[d], played[d], rates[d]));
        }
        return new HeadlessSummary(n, draws, frames, played, won);
    }

    private readonly record struct Battle(BattleConfig Config, int D1, int D2, MatchResult Result);

    private static Battle Play(ulong seed, int i)
    {
        var levels = AiDifficulties.All;
        ulong rng = SimRandom.Seed(seed + (ulong)i);
        int f1 = SimRandom.Below(ref rng, Roster.Fighters.Count);
        int f2 = SimRandom.Below(ref rng, Roster.Opponents.Count);
        int d1 = SimRandom.Below(ref rng, levels.Count);
        int d2 = SimRandom.Below(ref rng, levels.Count);
        var config = new BattleConfig
        {
            Player1 = Roster.Fighters[f1], Player2 = Roster.Opponents[f2],
            Mode = BattleMode.Versus, Seed = SimRandom.Next(ref rng),
        };
        return new Battle(config, d1, d2, new AiBattle(config, levels[d1], levels[d2]).Run());
    }
}
