using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The level-bonus page: what the battle earned and what a video would make of it; claim returns to
/// the menu. The whole page slides in from the left and leaves the same way.
/// </summary>
public static class LevelBonusPageBuilder
{
    public static readonly Vector2 PanelSize = new(760, 500);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // The dimming stays put and fades in as the page slides home.
        var scrim = Kit.Scrim(ctx.Pages, "LevelBonusScrim");
        var root = Kit.Fill("LevelBonusPage", ctx.Pages);
        scrim.Object.AddComponent(new SlideScrim { target = root.Transform, distance = ResultPages.BonusPageOffset });
        var panel = Kit.Panel(root, "LevelBonusPanel", PanelSize, new Vector2(0, -10), "LEVEL BONUS");

        menu.Results.levelBonusTxt = Amount(panel, "Earned", "EARNED", new Vector2(-180, 40), Theme.Steel);
        menu.Results.balanceTxtLB = Kit.Body(panel, "", new Vector2(0, -64), new Vector2(PanelSize.X - 80, 30), 22, name: "BalanceLB", bold: true, color: Theme.Gold);
        Kit.Icon(panel, IconKind.Play, 44, new Vector2(0, 40), color: Theme.TextMuted, name: "Arrow");
        menu.Results.levelBonusTxt_2 = Amount(panel, "Doubled", "WITH VIDEO", new Vector2(180, 40), Theme.Gold);

        // The coins are in already: the plain way on pays nothing more, so it is the next level, not a CLAIM.
        var next = Kit.PrimaryButton(panel, "NextLevelButton", ResultCaptions.NextLevel, new Vector2(-170, 40), new Vector2(300, 78), IconKind.Play, Kit.Bottom);
        next.OnClick.AddWired(menu.Results.OnNextLevel);
        menu.Results.nextLevelLabel = next.Object.GetComponentInChildren<Label>();
        // Back to the fighter page, as the page's one way on used to go.
        var home = Kit.IconButton(panel, "BonusHomeButton", IconKind.Back, new Vector2(18, -12), 56, anchor: Kit.TopLeft);
        home.OnClick.AddWired(menu.Results.OnClaim);
        var twice = Kit.TextButton(panel, "DoubleEarningButton", "2X CLAIM", ButtonStyle.Gold, new Vector2(170, 40), new Vector2(300, 78), IconKind.Video, Kit.Bottom);
        twice.OnClick.AddWired(menu.VideoRequests.DoubleEarning);

        menu.Results.levelBonusPage = root;
        root.Transform.LocalPosition = new Vector3(-ResultPages.BonusPageOffset, 0, 0);
    }

    /// <summary>A coin card with a caption and the amount (returned).</summary>
    private static Label Amount(SceneObject panel, string name, string caption, Vector2 at, Color outline)
    {
        var card = Kit.Inset(panel, name, new Vector2(280, 220), at);
        card.OutlineColor = outline.WithAlpha(0.8f);
        card.OutlineThickness = 2.5f;
        var o = card.Object;
        var c = Kit.Body(o, caption, new Vector2(0, -16), new Vector2(250, 34), 24, Kit.Top, "Caption", bold: true, color: Theme.TextMuted);
        c.Wrap = false;
        Kit.Icon(o, IconKind.Coin, 70, new Vector2(0, 6));
        var value = Kit.Body(o, "0", new Vector2(0, 18), new Vector2(250, 56), 42, Kit.Bottom, "Amount", bold: true, color: Theme.Gold);
        value.Wrap = false;
        return value;
    }
}
