/*
 * Rewrites a store card's texts from the menu, the roster and the player's unlocks on every
 * update. A fighter bought elsewhere therefore turns to "OWNED" and "SELECT" without anyone
 * telling the card.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>A store card for one fighter: its name, its price or "OWNED", and the button's word.</summary>
public sealed class StoreFighterCard : Component
{
    public int fighter;
    public Label? nameLabel;
    public Label? priceLabel;
    public Label? actionLabel;
    public SceneObject? coin;

    protected override void Update()
    {
        var menu = Menu.instance;
        // The menu's own name wins. Without a menu, or with an index past its list or an empty
        // entry, the roster's name is used, and past the roster's end the title is blank.
        var name = menu != null && fighter < menu.Fighters.playerFigher_Name.Length ? menu.Fighters.playerFigher_Name[fighter] : null;
        if (string.IsNullOrEmpty(name)) name = fighter < Roster.Fighters.Count ? Roster.Fighters[fighter].Name : "";
        if (nameLabel != null) nameLabel.Text = name!.ToUpperInvariant();
        var owned = GameData.IsPlayerUnlock(fighter);
        var price = menu != null && fighter < menu.Fighters.price_Ps_st.Length ? menu.Fighters.price_Ps_st[fighter] : "";
        if (priceLabel != null) priceLabel.Text = owned ? "OWNED" : price;
        coin?.SetActive(!owned);
        if (actionLabel != null) actionLabel.Text = owned ? "SELECT" : "VIEW";
    }
}
