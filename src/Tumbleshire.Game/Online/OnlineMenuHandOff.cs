using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Online;

/// <summary>
/// Where an online pairing leaves the menu and comes back to it: the first battle goes through the
/// menu's versus sequence (both players' names slide in) into the engine's loading screen, the menu
/// cameras and pages step aside as for any battle; leaving returns to the main page.
/// </summary>
public static class OnlineMenuHandOff
{
    public static void Launch(NetplayPeer peer)
    {
        var menu = MainMenu.Menu.instance;
        var engine = FightEngine.instance;
        if (engine == null) return;
        if (menu == null)
        {
            engine.StartOnlineMode(peer);
            return;
        }
        menu.Modes.DetweenModeSelection();
        menu.CornerButtons(settings: false, back: false);
        menu.Coins.currencyBar?.DeTweenPage();
        menu.treaingRoom?.ShowSet(GameData.GetMode());
        engine.PrepareOnline(peer);
        // The versus page bills the fighters the two players brought.
        var c = peer.Session!.Config;
        menu.Versus.PlayerNameOverride = (peer.LocalSide == 0 ? c.Player1 : c.Player2).Name;
        menu.Versus.OpponentNameOverride = (peer.LocalSide == 0 ? c.Player2 : c.Player1).Name;
        menu.Versus.ShowVerses();
    }

    /// <summary>Back to the main page once the pairing is over (retried while the menu's tap gate holds it).</summary>
    public static void Return(Component owner) => owner.StartRoutine(Returning());

    private static IEnumerator Returning()
    {
        for (int i = 0; i < 10; i++)
        {
            var menu = MainMenu.Menu.instance;
            if (menu == null) yield break;
            menu.Versus.PlayerNameOverride = menu.Versus.OpponentNameOverride = null;
            menu.Launch.HideInputs();
            if (menu.currentPage != MainMenu.Menu.GamePage) yield break;
            menu.OnHome_Pause();
            yield return Wait.Seconds(0.3f);
        }
    }
}
