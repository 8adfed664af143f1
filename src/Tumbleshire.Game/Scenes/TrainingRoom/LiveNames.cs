using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// Keeps the main page's names true the moment they change, whoever changed them (the name page,
/// a sign-in, the fighter page): the caption shows the fighter's name, the line under it the
/// player's. Each frame costs a store lookup and a number; the texts are rebuilt only on a change.
/// </summary>
public sealed class LiveNames : Component
{
    public Label? fighterCaption;
    public Label? playerName;

    private int _fighter = -1;
    private string? _rawName;

    protected override void Update()
    {
        var menu = MainMenu.Menu.instance;
        if (menu != null && fighterCaption != null)
        {
            var no = menu.Fighters.OwnFighter;
            if (no != _fighter)
            {
                _fighter = no;
                fighterCaption.Text = MainMenu.FighterBill.Of(UI.SceneTable.At(menu.Fighters.playerFigher_Name, no) ?? "");
            }
        }
        if (playerName == null) return;
        var raw = PrefsStore.Current.GetString("PlayerName", "Guest");
        if (string.Equals(raw, _rawName, StringComparison.Ordinal)) return;
        _rawName = raw;
        playerName.Text = GameData.GetName();
    }
}
