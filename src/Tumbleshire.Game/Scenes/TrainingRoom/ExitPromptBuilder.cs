/*
 * Builds the exit prompt as a page above the menu and stores its root in menu.Exit, whose handlers
 * answer both buttons. The builder decides only layout and motion; what staying or quitting does
 * is up to those handlers.
 */
using System.Numerics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The exit prompt the device back key opens: stay or quit.</summary>
public static class ExitPromptBuilder
{
    public static readonly Vector2 PanelSize = new(680, 400);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("ExitPage", ctx.Prompts);
        var root = page.Object;
        menu.Exit.exitPage = root;

        var (dim, fade) = Kit.FadingScrim(root, "ExitScrim");

        var panel = MenuSceneContext.Slot(root, "ExitPanel", PanelSize, Vector2.Zero);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, "LEAVING SO SOON?", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");
        Kit.IconPlate(panel, IconKind.Shield, 80, new Vector2(0, 54));
        Kit.Body(panel, "Your progress is saved on this device.\nDo you really want to quit?", new Vector2(0, -36), new Vector2(PanelSize.X - 80, 70), 26, name: "ExitText");

        // Both buttons are 250 wide and sit 150 either side of the centre, which leaves 50 between
        // them.
        var stay = Kit.SecondaryButton(panel, "NoButton", "STAY", new Vector2(-150, 34), new Vector2(250, 74), IconKind.Back, Kit.Bottom);
        stay.OnClick.AddWired(menu.Exit.OnNo_Exit);
        var quit = Kit.PrimaryButton(panel, "YesButton", "QUIT", new Vector2(150, 34), new Vector2(250, 74), IconKind.Close, Kit.Bottom);
        quit.OnClick.AddWired(menu.Exit.OnYes_Exit);

        // The scrim fades linearly, as easeOutBack runs past its end value before settling: that
        // gives the panel a bounce, but an alpha has no room above full.
        MenuSceneContext.Entry(page, dim, TweenType.FadeTo, EaseType.linear, 0.18f, fade: fade);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.28f);
    }
}
