namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The pause page over a battle: resume, home, restart.</summary>
public static class PausePageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "PausePage", "PAUSED", ctx.Prompts);
        page.TweenPage();
        page.Object.SetActive(false);
        menu.pausePage = page.Object;
        menu.playerName_PP = PlaceholderPage.Line(panel, "PlayerNamePP", 60);
        menu.opponentName_PP = PlaceholderPage.Line(panel, "OpponentNamePP", 10);
        ctx.WireByName(PlaceholderPage.RowButton(panel, "ResumeButton", "RESUME", 0, 3, primary: true), "OnHidePausePage");
        ctx.WireByName(PlaceholderPage.RowButton(panel, "HomeButton", "HOME", 1, 3), "OnHome_Pause");
        ctx.WireByName(PlaceholderPage.RowButton(panel, "RestartButton", "RESTART", 2, 3), "OnRestartGame");
    }
}
