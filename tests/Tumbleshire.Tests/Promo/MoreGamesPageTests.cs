/*
 * Builds small XML game lists, hands them to the MoreGame2017 page and checks the games read, the
 * tile grid, the pictures and the taps. List makes the document and Read passes it to Initialize,
 * then waits for the page to report the end of reading. The count in the noof element covers the
 * feature game and the mg entries but not the exit game, so a list of 5 gives four tiles. A bad
 * count or a missing element ends the reading before any tile is built.
 */
using System.Numerics;
using System.Text;
using System.Xml;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Tests.Promo;

/// <summary>The XML-fed games page: reading the list, laying out the tiles, wiring the pictures.</summary>
[Collection("Engine")]
public sealed class MoreGamesPageTests : IDisposable
{
    private readonly PromoStage _stage;

    public MoreGamesPageTests()
    {
        var shop = new PictureShop();
        // These names must match what Entry produces: the appId followed by the extra name _icon.
        foreach (var id in new[] { "feat", "g1", "g2", "g3", "g4", "ex" }) shop.With(id + "_icon.jpg");
        _stage = new PromoStage(shop);
    }

    public void Dispose() => _stage.Dispose();

    private MoreGame2017 Page => _stage.Page;

    private static string Entry(string element, string id) =>
        $"<{element} appName=\"Game {id}\" appId=\"{id}\" comId=\"com.tumbleshire.\" appextraname=\"_icon\" />";

    /// <summary>A list of N entries: the feature game, mg1 … mg(N-1), the exit game; <paramref name="skip"/> leaves one element out.</summary>
    public static XmlDocument List(int n, string? skip = null, string? noof = null)
    {
        var sb = new StringBuilder("<GameName>");
        // The noof argument replaces only the stated count and leaves the elements alone, so a
        // test can make the two disagree.
        sb.Append($"<noof noof=\"{noof ?? n.ToString(System.Globalization.CultureInfo.InvariantCulture)}\" />");
        if (skip != "featureimage") sb.Append(Entry("featureimage", "feat"));
        // Starts at 1 because the feature game takes the first place in the count; n = 1 therefore
        // writes no mg element.
        for (var i = 1; i < n; i++)
            if (skip != "mg" + i) sb.Append(Entry("mg" + i, "g" + i));
        if (skip != "exitpic") sb.Append(Entry("exitpic", "ex"));
        sb.Append("</GameName>");
        return MoreGamesXml.Parse(sb.ToString(), out _)!;
    }

    /// <summary>
    /// Relies on HasFinishedReading also going up when the reading stops early; otherwise the tests
    /// with bad lists would time out here.
    /// </summary>
    private async Task Read(XmlDocument doc)
    {
        Page.Initialize(doc);
        Assert.True(await _stage.Until(() => Page.HasFinishedReading), "the reading never ended");
    }

    [Fact]
    public async Task One_entry_reads_no_game_but_still_the_exit_entry_and_builds_no_tile()
    {
        await Read(List(1));

        Assert.Equal(1, Page.noOfMoreGames);
        Assert.Empty(Page.moreGamesList);
        Assert.Empty(Page.Tiles);
        Assert.False(Page.isMoreGameReady);
        // The address joins comId and appId: com.tumbleshire. and ex.
        Assert.Equal("market://details?id=com.tumbleshire.ex", Page.exitMarketUrl);
        Assert.True(Page.isFeaturePicReady && Page.isExitPicReady);
        // Only the mg games have picture names that start with g, so this shows that none was
        // asked for.
        Assert.DoesNotContain(_stage.Shop.Asked, a => a.StartsWith('g'));
    }

