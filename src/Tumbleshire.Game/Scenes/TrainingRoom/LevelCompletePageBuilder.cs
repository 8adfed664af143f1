namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The level-complete page: stars, coins earned, the multiplier wheel's place and next.</summary>
public static class LevelCompletePageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "LevelCompletePage", "LEVEL COMPLETE");
        menu.levelCompletPage = page;
        menu.coinsScoreTxt = PlaceholderPage.Line(panel, "CoinsScore", 60);
        menu.totalScoreLC = PlaceholderPage.Line(panel, "TotalScore", 20);
        menu.xRewardCoinsText = PlaceholderPage.Line(panel, "XRewardCoins", -20);
        var next = PlaceholderPage.RowButton(panel, "NextButtonLC", "NEXT", 1, 2, primary: true);
        ctx.WireByName(next, "OnNext_LS");
        next.Object.SetActive(false);
        menu.nextBtn_LS = next.Object;
        ctx.WireByName(PlaceholderPage.RowButton(panel, "DoubleButtonLC", "2X COINS", 0, 2), "OnClaim2XLC");
    }
}
