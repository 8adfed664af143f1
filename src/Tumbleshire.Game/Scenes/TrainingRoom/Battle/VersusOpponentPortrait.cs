/*
 * Polls the menu each frame for the coming opponent and swaps the portrait's sprite when that
 * record changes.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>The opponent's portrait on the versus page: follows the opponent of the battle being launched.</summary>
public sealed class VersusOpponentPortrait : Component
{
    public Image? portrait;

    private CharacterRecord? _shown;

    protected override void Update()
    {
        var menu = Menu.instance;
        if (menu == null || portrait == null) return;
        // A player2 already set on the launch wins; only without one does opponentNo pick from the
        // opponent table.
        var opponent = menu.Launch.player2 ?? SceneTable.At(menu.Launch.allopponents, menu.Levels.opponentNo);
        // With no opponent the last portrait stays up.
        if (opponent == null || ReferenceEquals(opponent, _shown)) return;
        _shown = opponent;
        portrait.Sprite = FighterBust.For(opponent);
    }
}
