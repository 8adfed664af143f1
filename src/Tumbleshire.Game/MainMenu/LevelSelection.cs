using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The level page: choosing a level, its side panel and the level list's scrolling.</summary>
public sealed class LevelSelection : MenuPart
{
    /// <summary>Width of one level card in the list, gap included.</summary>
    public const float LevelPitch_LS = 320f;

    private const float ScrollStep = 0.1f;

    /// <summary>The level page's decoration scales with the page.</summary>
    private const float ChapterScaleTime = 0.25f;

    public PageTween? levelSelectionPage;

    /// <summary>The level number last tapped, and the opponent of the level selected.</summary>
    public int currentLevelClick, opponentNo;
    public int[] watchCount_LS = Array.Empty<int>();
    public SceneObject? unlockChapter1_LS;
    public RectTransform? content_LS;
    public SceneObject[] levelsByMode = Array.Empty<SceneObject>();
    public SceneObject? unlockContent_LS;
    public Label? title_LS, descript_Ls;
    public Image? levelimage;
    public List<Sprite> mode1levelimage = new(), mode2levelimage = new();

    /// <summary>The dojo mode's own level pictures; the street mode keeps <see cref="mode1levelimage"/>.</summary>
    public List<Sprite> mode0levelimage = new();
    public ScrollView[] levelsscroller = Array.Empty<ScrollView>();

    // Named by the scene data; nothing reads them.
    public SceneObject? SidePanel_LS, lockContent_LS;
    public Sprite[] levelButtons_Sprite = Array.Empty<Sprite>();

    public void TweenLevelSelection()
    {
        var menu = Menu;
        // The stored level comes back with its own opponent, not the last one tapped (which may be
        // another mode's): fighting straight away fights the opponent its card shows.
        var level = GameData.GetLevel();
        OnClickLevelButton(level, LaunchPlan.OpponentFor(GameData.GetMode(), level));
        PageAd(eJAdsPage.levelSel);
        if (menu.cameraChromatical2 != null) menu.cameraChromatical2.Enabled = false;
        if (menu.cameraBluer != null) menu.cameraBluer.Enabled = true;
        menu.currentPage = Menu.LevelSelectionPage;
        ShowOnly(levelsByMode, GameData.GetMode());
        levelSelectionPage?.TweenPage();
        menu.Coins.currencyBar?.TweenPage();
        if (unlockChapter1_LS != null)
            Tweener.Scale(unlockChapter1_LS.Transform, Vector3.One, ChapterScaleTime, 0, EaseType.easeInCirc);
        menu.CornerButtons(settings: false, back: true);
        RefreshLevelButtons(includeInactive: false);
    }

    public void DeTweenLevelSelection()
    {
        levelSelectionPage?.DeTweenPage();
        Menu.Coins.currencyBar?.DeTweenPage();
        if (unlockChapter1_LS != null)
            Tweener.Scale(unlockChapter1_LS.Transform, Vector3.Zero, ChapterScaleTime, 0, EaseType.easeInCirc);
    }

    /// <summary>Selects a level (locked ones too) and shows the fight part only for an open one.</summary>
    public void OnClickLevelButton(int lvlNo, int _oppoentNo)
    {
        if (!IsClickable()) return;
        GameData.SetLevel(lvlNo);
        currentLevelClick = lvlNo;
        opponentNo = _oppoentNo;
        Log.Info("level=" + SceneTable.Num(lvlNo));
        if (GameData.IsLevelUnlock(currentLevelClick, GameData.GetMode()))
        {
            SetSidePanel_LS();
            unlockContent_LS?.SetActive(true);
        }
        else
        {
            // The panel keeps its last texts; the locked level offers its watch-to-unlock button instead.
            unlockContent_LS?.SetActive(false);
        }
    }

    /// <summary>Fills the side panel for the stored level.</summary>
    public void SetSidePanel_LS()
    {
        var level = GameData.GetLevel();
        if (title_LS != null) title_LS.Text = "Level " + SceneTable.Num(level);
        if (levelimage != null)
        {
            if (SceneTable.At(LevelPictures_LS(GameData.GetMode()), level) is { } picture) levelimage.Sprite = picture;
        }
        if (descript_Ls != null) descript_Ls.Text = DescriptionFor(level);
    }

    /// <summary>
    /// The pictures of a mode's levels: modes 1 and up as the two lists have always been split, and
    /// the dojo mode its own, since its levels have their own backdrops and opponents.
    /// </summary>
    public List<Sprite> LevelPictures_LS(int mode) => mode switch
    {
        0 when mode0levelimage.Count > 0 => mode0levelimage,
        <= 1 => mode1levelimage,
        _ => mode2levelimage,
    };

    /// <summary>Videos still needed to open a level.</summary>
    public int GetWatchCount_LS(int levelNo) =>
        SceneTable.IntAt(watchCount_LS, levelNo) - GameData.AlreadyWatchVideo(levelNo, "Level");

    /// <summary>Puts the stored level at the start of the list: level L sits 320 × (L − 1) from the first.</summary>
    public void UpdateLevelScroller()
    {
        if (content_LS != null)
            content_LS.AnchoredPosition = new Vector2(LevelPitch_LS - LevelPitch_LS * GameData.GetLevel(), 0);
    }

    public void ScrolllerUp() => ScrollLevels(+ScrollStep);

    public void ScrollerDown() => ScrollLevels(-ScrollStep);

    /// <summary>Every level button of the scene reads its lock, stars and picture again.</summary>
    internal void RefreshLevelButtons(bool includeInactive)
    {
        foreach (var button in EngineHost.Current.World.FindComponents<LevelButtons>(includeInactive)) button.LoadDetail();
    }

    private void ScrollLevels(float step)
    {
        if (SceneTable.At(levelsscroller, GameData.GetMode()) is not { } scroller) return;
        if (scroller.Vertical)
        {
            scroller.VerticalNormalizedPosition += step;
        }
        else
        {
            // A list that runs sideways has no vertical position to move; "up" goes towards its start.
            scroller.HorizontalNormalizedPosition -= step;
        }
    }

    private static string DescriptionFor(int level) => level switch
    {
        <= 10 => "Complete You Journey through Novice Fighter",
        <= 20 => "Complete You Journey through Expert Fighter",
        _ => "Complete You Journey through Professional Fighter",
    };
}
