/*
 * Gives the menu controller one surface for battle, result and reward video actions while the work
 * and the state stay in separate flow objects. Each property reads and writes the owning flow on
 * every access and keeps no copy, so a value set through the menu and one set on the flow cannot
 * drift apart. Each method passes its arguments on unchanged and adds no tap gate, null check or
 * ordering of its own, so such rules have to be looked for in the flow. A flow must therefore be
 * available before its members are used here, including when scene data assigns them.
 */
using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

// The names the game's design gives the controller for the battle and its results, the reward
// videos and the locked controls, each forwarded to the flow that owns it.
public partial class Menu
{
    /// <summary>
    /// Reached through the PopUpManager type and not through a flow object, so it needs no menu
    /// instance and is shared by all code that reads it.
    /// </summary>
    public static int currentDoubleCoins { get => PopUpManager.currentDoubleCoins; set => PopUpManager.currentDoubleCoins = value; }
    public SceneObject? pausePage { get => Pause.pausePage; set => Pause.pausePage = value; }
    public Label? playerName_PP { get => Pause.playerName_PP; set => Pause.playerName_PP = value; }
    public Label? opponentName_PP { get => Pause.opponentName_PP; set => Pause.opponentName_PP = value; }
    public void OnShowPausePage() => Pause.OnShowPausePage();
    public void OnHidePausePage() => Pause.OnHidePausePage();
    public void OnHome_Pause() => Pause.OnHome_Pause();
    public void OnRestartGame() => Pause.OnRestartGame();
    /// <summary>
    /// Ending a battle belongs to the pause flow, while the win and loss pages below belong to
    /// Results.
    /// </summary>
    public void EndGame() => Pause.EndGame();
    /// <summary>
    /// Assigning replaces the whole table. Callers pick an opponent by position, so a new array
    /// must keep the order that opponentNo expects.
    /// </summary>
    public CharacterRecord[] allopponents { get => Launch.allopponents; set => Launch.allopponents = value; }
    public CharacterRecord? player2 { get => Launch.player2; set => Launch.player2 = value; }
    public void OnFight() => Launch.OnFight();
    public void SetCPUDificulty() => Launch.SetCPUDificulty();
    public void ShowInputs() => Launch.ShowInputs();
    public void HideInputs() => Launch.HideInputs();
    /// <summary>
    /// Static, so it does not depend on which menu or versus object is alive. It is plain text,
    /// distinct from the label opponentName_Vs, the list opponentsName and the number
    /// nameofOpponet, whose names are easily confused with it.
    /// </summary>
    public static string opponentname { get => VersusSequence.opponentname; set => VersusSequence.opponentname = value; }
    public SceneObject? bgVs { get => Versus.bgVs; set => Versus.bgVs = value; }
    public SceneObject? vs { get => Versus.vs; set => Versus.vs = value; }
    public SceneObject? leftObj_Vs { get => Versus.leftObj_Vs; set => Versus.leftObj_Vs = value; }
    public SceneObject? rightObj_Vs { get => Versus.rightObj_Vs; set => Versus.rightObj_Vs = value; }
    public Label? playerName_Vs { get => Versus.playerName_Vs; set => Versus.playerName_Vs = value; }
    public Label? opponentName_Vs { get => Versus.opponentName_Vs; set => Versus.opponentName_Vs = value; }
    public Label? connectingtext { get => Versus.connectingtext; set => Versus.connectingtext = value; }
    public Label? animcounttext { get => Versus.animcounttext; set => Versus.animcounttext = value; }
    /// <summary>
    /// Assigning swaps the list itself; nothing is copied here, so code still holding the earlier
    /// list would go on changing that one.
    /// </summary>
    public List<string> opponentsName { get => Versus.opponentsName; set => Versus.opponentsName = value; }
    public MessageWrite? loadinganim { get => Versus.loadinganim; set => Versus.loadinganim = value; }
    public List<Sprite> PlayerhedImage { get => Versus.PlayerhedImage; set => Versus.PlayerhedImage = value; }
    public Image? playerHed { get => Versus.playerHed; set => Versus.playerHed = value; }
    public Image? barwhite_Vs { get => Versus.barwhite_Vs; set => Versus.barwhite_Vs = value; }
    public Image? bargray_Vs { get => Versus.bargray_Vs; set => Versus.bargray_Vs = value; }
    public PageTween? loadingPage { get => Versus.loadingPage; set => Versus.loadingPage = value; }
    public Slider? loadingslider { get => Versus.loadingslider; set => Versus.loadingslider = value; }
    public Label? loadingValText { get => Versus.loadingValText; set => Versus.loadingValText = value; }
    public int nameofOpponet { get => Versus.nameofOpponet; set => Versus.nameofOpponet = value; }
    public void ShowVerses() => Versus.ShowVerses();
    /// <summary>
    /// Calling this only hands back the enumerator. The caller has to pass it to StartRoutine for
    /// its steps to run over time, as BuyWithCoins_PS does with ShoFlash.
    /// </summary>
    public IEnumerator LoadeInGame() => Versus.LoadeInGame();
    public void DetweenVsPage() => Versus.DetweenVsPage();
    /// <summary>
    /// A null object is passed on as it is, so what happens then is decided in Versus.
    /// </summary>
    public void AnimateTo(SceneObject? obj, int val) => Versus.AnimateTo(obj, val);
    public void SetPlayerHed() => Versus.SetPlayerHed();
    /// <summary>
    /// The win page and the failed panel have one owner, so a change to Results can affect both
    /// endings of a battle.
    /// </summary>
    public PageTween? levelCompletPage { get => Results.levelCompletPage; set => Results.levelCompletPage = value; }
    public PageTween? failedPanel { get => Results.failedPanel; set => Results.failedPanel = value; }
    public SpinController? XrewardSpint { get => Results.XrewardSpint; set => Results.XrewardSpint = value; }
    public SceneObject? nextBtn_LS { get => Results.nextBtn_LS; set => Results.nextBtn_LS = value; }
    public SceneObject? stepScore_LS { get => Results.stepScore_LS; set => Results.stepScore_LS = value; }
    /// <summary>
    /// stars and starsDull are handed over as separate arrays, and no check here compares their
    /// lengths.
    /// </summary>
    public SceneObject[] stars { get => Results.stars; set => Results.stars = value; }
    public SceneObject[] starsDull { get => Results.starsDull; set => Results.starsDull = value; }
    public Label? coinsScoreTxt { get => Results.coinsScoreTxt; set => Results.coinsScoreTxt = value; }
    public Label? totalScoreLC { get => Results.totalScoreLC; set => Results.totalScoreLC = value; }
    public Label? coinsScoreTxtLF { get => Results.coinsScoreTxtLF; set => Results.coinsScoreTxtLF = value; }
    public Label? totalScoreLF { get => Results.totalScoreLF; set => Results.totalScoreLF = value; }
    public Label? levelBonusTxt { get => Results.levelBonusTxt; set => Results.levelBonusTxt = value; }
    public Label? levelBonusTxt_2 { get => Results.levelBonusTxt_2; set => Results.levelBonusTxt_2 = value; }
    public SceneObject? levelBonusPage { get => Results.levelBonusPage; set => Results.levelBonusPage = value; }
    /// <summary>
    /// Doubling spans two flows: this flag lives in Results, while OnWatchForDouble and
    /// DoubleEarning go to VideoRequests. Follow both before changing either.
    /// </summary>
    public bool isDoubleEarningClick { get => Results.isDoubleEarningClick; set => Results.isDoubleEarningClick = value; }
    public ScreenFade? camFade { get => Results.camFade; set => Results.camFade = value; }
    public bool showPopUpAtSelection { get => Results.showPopUpAtSelection; set => Results.showPopUpAtSelection = value; }
    public string requireMsg { get => Results.requireMsg; set => Results.requireMsg = value; }
    public SceneObject? bg_LS { get => Results.bg_LS; set => Results.bg_LS = value; }
    public SceneObject? rewardx { get => Results.rewardx; set => Results.rewardx = value; }
    public void OnLevelCompleted() => Results.OnLevelCompleted();
    public void TweenLevelCompleted() => Results.TweenLevelCompleted();
    public void DeTweenLevelCompleteted() => Results.DeTweenLevelCompleteted();
    /// <summary>
    /// Returns a routine to be started, like LoadScoreFail for the losing side; a bare call does
    /// not play the score.
    /// </summary>
    public IEnumerator LoadScore() => Results.LoadScore();
    public void OnNext_LS() => Results.OnNext_LS();
    public void TweenLevelBonusPage() => Results.TweenLevelBonusPage();
    public void DeTweenLevelBonusPage() => Results.DeTweenLevelBonusPage();
    public void OnClaim() => Results.OnClaim();
    public void OnClaimSuccess() => Results.OnClaimSuccess();
    public void CheckForMessage() => Results.CheckForMessage();
    public void ShowRequiredMsg() => Results.ShowRequiredMsg();
    public void OnLevelFailed() => Results.OnLevelFailed();
    public void TweenLevelFailed() => Results.TweenLevelFailed();
    public void DeTweenLevelFailed() => Results.DeTweenLevelFailed();
    public IEnumerator LoadScoreFail() => Results.LoadScoreFail();
    public void OnNo_Failed() => Results.OnNo_Failed();
    public void OnRetry_Failed() => Results.OnRetry_Failed();
    public void UnlockAch() => Results.UnlockAch();
    public void UnlockPlayer() => Results.UnlockPlayer();
    public void DoubleCheckFadeError() => Results.DoubleCheckFadeError();
    /// <summary>
    /// earnCoins and ernCoins are two separate values one letter apart. Both are int, so mixing
    /// them up still compiles.
    /// </summary>
    public int earnCoins { get => Results.earnCoins; set => Results.earnCoins = value; }
    public int failreward { get => Results.failreward; set => Results.failreward = value; }
    public int ernCoins { get => Results.ernCoins; set => Results.ernCoins = value; }
    /// <summary>
    /// Single numbers for the video flow, not the per-fighter and per-level tables watchCount_PS
    /// and watchCount_LS.
    /// </summary>
    public int toBeWatchCount { get => VideoRequests.toBeWatchCount; set => VideoRequests.toBeWatchCount = value; }
    public int watchCount { get => VideoRequests.watchCount; set => VideoRequests.watchCount = value; }
    public Label? xRewardCoinsText { get => VideoRequests.xRewardCoinsText; set => VideoRequests.xRewardCoinsText = value; }
    public void OnWatchToGetCoins() => VideoRequests.OnWatchToGetCoins();
    public void OnWatchForDouble() => VideoRequests.OnWatchForDouble();
    public void OnClaim2XLC() => VideoRequests.OnClaim2XLC();
    public void XReward() => VideoRequests.XReward();
    public void OnSpecialPowerButtonClick() => VideoRequests.OnSpecialPowerButtonClick();
    public void DoubleEarning() => VideoRequests.DoubleEarning();
    public void OnWatchToUnlockPlayer() => VideoRequests.OnWatchToUnlockPlayer();
    /// <summary>
    /// The number is forwarded without a range check, so its valid values are set by VideoRequests.
    /// </summary>
    public void UnlockUpgradeByVideo(int no) => VideoRequests.UnlockUpgradeByVideo(no);
    public void OnWatchToUnlockLevel() => VideoRequests.OnWatchToUnlockLevel();
    public void ShowRewardAds() => VideoRequests.ShowRewardAds();
    public void ShowRewardCoins() => VideoRequests.ShowRewardCoins();
    /// <summary>
    /// Requests go to VideoRequests but the callback goes to VideoOutcomes, so tracing one video
    /// from button to reward means reading both.
    /// </summary>
    public void OnCallBackVideo() => VideoOutcomes.OnCallBackVideo();
    /// <summary>
    /// The kind of video is stored with the locked controls, not with the request counters, so code
    /// handling a video reaches into a third flow for it.
    /// </summary>
    public int videoType { get => Locked.videoType; set => Locked.videoType = value; }
    public SceneObject? specialPowerPopUp { get => Locked.specialPowerPopUp; set => Locked.specialPowerPopUp = value; }
    public void LockAllButtons() => Locked.LockAllButtons();
    public void ShowSpecialPowerPopUp() => Locked.ShowSpecialPowerPopUp();
    public void HideSpecialPowerPopUp() => Locked.HideSpecialPowerPopUp();
    /// <summary>
    /// The special power video starts through OnSpecialPowerButtonClick in VideoRequests, yet its
    /// success is handled by Locked, which also owns the pop-up.
    /// </summary>
    public void OnSpecialPowerVideoSuccess() => Locked.OnSpecialPowerVideoSuccess();
    /// <summary>
    /// Neither unlock method takes a control number, so the control each one opens is chosen inside
    /// Locked.
    /// </summary>
    public void UnlockButton1() => Locked.UnlockButton1();
    public void UnlockButton2() => Locked.UnlockButton2();
}
