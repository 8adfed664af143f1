namespace Tumbleshire.Game.MainMenu;

// Reward-video requests started from the menu pages and the message pop-up.
public partial class Menu
{
    /// <summary>Coins of the last coin-gift video; the coin message names it and each watch-again video doubles it.</summary>
    public static int currentDoubleCoins;

    /// <summary>The coin-gift button: a video for 1000 coins.</summary>
    public void OnWatchToGetCoins()
    {
        rewardType = "CoinsGift";
        ShowRewardAds();
    }

    /// <summary>The coin message's watch-again button: another 1000 coins.</summary>
    public void OnWatchForDouble()
    {
        rewardType = "DoubleCoins";
        ShowRewardAds();
    }
}
