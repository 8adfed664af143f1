namespace Tumbleshire.Game.Menu;

// Operations the pop-ups call on the menu. Placeholders until the reward-video outcomes land; that
// work replaces these bodies (and moves them to its own partial file).
public partial class Menu
{
    /// <summary>Coins of the last coin-gift video; the channel-subscription message names it.</summary>
    public static int currentDoubleCoins;

    /// <summary>Starts the rewarded video that doubles coins.</summary>
    public void OnWatchForDouble() { }
}
