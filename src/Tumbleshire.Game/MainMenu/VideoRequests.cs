using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// Asking for reward videos: the menu's coin gifts, the watch chains that open fighters and levels,
/// the result pages' doubling and multiplier videos and the locked battle control's video. Each
/// request sets the menu's reward type; what a finished video grants is the outcomes' business.
/// </summary>
public sealed class VideoRequests : MenuPart
{
    private const float UnlockVideoDelay = 1f;
    private const float DoubleEarningVideoDelay = 0.25f;

    /// <summary>Videos still needed when a watch chain started, and videos watched in it since.</summary>
    public int toBeWatchCount, watchCount;

    /// <summary>The multiplied reward on the level-complete page.</summary>
    public Label? xRewardCoinsText;

    /// <summary>The one video asked for and not yet paid; its completion pays once.</summary>
    internal PendingRewardVideo Pending { get; } = new();

    /// <summary>The coin-gift button: a video for 1000 coins.</summary>
    public void OnWatchToGetCoins() => Ask("CoinsGift");

    /// <summary>The coin message's watch-again button: another 1000 coins.</summary>
    public void OnWatchForDouble() => Ask("DoubleCoins");

    /// <summary>The level-complete page's doubling video.</summary>
    public void OnClaim2XLC() => Ask("2xClaimLC");

    /// <summary>The multiplier wheel's claim video.</summary>
    public void XReward() => Ask("Xreward");

    /// <summary>The locked-control pop-up's video.</summary>
    public void OnSpecialPowerButtonClick() => Ask("SpcialPowerButton");

    /// <summary>The bonus page's doubling video (and the message pop-up's watch button).</summary>
    public void DoubleEarning()
    {
        if (!IsClickable()) return;
        Menu.Results.isDoubleEarningClick = true;
        Menu.rewardType = "DoubleEarning";
        Invoke(nameof(ShowRewardAds), DoubleEarningVideoDelay);
    }

    /// <summary>Starts the watch chain for the fighter shown.</summary>
    public void OnWatchToUnlockPlayer()
    {
        Menu.rewardType = "Player";
        StartWatchChain(Menu.Fighters.GetWatchCount_PS());
        VideoWait.Start(1, toBeWatchCount, UnlockVideoDelay, ShowRewardAds);
    }

    /// <summary>The watch-to-unlock pop-up's confirm; the number it passes is not needed.</summary>
    public void UnlockUpgradeByVideo(int no) => OnWatchToUnlockPlayer();

    /// <summary>Starts the watch chain for the level last tapped.</summary>
    public void OnWatchToUnlockLevel()
    {
        Menu.rewardType = "Level";
        var levels = Menu.Levels;
        StartWatchChain(levels.GetWatchCount_LS(levels.currentLevelClick));
        VideoWait.Start(1, toBeWatchCount, UnlockVideoDelay, ShowRewardAds);
    }

    /// <summary>The loading panel's retry: the chain's video is asked for again.</summary>
    public void RetryRewardVideo() => VideoWait.Retry();

    private RewardVideoWait? _videoWait;

    /// <summary>The loading panel of the watch chains, on this part's object.</summary>
    internal RewardVideoWait VideoWait => _videoWait ??= Object.GetComponent<RewardVideoWait>() ?? Object.AddComponent<RewardVideoWait>();

    /// <summary>Asks the facade for a rewarded video; its completion pays once.</summary>
    public void ShowRewardAds()
    {
        Pending.Ask();
        JAllCalls.ShowRewardedVideo();
    }

    /// <summary>The wheel stopped: show what its multiplier would pay.</summary>
    public void ShowRewardCoins()
    {
        if (xRewardCoinsText != null) xRewardCoinsText.Text = SceneTable.Num(GameData.GetXReward() * Menu.Results.earnCoins);
    }

    /// <summary>Gives up the pending video when it was asked for <paramref name="reward"/>, so a late one opens nothing.</summary>
    internal void GiveUp(string reward)
    {
        if (Menu.rewardType == reward) Pending.Cancel();
    }

    /// <summary>
    /// A new chain counts against the videos still needed, so it counts from zero: the videos of
    /// an earlier, broken chain are already in the persisted count and must not count twice.
    /// </summary>
    private void StartWatchChain(int stillNeeded)
    {
        toBeWatchCount = stillNeeded;
        watchCount = 0;
    }

    private void Ask(string reward)
    {
        Menu.rewardType = reward;
        ShowRewardAds();
    }
}
