using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.Menu;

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
        toBeWatchCount = GetWatchCount_PS();
    }

    /// <summary>The watch-to-unlock pop-up's confirm; the number it passes is not needed.</summary>
    public void UnlockUpgradeByVideo(int no) => OnWatchToUnlockPlayer();

    /// <summary>Starts the watch chain for the level last tapped.</summary>
    public void OnWatchToUnlockLevel()
    {
        rewardType = "Level";
        PopUpManager.instance?.SetMessage(TypeOfButton.retry, TypeOfMessage.pleaseWait);
        Invoke(nameof(ShowRewardAds), UnlockVideoDelay);
        toBeWatchCount = GetWatchCount_LS(currentLevelClick);
    }

    public void ShowRewardAds() => JAllCalls.ShowRewardedVideo();
}
