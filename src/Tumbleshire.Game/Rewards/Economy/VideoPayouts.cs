namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// The coin amounts of the reward videos: the coin gift, the watch-again video after it, and the
/// doubled and multiplied battle payments. Amounts only; paying goes through <see cref="Wallet"/>.
/// </summary>
public static class VideoPayouts
{
    /// <summary>The coin-gift video ("CoinsGift").</summary>
    public const int CoinsGift = 1000;

    /// <summary>Each watch-again video after a gift ("DoubleCoins").</summary>
    public const int WatchAgain = 1000;

    /// <summary>The amount the coin message names after a gift; each watch-again video doubles it.</summary>
    public const int FirstShownGift = 1000;

    /// <summary>The coin message's amount after one more watch-again video.</summary>
    public static int NextShownGift(int shown) => BattlePayouts.Product(shown, 2);

    /// <summary>The doubling videos pay the battle's coins once more.</summary>
    public static int Doubled(int earnCoins) => Math.Max(0, earnCoins);

    /// <summary>The multiplier wheel's video pays the battle's coins times the wheel's multiplier.</summary>
    public static int Multiplied(int multiplier, int earnCoins) => BattlePayouts.Product(multiplier, earnCoins);
}
