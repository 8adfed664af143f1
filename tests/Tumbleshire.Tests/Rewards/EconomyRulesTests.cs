/*
 * Checks the coin and video rules as plain calculations, without a scene or engine. The tables
 * cover ordinary values, zero and damaged input, and amounts too big for an int, which must stop
 * at int.MaxValue instead of wrapping to a negative payment. The last test covers the small state
 * object that lets one video request pay one time.
 */
using Tumbleshire.Game.Rewards.Economy;

namespace Tumbleshire.Tests.Rewards;

public sealed class EconomyRulesTests
{
    [Theory]
    [InlineData(7, 3, 5250)]
    [InlineData(1, 3, 750)]
    [InlineData(0, 3, 0)]
    [InlineData(-4, 3, 0)] // a damaged level number pays nothing rather than taking coins
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    public void A_win_pays_level_times_stars_times_250_and_saturates(int level, int stars, int coins) =>
        Assert.Equal(coins, BattlePayouts.ForWin(level, stars));

    /// <summary>
    /// The product is 4 x 1 x 234 = 936. A factor of 0 pays nothing whatever the level and roll,
    /// and 100,000 x 234 still fits in an int.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 50, 200)]
    [InlineData(4, 1, 234, 936)]
    [InlineData(40, 0, 100, 0)]
    [InlineData(100_000, 1, 234, 23_400_000)]
    [InlineData(int.MaxValue, 1, 234, int.MaxValue)]
    public void A_loss_pays_level_times_factor_times_roll(int level, int factor, int roll, int coins) =>
        Assert.Equal(coins, BattlePayouts.ForLoss(level, factor, roll));

    [Theory]
    [InlineData(3, 5250, 15750)]
    [InlineData(1, 5250, 5250)]
    [InlineData(0, 5250, 0)] // no wheel turned yet
    [InlineData(-2, 5250, 0)]
    [InlineData(5, int.MaxValue / 2, int.MaxValue)]
    public void The_wheel_video_multiplies_the_battle_payment(int multiplier, int earn, int coins) =>
        Assert.Equal(coins, VideoPayouts.Multiplied(multiplier, earn));

    /// <summary>
    /// int.MaxValue / 2 + 1 is 1,073,741,824; doubled, it is one more than an int holds, so it
    /// stops at the maximum.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000)]
    [InlineData(2000, 4000)]
    [InlineData(int.MaxValue / 2 + 1, int.MaxValue)]
    public void Each_watch_again_video_doubles_the_amount_the_coin_message_names(int shown, int next) =>
        Assert.Equal(next, VideoPayouts.NextShownGift(shown));

    /// <summary>
    /// With 4 watched and 5 needed, the next video reaches the goal: the count returns to 0 and the
    /// control unlocks, while the persisted count stays at 4. Below the goal both counts rise
    /// together.
    /// </summary>
    [Theory]
    // watched before, still needed, persisted before → watched after, unlocks, persisted after
    [InlineData(0, 5, 0, 1, false, 1)]
    [InlineData(3, 5, 3, 4, false, 4)]
    [InlineData(4, 5, 4, 0, true, 4)]
    [InlineData(0, 1, 6, 0, true, 6)]
    [InlineData(0, 0, 7, 0, true, 7)] // nothing left to watch: the first video unlocks
    public void A_chain_step_keeps_progress_until_the_goal_and_unlocks_at_it(
        int watched, int needed, int persisted, int watchedAfter, bool unlocks, int persistedAfter) =>
        Assert.Equal(new WatchChain.Step(watchedAfter, unlocks, persistedAfter), WatchChain.Advance(watched, needed, persisted));

    [Fact]
    public void A_request_pays_once_and_a_given_up_request_not_at_all()
    {
        var pending = new PendingRewardVideo();
        Assert.False(pending.TryTake());

        // Taking the request uses it up, so a second completion finds nothing to pay; Cancel
        // clears it in the same way.
        pending.Ask();
        Assert.True(pending.TryTake());
        Assert.False(pending.TryTake());

        pending.Ask();
        pending.Cancel();
        Assert.False(pending.TryTake());
    }
}
