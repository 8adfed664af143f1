using System.Globalization;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

/// <summary>Runs AI-against-AI battles without a window and reports each one and the win rates by difficulty.</summary>
public static class HeadlessBattles
{
    /// <summary>
    /// Player 1 is a random playable fighter, player 2 a random story opponent, each side with a random
    /// difficulty; everything follows from <paramref name="seed"/>, so a run can be repeated exactly.
    /// </summary>
    public static HeadlessSummary Simulate(int n, ulong seed, TextWriter output)
    {
        var levels = AiDifficulties.All;
        var played = new int[levels.Count];
        var won = new int[levels.Count];
        var ic = CultureInfo.InvariantCulture;
        long frames = 0;
        int draws = 0;
        for (int i = 0; i < n; i++)
        {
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
            var result = new AiBattle(config, levels[d1], levels[d2]).Run();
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
                i + 1, config.Player1.Name, levels[d1].Name, config.Player2.Name, levels[d2].Name, winner,
                result.Player1Rounds, result.Player2Rounds, result.RoundsPlayed, result.Frames));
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
}
