using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The mode page: three modes, the third opened by stars.</summary>
public static class ModePageBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var (page, panel) = PlaceholderPage.Build(ctx, "ModePage", "CHOOSE A MODE");
        menu.ModeSelectiobPage = page;
        var labels = new Label[3];
        var stars = new Label[3];
        for (var m = 0; m < 3; m++)
        {
            var mode = m;
            var button = PlaceholderPage.RowButton(panel, "ModeButton" + m, "MODE " + m, m, 3, primary: m == 1);
            button.OnClick.AddWired(() => menu.OnModeSelect(mode));
            labels[m] = PlaceholderPage.Line(panel, "ModePrice" + m, 60 - 40 * m, "LOCKED");
            stars[m] = PlaceholderPage.Line(panel, "ModeStars" + m, -70 - 30 * m);
        }
        menu.modepricetext = labels;
        menu.collectstarval = stars;
        menu.modeTotalStar = new[] { 0, 30, 60 };
    }
}
