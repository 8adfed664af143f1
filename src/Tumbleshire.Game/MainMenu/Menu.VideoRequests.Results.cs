using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// Asking for the reward videos of the result pages and the locked battle controls. What a finished
// video grants is decided by the outcome handler from rewardType.
public partial class Menu
{
    private const float DoubleEarningVideoDelay = 0.25f;

    /// <summary>The level-complete page's doubling video.</summary>
    public void OnClaim2XLC()
    {
        rewardType = "2xClaimLC";
        ShowRewardAds();
    }

    /// <summary>The multiplier wheel's claim video.</summary>
    public void XReward()
    {
        rewardType = "Xreward";
        ShowRewardAds();
    }

    /// <summary>The bonus page's doubling video (and the message pop-up's watch button).</summary>
    public void DoubleEarning()
    {
        if (!IsClickable()) return;
        isDoubleEarningClick = true;
        rewardType = "DoubleEarning";
        Invoke(nameof(ShowRewardAds), DoubleEarningVideoDelay);
    }

    /// <summary>The locked-control pop-up's video.</summary>
    public void OnSpecialPowerButtonClick()
    {
        rewardType = "SpcialPowerButton";
        ShowRewardAds();
    }

    /// <summary>The wheel stopped: show what its multiplier would pay.</summary>
    public void ShowRewardCoins()
    {
        if (xRewardCoinsText != null) xRewardCoinsText.Text = SceneTable.Num(GameData.GetXReward() * earnCoins);
    }
}
