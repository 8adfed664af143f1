/*
 * Checks the rating update against known numbers and against two properties: a surprising result
 * moves a rating further than an expected one, and equal deviations make gains and losses cancel.
 */
using Tumbleshire.Server.Matchmaking;

namespace Tumbleshire.Tests.Server;

public sealed class Glicko2Tests
{
    [Theory]
    [InlineData(1.0, 1662.31, 290.32)]  // two new players: the well-known first step of Glicko-2
    [InlineData(0.0, 1337.69, 290.32)]
    [InlineData(0.5, 1500.00, 290.32)]
    public void One_game_between_new_players(double score, double rating, double deviation)
    {
        var after = Glicko2.Update(Glicko2.Start, Glicko2.Start, score);

        Assert.Equal(rating, after.Value, 2);
        Assert.Equal(deviation, after.Deviation, 2);
        Assert.InRange(after.Volatility, 0.0599, 0.0601);
    }

    [Fact]
    public void An_upset_moves_more_than_an_expected_win_and_both_players_agree_on_the_sum()
    {
        var strong = new Glicko2.Rating(1900, 80, 0.06);
        var weak = new Glicko2.Rating(1400, 80, 0.06);

        // With 500 points between them the favourite is expected to score about 0.94. The weak
        // player's win is thus a surprise of about 0.94, the strong player's only about 0.06,
        // which leaves ample room for the factor of 5 below.
        var upset = Glicko2.Update(weak, strong, 1.0).Value - weak.Value;
        var expected = Glicko2.Update(strong, weak, 1.0).Value - strong.Value;

        Assert.True(upset > 5 * expected, $"upset {upset:F1} vs expected win {expected:F1}");
        Assert.Equal(0, Glicko2.Update(strong, weak, 0.0).Value - strong.Value + upset, 0); // equal deviations: zero-sum within a point
    }
}
