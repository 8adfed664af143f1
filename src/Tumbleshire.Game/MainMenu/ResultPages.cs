using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// After a battle: the level-complete and level-bonus pages of a win, the level-failed page of a
/// loss, and the unlocks that come with the level reached. What the battle pays is kept by the
/// settlement on the frame the battle is decided; these pages show it.
/// </summary>
public sealed class ResultPages : MenuPart
{
    /// <summary>Where the bonus page waits off screen.</summary>
    public const float BonusPageOffset = 2200f;

    private const float ResultSlideTime = 0.25f;

    // Level reached → achievement and the toast that announces it.
    private static readonly (int level, int achievement, int toast)[] AchievementsByLevel =
    [
        (1, 1, 2), (8, 2, 3), (20, 3, 4), (25, 4, 5), (29, 5, 6),
    ];

    public PageTween? levelCompletPage, failedPanel;

    /// <summary>The reward multiplier wheel of the level-complete page.</summary>
    public SpinController? XrewardSpint;
    public SceneObject? nextBtn_LS, stepScore_LS;
    public SceneObject[] stars = Array.Empty<SceneObject>(), starsDull = Array.Empty<SceneObject>();
    public Label? coinsScoreTxt, totalScoreLC;
    public Label? coinsScoreTxtLF, totalScoreLF;
    public Label? levelBonusTxt, levelBonusTxt_2;

    /// <summary>The balance after the battle on each result page, and the bonus page's way on.</summary>
    public Label? balanceTxtLC, balanceTxtLF, balanceTxtLB, nextLevelLabel;
    public SceneObject? levelBonusPage;

    /// <summary>The bonus page's doubling video was asked for.</summary>
    public bool isDoubleEarningClick;

    /// <summary>The fight engine's fade overlay, looked up at first use.</summary>
    public ScreenFade? camFade;

    /// <summary>A message is due when the fighter page next shows, and which one.</summary>
    public bool showPopUpAtSelection;
    public string requireMsg = "";

    /// <summary>Coins earned in the last battle, and the two factors of a loss's consolation.</summary>
    public int earnCoins, failreward, ernCoins;

    // Named by the scene data; nothing reads them.
    public SceneObject? bg_LS, rewardx;

    private readonly BattleSettlement _settlement = new();

    /// <summary>Keeps the battle's outcome in the store at once; the result pages only show it.</summary>
    public void SettleBattle(bool playerWon)
    {
        _settlement.Settle(playerWon);
        earnCoins = _settlement.Coins;
        if (playerWon) return;
        failreward = _settlement.FailReward;
        ernCoins = _settlement.ConsolationRoll;
    }

    // ---- win --------------------------------------------------------------------------------

