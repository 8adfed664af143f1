/*
 * Runs six headless battles twice with the same seed and checks that the text comes out identical
 * and in the expected layout.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

public class HeadlessBattlesTests
{
    [Fact]
    public void Writes_a_line_per_battle_and_a_summary_the_same_for_the_same_seed()
    {
        var a = new StringWriter();
        var b = new StringWriter();
        var summary = HeadlessBattles.Simulate(6, 123, a);
        HeadlessBattles.Simulate(6, 123, b);
        Assert.Equal(a.ToString(), b.ToString());
        var lines = a.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Six battle lines, the summary at index 6, then one line for each AI difficulty.
        Assert.Equal(6 + 1 + AiDifficulties.All.Count, lines.Length);
        Assert.StartsWith("battle 1: ", lines[0]);
        Assert.Matches(@"\(\w+\) vs .+ \(\w+\): (P1 wins|P2 wins|draw) \d-\d, \d rounds, \d+ frames", lines[0]);
        Assert.StartsWith("summary: 6 battles", lines[6]);
        // A battle counts once for each of its two sides, so 6 battles give 12.
        Assert.Equal(12, summary.Played.Sum());
        Assert.True(summary.Frames > 6 * 1000);
    }
}
