using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// Keeps a corner button out of sight on the main page: back has nowhere to go from there, and the
/// page carries its own settings button. The button's own on/off state is left to the menu.
/// </summary>
public sealed class HiddenOnMainPage : Component
{
    private UiGroup? _group;

    protected override void Awake() => _group = GetComponent<UiGroup>() ?? Object.AddComponent<UiGroup>();

    protected override void LateUpdate()
    {
        if (_group == null) return;
        var onMain = Menu.instance?.currentPage == Menu.MenuPage;
        _group.Alpha = onMain ? 0f : 1f;
        _group.BlocksRaycasts = !onMain;
    }
}
