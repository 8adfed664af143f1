using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// Sits on a mode's level list: when the list is switched on it becomes the list the menu scrolls,
/// and the stored level is brought into view.
/// </summary>
public sealed class LevelListFollower : Component
{
    public RectTransform? content;

    protected override void OnEnable()
    {
        var menu = Menu.instance;
        if (menu == null || content == null) return;
        menu.Levels.content_LS = content;
        menu.Levels.UpdateLevelScroller();
    }
}
