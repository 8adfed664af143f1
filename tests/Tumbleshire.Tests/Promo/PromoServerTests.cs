/*
 * Exercises the promotions over real HTTP, first against the game's own server and then against a
 * loopback server that answers badly. Passing a null shop and a different picture address to
 * PromoStage sends requests to the network instead of the in-memory shop. Downloads finish only
 * while the test steps the host, so the tests wait with Until or StepUntilAsync before reading
 * flags, pictures or the log. The bad answers come from Hostile, which chooses one by the last
 * part of the requested address, so a test selects its case by game id or file name.
 */
using System.Net;
using System.Text;
using Tumbleshire.Engine.Net;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Server;
using Tumbleshire.Server.Promo;
using Tumbleshire.Tests.Net;
using Tumbleshire.Tests.Server;

namespace Tumbleshire.Tests.Promo;

/// <summary>The promotions over real HTTP: our own server's pictures and list, and servers that answer badly.</summary>
[Collection("Engine")]
public sealed class PromoServerTests
{
    private static readonly string ServedConfig = File.ReadAllText(Path.Combine(ServerDataFolder.Default(), "config", "tumble1.txt"));

    [Fact]
    public async Task The_server_makes_a_decodable_picture_of_each_kind_and_leaves_out_the_ones_meant_to_be_missing()
    {
        await using var server = await ServerFixture.Start(("tumble1", ServedConfig));
        using var host = new Tumbleshire.Engine.Core.HeadlessHost();
        // Each row holds a file name ending, the expected size in pixels and the test for whether
        // a game has that picture. Icon and plain picture exist for all games; the other three may
        // be missing and must then give a 404.
        var kinds = new (string Suffix, int W, int H, Func<PromoGame, bool> Has)[]
        {
            ("_icon.jpg", 256, 256, _ => true), ("feature.jpg", 640, 360, g => g.HasFeature), ("exitpic.jpg", 512, 256, g => g.HasExit),
            ("BigAd.jpg", 1280, 720, g => g.HasBigAd), (".jpg", 960, 540, _ => true),
        };
        foreach (var game in PromoCatalog.Games)
            foreach (var (suffix, w, h, has) in kinds)
            {
                var op = WebRequests.GetPicture(server.Url(ServerPaths.PromoPictures + game.Id + suffix));
                Assert.True(await host.StepUntilAsync(() => op.IsDone, TimeSpan.FromSeconds(20)));
                if (has(game)) Assert.True(op.Succeeded && op.Result!.Width == w && op.Result.Height == h, $"{game.Id}{suffix}: {op.Error}");
                else Assert.Equal("HTTP 404", op.Error);
            }
        // Keeps the check above meaningful: if all games had feature and big pictures, the 404
        // branch would not be tried for those kinds.
        Assert.Contains(PromoCatalog.Games, g => !g.HasFeature);
        Assert.Contains(PromoCatalog.Games, g => !g.HasBigAd);
    }

    [Fact]
    public async Task The_served_configuration_turns_on_every_promotion_and_they_all_fill_from_the_server()
    {
        await using var server = await ServerFixture.Start(("tumble1", ServedConfig));
        using var stage = new PromoStage(null, server.Url(ServerPaths.PromoPictures));
        stage.Page.url = server.Url(ServerPaths.GameList);
        // The page builds its picture addresses from its own field, so it is pointed at the same
        // server as the list.
        stage.Page.images_Link = JAds.imagePathUrl;
        using var answer = await server.PostConfig(JAds.appId);
        // The configuration must be read in before the promotions start, because they take their
        // games from it.
        stage.Config.Initialize(await answer.Content.ReadAsStringAsync());

        stage.Handler.StartCrossPromotion();
        // Three separate parts fill at their own pace, so all three flags are awaited; on a
        // timeout the log is printed to show which download failed.
        Assert.True(await stage.Until(() => stage.List.isMoreGameReady && stage.BigAd.canShow && stage.Page.isMoreGameReady),
            "the promotions did not fill: " + string.Join(" | ", stage.Host.Logged.Select(e => e.Text)));

        // The shown games match the catalog in content and order, which also proves the header
        // entry was left out.
        Assert.Equal(PromoCatalog.Games.Select(g => g.Id), stage.List._UnInstalledList.Select(g => g.gameId));
        Assert.True(stage.List.isFeaturePicReady && stage.List.isExitPicReady);
        Assert.Equal(PromoCatalog.Games.Count, stage.Page.Tiles.Count);
        Assert.True(stage.Page.isFeaturePicReady && stage.Page.isExitPicReady);

        var handler = stage.Handler;
        handler.ShowExitPage();
        Assert.True(handler.exitPage!.ActiveSelf);
        Assert.True(handler.ShowCBigAds());
        handler.ShowCBannerAds();
        Assert.True(handler.smallAd!.ActiveSelf);
        handler.ShowMoreGame();
        Assert.True(handler.moreGameContent[1]!.ActiveSelf);
        // Showing the promotions must not open a store page by itself; only a tap may.
        Assert.Empty(stage.Opened);
    }

    [Fact]
    public async Task The_controllers_start_up_against_our_server_fills_every_house_ad()
    {
        await using var server = new GameServer();
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // return value and is handed to the controller.
        var address = await server.StartAsync(0);
        using var start = new Tumbleshire.Tests.Services.Config.ControllerStartFixture(address.ToString()).Build();
        await start.WaitForConfiguration();

        var handler = JAdsHandler.instance!;
        var page = MoreGame2017.instance!;
        Assert.True(await start.Host.Headless.StepUntilAsync(
            () => handler._moreGame2017!.isMoreGameReady && handler._bigAd2017!.canShow && page.isMoreGameReady, TimeSpan.FromSeconds(20), 0.1f));

        // The page's list address is derived from the server address during start-up; no test code
        // sets it.
        Assert.Equal(new Uri(address, ServerPaths.GameList).ToString(), page.url);
        Assert.True(JAllCalls.ShowBigAd());
        JAllCalls.ShowExitPage();
        Assert.True(handler.exitPage!.ActiveSelf);
    }

