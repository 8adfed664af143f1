/*
 * Gives the menu controller one flat set of names over its page objects: a property reads and
 * writes straight through to the part on its right, and a method passes its arguments on and
 * returns that part's result. No value is stored here, so a change made through the controller and
 * one made on the part itself are the same change. The controller's navigation, level and
 * local-battle code uses these names unqualified, and several show methods are also handed to
 * Invoke by name for a delayed page change. No forwarder tests its part for null, so the parts
 * have to exist before the first access.
 */
using System.Collections;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

// The names the game's design gives the controller for its pages, each forwarded to the page that
// owns it (in the order of the parts in Menu.Parts.cs).
public partial class Menu
{
    /// <summary>
    /// Static, so it goes through MainPage rather than the Main instance: the count does not belong
    /// to one menu object and can be reached without one.
    /// </summary>
    public static int adsCount { get => MainPage.adsCount; set => MainPage.adsCount = value; }
    public PageTween? menupage { get => Main.menupage; set => Main.menupage = value; }
    /// <summary>
    /// May be null, and the caption code tests for that before writing. StartCaption also looks up
    /// the CaptionPulse on this label, switching it off for the loading captions; the routine
    /// switches it on again with the tap caption.
    /// </summary>
    public Label? menuText { get => Main.menuText; set => Main.menuText = value; }
    public SceneObject? loadingPng { get => Main.loadingPng; set => Main.loadingPng = value; }
    public Label? nameTxt { get => Main.nameTxt; set => Main.nameTxt = value; }
    public Image? levelProgress_Image { get => Main.levelProgress_Image; set => Main.levelProgress_Image = value; }
    public SceneObject? bg_Menu { get => Main.bg_Menu; set => Main.bg_Menu = value; }
    public SceneObject? kick_Menu { get => Main.kick_Menu; set => Main.kick_Menu = value; }
    public SceneObject? title_Menu { get => Main.title_Menu; set => Main.title_Menu = value; }
    public SceneObject? fight_Menu { get => Main.fight_Menu; set => Main.fight_Menu = value; }
    public SceneObject? settings_Menu { get => Main.settings_Menu; set => Main.settings_Menu = value; }
    public SceneObject? store_Menu { get => Main.store_Menu; set => Main.store_Menu = value; }
    /// <summary>
    /// Held by Music, not by Main, as are the two music methods below, although they sit among the
    /// main page's names.
    /// </summary>
    public AudioClip? menuBg { get => Music.menuBg; set => Music.menuBg = value; }
    public void CheckBgMusic() => Music.CheckBgMusic();
    public void SetMusicVolume() => Music.SetMusicVolume();
    /// <summary>
    /// HandleBackEvent passes this method's name to Invoke, while OnClaimDailyReward calls it
    /// directly for any page other than level or fighter selection. It has to keep working without
    /// arguments.
    /// </summary>
    public void TweenMenu() => Main.TweenMenu();
    public void DeTweenMenu() => Main.DeTweenMenu();
    public void ShowAdvanceAds() => Main.ShowAdvanceAds();
    public void UpdatePlayerName() => Main.UpdatePlayerName();
    public void UpdateProressBar() => Main.UpdateProressBar();
    /// <summary>
    /// Returns the enumerator for a routine to step. Start it through StartCaption, which stops the
    /// previous routine first; otherwise two of them could write to menuText in turn.
    /// </summary>
    public IEnumerator TrySettingsTapFunction() => Main.TrySettingsTapFunction();
    /// <summary>
    /// StartLocalMode calls DeTweenPage on this bar directly, so a step added to DetweenCurrencybar
    /// does not run when a local battle starts.
    /// </summary>
    public PageTween? currencyBar { get => Coins.currencyBar; set => Coins.currencyBar = value; }
    public Label? coinsTxt { get => Coins.coinsTxt; set => Coins.coinsTxt = value; }
    public Label? menucointext { get => Coins.menucointext; set => Coins.menucointext = value; }
    public void UpdateCurrency() => Coins.UpdateCurrency();
    public void TweenCurrencybar() => Coins.TweenCurrencybar();
    public void DetweenCurrencybar() => Coins.DetweenCurrencybar();
    public int playerIndex { get => Fighters.playerIndex; set => Fighters.playerIndex = value; }
    public PageTween? playerPanel { get => Fighters.playerPanel; set => Fighters.playerPanel = value; }
    public SceneObject[] players { get => Fighters.players; set => Fighters.players = value; }
    public string?[] playerFigher_Name { get => Fighters.playerFigher_Name; set => Fighters.playerFigher_Name = value; }
    public Label? txt_fighterName_PS { get => Fighters.txt_fighterName_PS; set => Fighters.txt_fighterName_PS = value; }
    public PageTween? lockPage_PS { get => Fighters.lockPage_PS; set => Fighters.lockPage_PS = value; }
    public PageTween? unlockPage_PS { get => Fighters.unlockPage_PS; set => Fighters.unlockPage_PS = value; }
    public Label? txt_watchCount_PS { get => Fighters.txt_watchCount_PS; set => Fighters.txt_watchCount_PS = value; }
    public Label? txt_msg_Lock_PS { get => Fighters.txt_msg_Lock_PS; set => Fighters.txt_msg_Lock_PS = value; }
    public Label? txt_price_Ps { get => Fighters.txt_price_Ps; set => Fighters.txt_price_Ps = value; }
    public int[] watchCount_PS { get => Fighters.watchCount_PS; set => Fighters.watchCount_PS = value; }
    public List<PlayerButtons> pl { get => Fighters.pl; set => Fighters.pl = value; }
    /// <summary>
    /// The position in the array is the fighter's number: OpenFighters asks GameData.IsPlayerUnlock
    /// for each index, so reordering the records would tie saved unlocks to other fighters.
    /// </summary>
    public CharacterRecord[] allPlayers { get => Fighters.allPlayers; set => Fighters.allPlayers = value; }
    public int[] price_Ps { get => Fighters.price_Ps; set => Fighters.price_Ps = value; }
    public string[] price_Ps_st { get => Fighters.price_Ps_st; set => Fighters.price_Ps_st = value; }
    public SceneObject? flashimage { get => Fighters.flashimage; set => Fighters.flashimage = value; }
    public VideoPopUp? videoPopUp { get => Fighters.videoPopUp; set => Fighters.videoPopUp = value; }
    public CharacterRecord? player1 { get => Fighters.player1; set => Fighters.player1 = value; }
    public Sprite[] playerButtons_Sprite { get => Fighters.playerButtons_Sprite; set => Fighters.playerButtons_Sprite = value; }
    /// <summary>
    /// Invoked by name after the main page leaves, and again when going back from the mode page.
    /// </summary>
    public void TweenPlayerSelection() => Fighters.TweenPlayerSelection();
    public void DeTweenPlayerSelection() => Fighters.DeTweenPlayerSelection();
    public void CheckPlayerDetail() => Fighters.CheckPlayerDetail();
    public int GetWatchCount_PS() => Fighters.GetWatchCount_PS();
    public string GetTns(int _tn) => Fighters.GetTns(_tn);
    public void OnClickPlayerButton(int _playerIndex) => Fighters.OnClickPlayerButton(_playerIndex);
    public void OnNext_PS() => Fighters.OnNext_PS();
    public void BuyWithCoins_PS() => Fighters.BuyWithCoins_PS();
    /// <summary>
    /// Returns an enumerator, so it has to be run as a routine rather than just called.
    /// </summary>
    public IEnumerator ShoFlash() => Fighters.ShoFlash();
    public SceneObject? nameYourFighterPage { get => Name.nameYourFighterPage; set => Name.nameYourFighterPage = value; }
    public TextInput? nameInputField { get => Name.nameInputField; set => Name.nameInputField = value; }
    public void TweenChangeYourName() => Name.TweenChangeYourName();
    public void DeTweenChangeYourName() => Name.DeTweenChangeYourName();
    public void OnEndEditInputField(TextInput nameField) => Name.OnEndEditInputField(nameField);
    /// <summary>
    /// OnModeSelect and StartLocalMode call DeTweenPage on this page themselves, while the back
    /// button and the store go through DetweenModeSelection. A change to how the page leaves has to
    /// cover both ways.
    /// </summary>
    public PageTween? ModeSelectiobPage { get => Modes.ModeSelectiobPage; set => Modes.ModeSelectiobPage = value; }
    /// <summary>
    /// Indexed by mode, and its length sets how many modes CheckModesDetailes refreshes. A shorter
    /// collectstarval is allowed: with three entries here and two there, mode 2 gets its "Play"
    /// text but no star count.
    /// </summary>
    public Label[] modepricetext { get => Modes.modepricetext; set => Modes.modepricetext = value; }
    public SceneObject? mode2collectstarbar { get => Modes.mode2collectstarbar; set => Modes.mode2collectstarbar = value; }
    public Label[] collectstarval { get => Modes.collectstarval; set => Modes.collectstarval = value; }
    /// <summary>
    /// Stars to collect, by mode. Entry 1 is also the price of mode 2: if it is 60, 59 stars in
    /// mode 1 leave mode 2 locked and 60 open it. With fewer than two entries that check is
    /// skipped.
    /// </summary>
    public int[] modeTotalStar { get => Modes.modeTotalStar; set => Modes.modeTotalStar = value; }
    public void TweenModesSelection() => Modes.TweenModesSelection();
    public void DetweenModeSelection() => Modes.DetweenModeSelection();
    /// <summary>
    /// After unlocking mode 2 it calls itself once more so the new "Play" label appears; the second
    /// pass finds the mode open and returns.
    /// </summary>
    public void CheckModesDetailes() => Modes.CheckModesDetailes();
    /// <summary>
    /// The mode is stored before the level page is shown, because the level pictures and the
    /// scroller are picked by GameData.GetMode.
    /// </summary>
    public void OnModeSelect(int modeno) => Modes.OnModeSelect(modeno);
    public PageTween? levelSelectionPage { get => Levels.levelSelectionPage; set => Levels.levelSelectionPage = value; }
    /// <summary>
    /// Set together with opponentNo before the unlock test, so it can name a locked level.
    /// </summary>
    public int currentLevelClick { get => Levels.currentLevelClick; set => Levels.currentLevelClick = value; }
    public int opponentNo { get => Levels.opponentNo; set => Levels.opponentNo = value; }
    /// <summary>
    /// Indexed by level number. The videos already watched are subtracted from the entry: 3 needed
    /// and 1 watched leaves 2.
    /// </summary>
    public int[] watchCount_LS { get => Levels.watchCount_LS; set => Levels.watchCount_LS = value; }
    public SceneObject? unlockChapter1_LS { get => Levels.unlockChapter1_LS; set => Levels.unlockChapter1_LS = value; }
    /// <summary>
    /// Its x position is 320 − 320 × level, so level 1 gives 0 and level 4 gives −960, moving the
    /// list left by three cards.
    /// </summary>
    public RectTransform? content_LS { get => Levels.content_LS; set => Levels.content_LS = value; }
    public SceneObject[] levelsByMode { get => Levels.levelsByMode; set => Levels.levelsByMode = value; }
    public SceneObject? unlockContent_LS { get => Levels.unlockContent_LS; set => Levels.unlockContent_LS = value; }
    public Label? title_LS { get => Levels.title_LS; set => Levels.title_LS = value; }
    public Label? descript_Ls { get => Levels.descript_Ls; set => Levels.descript_Ls = value; }
    public Image? levelimage { get => Levels.levelimage; set => Levels.levelimage = value; }
    /// <summary>
    /// Serves mode 1, and mode 0 too as long as mode0levelimage is empty.
    /// </summary>
    public List<Sprite> mode1levelimage { get => Levels.mode1levelimage; set => Levels.mode1levelimage = value; }
    public List<Sprite> mode2levelimage { get => Levels.mode2levelimage; set => Levels.mode2levelimage = value; }
    /// <summary>
    /// Indexed by mode; when there is no scroller for the current mode, the scroll buttons do
    /// nothing.
    /// </summary>
    public ScrollView[] levelsscroller { get => Levels.levelsscroller; set => Levels.levelsscroller = value; }
    public SceneObject? SidePanel_LS { get => Levels.SidePanel_LS; set => Levels.SidePanel_LS = value; }
    public SceneObject? lockContent_LS { get => Levels.lockContent_LS; set => Levels.lockContent_LS = value; }
    public Sprite[] levelButtons_Sprite { get => Levels.levelButtons_Sprite; set => Levels.levelButtons_Sprite = value; }
    public void TweenLevelSelection() => Levels.TweenLevelSelection();
    public void DeTweenLevelSelection() => Levels.DeTweenLevelSelection();
    /// <summary>
    /// The level goes into GameData first, since SetSidePanel_LS takes no argument and reads it
    /// back from there.
    /// </summary>
    public void OnClickLevelButton(int lvlNo, int _oppoentNo) => Levels.OnClickLevelButton(lvlNo, _oppoentNo);
    public void SetSidePanel_LS() => Levels.SetSidePanel_LS();
    public int GetWatchCount_LS(int levelNo) => Levels.GetWatchCount_LS(levelNo);
    public void UpdateLevelScroller() => Levels.UpdateLevelScroller();
    /// <summary>
    /// One press moves a vertical list from 0.5 to 0.6, but a sideways one from 0.5 to 0.4.
    /// </summary>
    public void ScrolllerUp() => Levels.ScrolllerUp();
    public void ScrollerDown() => Levels.ScrollerDown();
    public PageTween? Storepage { get => Store.Storepage; set => Store.Storepage = value; }
    public SceneObject[] set1_Store { get => Store.set1_Store; set => Store.set1_Store = value; }
    public SceneObject[] set2_Store { get => Store.set2_Store; set => Store.set2_Store = value; }
    public int storeIndex { get => Store.storeIndex; set => Store.storeIndex = value; }
    public SceneObject? storeBg { get => Store.storeBg; set => Store.storeBg = value; }
    public SceneObject? next_store { get => Store.next_store; set => Store.next_store = value; }
    public SceneObject? pre_store { get => Store.pre_store; set => Store.pre_store = value; }
    /// <summary>
    /// Shown by name from OnShop, which does nothing if the store is already the current page.
    /// </summary>
    public void TweenStorePage() => Store.TweenStorePage();
    public void DeTweenStorePage() => Store.DeTweenStorePage();
    public void OnStoreIndex(int i) => Store.OnStoreIndex(i);
    public void CheckStoreDetail() => Store.CheckStoreDetail();
    public PageTween? settingsPage { get => Settings.settingsPage; set => Settings.settingsPage = value; }
    public Slider? aiDifficultysetting { get => Settings.aiDifficultysetting; set => Settings.aiDifficultysetting = value; }
    public Sprite? signOutG { get => Settings.signOutG; set => Settings.signOutG = value; }
    public Sprite? signInG { get => Settings.signInG; set => Settings.signInG = value; }
    public Sprite? signOutFb { get => Settings.signOutFb; set => Settings.signOutFb = value; }
    public Sprite? signInFb { get => Settings.signInFb; set => Settings.signInFb = value; }
    public Image? signGImage { get => Settings.signGImage; set => Settings.signGImage = value; }
    public Image? signFImage { get => Settings.signFImage; set => Settings.signFImage = value; }
    public SceneObject? freecredit_LS { get => Settings.freecredit_LS; set => Settings.freecredit_LS = value; }
    public SceneObject? youtubeSubs_LS { get => Settings.youtubeSubs_LS; set => Settings.youtubeSubs_LS = value; }
    /// <summary>
    /// OnSettingClick hides only the fighter page before this runs, so other pages stay up beneath
    /// the settings.
    /// </summary>
    public void TweenSettings() => Settings.TweenSettings();
    public void DeTweenSettings() => Settings.DeTweenSettings();
    public void UpdateDifficulty() => Settings.UpdateDifficulty();
    /// <summary>
    /// The argument's type picks the overload, here and again on the settings part: a slider goes
    /// to the slider version, a plain number to the one below.
    /// </summary>
    public void SetDifficulty(Slider difficultyValue) => Settings.SetDifficulty(difficultyValue);
    public void SetDifficulty(int difficultyValue) => Settings.SetDifficulty(difficultyValue);
    public void OnRate() => Settings.OnRate();
    public void OnMoreGames() => Settings.OnMoreGames();
    public void FreeCredit() => Settings.FreeCredit();
    public SceneObject? exitPage { get => Exit.exitPage; set => Exit.exitPage = value; }
    /// <summary>
    /// HandleBackEvent has no case for the main page, so going back from there does not lead to the
    /// exit page through that switch.
    /// </summary>
    public void HandleExitPage() => Exit.HandleExitPage();
    public void OnShowExit() => Exit.OnShowExit();
    public void OnHideExit() => Exit.OnHideExit();
    public void OnNo_Exit() => Exit.OnNo_Exit();
    public void OnYes_Exit() => Exit.OnYes_Exit();
    /// <summary>
    /// Static and kept by RatePrompt, whereas the rate page members below go through the Rate
    /// instance.
    /// </summary>
    public static float gamestartTime { get => RatePrompt.gamestartTime; set => RatePrompt.gamestartTime = value; }
    public SceneObject? ratePage { get => Rate.ratePage; set => Rate.ratePage = value; }
    public int rateTime { get => Rate.rateTime; set => Rate.rateTime = value; }
    public void TweenRatePage() => Rate.TweenRatePage();
    public void DeTweenRatePage() => Rate.DeTweenRatePage();
    public void OnRateByPopUp() => Rate.OnRateByPopUp();
    public void OnRemideLaterForRate() => Rate.OnRemideLaterForRate();
    public void ProceedToPage() => Rate.ProceedToPage();
}
