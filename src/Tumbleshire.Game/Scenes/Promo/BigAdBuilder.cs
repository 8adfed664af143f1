/*
 * Puts three pages on the overlay canvas: the big ad, the news page with a picture, and the news
 * page for when there is none. Each private method builds one page and stores its root in a field
 * of the handler, through which it can be shown and hidden later. The pictures and the CHECK NOW
 * button go into fields of bigAd instead. Nothing here hides a page: PromoOverlayBuilder calls the
 * handler's HideAllToShow once the surfaces exist.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>The big house ad over the whole screen, and the news page in its two forms (with the big ad's picture, and without).</summary>
public static class BigAdBuilder
{
    /// <summary>
    /// Same 16:9 shape as the news picture (896 / 504 = 576 / 324), so a picture cut for one frame
    /// suits the other; change the two together.
    /// </summary>
    public static readonly Vector2 PictureSize = new(896, 504);
    public static readonly Vector2 NewsSize = new(760, 560);

    public static void Build(SceneObject canvas, JAdsHandler handler, BigAd2017 bigAd)
    {
        BuildBigAd(canvas, handler, bigAd);
        BuildNews(canvas, handler, bigAd);
        BuildNoNews(canvas, handler);
    }

    private static void BuildBigAd(SceneObject canvas, JAdsHandler handler, BigAd2017 bigAd)
    {
        var page = Kit.Fill("BigAd", canvas);
        handler.bigAd = page;
        Kit.Scrim(page, "BigAdScrim");
        var frame = Kit.Node("Frame", page, PictureSize, new Vector2(0, 16));
        frame.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        bigAd.bigAdPic = PromoWidgets.Picture(frame, "BigAdPicture", PictureSize);
        PromoWidgets.AdTag(frame, new Vector2(10, -10), Kit.TopLeft);
        var close = Kit.IconButton(frame, "CloseBigAdButton", IconKind.Close, new Vector2(66, 8), 58, anchor: Kit.TopRight);
        close.OnClick.AddWired(handler.OnCloseBigAd);
        Kit.Caption(page, "Tap the picture to get this game free", new Vector2(0, 36), new Vector2(600, 30), Kit.Bottom, "Hint");
    }

    private static void BuildNews(SceneObject canvas, JAdsHandler handler, BigAd2017 bigAd)
    {
        var page = Kit.Fill("NewsAdsAvailable", canvas);
        handler.newsAdsAvailable = page;
        Kit.Scrim(page, "NewsScrim");
        var panel = Kit.Panel(page, "NewsPanel", NewsSize, Vector2.Zero, "WHAT'S NEW");
        panel.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        bigAd.newsAdPic = PromoWidgets.Picture(panel, "NewsPicture", new Vector2(576, 324), new Vector2(0, 14));
        // Hangs from the picture and not from the panel, so the offset counts from the picture's
        // corner and follows it when it moves.
        PromoWidgets.AdTag(bigAd.newsAdPic.Object, new Vector2(8, -8), Kit.TopLeft);
        Kit.Caption(panel, "A new game from our studio is out now", new Vector2(0, 98), new Vector2(600, 28), Kit.Bottom, "NewsText");
        // Handed to bigAd without a click action; this method wires only the close button.
        bigAd.checkNowNewsButton = Kit.PrimaryButton(panel, "CheckNowButton", "CHECK NOW", new Vector2(0, 18), new Vector2(280, 70), IconKind.Play, Kit.Bottom);
        var close = Kit.IconButton(panel, "CloseNewsButton", IconKind.Close, new Vector2(-14, -10), 56, anchor: Kit.TopRight);
        close.OnClick.AddWired(handler.OnCloseNewsAds);
    }

    private static void BuildNoNews(SceneObject canvas, JAdsHandler handler)
    {
        var page = Kit.Fill("NewsAdsUnAvailable", canvas);
        handler.newsAdsUnAvailable = page;
        Kit.Scrim(page, "NoNewsScrim");
        var panel = Kit.Panel(page, "NoNewsPanel", new Vector2(580, 380), Vector2.Zero, "WHAT'S NEW");
        panel.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        Kit.IconPlate(panel, IconKind.Info, 78, new Vector2(0, 46));
        Kit.Body(panel, "No news right now.\nCome back soon for new games!", new Vector2(0, -40), new Vector2(500, 70), 24);
        var ok = Kit.SecondaryButton(panel, "CloseNoNewsButton", "OK", new Vector2(0, 22), new Vector2(200, 66), IconKind.Check, Kit.Bottom);
        // Both news pages close through the same handler method, so it has to work whichever of
        // them is up.
        ok.OnClick.AddWired(handler.OnCloseNewsAds);
    }
}
