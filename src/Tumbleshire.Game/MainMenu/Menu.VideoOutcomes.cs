using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

// What a finished reward video grants. The amounts live in the economy classes; this file only
// routes the report by rewardType and moves the pages on.
public partial class Menu
{
    private const float PlayerChainNextVideoDelay = 1.25f;
    private const float LevelChainNextVideoDelay = 2f;

    private readonly PendingRewardVideo _pendingVideo = new();

    /// <summary>A rewarded video was watched to the end; <see cref="rewardType"/> says what it was for.</summary>
    public void OnCallBackVideo()
    {
        Log.Error("rewardid=" + rewardType);
        // One payment per request: a report nobody asked for (a page ad's video, a repeated report) pays nothing.
        if (!_pendingVideo.TryTake())
        {
            Log.Info("reward video not asked for, nothing granted");
            return;
        }

        switch (rewardType)
        {
            case "SpcialPowerButton": OnSpecialPowerVideoSuccess(); break;
            case "Player": OnPlayerChainVideo(); break;
            case "Level": OnLevelChainVideo(); break;
            case "DoubleEarning": OnDoubleEarningVideo(); break;
            case "DoubleCoins": OnDoubleCoinsVideo(); break;
            case "Xreward": OnXrewardVideo(); break;
            case "CoinsGift": OnCoinsGiftVideo(); break;
            case "2xClaimLC":
                Wallet.Add(VideoPayouts.Doubled(earnCoins));
                OnNext_LS();
                break;
        }
        UpdateCurrency();
    }

    /// <summary>
    /// The facade: the asked-for video's request is over. One that ended without completion (closed
    /// early, nothing to show, its screen gone) gives the request up, so no later video pays it.
    /// </summary>
    public void OnRewardedVideoEnded(bool completed)
    {
        if (!completed) _pendingVideo.Cancel();
        VideoWait.Ended(completed);
    }

    private void OnPlayerChainVideo()
    {
        AdvanceChain(playerIndex, "Player", PlayerChainNextVideoDelay, TypeOfMessage.playerIsUnlock_Succ);
        CheckPlayerDetail();
    }

    private void OnLevelChainVideo()
    {
        // The side panel still shows the level it was opened for: it offers the fight now.
        if (AdvanceChain(currentLevelClick, "Level", LevelChainNextVideoDelay, TypeOfMessage.levelisUnlock_Succ)
            && currentLevelClick == GameData.GetLevel())
        {
            SetSidePanel_LS();
            unlockContent_LS?.SetActive(true);
        }
        RefreshLevelButtonsAfterBattle();
    }

    /// <summary>One video of a "Player" or "Level" chain; true when it opened the item.</summary>
    private bool AdvanceChain(int item, string typeOfReward, float nextVideoDelay, TypeOfMessage unlockedMessage)
    {
        var step = WatchChain.Advance(watchCount, toBeWatchCount, GameData.AlreadyWatchVideo(item, typeOfReward));
        watchCount = step.WatchCount;
        if (!step.Unlocks)
        {
            GameData.SetAlreadyWatchVideo(item, step.PersistedCount, typeOfReward);
            // The next video is asked for once this one has left the screen.
            VideoWait.NextAfterClose(watchCount + 1, toBeWatchCount, nextVideoDelay);
            return false;
        }
        VideoWait.Stop();
        if (typeOfReward == "Player") GameData.UnLockPlayer(item);
        else GameData.UnlockLevel(item, GameData.GetMode());
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, unlockedMessage);
        rewardType = "";
        return true;
    }

    private void OnDoubleEarningVideo()
    {
        JNotification.instance?.ToastMessage("Successfully Double Coins");
        Wallet.Add(VideoPayouts.Doubled(earnCoins));
        OnClaimSuccess();
    }

    private void OnDoubleCoinsVideo()
    {
        Wallet.Add(VideoPayouts.WatchAgain);
        currentDoubleCoins = VideoPayouts.NextShownGift(currentDoubleCoins);
        JAllCalls.ShowExitPage2();
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ);
        JNotification.instance?.ToastMessage("Successfully Get Coins");
    }

    private void OnXrewardVideo()
    {
        var multiplier = GameData.GetXReward();
        Log.Error("Xreward" + SceneTable.Num(multiplier));
        Wallet.Add(VideoPayouts.Multiplied(multiplier, earnCoins));
        OnNext_LS();
    }

    private void OnCoinsGiftVideo()
    {
        Wallet.Add(VideoPayouts.CoinsGift);
        currentDoubleCoins = VideoPayouts.FirstShownGift;
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ);
        JNotification.instance?.ToastMessage("Successfully Get Coins");
        rewardType = "";
    }
}
