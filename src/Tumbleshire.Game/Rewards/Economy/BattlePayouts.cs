namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// What a battle pays: a win pays by the level and the stars it lit, a loss pays a small random
/// consolation scaled by the level. Products saturate, so a damaged level number never wraps a
/// payment negative.
/// </summary>
public static class BattlePayouts
{
    public const int StarsPerWin = 3;
    public const int CoinsPerStarAndLevel = 250;

    /// <summary>The consolation roll's bounds, both included.</summary>
    public const int ConsolationMin = 50, ConsolationMax = 234;

    /// <summary>Coins for winning <paramref name="level"/> with <paramref name="stars"/> stars.</summary>
    public static int ForWin(int level, int stars = StarsPerWin) =>
        Product(Product(level, stars), CoinsPerStarAndLevel);

    /// <summary>Coins for losing <paramref name="level"/>: the level times the loss factor times the roll.</summary>
    public static int ForLoss(int level, int failReward, int roll) => Product(Product(level, failReward), roll);

    /// <summary>Draws the consolation roll from the shared random source.</summary>
    public static int RollConsolation() => Engine.Core.GameRandom.Range(ConsolationMin, ConsolationMax + 1);

    /// <summary>a × b clamped to [0, int.MaxValue]; a negative factor pays nothing.</summary>
    public static int Product(int a, int b)
    {
        if (a <= 0 || b <= 0) return 0;
        var product = (long)a * b;
        return product > int.MaxValue ? int.MaxValue : (int)product;
    }
}
