namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The fighter page: the fighter shown, and its locked or unlocked panel.</summary>
public static class FighterPageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "FighterPage", "CHOOSE YOUR FIGHTER");
        menu.playerPanel = page;
        menu.txt_fighterName_PS = PlaceholderPage.Line(panel, "FighterName", 80);

        var (locked, lockedPanel) = PlaceholderPage.Build(ctx, "LockedPanel", "LOCKED", panel);
        menu.lockPage_PS = locked;
        menu.txt_msg_Lock_PS = PlaceholderPage.Line(lockedPanel, "LockHint", 40);
        menu.txt_watchCount_PS = PlaceholderPage.Line(lockedPanel, "WatchCount", 0);
        menu.txt_price_Ps = PlaceholderPage.Line(lockedPanel, "Price", -40);
        PlaceholderPage.RowButton(lockedPanel, "BuyButton", "BUY", 0, 2, primary: true).OnClick.AddWired(menu.BuyWithCoins_PS);
        ctx.WireByName(PlaceholderPage.RowButton(lockedPanel, "WatchButton", "WATCH", 1, 2), "OnWatchToUnlockPlayer");

        var (unlocked, unlockedPanel) = PlaceholderPage.Build(ctx, "UnlockedPanel", "READY", panel);
        menu.unlockPage_PS = unlocked;
        PlaceholderPage.RowButton(unlockedPanel, "NextButton", "NEXT", 0, 1, primary: true).OnClick.AddWired(menu.OnNext_PS);
    }
}
