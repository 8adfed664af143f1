/*
 * Builds the more-games panel once as a tree of UI objects and hands its parts to the components
 * that run it. The handler receives the panel's rectangle and the objects that make up its
 * content, while the list receives the picture slots for the featured game and the grid. A
 * ShowArrivedGamesOnly component on the panel gets the tiles, their places and the empty state.
 * Nothing is fetched here, so the clicks wired below work on whatever the handler and list hold
 * when they happen.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.TrainingRoom.Battle;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The more-games panel: the featured game's picture, a grid of the listed games' icons and a
/// button to the full list of our games.
/// </summary>
public static class MoreGamePanelBuilder
{
    public const int Columns = 4, Rows = 2;
    public static readonly Vector2 PanelSize = new(1120, 600);
    public static readonly Vector2 TileSize = new(140, 172);

    public static void Build(SceneObject canvas, JAdsHandler handler, JMoreGameList list, Action openAllGames)
    {
        var scrim = Kit.Scrim(canvas, "MoreGameScrim").Object;
        var panel = Kit.Panel(canvas, "MoreGamePanel", PanelSize, Vector2.Zero, "MORE GAMES");
        panel.AddComponent(new PopOnEnable { from = 0.9f, duration = 0.22f });
        handler.rectMoreGame = panel.Rect;
        // The scrim is a sibling of the panel on the canvas, not its child, so both must be listed
        // here to be handled as one.
        handler.moreGameContent = new SceneObject?[] { scrim, panel };
        PromoWidgets.AdTag(panel, new Vector2(28, -26), Kit.TopLeft);
        var close = Kit.IconButton(panel, "CloseMoreGameButton", IconKind.Close, new Vector2(-14, -10), 56, anchor: Kit.TopRight);
        close.OnClick.AddWired(handler.HideAll);
        panel.AddComponent(new CloseOnBack { Close = handler.HideAll });

        // Left: the featured game.
        var feature = Kit.Node("Featured", panel, new Vector2(420, 430), new Vector2(30, -8), Kit.Left);
        Kit.Heading(feature, "FEATURED", new Vector2(0, 0), new Vector2(420, 40), 30, Kit.Top, "FeaturedHeading");
        list.featureSprite = PromoWidgets.Picture(feature, "FeaturePicture", new Vector2(420, 236), new Vector2(0, -50), Kit.Top);
        PromoWidgets.GameName(feature, new Vector2(0, 100), new Vector2(420, 34), 28, Kit.Bottom);
        var play = Kit.PrimaryButton(feature, "PlayFeatureButton", "PLAY FREE", new Vector2(0, 8), new Vector2(240, 70), IconKind.Play, Kit.Bottom);
        // The address is read inside the lambda at click time, because the featured game can
        // change after the panel is built.
        play.OnClick.AddWired(() => PromoLinks.Open(list.fetchedFeatureGame.marketUrl));

        // Right: the listed games, one icon each.
        var grid = Kit.Node("Grid", panel, new Vector2(Columns * TileSize.X + (Columns - 1) * 12, Rows * TileSize.Y + 12), new Vector2(-36, 30), Kit.Right);
        // Icons are appended below, so clearing first keeps icon i in step with tile i and place
        // i.
        list.moreGameIcons.Clear();
        var tiles = new SceneObject?[Columns * Rows];
        var places = new Vector2[Columns * Rows];
        for (var i = 0; i < Columns * Rows; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            // Tiles fill row by row, and y goes negative because rows run down from the top left:
            // i = 5 gives column 1, row 1 and the place (152, -184).
            places[i] = new Vector2(col * (TileSize.X + 12), -row * (TileSize.Y + 12));
            var tile = Kit.Node("Tile" + i, grid, TileSize, places[i], Kit.TopLeft);
            tiles[i] = tile;
            list.moreGameIcons.Add(PromoWidgets.Picture(tile, "Icon", new Vector2(TileSize.X, TileSize.X), Vector2.Zero, Kit.Top));
            var name = PromoWidgets.GameName(tile, Vector2.Zero, new Vector2(TileSize.X + 8, 28), 18, Kit.Bottom);
            name.ShrinkToFit = true;
        }
        // The grid is 4 * 140 + 3 * 12 = 596 wide, so x is -36 - 298 + 150 = -184, which centres
        // the 300-wide button under the grid.
        var all = Kit.SecondaryButton(panel, "AllGamesButton", "ALL OUR GAMES", new Vector2(-36 - grid.Rect.SizeDelta.X / 2 + 150, 28), new Vector2(300, 70), IconKind.Trophy, Kit.BottomRight);
        all.OnClick.AddWired(openAllGames);

        // With no picture at all: a short state and a retry in place of empty frames.
        var empty = Kit.Node("NoGames", panel, new Vector2(560, 240), new Vector2(0, 10));
        Kit.IconPlate(empty, IconKind.Info, 78, new Vector2(0, 70));
        var text = Kit.Body(empty, ShowArrivedGamesOnly.NoGames, new Vector2(0, -10), new Vector2(540, 50), 28, name: "NoGamesText", bold: true);
        var retry = Kit.PrimaryButton(empty, "RetryGamesButton", "RETRY", new Vector2(0, -90), new Vector2(240, 70), IconKind.Play);
        var shows = panel.AddComponent(new ShowArrivedGamesOnly
        {
            list = list, tiles = tiles, places = places, featured = feature, empty = empty, emptyText = text, retry = retry.Object,
        });
        // Retry can be wired only now, since its action belongs to the component just added, which
        // itself needs the button's object.
        retry.OnClick.AddWired(shows.Retry);
        empty.SetActive(false);
    }
}
