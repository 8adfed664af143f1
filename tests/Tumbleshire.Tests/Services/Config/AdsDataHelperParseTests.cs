/*
 * Parses remote configuration texts into the helper's records and checks each kind of field. A
 * document is split into fields at '#', and fields into pieces at '|', ';' or '!' depending on
 * their kind; position decides where a value goes. Parsing also compares the app version with a
 * list in the document and can switch ads off through a static flag. The constructor and Dispose
 * therefore reset that flag, and Dispose restores the version and clears the published helper.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class AdsDataHelperParseTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Saved because the version tests overwrite this static value.
    /// </summary>
    private readonly string _version = AppInfo.Version;
    private readonly AdsDataHelper _helper;

    public AdsDataHelperParseTests()
    {
        JAdController.IsAdsdisable = false;
        _helper = new SceneObject("Config").AddComponent<AdsDataHelper>();
    }

    public void Dispose()
    {
        JAdController.IsAdsdisable = false;
        AdsDataHelper.instance = null;
        AppInfo.Version = _version;
        _host.Dispose();
    }

    [Fact]
    public void Before_any_document_the_records_hold_their_first_values()
    {
        // The helper publishes itself when it is added, before any document is parsed.
        Assert.Same(_helper, AdsDataHelper.instance);
        Assert.True(_helper.showRate);
        Assert.False(_helper.showBanner || _helper.showRewardedVideo || _helper.showNotification);
        Assert.Equal((120, 30), (_helper.adsTiming.interstitial, _helper.adsTiming.video));
        Assert.Equal("", _helper.adsPages.menu);
        Assert.Empty(_helper.moreGameList);
    }

    [Theory]
    [InlineData("menu:ad", "ad")]
    [InlineData("menu:ad:x", "ad:x")]   // only the first colon splits
    [InlineData("ad", "ad")]            // no label: the piece is the value
    [InlineData("menu:", "")]
    public void Page_code_is_what_follows_the_first_colon(string piece, string menu)
    {
        // Field 4 holds the page codes. The piece under test comes first and so lands in menu:
        // "menu:ad:x" is cut at its first colon and gives "ad:x". Pages with no piece become
        // empty.
        _helper.Initialize(ConfigDocuments.With((4, piece + "|settings:f|levelSel:c")));

        Assert.Equal(menu, _helper.adsPages.menu);
        Assert.Equal("f", _helper.adsPages.settings);
        Assert.Equal("c", _helper.adsPages.levelSel);
        Assert.Equal("", _helper.adsPages.upgrade);
        Assert.Equal("", _helper.adsPages.other);
    }

    [Fact]
    public void Page_pieces_follow_the_record_order_with_loading_sixth_and_extras_ignored()
    {
        // The labels p0 to p12 match no page name, so position alone places the codes. There are
        // thirteen pieces for twelve pages, and c12 is dropped.
        var pieces = string.Join('|', Enumerable.Range(0, 13).Select(i => $"p{i}:c{i}"));

        _helper.Initialize(ConfigDocuments.With((4, pieces)));

        var p = _helper.adsPages;
        Assert.Equal(
            new[] { "c0", "c1", "c2", "c3", "c4", "c5", "c6", "c7", "c8", "c9", "c10", "c11" },
            new[] { p.menu, p.settings, p.levelSel, p.upgrade, p.store, p.loading, p.modeSel, p.levelCom, p.levelFail, p.gameWin, p.paused, p.other });
        Assert.Equal("c5", p.CodeOf(nameof(eJAdsPage.loading)));
        // An unknown name gives null, which differs from the empty code of a page whose piece is
        // missing.
        Assert.Null(p.CodeOf("Null"));
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("yes", true)]
    [InlineData("YES", false)]
    [InlineData(" Yes", false)]
    [InlineData("Yes ", false)]
    [InlineData("", false)]
    [InlineData("true", false)]
    public void Switches_are_on_only_for_Yes_or_yes(string value, bool on)
    {
        // The same value goes into all six switch fields. The comparison is exact, with no
        // trimming and no general ignoring of case. showRate starts out on, so the false rows also
        // show that a document can turn it off.
        _helper.Initialize(ConfigDocuments.With((10, value), (11, value), (12, value), (13, value), (14, value), (15, value)));

        Assert.All(
            new[] { _helper.showRate, _helper.showBanner, _helper.showCBanner, _helper.showRewardedVideo, _helper.showNotification, _helper.showShare },
            flag => Assert.Equal(on, flag));
    }

    [Theory]
    [InlineData("interstitial:60|video:soon", 60, 30)]
    [InlineData("interstitial:45|video:20|extra:5", 45, 20)]
    [InlineData("interstitial:-|video:15", 30, 15)]
    [InlineData("", 30, 30)]
    public void Intervals_that_are_not_whole_numbers_become_30(string timing, int interstitial, int video)
    {
        // The interstitial interval starts at 120, so the 30 in the last two rows is a replacement
        // for an unusable number and not the first value left standing. In the first row "soon"
        // turns into 30 while 60 is kept.
        _helper.Initialize(ConfigDocuments.With((5, timing)));

        Assert.Equal((interstitial, video), (_helper.adsTiming.interstitial, _helper.adsTiming.video));
    }

    [Fact]
    public void Game_records_take_their_pieces_in_order_and_leave_missing_ones_empty()
    {
        // Fields 6, 7 and 9 are filled and field 8 stays empty, which gives the empty big ad game.
        // In field 9 the '!' separates two games.
        _helper.Initialize(ConfigDocuments.With(
            (6, "comId:com.a|appId:a1|url:https://x.example/a?b=c:d|extraImageName:a_exit|showAds:Yes|more:1"),
            (7, "comId:com.b|appId:b1"),
            (9, "comId:com.c|appId:c1|url:u|extraImageName:c|showAds:yes!comId:com.d")));

        var exit = _helper.exitGame;
        // The address keeps its own colons because a piece is split at its first colon only. The
        // sixth piece has no place in the record and is ignored.
        Assert.Equal(("com.a", "a1", "https://x.example/a?b=c:d", "a_exit", true), (exit.comId, exit.appId, exit.url, exit.extraImageName, exit.showAds));
        Assert.Equal(("com.b", "b1", "", false), (_helper.featureGame.comId, _helper.featureGame.appId, _helper.featureGame.url, _helper.featureGame.showAds));
        Assert.Equal("", _helper.bigAdGame.comId);
        // The second game has one piece, so its ads switch is missing and counts as off.
        Assert.Equal(new[] { ("com.c", true), ("com.d", false) }, _helper.moreGameList.Select(g => (g.comId, g.showAds)));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("sno:7#comId:maker")]
    [InlineData("no fields at all ; just ; text ! | :")]
    public void Short_or_empty_documents_count_missing_fields_as_empty(string? document)
    {
        // A filled document goes first, so the checks below show that the next one overwrites old
        // values instead of keeping them.
        _helper.Initialize(ConfigDocuments.With((10, "Yes"), (19, "Unity;Unity;Unity")));

        _helper.Initialize(document);

        Assert.False(_helper.showRate);
        Assert.Equal("", _helper.adsTiming.priorityInt);
        Assert.Equal("", _helper.exitGame.comId);
        // An empty games field still gives one empty record. The list is rebuilt on every parse,
        // or the second one would make it two.
        Assert.Single(_helper.moreGameList);
        Assert.Equal(30, _helper.adsTiming.interstitial);
        Assert.Equal(document == "sno:7#comId:maker" ? 7 : 0, _helper.sno);
    }

    [Fact]
    public void Priorities_and_serial_come_from_their_fields()
    {
        // Field 19 lists one network each for interstitials, skippable videos and rewarded videos,
        // in that order.
        _helper.Initialize(ConfigDocuments.With((0, "12"), (1, "maker"), (19, "Facebook;Unity;Google")));

        Assert.Equal(12, _helper.sno);
        Assert.Equal("maker", _helper.comId);
        Assert.Equal(("Facebook", "Unity", "Google"), (_helper.adsTiming.priorityInt, _helper.adsTiming.priorityVideo, _helper.adsTiming.priorityReward));
    }

    [Fact]
    public void Visitor_pieces_are_counted_over_the_whole_document()
    {
        // No earlier field contains a semicolon, so pieces 2 to 5 are the address, country code,
        // country and city. A semicolon in an earlier field would shift them.
        _helper.Initialize(ConfigDocuments.With((16, "v;w;10.0.0.7;NL;Netherlands;Delft;")));

        var v = _helper.visitorDetail;
        Assert.Equal("v;w;10.0.0.7;NL;Netherlands;Delft;", v.whole);
        Assert.Equal(("10.0.0.7", "NL", "Netherlands", "Delft"), (v.ipAddress, v.countryCode, v.country, v.city));
    }

    [Fact]
    public void A_listed_app_version_switches_ads_and_promotions_off_for_the_run()
    {
        // Set before Initialize, which makes the comparison while it parses.
        AppInfo.Version = "2.4.1";
        var game = "comId:g|appId:g|url:u|extraImageName:i|showAds:Yes";
        _helper.Initialize(ConfigDocuments.With(
            (6, game), (7, game), (8, game), (9, game + "!" + game), (13, "Yes"), (18, "2.4.0;2.4.1")));

        Assert.True(JAdController.IsAdsdisable);
        Assert.False(_helper.showRewardedVideo);
        Assert.False(_helper.exitGame.showAds || _helper.featureGame.showAds || _helper.bigAdGame.showAds || _helper.moreGameList[0].showAds);
        // Only the first entry of the list loses its ads switch on a version match; the second
        // keeps the Yes from the document.
        Assert.True(_helper.moreGameList[1].showAds);
        Assert.Equal(new[] { "2.4.0", "2.4.1" }, _helper.versionToDisable.ver);
        Assert.True(_host.Logged("Has Same Version"));
    }

    [Fact]
    public void An_unlisted_version_leaves_ads_on()
    {
        AppInfo.Version = "2.4.1";
        // "2.4.10" begins with the running version and "2.4" is the beginning of it, yet neither
        // matches: versions are compared whole.
        _helper.Initialize(ConfigDocuments.With((13, "Yes"), (18, "2.4.10;2.4")));

        Assert.False(JAdController.IsAdsdisable);
        Assert.True(_helper.showRewardedVideo);
        Assert.False(_host.Logged("Has Same Version"));
    }
}
