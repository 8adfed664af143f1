/*
 * Lays out a page with one row for each coin-earning action. Build stores the page root in the
 * handler and then calls Row, which places everything from its index and wires the GO button
 * straight to the JAllCalls method passed in. The page is left active, so the caller has to hide
 * it until it is wanted.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>The free-credit page on the overlay: the actions outside the game that earn coins, through the facade.</summary>
public static class FreeCreditSurfaceBuilder
{
    public static readonly Vector2 PanelSize = new(640, 470);

    public static void Build(SceneObject canvas, JAdsHandler handler)
    {
        var page = Kit.Fill("FreeCreditPage", canvas);
        handler.freeCreditPage = page;
        Kit.Scrim(page, "FreeCreditScrim");
        var panel = Kit.Panel(page, "FreeCreditPanel", PanelSize, Vector2.Zero, "FREE COINS");
        panel.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        var close = Kit.IconButton(panel, "CloseFreeCreditButton", IconKind.Close, new Vector2(-14, -10), 56, anchor: Kit.TopRight);
        close.OnClick.AddWired(handler.HideAll);

        Row(panel, 0, IconKind.Video, "Subscribe to our channel", "1,000", "SubscribeButton", JAllCalls.OnYoutubeSubscribeBy);
        Row(panel, 1, IconKind.Share, "Share with a group", "1,000", "GroupShareButton", JAllCalls.WhatsAppGroupShareToGetCoins);
        Row(panel, 2, IconKind.Heart, "Share with a friend", "200", "ShareButton", JAllCalls.WhatsAppNormalShareToGetCoins);
    }

    /// <summary>
    /// The coins argument is only label text and pays nothing, so keep it in step with what the
    /// action grants.
    /// </summary>
    private static void Row(SceneObject panel, int index, IconKind icon, string text, string coins, string buttonName, Action action)
    {
        // Rows are 112 apart and 100 high. Row 2 starts at -100 - 224 = -324 and ends at -424,
        // inside the 470 panel; a fourth row would need a taller one.
        var row = Kit.Node("Row" + index, panel, new Vector2(PanelSize.X - 60, 100), new Vector2(0, -100 - index * 112), Kit.Top);
        Kit.Inset(row, "Well", new Vector2(PanelSize.X - 60, 100));
        Kit.IconPlate(row, icon, 64, new Vector2(20, 0), Kit.Left);
        Kit.Body(row, text, new Vector2(100, 14), new Vector2(300, 34), 24, Kit.Left, "Text", Engine.UI.TextAnchor.MiddleLeft, bold: true);
        Kit.Icon(row, IconKind.Coin, 26, new Vector2(100, -22), Kit.Left, name: "Coin");
        Kit.Body(row, coins + " coins", new Vector2(132, -22), new Vector2(200, 28), 20, Kit.Left, "Reward", Engine.UI.TextAnchor.MiddleLeft, color: Theme.Gold);
        var go = Kit.PrimaryButton(row, buttonName, "GO", new Vector2(-16, 0), new Vector2(120, 64), anchor: Kit.Right);
        go.OnClick.AddWired(action);
    }
}
