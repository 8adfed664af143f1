using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// What a finished reward video grants. The amounts live in the economy classes; this part only
/// routes the report by the menu's reward type and moves the pages on.
/// </summary>
public sealed class VideoOutcomes : MenuPart, IRewardVideoListener
{
    private const float PlayerChainNextVideoDelay = 1.25f;
    private const float LevelChainNextVideoDelay = 2f;

    /// <summary>A rewarded video was watched to the end; the menu's reward type says what it was for.</summary>
    public void OnCallBackVideo()
    {
        var menu = Menu;
        Log.Error("rewardid=" + menu.rewardType);
        // One payment per request: a report nobody asked for (a page ad's video, a repeated report) pays nothing.
        if (!menu.VideoRequests.Pending.TryTake())
        {
            Log.Info("reward video not asked for, nothing granted");
            return;
        }

        switch (menu.rewardType)
        {
            case "SpcialPowerButton": menu.Locked.OnSpecialPowerVideoSuccess(); break;
            case "Player": OnPlayerChainVideo(); break;
            case "Level": OnLevelChainVideo(); break;
            case "DoubleEarning": OnDoubleEarningVideo(); break;
            case "DoubleCoins": OnDoubleCoinsVideo(); break;
            case "Xreward": OnXrewardVideo(); break;
            case "CoinsGift": OnCoinsGiftVideo(); break;
            case "2xClaimLC":
                Wallet.Add(VideoPayouts.Doubled(menu.Results.earnCoins));
                menu.Results.OnNext_LS();
                break;
        }
        menu.UpdateCurrency();
    }

    /// <summary>
    /// The facade: the asked-for video's request is over. One that ended without completion (closed
    /// early, nothing to show, its screen gone) gives the request up, so no later video pays it.
    /// </summary>
    public void OnRewardedVideoEnded(bool completed)
    {
        var requests = Menu.VideoRequests;
        if (!completed) requests.Pending.Cancel();
        requests.VideoWait.Ended(completed);
    }

    private void OnPlayerChainVideo()
    {
        var fighters = Menu.Fighters;
        AdvanceChain(fighters.playerIndex, "Player", PlayerChainNextVideoDelay, TypeOfMessage.playerIsUnlock_Succ);
        fighters.CheckPlayerDetail();
    }

    private void OnLevelChainVideo()
    {
        var levels = Menu.Levels;
        // The side panel still shows the level it was opened for: it offers the fight now.
        if (AdvanceChain(levels.currentLevelClick, "Level", LevelChainNextVideoDelay, TypeOfMessage.levelisUnlock_Succ)
            && levels.currentLevelClick == GameData.GetLevel())
        {
            levels.SetSidePanel_LS();
            levels.unlockContent_LS?.SetActive(true);
        }
        levels.RefreshLevelButtons(includeInactive: true);
    }

    /// <summary>One video of a "Player" or "Level" chain; true when it opened the item.</summary>
    private bool AdvanceChain(int item, string typeOfReward, float nextVideoDelay, TypeOfMessage unlockedMessage)
    {
        var requests = Menu.VideoRequests;
        var step = WatchChain.Advance(requests.watchCount, requests.toBeWatchCount, GameData.AlreadyWatchVideo(item, typeOfReward));
        requests.watchCount = step.WatchCount;
        if (!step.Unlocks)
        {
            GameData.SetAlreadyWatchVideo(item, step.PersistedCount, typeOfReward);
            // The next video is asked for once this one has left the screen.
            requests.VideoWait.NextAfterClose(requests.watchCount + 1, requests.toBeWatchCount, nextVideoDelay);
            return false;
        }
        requests.VideoWait.Stop();
        if (typeOfReward == "Player") GameData.UnLockPlayer(item);
        else GameData.UnlockLevel(item, GameData.GetMode());
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, unlockedMessage);
        Menu.rewardType = "";
        return true;
    }

    private void OnDoubleEarningVideo()
    {
        JNotification.instance?.ToastMessage("Successfully Double Coins");
        Wallet.Add(VideoPayouts.Doubled(Menu.Results.earnCoins));
        Menu.Results.OnClaimSuccess();
    }

    private static void OnDoubleCoinsVideo()
    {
        Wallet.Add(VideoPayouts.WatchAgain);
        PopUpManager.currentDoubleCoins = VideoPayouts.NextShownGift(PopUpManager.currentDoubleCoins);
        JAllCalls.ShowExitPage2();
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ);
        JNotification.instance?.ToastMessage("Successfully Get Coins");
    }

    private void OnXrewardVideo()
    {
        var multiplier = GameData.GetXReward();
        Log.Error("Xreward" + SceneTable.Num(multiplier));
        Wallet.Add(VideoPayouts.Multiplied(multiplier, Menu.Results.earnCoins));
        Menu.Results.OnNext_LS();
    }

    private void OnCoinsGiftVideo()
    {
        Wallet.Add(VideoPayouts.CoinsGift);
        PopUpManager.currentDoubleCoins = VideoPayouts.FirstShownGift;
        PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.GetCoins_Succ);
        JNotification.instance?.ToastMessage("Successfully Get Coins");
        Menu.rewardType = "";
    }
}
