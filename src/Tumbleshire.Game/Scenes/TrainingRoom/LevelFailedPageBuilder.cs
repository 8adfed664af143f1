namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The level-failed page: the consolation coins, retry or leave.</summary>
public static class LevelFailedPageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "LevelFailedPage", "LEVEL FAILED");
        menu.failedPanel = page;
        menu.coinsScoreTxtLF = PlaceholderPage.Line(panel, "CoinsScoreLF", 50);
        menu.totalScoreLF = PlaceholderPage.Line(panel, "TotalScoreLF", 0);
        ctx.WireByName(PlaceholderPage.RowButton(panel, "NoButtonLF", "NO", 0, 2), "OnNo_Failed");
        ctx.WireByName(PlaceholderPage.RowButton(panel, "RetryButtonLF", "RETRY", 1, 2, primary: true), "OnRetry_Failed");
    }
}
