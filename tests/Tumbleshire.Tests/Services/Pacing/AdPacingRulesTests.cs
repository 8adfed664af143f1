/*
 * Tests the pacing decisions as pure functions of their inputs, with no host, clock or ad network
 * involved. The rows sit on both sides of each limit and also fix which reason wins when several
 * apply. Attributes cannot carry a nullable double or a date, so the rows use -1 for "never" and
 * each test converts it.
 */
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Tests.Services.Pacing;

public sealed class AdPacingRulesTests
{
    [Theory]
    // play seconds, has won, seconds since the last full-screen ad (-1: none this run), quiet step
    [InlineData(0, false, -1, false, PacingVerdict.NewPlayer)]
    [InlineData(179.9, true, -1, false, PacingVerdict.NewPlayer)]
    [InlineData(180, false, -1, false, PacingVerdict.NoWinYet)]
    [InlineData(3600, false, 500, false, PacingVerdict.NoWinYet)]
    [InlineData(180, true, -1, false, PacingVerdict.Show)]
    [InlineData(600, true, 89.9, false, PacingVerdict.TooSoon)]
    [InlineData(600, true, 0, false, PacingVerdict.TooSoon)]
    [InlineData(600, true, 90, false, PacingVerdict.Show)]
    [InlineData(600, true, -1, true, PacingVerdict.Quiet)]
    [InlineData(10, false, 5, true, PacingVerdict.Quiet)]
    public void A_full_screen_ad_waits_for_three_minutes_of_play_the_first_win_and_90_seconds_after_the_last(
        double play, bool won, double since, bool quiet, PacingVerdict expected)
    {
        // Order matters when several reasons hold: 10 seconds of play, no win and an ad 5 seconds
        // ago still yields Quiet when the quiet flag is set.
        var facts = new PacingFacts(play, won, since < 0 ? null : since, quiet);

        Assert.Equal(expected, AdPacing.FullScreen(facts));
    }

    [Theory]
    // has won, days since the last prompt (-1: never), expected
    [InlineData(false, -1, false)]
    [InlineData(false, 40, false)]
    [InlineData(true, -1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 29.9, false)]
    [InlineData(true, 30, true)]
    public void A_rating_prompt_comes_only_after_a_win_and_at_most_once_in_30_days(bool won, double daysSince, bool expected)
    {
        var now = new DateTime(2024, 6, 1, 12, 0, 0);
        // Counting back from a fixed moment keeps the edge exact: 29.9 days is refused and 30 is
        // allowed.
        DateTime? last = daysSince < 0 ? null : now - TimeSpan.FromDays(daysSince);

        Assert.Equal(expected, AdPacing.RatingPrompt(won, last, now));
    }
}