    [Theory]
    [InlineData(false, 1020f)]
    [InlineData(true, 2150f)]
    public async Task Five_entries_lay_out_four_tiles_in_the_orientations_grid(bool portrait, float height)
    {
        // The orientation has to be set before Read, because the tiles are placed while the list
        // is read.
        Page.isPortrait = portrait;
        // The template's position is noted before reading and is the origin for the expected grid.
        var y0 = Page.MObj!.Transform.LocalPosition.Y;
        var x0 = Page.MObj.Transform.LocalPosition.X;
        await Read(List(5));

        Assert.Equal(new Vector2(0, height), Page.ContentScorller!.Rect.SizeDelta);
        // Portrait stacks the tiles in one column, 320 apart. Landscape uses two columns: the even
        // tiles sit at x = 402 and the odd ones at 0, except that the first keeps the template's
        // own x. Tile 4 is thus at (402, y0 - 320).
        var expected = portrait
            ? new[] { new Vector2(x0, y0), new Vector2(x0, y0 - 320), new Vector2(x0, y0 - 640), new Vector2(x0, y0 - 960) }
            : new[] { new Vector2(x0, y0), new Vector2(402, y0), new Vector2(0, y0 - 320), new Vector2(402, y0 - 320) };
        Assert.Equal(expected, Page.Tiles.Select(t => new Vector2(t.Transform.LocalPosition.X, t.Transform.LocalPosition.Y)));
        Assert.Equal(new[] { "MoreGame1", "MoreGame2", "MoreGame3", "MoreGame4" }, Page.Tiles.Select(t => t.Name));
        Assert.Same(Page.ContentScorller.Transform, Page.ParentObj!.Transform.Parent);
        Assert.Equal(new[] { "g1", "g2", "g3", "g4" }, Page.moreGamesList.Select(g => g.gameId));
        // Slot 0 stays empty because slot k belongs to element mg k.
        Assert.Null(Page.moreGameSprite[0]);
        Assert.All(Enumerable.Range(1, 4), k => Assert.NotNull(Page.moreGameSprite[k]));
    }

    [Fact]
    public async Task The_first_listed_game_reaches_the_small_banner_and_every_tile_opens_its_store_page()
    {
        await Read(List(3));

        var banner = _stage.Banner;
        Assert.True(banner.canShow);
        Assert.Same(Page.moreGameSprite[1], banner.adPic!.Sprite);
        banner.adPic.GetComponent<Button>()!.OnClick.Invoke();
        foreach (var tile in Page.Tiles)
            tile.GetComponentsInChildren<Button>(includeInactive: true).Single().OnClick.Invoke();

        // g1 comes twice, first from the banner and then from its own tile.
        Assert.Equal(new[] { "g1", "g1", "g2" }.Select(id => "https://play.google.com/store/apps/details?id=com.tumbleshire." + id), _stage.Opened);
        Assert.Equal("Game g2", Page.Tiles[1].GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.Object.Name == "GameName").Text);
    }

    [Theory]
    [InlineData("mg2", null)]
    [InlineData("featureimage", null)]
    [InlineData(null, "five")]
    [InlineData(null, "100000000")]
    [InlineData(null, "-3")]
    public async Task A_missing_element_or_a_bad_count_stops_the_reading_there(string? skip, string? noof)
    {
        // With mg2 missing, mg1 has already been read, yet no tile may appear: a list that breaks
        // off builds nothing. The other cases fail at the count, which is not a number, far too
        // large or negative.
        await Read(List(5, skip, noof));

        Assert.Empty(Page.Tiles);
        Assert.False(Page.isMoreGameReady || Page.isFeaturePicReady || Page.isExitPicReady);
        Assert.Equal("", Page.exitMarketUrl);
        // The exit entry comes last, so a reading that stopped must never ask for its picture.
        Assert.DoesNotContain("ex_icon.jpg", _stage.Shop.Asked);
    }

    [Fact]
    public async Task A_game_whose_picture_fails_keeps_its_blank_tile_and_stays_tappable()
    {
        // The second game's id is changed to one the shop has no picture for, while its element
        // stays valid.
        var doc = List(3);
        ((XmlElement)doc.GetElementsByTagName("mg2")[0]!).SetAttribute("appId", "gone");
        await Read(doc);

        Assert.Equal(2, Page.Tiles.Count);
        // The texture at index 2 is still the blank square of side BlankSide; the same game is
        // tile 1, as tiles count from 0.
        Assert.Equal((MoreGame2017.BlankSide, MoreGame2017.BlankSide), (Page.moreGamesTextues[2]!.Width, Page.moreGamesTextues[2]!.Height));
        Page.Tiles[1].GetComponentsInChildren<Button>(includeInactive: true).Single().OnClick.Invoke();
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.tumbleshire.gone" }, _stage.Opened);
    }
}
