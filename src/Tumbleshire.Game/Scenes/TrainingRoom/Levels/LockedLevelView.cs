using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// While the tapped level is locked (its fight part hidden) the side panel still holds the last open
/// level's texts; this cover shows the tapped level's number and its dimmed picture over them, so
/// the panel never seems to offer a different level than the one ringed in the list.
/// </summary>
public sealed class LockedLevelView : Component
{
    public SceneObject? fightPart;
    public SceneObject? cover;
    public Label? title;
    public Image? picture;

    protected override void LateUpdate()
    {
        var menu = Menu.instance;
        if (menu == null || fightPart == null || cover == null) return;
        var locked = !fightPart.ActiveSelf;
        if (cover.ActiveSelf != locked) cover.SetActive(locked);
        if (!locked) return;
        var level = menu.Levels.currentLevelClick;
        var text = "Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (title != null && title.Text != text) title.Text = text;
        var pictures = menu.Levels.LevelPictures_LS(GameData.GetMode());
        if (picture != null && level >= 0 && level < pictures.Count) picture.Sprite = pictures[level];
    }
}
