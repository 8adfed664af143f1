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
        PopUpManager.instance?.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        Invoke(nameof(ShowRewardAds), UnlockVideoDelay);
        StartWatchChain(GetWatchCount_PS());
    }

    /// <summary>The watch-to-unlock pop-up's confirm; the number it passes is not needed.</summary>
    public void UnlockUpgradeByVideo(int no) => OnWatchToUnlockPlayer();

    /// <summary>Starts the watch chain for the level last tapped.</summary>
    public void OnWatchToUnlockLevel()
    {
        rewardType = "Level";
        PopUpManager.instance?.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        Invoke(nameof(ShowRewardAds), UnlockVideoDelay);
        StartWatchChain(GetWatchCount_LS(currentLevelClick));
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

    /// <summary>Asks the facade for a rewarded video; its completion pays once.</summary>
    public void ShowRewardAds()
    {
        _pendingVideo.Ask();
        JAllCalls.ShowRewardedVideo();
    }
}
