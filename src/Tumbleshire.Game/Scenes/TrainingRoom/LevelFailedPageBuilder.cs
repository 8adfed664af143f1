/*
 * Builds the page shown after a lost battle and hands its page tween and three amount labels to
 * menu.Results, which fills and opens it. A fading scrim lies behind a panel with the coin rows,
 * the balance line and the two ways on. The handlers come from menu.Results, so that must be set
 * up before Build runs.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The level-failed page: the consolation coins, the total, and retry or no.</summary>
public static class LevelFailedPageBuilder
{
    public static readonly Vector2 PanelSize = new(720, 540);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("LevelFailedPage");
        menu.Results.failedPanel = page;
        var scrim = ResultWidgets.FadingScrim(page.Object, "Scrim");
        var panel = Kit.Panel(page.Object, "LevelFailedPanel", PanelSize, new Vector2(0, -10), "KNOCKED OUT");

        Kit.IconPlate(panel, IconKind.Shield, 96, new Vector2(0, 120));
        // The width follows the panel, leaving 40 at each side: 720 - 80 = 640.
        Kit.Caption(panel, "Every fight makes you stronger. Here is something for the road.", new Vector2(0, 60), new Vector2(PanelSize.X - 80, 34));
        menu.Results.coinsScoreTxtLF = ResultWidgets.AmountRow(panel, "CoinsRowLF", IconKind.Coin, ResultCaptions.ThisBattle, new Vector2(0, -6), 600);
        menu.Results.totalScoreLF = ResultWidgets.AmountRow(panel, "TotalRowLF", IconKind.Trophy, ResultCaptions.AllTime, new Vector2(0, -80), 600);
        menu.Results.balanceTxtLF = Kit.Body(panel, "", new Vector2(0, -136), new Vector2(600, 30), 22, name: "BalanceLF", bold: true, color: Theme.Gold);

        // The two buttons sit 150 either side of the middle and are 270 wide, which leaves 30
        // between them.
        var retry = Kit.PrimaryButton(panel, "RetryButton", "RETRY", new Vector2(-150, 36), new Vector2(270, 78), IconKind.Play, Kit.Bottom);
        // Retry goes through the fight button's gate, which plays the click.
        retry.OnClick.AddWired(menu.Results.OnRetry_Failed);
        var no = Kit.SecondaryButton(panel, "NoButton", "NO", new Vector2(150, 36), new Vector2(270, 78), IconKind.Back, Kit.Bottom);
        no.OnClick.AddWired(menu.Results.OnNo_Failed);

        // Two entries, so the scrim fades over the whole page while only the panel scales up.
        MenuSceneContext.Entry(page, scrim.Object, TweenType.FadeTo, EaseType.linear, 0.25f, fade: scrim);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.35f, 0.05f);
    }
}
