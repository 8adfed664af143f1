using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

// After a battle: the level-complete and level-bonus pages of a win, the level-failed page of a
// loss, their payments, and the unlocks that come with the level reached.
public partial class Menu
{
    public const int StarsPerWin = BattlePayouts.StarsPerWin;

    /// <summary>Where the bonus page waits off screen.</summary>
    public const float BonusPageOffset = 2200f;

    private const float ResultSlideTime = 0.25f;

    // Level reached → achievement and the toast that announces it.
    private static readonly (int level, int achievement, int toast)[] AchievementsByLevel =
    [
        (1, 1, 2), (8, 2, 3), (20, 3, 4), (25, 4, 5), (29, 5, 6),
    ];

    // ---- win --------------------------------------------------------------------------------

    /// <summary>The fight engine reports a won story battle.</summary>
    public void OnLevelCompleted()
    {
        HideInputs();
        TweenLevelCompleted();
        StartRoutine(LoadScore());
    }

    public void TweenLevelCompleted()
    {
        levelCompletPage?.TweenPage();
        XrewardSpint?.Starspin();
    }

    public void DeTweenLevelCompleteted()
    {
        levelCompletPage?.DeTweenPage();
        foreach (var s in stars) s.SetActive(false);
        foreach (var s in starsDull) s.SetActive(false);
        stepScore_LS?.SetActive(false);
        nextBtn_LS?.SetActive(false);
    }

    /// <summary>Opens the next level, lights the stars and pays for the win.</summary>
    public IEnumerator LoadScore()
    {
        JAllCalls.HideBanner();
        Log.Info("Unlocking Level");
        // A battle decided in the fight engine was kept on its deciding frame; this page only shows it.
        var settled = TakeSettlement();
        if (!settled) GameData.UnlockLevel(GameData.GetLevel() + 1, GameData.GetMode());
        LockAllButtons();
        yield return Wait.Seconds(1f);

        foreach (var s in starsDull) s.SetActive(true);
        if (!settled) GameData.SetCurrentLevelStar(GameData.GetLevel(), StarsPerWin);

        for (var i = 0; i < GameData.GetCurrentLevelStar(GameData.GetLevel()); i++)
        {
            if (i < stars.Length) stars[i].SetActive(true);
            yield return Wait.Seconds(0.25f);
        }

        // Every win adds its stars to the mode's total, also for a level won before.
        var mode = GameData.GetMode();
        if (!settled) GameData.SetLevelStar(mode, GameData.GetLevelStar(mode) + GameData.GetCurrentLevelStar(GameData.GetLevel()));
        JAllCalls.SubmitScore(TotalStars());

        stepScore_LS?.SetActive(true);
        if (!settled) earnCoins = BattlePayouts.ForWin(GameData.GetLevel(), StarsPerWin);

        DoubleCheckFadeError();
        UnlockAch();
        UnlockPlayer();
        RefreshLevelButtonsAfterBattle();

        if (earnCoins > 0 && coinsScoreTxt != null) coinsScoreTxt.Text = ": " + SceneTable.Num(earnCoins);

        JAllCalls.ShowAdAt(eJAdsPage.levelCom, 0.45f, 0.45f);
        Log.Info("hide banner here");
        nextBtn_LS?.SetActive(true);

        var total = settled ? GameData.GetTotalScore() : Pay(earnCoins);
        if (total >= 1 && totalScoreLC != null) totalScoreLC.Text = ": " + SceneTable.Num(total);
        UpdateCurrency();
    }

    /// <summary>Next on the level-complete page (and the end of its videos): on to the bonus page.</summary>
    public void OnNext_LS()
    {
        if (!IsClickable()) return;
        DeTweenLevelCompleteted();
        Invoke(nameof(TweenLevelBonusPage), 0.25f);
    }

