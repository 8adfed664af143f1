using System.Numerics;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// The level page: choosing a level, its side panel and the level list's scrolling.
public partial class Menu
{
    /// <summary>Width of one level card in the list, gap included.</summary>
    public const float LevelPitch_LS = 320f;

    private const float ScrollStep_LS = 0.1f;

    /// <summary>The dojo mode's own level pictures; the street mode keeps <see cref="mode1levelimage"/>.</summary>
    public List<Sprite> mode0levelimage = new();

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
        if (descript_Ls != null) descript_Ls.Text = DescriptionFor_LS(level);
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

    public void ScrolllerUp() => ScrollLevels_LS(+ScrollStep_LS);

    public void ScrollerDown() => ScrollLevels_LS(-ScrollStep_LS);

    private void ScrollLevels_LS(float step)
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

    private static string DescriptionFor_LS(int level) => level switch
    {
        <= 10 => "Complete You Journey through Novice Fighter",
        <= 20 => "Complete You Journey through Expert Fighter",
        _ => "Complete You Journey through Professional Fighter",
    };
}
