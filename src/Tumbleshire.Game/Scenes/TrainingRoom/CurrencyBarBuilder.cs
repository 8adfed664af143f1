/*
 * Builds the coin bar as a page of its own on the HUD and hands its label and page to menu.Coins.
 */
using System.Numerics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The coin bar over most pages: the balance and a plus that opens the store.</summary>
public static class CurrencyBarBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("CurrencyBar", ctx.Hud);
        // The settings button covers the 92 units next to the right edge (24 + 68), so -112 keeps
        // a gap of 20 beside it.
        var holder = MenuSceneContext.Slot(page.Object, "CoinHolder", new Vector2(250, 60), new Vector2(-112, -24), Kit.TopRight);
        var bar = Kit.CoinBar(holder, Vector2.Zero);
        bar.Plus.OnClick.AddWired(menu.OnShop);
        menu.Coins.coinsTxt = bar.Coins;
        menu.Coins.currencyBar = page;
        MenuSceneContext.Entry(page, holder, TweenType.moveTo, EaseType.easeOutBack, 0.35f, 0.1f, TweenDirection.up, 160);
    }
}
