/*
 * Holds the state that the menu controller's methods share: scene widgets, the tables of fighters
 * and opponents, the current page and the time of the last accepted tap. Scene references may be
 * null, and the page code tests them before drawing, so a missing widget skips its own step and
 * the rest of the page still updates. Tables start empty instead of null, so loops and lookups can
 * run before the scene fills them. The fighter tables run in parallel: playerIndex picks the
 * model, name, price and video count of one fighter, so their order must match.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

// The controller's fields, in the order the main scene's data fills them. Scene references are set by
// the scene builders; a few are plain fields that no logic reads (kept so the scene data has a home).
public partial class Menu
{
    /// <summary>
    /// Opening the level page switches cameraBluer on and cameraChromatical2 off, each only when it
    /// is set.
    /// </summary>
    public BlurFilter? cameraBluer, cameraBluer_MainCam;
    public ColourFringeFilter? cameraChromatical2;

    public Sprite[] playerButtons_Sprite = Array.Empty<Sprite>(), levelButtons_Sprite = Array.Empty<Sprite>();

    public SceneObject? settingBtn_Cr;
    public PageTween? currencyBar;
    public SceneObject? backButton_Cr;
    public Image? levelProgress_Image;
    public SceneObject? menuParticle;
    /// <summary>
    /// CheckBgMusic returns at once when this is null, before it reads the music setting or touches
    /// the volume.
    /// </summary>
    public AudioClip? menuBg;
    public Slider? aiDifficultysetting;
    public TextInput? nameInputField;
    public Label? nameTxt;
    public Label? coinsTxt, menucointext;
    /// <summary>
    /// Pages are told apart by exact text: HideWhileFighting hides its canvas while currentPage
    /// equals "Game", so a changed spelling has to change there too.
    /// </summary>
    public string currentPage = "", lastPage = "";
    public SceneObject? bg_Menu, kick_Menu, title_Menu, fight_Menu, settings_Menu, store_Menu;
    public Label? menuText;
    public SceneObject? loadingPng;
    public PageTween? menupage, settingsPage;
    public string settingsLastpage = "";
    public SceneObject? storeBg, next_store, pre_store;
    public SceneObject[] set1_Store = Array.Empty<SceneObject>(), set2_Store = Array.Empty<SceneObject>();
    public int storeIndex;
    public PageTween? Storepage, playerPanel;

    // Fighter page.
    public int playerIndex;
    /// <summary>
    /// CheckPlayerDetail switches every model off and then the one at playerIndex on; an index
    /// outside the array leaves none showing.
    /// </summary>
    public SceneObject[] players = Array.Empty<SceneObject>();
    public string?[] playerFigher_Name = Array.Empty<string?>();
    public Label? txt_fighterName_PS;

    /// <summary>The caption over the name: whose fighter is shown (the player's own, or one only previewed).</summary>
    public Label? txt_fighterCaption_PS;
    public PageTween? lockPage_PS, unlockPage_PS;
    public Label? txt_watchCount_PS, txt_msg_Lock_PS, txt_price_Ps;
    /// <summary>
    /// Videos needed per fighter. GetWatchCount_PS subtracts those already watched, so 5 needed and
    /// 2 watched shows 3; a fighter with 0 here gets the coins-only hint.
    /// </summary>
    public int[] watchCount_PS = Array.Empty<int>();
    /// <summary>
    /// Filled by CheckPlayerDetail only while empty, then reused, so buttons created after that
    /// first search are not redrawn.
    /// </summary>
    public List<PlayerButtons> pl = new();
    public CharacterRecord? player1;
    /// <summary>
    /// Positions are meaningful: allPlayers is read by fighter index and allopponents by
    /// opponentNo.
    /// </summary>
    public CharacterRecord[] allPlayers = Array.Empty<CharacterRecord>(), allopponents = Array.Empty<CharacterRecord>();
    public SceneObject? nameYourFighterPage;
    /// <summary>
    /// The amount BuyWithCoins_PS spends; the label shows price_Ps_st instead, so both must agree
    /// at each index.
    /// </summary>
    public int[] price_Ps = Array.Empty<int>();
    public string[] price_Ps_st = Array.Empty<string>();

    // Mode and level pages.
    public int currentLevelClick;
    public int[] watchCount_LS = Array.Empty<int>();
    public PageTween? ModeSelectiobPage;
    public SceneObject? unlockChapter1_LS;
    public RectTransform? content_LS;
    public PageTween? levelSelectionPage;
    public SceneObject[] levelsByMode = Array.Empty<SceneObject>();
    public int opponentNo;
    public SceneObject? SidePanel_LS, lockContent_LS;
    public SceneObject? unlockContent_LS;
    public Label? title_LS, descript_Ls;
    public Image? levelimage;
    public List<Sprite> mode1levelimage = new(), mode2levelimage = new();

    // Battle launch and versus page.
    public CharacterRecord? player2;
    public SceneObject? bgVs, vs, leftObj_Vs, rightObj_Vs;
    public Image? barwhite_Vs, bargray_Vs;
    public Label? playerName_Vs, opponentName_Vs;
    public PageTween? loadingPage;
    public Slider? loadingslider;
    public Label? loadingValText;
    public Label? connectingtext, animcounttext;
    public List<string> opponentsName = new();
    public MessageWrite? loadinganim;
    public int nameofOpponet;
    public static string opponentname = "";
    public int videoType;
    public SceneObject? specialPowerPopUp;
    public Camera? menuCam, setcamera;

    // Pause and result pages.
    public SceneObject? pausePage;
    public Label? playerName_PP, opponentName_PP;
    public PageTween? failedPanel;
    public SceneObject? bg_LS, rewardx;
    public SpinController? XrewardSpint;
    public PageTween? levelCompletPage;
    public Label? levelBonusTxt, levelBonusTxt_2;
    public SceneObject? levelBonusPage;
    public bool isDoubleEarningClick;
    public int rateTime = 600;
    public SceneObject? nextBtn_LS, stepScore_LS;
    public SceneObject[] stars = Array.Empty<SceneObject>(), starsDull = Array.Empty<SceneObject>();
    public Label? coinsScoreTxt, totalScoreLC;
    public ScreenFade? camFade;
    public bool showPopUpAtSelection;
    public string requireMsg = "";
    public int earnCoins;
    public static float gamestartTime;
    public SceneObject? ratePage;
    /// <summary>
    /// Game time in seconds of the last accepted tap. IsClickable leaves it alone on a refusal, so
    /// repeated tapping does not lengthen the wait: after a tap at 10.00, one at 10.20 is refused
    /// and one at 10.25 passes.
    /// </summary>
    public float clickTime;
    public AudioSource? clickSource;
    public SceneObject? exitPage;
    public string rewardType = "";
    public int toBeWatchCount;
    public Label? xRewardCoinsText;
    public int watchCount;
    public Sprite? signOutG, signInG, signOutFb, signInFb;
    public Image? signGImage, signFImage;
    public SceneObject? freecredit_LS, youtubeSubs_LS;
    public static int adsCount;
    public VideoPopUp? videoPopUp;
    public ScrollView[] levelsscroller = Array.Empty<ScrollView>();
    public Label[] modepricetext = Array.Empty<Label>();
    public SceneObject? mode2collectstarbar;
    public Label[] collectstarval = Array.Empty<Label>();
    public int[] modeTotalStar = Array.Empty<int>();
    public Label? coinsScoreTxtLF, totalScoreLF;
    public int failreward, ernCoins;
    public TrainingRoom? treaingRoom;
    /// <summary>
    /// ShoFlash shows this for 0.3 seconds after a purchase attempt, whether the coins were enough
    /// or not.
    /// </summary>
    public SceneObject? flashimage;
    public List<Sprite> PlayerhedImage = new();
    public Image? playerHed;
}
