/*
 * Checks how the more-games list turns a remote configuration into pictures, flags and taps, using
 * a PromoStage whose downloads are answered from memory. A test first names the games with
 * ListGames, then calls FetchData, then steps frames with Until or Settle, because nothing arrives
 * until the host is stepped. Only after that are the flags, sprites and recorded store addresses
 * read. The configured list starts with a header entry that is counted but not shown. The last two
 * tests build their own stage, since they need control over which pictures exist.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Tests.Promo;

/// <summary>The more-games list from the remote configuration: which games, which pictures, which taps.</summary>
[Collection("Engine")]
public sealed class MoreGameListTests : IDisposable
{
    private static readonly string[] Six = { "skyline_drift", "puzzle_harbor", "orbit_smash", "gem_caravan", "tiny_farm_tales", "rocket_ranger" };
    private readonly PromoStage _stage;

    public MoreGameListTests()
    {
        // There is an icon for each of the six games and an exit picture, but no feature picture
        // for skyline_drift, so that request gets a 404 and the fallback to the icon is exercised
        // in the tests using this stage.
        var shop = new PictureShop().With(Six.Select(id => id + "_icon.jpg").ToArray()).With("puzzle_harborexitpic.jpg");
        _stage = new PromoStage(shop);
        _stage.Config.featureGame = PromoStage.Game("skyline_drift");
        _stage.Config.exitGame = PromoStage.Game("puzzle_harbor");
    }

    /// <summary>
    /// The stage also puts back static state (web handler, reachability, ad addresses,
    /// configuration instance) that would otherwise leak into the next test.
    /// </summary>
    public void Dispose() => _stage.Dispose();

    private JMoreGameList List => _stage.List;

    [Fact]
    public async Task A_header_only_list_lists_nothing_but_still_wires_the_feature_and_exit_pictures()
    {
        _stage.ListGames();
        List.FetchData();
        await _stage.Settle();

        // The count includes the header: one entry means no games, and the four entries of the
        // next test mean three.
        Assert.Equal(1, List.noOfMoreGames);
        Assert.Empty(List._UnInstalledList);
        Assert.False(List.isMoreGameReady);
        // These two flags depend on their own pictures, so they rise even though isMoreGameReady
        // stays down for a list without games.
        Assert.True(List.isFeaturePicReady && List.isExitPicReady);
        Assert.Empty(List.moreGameSprite);
    }

    [Fact]
    public async Task Four_entries_show_the_three_games_after_the_header_in_order()
    {
        _stage.ListGames("orbit_smash", "gem_caravan", "rocket_ranger");
        List.FetchData();
        Assert.True(await _stage.Until(() => List.isMoreGameReady));

        Assert.Equal(4, List.noOfMoreGames);
        Assert.Equal(new[] { "orbit_smash", "gem_caravan", "rocket_ranger" }, List._UnInstalledList.Select(g => g.gameId));
        Assert.Same(List.fetchedList, List._UnInstalledList);
        Assert.Equal("Orbit Smash", List.moreGameIcons[0]!.Object.Parent!.GetComponentInChildren<Tumbleshire.Engine.UI.Label>(includeInactive: true)!.Text);
        // Tiles past the list are switched off rather than shown empty.
        Assert.False(List.moreGameIcons[3]!.Object.Parent!.ActiveSelf);
    }

    [Fact]
    public async Task Six_games_fill_the_four_exit_slots_and_all_six_icons_open_their_store_pages()
    {
        _stage.ListGames(Six);
        List.FetchData();
        Assert.True(await _stage.Until(() => List.isMoreGameReady));

        for (var i = 0; i < 6; i++) List.moreGameIcons[i]!.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(Six.Select(PromoStage.Store), _stage.Opened);

        // The host keeps adding to this list, so the six icon taps are dropped before the exit
        // taps are counted.
        _stage.Opened.Clear();
        for (var i = 0; i < JMoreGameList.ExitSlots; i++)
        {
            Assert.Same(List.moreGameIcons[i]!.Sprite, List.exitPics[i]!.Sprite);
            List.exitPics[i]!.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
            List.downloadPics[i]!.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        }
        // Picture and download button of a slot open the same page, so four slots give eight
        // addresses, each store page twice in a row and in list order.
        Assert.Equal(Six.Take(4).SelectMany(id => new[] { PromoStage.Store(id), PromoStage.Store(id) }), _stage.Opened);

        // Every icon's picture sits in its slot, so the small banner has all six to rotate through.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Same(List.moreGameIcons[i]!.Sprite, List.moreGameSprite[i]));
        Assert.True(_stage.Banner.canShow);
        Assert.Equal(6, _stage.Banner.currentMoreGameCount);
        // Forty picks from six pictures must give at least two different ones; the order of
        // rotation is left open.
        var seen = new HashSet<object>();
        for (var k = 0; k < 40; k++)
        {
            _stage.Banner.GetANewPic();
            seen.Add(_stage.Banner.adPic!.Sprite!);
        }
        Assert.True(seen.Count > 1, "the banner never changed its picture");
    }

    [Fact]
    public async Task A_missing_feature_picture_is_taken_from_the_games_icon_address()
    {
        _stage.ListGames("orbit_smash");
        List.FetchData();
        Assert.True(await _stage.Until(() => List.isMoreGameReady));

        // Asked returns a copy, so requests made later don't change what is checked here.
        // skyline_drift is not in the list, so a request for its icon can only come from the
        // feature picture's second try.
        var asked = _stage.Shop.Asked;
        Assert.Contains("skyline_driftfeature.jpg", asked);
        Assert.Contains("skyline_drift_icon.jpg", asked);
        Assert.True(asked.ToList().IndexOf("skyline_driftfeature.jpg") < asked.ToList().IndexOf("skyline_drift_icon.jpg"));
        Assert.NotNull(List.featureSprite!.Sprite);
        Assert.True(List.isFeaturePicReady);
        // The exit picture came at the first address: no second try.
        Assert.DoesNotContain("puzzle_harbor_icon.jpg", asked.TakeWhile(a => a != "orbit_smash_icon.jpg"));

        List.featureSprite.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("skyline_drift") }, _stage.Opened);
    }

    [Fact]
    public async Task More_games_than_icons_leave_every_flag_down()
    {
        // Nine games follow the header, more than there are icons to hold them.
        _stage.ListGames(Six.Concat(new[] { "a1", "a2", "a3" }).ToArray());
        List.FetchData();
        // Settle is used instead of Until because no flag is expected to rise, which leaves no
        // condition to wait for.
        await _stage.Settle();

        Assert.False(List.isMoreGameReady || List.isFeaturePicReady || List.isExitPicReady);
        Assert.False(_stage.Banner.canShow);
    }

    [Fact]
    public async Task Pictures_that_never_arrive_leave_the_icons_tappable_but_the_exit_page_unready()
    {
        _stage.Shop.With("nothing");
        _stage.ListGames("no_such_game");
        _stage.Config.exitGame = PromoStage.Game("no_exit");
        List.FetchData();
        // The flag rises once the downloads have ended, even if they failed, so it doesn't promise
        // that any icon has a picture.
        Assert.True(await _stage.Until(() => List.isMoreGameReady));

        Assert.Null(List.moreGameIcons[0]!.Sprite);
        // Neither the exit picture of no_exit nor its icon exists, so the second try fails as
        // well.
        Assert.False(List.isExitPicReady);
        Assert.False(_stage.Banner.canShow);
        List.moreGameIcons[0]!.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("no_such_game") }, _stage.Opened);
        Assert.Contains(_stage.Host.Logged, e => e.Text.StartsWith("Promotion picture not loaded (HTTP 404)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Icons and featured game are judged separately: two icons plus the feature give two tiles,
    /// the feature alone gives no tiles but no notice either, and only when both are missing does
    /// the notice appear.
    /// </summary>
    [Theory]
    [InlineData("orbit_smash_icon.jpg,rocket_ranger_icon.jpg,skyline_driftfeature.jpg", 2, true)]
    [InlineData("skyline_driftfeature.jpg", 0, true)]
    [InlineData("", 0, false)]
    public async Task The_panel_shows_only_the_games_whose_icon_arrived_and_says_so_when_none_did(string arrived, int tiles, bool featured)
    {
        var shop = new PictureShop().With(arrived.Split(',', StringSplitOptions.RemoveEmptyEntries));
        // Building this stage after the constructor's one makes its shop the handler that answers
        // the web requests.
        using var stage = new PromoStage(shop);
        stage.Config.featureGame = PromoStage.Game("skyline_drift");
        stage.ListGames("orbit_smash", "gem_caravan", "rocket_ranger", "puzzle_harbor");
        stage.List.FetchData();
        Assert.True(await stage.Until(() => stage.List.isMoreGameReady));
        // Readiness of the list doesn't cover late requests, so the shop must fall quiet before
        // the panel is judged.
        await stage.Settle();

        stage.Handler.ShowMoreGame();
        // One frame lets the panel work out which tiles to show before they are counted.
        stage.Host.Step();
        var panel = stage.Handler.moreGameContent[1]!.GetComponent<Tumbleshire.Game.Scenes.Promo.ShowArrivedGamesOnly>()!;

        Assert.Equal(tiles, panel.tiles.Count(t => t!.ActiveInHierarchy));
        Assert.All(panel.tiles.Where(t => t!.ActiveInHierarchy), t => Assert.NotNull(t!.GetComponentInChildren<Tumbleshire.Engine.UI.Image>()!.Sprite));
        Assert.Equal(featured, panel.featured!.ActiveInHierarchy);
        var none = tiles == 0 && !featured;
        Assert.Equal(none, panel.empty!.ActiveInHierarchy);
        if (none) Assert.Equal(Tumbleshire.Game.Scenes.Promo.ShowArrivedGamesOnly.NoGames, panel.emptyText!.Text);
        // The readiness flag stays as the list raises it: the panel itself decides what to show.
        Assert.True(stage.List.isMoreGameReady);
    }

    /// <summary>
    /// No feature game is configured here, so with an empty shop nothing can fill the panel on the
    /// first round.
    /// </summary>
    [Fact]
    public async Task The_retry_of_an_empty_panel_asks_for_every_picture_again_and_shows_what_arrives()
    {
        var shop = new PictureShop();
        using var stage = new PromoStage(shop);
        stage.ListGames("orbit_smash", "gem_caravan");
        stage.List.FetchData();
        await stage.Settle();
        stage.Handler.ShowMoreGame();
        stage.Host.Step();
        var panel = stage.Handler.moreGameContent[1]!.GetComponent<Tumbleshire.Game.Scenes.Promo.ShowArrivedGamesOnly>()!;
        Assert.True(panel.empty!.ActiveInHierarchy);

        // The picture is added only after the first round failed, so it can appear only if the
        // retry really asks again.
        shop.With("gem_caravan_icon.jpg");
        stage.Host.Headless.TapObject(panel.retry!);
        await stage.Settle();

        Assert.Equal(1, panel.Shown);
        Assert.False(panel.empty.ActiveInHierarchy);
        // A tile keeps its game's place in the list: gem_caravan is second, so it is tile 1 even
        // though tile 0 stays hidden.
        panel.tiles[1]!.GetComponentInChildren<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("gem_caravan") }, stage.Opened);
    }
}
