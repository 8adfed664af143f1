namespace Tumbleshire.Game.Menu;

// Operations the pop-ups and the music toggle call on the menu. Placeholders until the menu pages
// land; the page work replaces these bodies (and moves them to their own partial files).
public partial class Menu
{
    /// <summary>Coins of the last coin-gift video; the channel-subscription message names it.</summary>
    public static int currentDoubleCoins;

    /// <summary>Applies the "Music" setting to the menu music.</summary>
    public void CheckBgMusic() { }

    /// <summary>Opens the store page.</summary>
    public void OnShop() { }

    /// <summary>Starts the rewarded video that doubles coins.</summary>
    public void OnWatchForDouble() { }

    /// <summary>Starts the rewarded video that doubles the earnings.</summary>
    public void DoubleEarning() { }
}
