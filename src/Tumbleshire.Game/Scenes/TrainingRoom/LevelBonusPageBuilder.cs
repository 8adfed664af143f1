using System.Numerics;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The level-bonus page: the battle's payment, or double it with a video.</summary>
public static class LevelBonusPageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "LevelBonusPage", "LEVEL BONUS", ctx.Prompts);
        page.tweeContents.Clear();
        panel.Transform.LocalPosition = new Vector3(-2200, 0, 0);
        menu.levelBonusPage = panel;
        menu.levelBonusTxt = PlaceholderPage.Line(panel, "LevelBonus", 40);
        menu.levelBonusTxt_2 = PlaceholderPage.Line(panel, "LevelBonus2", -10);
        ctx.WireByName(PlaceholderPage.RowButton(panel, "ClaimButton", "CLAIM", 0, 2), "OnClaim");
        PlaceholderPage.RowButton(panel, "DoubleButton", "DOUBLE", 1, 2, primary: true).OnClick.AddWired(menu.DoubleEarning);
    }
}