    private static async Task Hostile(HttpListenerContext ctx)
    {
        var name = ctx.Request.Url!.Segments[^1];
        switch (name)
        {
            // Small in bytes but declared as 4096 by 4096 pixels, so it has to be refused on its
            // header, whereas the next case is refused on its length in bytes.
            case "huge_icon.jpg": await LoopbackServer.Answer(ctx, TinyPictures.PngHeaderOnly(4096, 4096), "image/png"); break;
            case "heavy_icon.jpg": await LoopbackServer.Answer(ctx, new byte[PictureDecoder.MaxBytes + 10], "image/jpeg"); break;
            case "cut_icon.jpg": await LoopbackServer.Answer(ctx, TinyPictures.TruncatedJpeg(64, 64), "image/jpeg"); break;
            case "text_icon.jpg": await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes("<html>sorry</html>"), "text/html"); break;
            case "slow_icon.jpg":
                // Far past the pictures' time limit, so only this one times out however busy the machine is.
                await Task.Delay(20000);
                await LoopbackServer.Answer(ctx, PictureShop.Picture());
                break;
            case "list.xml":
                // Entity a is 10 characters, b ten times that and c ten times b, so the attribute
                // would expand to 1000 characters.
                await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes(
                    "<?xml version=\"1.0\"?><!DOCTYPE l [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]>" +
                    "<GameName><noof noof=\"&c;\"/></GameName>"), "application/xml");
                break;
            // One byte over the cap, the smallest answer that must be refused.
            case "big.xml": await LoopbackServer.Answer(ctx, new byte[MoreGamesXml.MaxBytes + 1], "application/xml"); break;
            case "slow.xml":
                // Four seconds is well past the one-second limit set by the list test.
                await Task.Delay(4000);
                await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes("<GameName/>"), "application/xml");
                break;
            default: ctx.Response.StatusCode = 404; break;
        }
    }

    [Fact]
    public async Task Hostile_pictures_are_refused_one_by_one_and_the_game_keeps_running()
    {
        using var server = new LoopbackServer(Hostile);
        using var stage = new PromoStage(null, server.BaseUrl + "imgads/");
        // Three seconds is far below the 20-second delay of the slow picture, yet leaves the other
        // answers time to arrive.
        PromoPictures.TimeoutSeconds = 3f;
        stage.ListGames("huge", "heavy", "cut", "text", "slow");
        var framesBefore = stage.Host.Engine.Clock.FrameCount;

        stage.List.FetchData();
        Assert.True(await stage.Until(() => stage.List.isMoreGameReady));

        // The frame counter must keep moving during the slow download, which shows that waiting
        // for an answer doesn't block the game loop.
        Assert.True(stage.Host.Engine.Clock.FrameCount - framesBefore > 20, "frames stopped while the server was slow");
        Assert.All(stage.List.moreGameIcons.Take(5), icon => Assert.Null(icon!.Sprite));
        Assert.False(stage.Banner.canShow);
        // Each refusal is matched by both its reason and the file name at its end, so one game's
        // failure can't pass for another's.
        var refusals = stage.Host.Logged.Select(e => e.Text).Where(t => t.StartsWith("Promotion picture not loaded", StringComparison.Ordinal)).ToList();
        foreach (var (reason, game) in new[] { ("picture too large", "huge"), ("picture too large", "heavy"), ("picture is truncated", "cut"), ("not a picture", "text"), ("timed out", "slow") })
            Assert.Contains(refusals, t => t.Contains(reason, StringComparison.Ordinal) && t.EndsWith(game + "_icon.jpg", StringComparison.Ordinal));
        // Taps still reach the store pages of the games.
        stage.List.moreGameIcons[0]!.GetComponent<Tumbleshire.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("huge") }, stage.Opened);
    }

    /// <summary>
    /// The first case checks only the start of the message, leaving the parser's reason open; the
    /// others pin down the reason for a download that failed before parsing. Hostile has no entry
    /// for none.xml, so it falls through to the 404.
    /// </summary>
    [Theory]
    [InlineData("list.xml", "Game list refused")]
    [InlineData("big.xml", "Game list not loaded (answer too large)")]
    [InlineData("none.xml", "Game list not loaded (HTTP 404)")]
    [InlineData("slow.xml", "Game list not loaded (timed out)")]
    public async Task A_hostile_game_list_is_refused_and_the_page_says_so(string file, string logged)
    {
        using var server = new LoopbackServer(Hostile);
        using var stage = new PromoStage(null, server.BaseUrl + "imgads/");
        stage.Page.url = server.BaseUrl + file;
        PromoPictures.TimeoutSeconds = 1f;
        var view = Tumbleshire.Game.Scenes.Promo.MoreGamesPageView.instance!;

        view.Open();
        Assert.True(await stage.Until(() => MoreGamesXmlFeed.instance!.State == FeedState.Failed));
        // The feed has failed by now, but the view needs a frame to put the notice into its status
        // text.
        stage.Host.Step();

        Assert.Contains(stage.Host.Logged, e => e.Text.StartsWith(logged, StringComparison.Ordinal));
        Assert.Empty(stage.Page.Tiles);
        Assert.Equal(Tumbleshire.Game.Scenes.Promo.MoreGamesPageView.Unavailable, view.status!.Text);
    }
}
