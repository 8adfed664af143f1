/*
 * Checks that Wallet keeps the coin balance between 0 and int.MaxValue and that spending is all or
 * nothing. Each test runs on a fresh in-memory preference store, and the previous one is put back
 * afterwards.
 */
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class WalletTests : IDisposable
{
    /// <summary>
    /// Read before the constructor body replaces the static store, so Dispose can restore it.
    /// </summary>
    private readonly PrefsStore _before = PrefsStore.Current;

    public WalletTests() => PrefsStore.Current = PrefsStore.InMemory();

    public void Dispose() => PrefsStore.Current = _before;

    /// <summary>
    /// A sum beyond int.MaxValue stops there instead of wrapping to a negative number, and 100 -
    /// 300 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(int.MaxValue, 5250, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue)]
    [InlineData(100, -300, 0)]
    [InlineData(-40, 100, 100)] // a damaged negative balance counts as empty
    public void Add_saturates_at_both_ends(int start, int coins, int expected)
    {
        GameData.SetCoins(start);
        Assert.Equal(expected, Wallet.Add(coins));
        Assert.Equal(expected, GameData.GetCoins());
    }

    /// <summary>
    /// A price equal to the balance is payable and leaves 0. A negative price is refused, since
    /// subtracting -5 would add coins.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(999, 1000, false, 999)]
    [InlineData(1000, -5, false, 1000)]
    public void TrySpend_takes_the_price_only_when_it_is_there(int start, int price, bool paid, int left)
    {
        GameData.SetCoins(start);
        Assert.Equal(paid, Wallet.TrySpend(price));
        Assert.Equal(left, GameData.GetCoins());
    }
}
