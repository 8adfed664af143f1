using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

// Asking for the reward videos that unlock fighters and levels. What a finished video grants is
// decided by the outcome handler from rewardType.
public partial class Menu
{
    private const float UnlockVideoDelay = 1f;

    /// <summary>Starts the watch chain for the fighter shown.</summary>
    public void OnWatchToUnlockPlayer()
    {
        rewardType = "Player";
        StartWatchChain(GetWatchCount_PS());
        VideoWait.Start(1, toBeWatchCount, UnlockVideoDelay, ShowRewardAds);
    }

    /// <summary>The watch-to-unlock pop-up's confirm; the number it passes is not needed.</summary>
    public void UnlockUpgradeByVideo(int no) => OnWatchToUnlockPlayer();

    /// <summary>Starts the watch chain for the level last tapped.</summary>
    public void OnWatchToUnlockLevel()
    {
        rewardType = "Level";
        StartWatchChain(GetWatchCount_LS(currentLevelClick));
        VideoWait.Start(1, toBeWatchCount, UnlockVideoDelay, ShowRewardAds);
    }

    /// <summary>The loading panel's retry: the chain's video is asked for again.</summary>
    public void RetryRewardVideo() => VideoWait.Retry();

    private RewardVideoWait? _videoWait;

    /// <summary>The loading panel of the watch chains (a component of the menu's object).</summary>
    private RewardVideoWait VideoWait => _videoWait ??= Object.GetComponent<RewardVideoWait>() ?? Object.AddComponent<RewardVideoWait>();

    /// <summary>
    /// A new chain counts against the videos still needed, so it counts from zero: the videos of
    /// an earlier, broken chain are already in the persisted count and must not count twice.
    /// </summary>
    private void StartWatchChain(int stillNeeded)
    {
        toBeWatchCount = stillNeeded;
        watchCount = 0;
    }

    /// <summary>Asks the facade for a rewarded video; its completion pays once.</summary>
    public void ShowRewardAds()
    {
        _pendingVideo.Ask();
        JAllCalls.ShowRewardedVideo();
    }
}
