using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// The one place the player's coins change. Every source (battle payments, purchases, videos,
/// wheels, the daily calendar, free credit) goes through here, so the arithmetic is the same
/// everywhere: a balance never wraps past the largest value and never drops below zero.
/// </summary>
public static class Wallet
{
    /// <summary>Raised with the new balance after every change, so whatever shows the coins stays true.</summary>
    public static event Action<int>? BalanceChanged;

    /// <summary>The coins the player has now.</summary>
    public static int Balance => Math.Max(0, GameData.GetCoins());

    /// <summary>Adds coins (a negative amount takes them away, never below zero); returns the new balance.</summary>
    public static int Add(int coins)
    {
        var next = SaturatingAdd(Balance, coins);
        GameData.SetCoins(next);
        BalanceChanged?.Invoke(next);
        return next;
    }

    /// <summary>Takes the price when the player has it; false and nothing taken otherwise.</summary>
    public static bool TrySpend(int price)
    {
        if (price < 0) return false;
        var balance = Balance;
        if (balance < price) return false;
        GameData.SetCoins(balance - price);
        BalanceChanged?.Invoke(balance - price);
        return true;
    }

    /// <summary>Forgets every listener (a new run starts with none).</summary>
    internal static void ResetListeners() => BalanceChanged = null;

    /// <summary>a + b clamped to [0, int.MaxValue].</summary>
    public static int SaturatingAdd(int a, int b)
    {
        var sum = (long)a + b;
        return (int)Math.Clamp(sum, 0L, int.MaxValue);
    }
}
