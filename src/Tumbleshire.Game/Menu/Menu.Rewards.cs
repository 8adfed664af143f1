using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Menu;

// Reward-video requests started from the menu pages.
public partial class Menu
{
    /// <summary>The coin-gift button: a video for 1000 coins.</summary>
    public void OnWatchToGetCoins()
    {
        rewardType = "CoinsGift";
        JAllCalls.ShowRewardedVideo();
    }
}
