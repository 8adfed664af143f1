using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.MainMenu;

/// <summary>One level button of a mode's level list.</summary>
public class LevelButtons : Component
{
    public StarSet? starSet;
    public int opponentNo;
    public int starSetNo;
    public SceneObject[] opponentPics = Array.Empty<SceneObject>();
    public SceneObject? lockObj;
    public SceneObject? bubbleWatch;
    public Label? txt_watchCount;
    public int levelNo;
    public Label? levelTxt;
    public SceneObject? achievedObj;
    public SceneObject? unlockObj;

    protected override void Start() => LoadDetail();

    /// <summary>Redraws the caption and video count against the current mode.</summary>
    public void LoadDetail()
    {
        Log.Info("levelcheck");
        lockObj?.SetActive(false);
        if (levelTxt != null) levelTxt.Text = "LEVEL" + SceneTable.Num(levelNo);
        var menu = Menu.instance;
        if (txt_watchCount != null && menu != null) txt_watchCount.Text = SceneTable.Num(menu.GetWatchCount_LS(levelNo)) + "X";
        // A locked card keeps its number (it read "LOCK"); the padlock on its picture says it is locked.
        if (GameData.IsLevelUnlock(levelNo, GameData.GetMode())) unlockObj?.SetActive(true);
    }

    public void OnClickLevel() => Menu.instance?.OnClickLevelButton(levelNo, opponentNo);
}
