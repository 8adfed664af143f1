using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The XML-fed page of all our games, on a canvas of its own above the overlay: the featured and
/// the exit game on the left, a scrolling two-column list of tiles on the right.
/// </summary>
public static class MoreGamesPageBuilder
{
    public const int SortOrder = 210;
    public static readonly Vector2 PanelSize = new(1200, 640);
    public static readonly Vector2 ListSize = new(824, 500);
    public static readonly Vector2 TileSize = new(380, 300);

    public static MoreGamesPageView Build()
    {
        var root = Kit.Canvas("MoreGamesPageCanvas", SortOrder);
        root.KeepAcrossScenes();
        // The list's address and picture folder are filled in when the list is fetched (see MoreGamesXmlFeed).
        var page = root.AddComponent(new MoreGame2017 { isPortrait = false });
        var feed = root.AddComponent(new MoreGamesXmlFeed { page = page });

        var view = Kit.Fill("MoreGamesPage", root);
        Kit.Scrim(view, "MoreGamesPageScrim");
        var panel = Kit.Panel(view, "MoreGamesPagePanel", PanelSize, Vector2.Zero, "ALL OUR GAMES");
        panel.AddComponent(new PopOnEnable { from = 0.92f, duration = 0.22f });
        PromoWidgets.AdTag(panel, new Vector2(28, -26), Kit.TopLeft);

        var side = Kit.Node("Side", panel, new Vector2(300, 520), new Vector2(30, -34), Kit.Left);
        Kit.Heading(side, "FEATURED", Vector2.Zero, new Vector2(300, 36), 26, Kit.Top, "FeaturedHeading");
        page.featureSprite = PromoWidgets.Picture(side, "FeaturePicture", new Vector2(300, 169), new Vector2(0, -42), Kit.Top);
        Kit.Heading(side, "DON'T MISS", new Vector2(0, -238), new Vector2(300, 36), 26, Kit.Top, "ExitHeading");
        page.exitSprite = PromoWidgets.Picture(side, "ExitPicture", new Vector2(300, 150), new Vector2(0, -280), Kit.Top);

        var scroller = ScrollView.Create(panel, "GameListScroll", ListSize);
        var sr = scroller.Rect;
        sr.AnchorMin = sr.AnchorMax = sr.Pivot = Kit.Right;
        sr.AnchoredPosition = new Vector2(-30, -34);
        page.ContentScorller = scroller.Content!.Object;

        // The tiles are built under this holder and move into the list once they are all in place.
        var holder = Kit.Node("Tiles", view, new Vector2(2 * TileSize.X + 22, TileSize.Y), new Vector2((ListSize.X - (2 * TileSize.X + 22)) / 2, -10), Kit.TopLeft);
        page.ParentObj = holder;
        page.MObj = MakeTile(holder);
        page.MObj.SetActive(false);
        page.tileMaker = MakeTile;

        var status = Kit.Body(panel, "", new Vector2(-30 - ListSize.X / 2, -34), new Vector2(600, 60), 26, Kit.Center, "Status");
        status.Object.Rect.AnchorMin = status.Object.Rect.AnchorMax = status.Object.Rect.Pivot = Kit.Right;
        status.Object.Rect.AnchoredPosition = new Vector2(-30 - (ListSize.X - 600) / 2, -34);

        var close = Kit.IconButton(panel, "CloseMoreGamesPageButton", IconKind.Close, new Vector2(-14, -10), 56, anchor: Kit.TopRight);
        var controller = root.AddComponent(new MoreGamesPageView { page = page, feed = feed, view = view, status = status });
        view.AddComponent(new CloseOnBack { Close = controller.Close });
        close.OnClick.AddWired(controller.Close);
        view.SetActive(false);
        return controller;
    }

    /// <summary>One tile of the list: the game's picture (tappable) and its name.</summary>
    public static SceneObject MakeTile(SceneObject parent)
    {
        var tile = Kit.Node("MoreGame", parent, TileSize, Vector2.Zero, Kit.TopLeft);
        tile.AddComponent(new PanelLook { ShadowOffset = 5 });
        var picture = PromoWidgets.Picture(tile, "Picture", new Vector2(200, 200), new Vector2(0, -20), Kit.Top);
        PromoWidgets.AdTag(picture.Object, new Vector2(4, -4), Kit.TopLeft);
        PromoWidgets.GameName(tile, new Vector2(0, 38), new Vector2(TileSize.X - 24, 34), 24, Kit.Bottom);
        Kit.Caption(tile, "Tap to play free", new Vector2(0, 14), new Vector2(TileSize.X - 24, 24), Kit.Bottom, "TapHint");
        return tile;
    }
}
