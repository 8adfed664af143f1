using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// Keeps the menu's corner buttons and coin bar out of the battle: while the current page is "Game"
/// (the battle and its result pages) the canvas is invisible and lets taps through to the battle.
/// </summary>
public sealed class HideWhileFighting : Component
{
    private UiGroup? _group;

    protected override void Awake() => _group = GetComponent<UiGroup>() ?? Object.AddComponent<UiGroup>();

    protected override void LateUpdate()
    {
        if (_group == null) return;
        var fighting = Menu.instance?.currentPage == "Game";
        _group.Alpha = fighting ? 0f : 1f;
        _group.BlocksRaycasts = !fighting;
    }
}