    /// <summary>The fight engine reports a won story battle.</summary>
    public void OnLevelCompleted()
    {
        Menu.Launch.HideInputs();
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
        var settled = _settlement.Take();
        if (!settled) GameData.UnlockLevel(GameData.GetLevel() + 1, GameData.GetMode());
        Menu.LockAllButtons();
        yield return Wait.Seconds(1f);

        foreach (var s in starsDull) s.SetActive(true);
        if (!settled) GameData.SetCurrentLevelStar(GameData.GetLevel(), BattlePayouts.StarsPerWin);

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
        if (!settled) earnCoins = BattlePayouts.ForWin(GameData.GetLevel(), BattlePayouts.StarsPerWin);

        DoubleCheckFadeError();
        UnlockAch();
        UnlockPlayer();
        Menu.Levels.RefreshLevelButtons(includeInactive: true);

        if (earnCoins > 0 && coinsScoreTxt != null) coinsScoreTxt.Text = ": " + SceneTable.Num(earnCoins);

        JAllCalls.ShowAdAt(eJAdsPage.levelCom, 0.45f, 0.45f);
        Log.Info("hide banner here");
        nextBtn_LS?.SetActive(true);

        var total = settled ? GameData.GetTotalScore() : BattleSettlement.Pay(earnCoins);
        if (total >= 1 && totalScoreLC != null) totalScoreLC.Text = ": " + SceneTable.Num(total);
        if (balanceTxtLC != null) balanceTxtLC.Text = ": " + SceneTable.Num(GameData.GetCoins());
        Menu.UpdateCurrency();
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
        var menu = Menu;
        if (menu.cameraBluer != null) menu.cameraBluer.Enabled = true;
        if (levelBonusTxt != null) levelBonusTxt.Text = SceneTable.Num(earnCoins);
        if (levelBonusTxt_2 != null) levelBonusTxt_2.Text = SceneTable.Num(2 * earnCoins);
        if (balanceTxtLB != null) balanceTxtLB.Text = ResultCaptions.BalanceLine(SceneTable.Num(GameData.GetCoins()));
        if (nextLevelLabel != null) nextLevelLabel.Text = NextOpenLevel() > 0 ? ResultCaptions.NextLevel : ResultCaptions.Continue;
        if (levelBonusPage != null)
            Tweener.MoveLocal(levelBonusPage.Transform, Vector3.Zero, ResultSlideTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    public void DeTweenLevelBonusPage()
    {
        if (Menu.setcamera != null) Menu.setcamera.Enabled = true;
        if (levelBonusPage != null)
            Tweener.MoveLocal(levelBonusPage.Transform, new Vector3(-BonusPageOffset, 0, 0), ResultSlideTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    /// <summary>Claim on the bonus page.</summary>
    public void OnClaim()
    {
        if (!IsClickable()) return;
        OnClaimSuccess();
    }

    /// <summary>
    /// NEXT LEVEL on the bonus page: the battle closes and the next level's battle starts at once,
    /// with its versus sequence; past the last level it goes on as the home button does.
    /// </summary>
    public void OnNextLevel()
    {
        var next = NextOpenLevel();
        if (next <= 0)
        {
            OnClaim();
            return;
        }
        // As RETRY does: the won battle ends just after the new one is asked for, through the fight button's gate.
        SelectLevel(next);
        DeTweenLevelBonusPage();
        Menu.Invoke(nameof(Menu.EndGame), 0.15f);
        Menu.Launch.OnFight();
    }

    /// <summary>The level after the one just won when it is open now, else 0.</summary>
    public static int NextOpenLevel()
    {
        var next = GameData.GetLevel() + 1;
        return next <= Battle.LevelTables.LevelsPerMode && GameData.IsLevelUnlock(next, GameData.GetMode()) ? next : 0;
    }

    /// <summary>Makes a level the stored one with its own opponent, as a tap on its card does.</summary>
    private void SelectLevel(int level)
    {
        GameData.SetLevel(level);
        Menu.Levels.opponentNo = Battle.LaunchPlan.OpponentFor(GameData.GetMode(), level);
    }

    /// <summary>Closes the battle and heads back to the fighter page.</summary>
    public void OnClaimSuccess()
    {
        // The level page opens on the level the win opened, not on the one just won.
        if (NextOpenLevel() is > 0 and var next) SelectLevel(next);
        DeTweenLevelBonusPage();
        Menu.EndGame();
        if (Menu.setcamera != null) Menu.setcamera.Enabled = true;
        Invoke(nameof(CheckForMessage), 0.25f);
    }

    /// <summary>The rate prompt when it is due; otherwise the fighter page, with a due unlock message after it.</summary>
    public void CheckForMessage()
    {
        if (Menu.Rate.TryShowRatePrompt()) return;
        if (showPopUpAtSelection)
        {
            showPopUpAtSelection = false;
            Invoke(nameof(ShowRequiredMsg), 0.5f);
        }
        FightEngine.instance?.PlayMusic(Menu.menuBg);
        Menu.Invoke(nameof(Menu.TweenPlayerSelection), 0.25f);
    }

    /// <summary>Tells the player a fighter opened up.</summary>
    public void ShowRequiredMsg()
    {
        if (requireMsg != "PlayerUnlock") return;
        var buttons = Menu.Fighters.pl;
        if (buttons.Count == 0) buttons.AddRange(EngineHost.Current.World.FindComponents<PlayerButtons>(includeInactive: true));
        foreach (var button in buttons) button.CheckLock();
        PopUpManager.instance?.SetMessage(TypeOfButton.ok, TypeOfMessage.playerIsUnlock_Succ);
    }

    // ---- loss -------------------------------------------------------------------------------

    /// <summary>The fight engine reports a lost story battle.</summary>
    public void OnLevelFailed()
    {
        var menu = Menu;
        menu.Launch.HideInputs();
        if (menu.setcamera != null) menu.setcamera.Enabled = true;
        if (menu.cameraBluer != null) menu.cameraBluer.Enabled = true;
        if (menu.cameraChromatical2 != null) menu.cameraChromatical2.Enabled = false;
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
        var settled = _settlement.Take();
        if (!settled)
        {
            failreward = 1;
            ernCoins = BattlePayouts.RollConsolation();
        }
        yield return Wait.Seconds(1f);

        if (!settled) earnCoins = BattlePayouts.ForLoss(GameData.GetLevel(), failreward, ernCoins);

        DoubleCheckFadeError();
        Menu.LockAllButtons();
        UnlockAch();
        UnlockPlayer();
        Menu.Levels.RefreshLevelButtons(includeInactive: true);

        if (earnCoins > 0 && coinsScoreTxtLF != null) coinsScoreTxtLF.Text = ": " + SceneTable.Num(earnCoins);

        JAllCalls.ShowAdAt(eJAdsPage.levelFail, 0.45f, 0.45f);

        var total = settled ? GameData.GetTotalScore() : BattleSettlement.Pay(earnCoins);
        if (total >= 1 && totalScoreLF != null) totalScoreLF.Text = ": " + SceneTable.Num(total);
        if (balanceTxtLF != null) balanceTxtLF.Text = ResultCaptions.BalanceLine(SceneTable.Num(GameData.GetCoins()));
        Menu.UpdateCurrency();
    }

    /// <summary>"No" on the failed page: back to the fighter page.</summary>
    public void OnNo_Failed()
    {
        if (!IsClickable()) return;
        DeTweenLevelFailed();
        Menu.Invoke(nameof(Menu.EndGame), 0.15f);
        Menu.Invoke(nameof(Menu.TweenPlayerSelection), 0.25f);
    }

    /// <summary>Retry on the failed page: the same level again.</summary>
    public void OnRetry_Failed()
    {
        Menu.Invoke(nameof(Menu.EndGame), 0.15f);
        DeTweenLevelFailed();
        Menu.Launch.OnFight();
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

    /// <summary>Fighters 2 and 3 open with the wins of levels 12 and 21; the message waits for the fighter page.</summary>
    public void UnlockPlayer()
    {
        foreach (var fighter in FighterUnlocks.OpenedByWinning(GameData.GetLevel()))
            if (!GameData.IsPlayerUnlock(fighter) || _settlement.OpenedFighter(fighter)) UnlockPlayerForLevel(fighter);
    }

    /// <summary>Clears the fight engine's fade overlay if a fade left the screen covered.</summary>
    public void DoubleCheckFadeError()
    {
        camFade ??= EngineHost.Current.World.FindComponent<ScreenFade>(includeInactive: true);
        if (camFade != null && camFade.OverlayColor.A > 0) camFade.OverlayColor = new Color(0, 0, 0, 0);
    }

    /// <summary>The stars of every mode together: the score the leaderboard keeps.</summary>
    private int TotalStars()
    {
        var modes = Math.Max(1, Menu.Modes.modeTotalStar.Length);
        var total = 0;
        for (var m = 0; m < modes; m++) total = Wallet.SaturatingAdd(total, GameData.GetLevelStar(m));
        return total;
    }

    private void UnlockPlayerForLevel(int fighter)
    {
        requireMsg = "PlayerUnlock";
        GameData.UnLockPlayer(fighter);
        showPopUpAtSelection = true;
    }
}