    public void TweenLevelBonusPage()
    {
        if (cameraBluer != null) cameraBluer.Enabled = true;
        if (levelBonusTxt != null) levelBonusTxt.Text = SceneTable.Num(earnCoins);
        if (levelBonusTxt_2 != null) levelBonusTxt_2.Text = SceneTable.Num(2 * earnCoins);
        if (levelBonusPage != null)
            Tweener.MoveLocal(levelBonusPage.Transform, Vector3.Zero, ResultSlideTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    public void DeTweenLevelBonusPage()
    {
        if (setcamera != null) setcamera.Enabled = true;
        if (levelBonusPage != null)
            Tweener.MoveLocal(levelBonusPage.Transform, new Vector3(-BonusPageOffset, 0, 0), ResultSlideTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    /// <summary>Claim on the bonus page.</summary>
    public void OnClaim()
    {
        if (!IsClickable()) return;
        OnClaimSuccess();
    }

    /// <summary>Closes the battle and heads back to the fighter page.</summary>
    public void OnClaimSuccess()
    {
        DeTweenLevelBonusPage();
        EndGame();
        if (setcamera != null) setcamera.Enabled = true;
        Invoke(nameof(CheckForMessage), 0.25f);
    }

    /// <summary>The rate prompt when it is due; otherwise the fighter page, with a due unlock message after it.</summary>
    public void CheckForMessage()
    {
        if (TryShowRatePrompt()) return;
        if (showPopUpAtSelection)
        {
            showPopUpAtSelection = false;
            Invoke(nameof(ShowRequiredMsg), 0.5f);
        }
        FightEngine.instance?.PlayMusic(menuBg);
        Invoke(nameof(TweenPlayerSelection), 0.25f);
    }

    /// <summary>Tells the player a fighter opened up.</summary>
    public void ShowRequiredMsg()
    {
        if (requireMsg != "PlayerUnlock") return;
        if (pl.Count == 0) pl.AddRange(EngineHost.Current.World.FindComponents<PlayerButtons>(includeInactive: true));
        foreach (var button in pl) button.CheckLock();
        PopUpManager.instance?.SetMessage(TypeOfButton.ok, TypeOfMessage.playerIsUnlock_Succ);
    }

    // ---- loss -------------------------------------------------------------------------------

    /// <summary>The fight engine reports a lost story battle.</summary>
    public void OnLevelFailed()
    {
        HideInputs();
        if (setcamera != null) setcamera.Enabled = true;
        if (cameraBluer != null) cameraBluer.Enabled = true;
        if (cameraChromatical2 != null) cameraChromatical2.Enabled = false;
        TweenLevelFailed();
        StartRoutine(LoadScoreFail());
    }

    public void TweenLevelFailed() => failedPanel?.TweenPage();

    public void DeTweenLevelFailed() => failedPanel?.DeTweenPage();

    /// <summary>A small consolation payment; no level opens.</summary>
    public IEnumerator LoadScoreFail()
    {
        JAllCalls.HideBanner();
        Log.Info("Unlocking Level");
        var settled = TakeSettlement();
        if (!settled)
        {
            failreward = 1;
            ernCoins = BattlePayouts.RollConsolation();
        }
        yield return Wait.Seconds(1f);

        if (!settled) earnCoins = BattlePayouts.ForLoss(GameData.GetLevel(), failreward, ernCoins);

        DoubleCheckFadeError();
        LockAllButtons();
        UnlockAch();
        UnlockPlayer();
        RefreshLevelButtonsAfterBattle();

        if (earnCoins > 0 && coinsScoreTxtLF != null) coinsScoreTxtLF.Text = ": " + SceneTable.Num(earnCoins);

        JAllCalls.ShowAdAt(eJAdsPage.levelFail, 0.45f, 0.45f);

        var total = settled ? GameData.GetTotalScore() : Pay(earnCoins);
        if (total >= 1 && totalScoreLF != null) totalScoreLF.Text = ": " + SceneTable.Num(total);
        UpdateCurrency();
    }

    /// <summary>"No" on the failed page: back to the fighter page.</summary>
    public void OnNo_Failed()
    {
        if (!IsClickable()) return;
        DeTweenLevelFailed();
        Invoke(nameof(EndGame), 0.15f);
        Invoke(nameof(TweenPlayerSelection), 0.25f);
    }

    /// <summary>Retry on the failed page: the same level again.</summary>
    public void OnRetry_Failed()
    {
        Invoke(nameof(EndGame), 0.15f);
        DeTweenLevelFailed();
        OnFight();
    }

    // ---- unlocks by level -------------------------------------------------------------------

    /// <summary>The achievement of the level reached, once per installation.</summary>
    public void UnlockAch()
    {
        var level = GameData.GetLevel();
        foreach (var (at, achievement, toast) in AchievementsByLevel)
        {
            if (at != level) continue;
            // The games service keeps its own copy; reporting again is harmless and catches up a late sign-in.
            JAllCalls.UnlockAchivments(achievement - 1);
            if (!GameData.IsAchUnlock(achievement))
            {
                GameData.SetAchUnlockTo("true", achievement);
                PopUpMsg.instance?.ShowMsg(toast);
            }
            return;
        }
    }

    /// <summary>The stars of every mode together: the score the leaderboard keeps.</summary>
    private int TotalStars()
    {
        var total = 0;
        for (var m = 0; m < Math.Max(1, modeTotalStar.Length); m++) total = Wallet.SaturatingAdd(total, GameData.GetLevelStar(m));
        return total;
    }

    /// <summary>Fighters 2 and 3 open with the wins of levels 12 and 21; the message waits for the fighter page.</summary>
    public void UnlockPlayer()
    {
        foreach (var fighter in FighterUnlocks.OpenedByWinning(GameData.GetLevel()))
            if (!GameData.IsPlayerUnlock(fighter) || OpenedAtDecision(fighter)) UnlockPlayerForLevel(fighter);
    }

    private void UnlockPlayerForLevel(int fighter)
    {
        requireMsg = "PlayerUnlock";
        GameData.UnLockPlayer(fighter);
        showPopUpAtSelection = true;
    }

    /// <summary>Clears the fight engine's fade overlay if a fade left the screen covered.</summary>
    public void DoubleCheckFadeError()
    {
        camFade ??= EngineHost.Current.World.FindComponent<ScreenFade>(includeInactive: true);
        if (camFade != null && camFade.OverlayColor.A > 0) camFade.OverlayColor = new Color(0, 0, 0, 0);
    }

    // ---- helpers ----------------------------------------------------------------------------

    private static void RefreshLevelButtonsAfterBattle()
    {
        foreach (var button in EngineHost.Current.World.FindComponents<LevelButtons>(includeInactive: true)) button.LoadDetail();
    }
}
