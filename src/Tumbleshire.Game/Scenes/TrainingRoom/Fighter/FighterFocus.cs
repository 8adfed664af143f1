using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>
/// Marks the grid card of the fighter shown when that fighter is locked: the selected look is only
/// for open fighters, and the player still needs to see which card the panels talk about.
/// </summary>
public sealed class FighterFocus : Component
{
    public SceneObject? ring;
    public SceneObject[] cards = Array.Empty<SceneObject>();

    protected override void LateUpdate()
    {
        var menu = Menu.instance;
        if (menu == null || ring == null) return;
        var index = menu.Fighters.playerIndex;
        var show = index >= 0 && index < cards.Length && !GameData.IsPlayerUnlock(index);
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (show) ring.Rect.AnchoredPosition = cards[index].Rect.AnchoredPosition + new Vector2(-4, 4);
    }
}
