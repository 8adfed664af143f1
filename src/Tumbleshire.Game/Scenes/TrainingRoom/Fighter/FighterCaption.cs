using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>
/// The caption over the fighter's name says whose fighter it is: the player's own when it is open,
/// a preview when it is still locked (the player fights with their last open fighter meanwhile).
/// </summary>
public sealed class FighterCaption : Component
{
    public const string Own = "YOUR FIGHTER";
    public const string Preview = "LOCKED FIGHTER";

    public Label? label;
    public Menu.Menu? menu;

    protected override void Update()
    {
        if (label == null || menu == null) return;
        var text = GameData.IsPlayerUnlock(menu.playerIndex) ? Own : Preview;
        if (!string.Equals(label.Text, text, StringComparison.Ordinal)) label.Text = text;
    }
}
