/*
 * Builds the rate prompt in its closed state on the prompts canvas and gives its root to
 * menu.Rate, which opens it by scale and not by switching it on. The scrim is a sibling of that
 * root, so it keeps its full size and only follows the root's transform.
 */
using System.Numerics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The menu's rate prompt: grows from nothing over the page, rate now or later.</summary>
public static class RatePromptBuilder
{
    public static readonly Vector2 PanelSize = new(720, 440);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // The dimming stays full-screen and fades with the prompt's growth instead of scaling with it.
        var scrim = Kit.Scrim(ctx.Prompts, "RateScrim");
        var root = Kit.Fill("RatePage", ctx.Prompts);
        root.Transform.LocalScale = Vector3.Zero;
        menu.Rate.ratePage = root;
        scrim.Object.AddComponent(new ScrimFollower { target = root.Transform });

        var panel = Kit.Node("RatePanel", root, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, "ENJOYING TUMBLESHIRE?", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");
        // The five stars stand at x = -184, -92, 0, 92 and 184; the middle one is larger, 84
        // against 68, and sits 8 higher.
        for (var i = 0; i < 5; i++)
            Kit.Icon(panel, IconKind.Star, i == 2 ? 84 : 68, new Vector2((i - 2) * 92, 62 + (i == 2 ? 8 : 0)), name: "Star" + i);
        Kit.Body(panel, "If you like the fights, a quick rating helps us make more of them.",
            new Vector2(0, -44), new Vector2(PanelSize.X - 100, 80), 26, name: "RateText");

        var later = Kit.SecondaryButton(panel, "LaterButton", "LATER", new Vector2(-160, 34), new Vector2(270, 74), IconKind.Clock, Kit.Bottom);
        later.OnClick.AddWired(menu.Rate.OnRemideLaterForRate);
        var rate = Kit.PrimaryButton(panel, "RateButton", "RATE NOW", new Vector2(160, 34), new Vector2(270, 74), IconKind.Star, Kit.Bottom);
        // RATE NOW runs two handlers: the prompt's own, and the same OnRate that the settings
        // page's button uses.
        rate.OnClick.AddWired(menu.Rate.OnRateByPopUp);
        rate.OnClick.AddWired(menu.Settings.OnRate);
    }
}
