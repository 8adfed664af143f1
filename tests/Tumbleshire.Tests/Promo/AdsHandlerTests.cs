/*
 * Drives the promotion overlay through its handler and through the static JAllCalls, and checks
 * which pages, canvas and flags change. Each test gets a new PromoStage, which supplies the
 * handler, the configuration, the lists and the record of opened addresses. Tests first set the
 * flags a surface depends on, then show or close it. The canvas is checked apart from the pages,
 * because a page can stay active while the canvas is off.
 */
using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Promo;

/// <summary>The overlay's surfaces and their conditions, with the cross-promotion flags set by hand (no downloads).</summary>
[Collection("Engine")]
public sealed class AdsHandlerTests : IDisposable
{
    private readonly PromoStage _stage = new();
    private JAdsHandler Handler => _stage.Handler;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The buffer is 2 × 2 pixels at 4 bytes each, which makes 16.
    /// </summary>
    private static Sprite Picture() => new(new Texture(2, 2, new byte[16]));

    /// <summary>
    /// Meets every condition the big ad has in these tests: a listed game, a big-ad game that is
    /// switched on, an uninstalled list and a picture. A test can then take one away and know what
    /// caused the refusal. The argument decides whether the first close opens the store page.
    /// </summary>
    private void BigAdReady(bool canclickable)
    {
        _stage.ListGames("skyline_drift");
        _stage.Config.bigAdGame = PromoStage.Game("orbit_smash");
        _stage.BigAd._UnInstalledList = new List<JMoreGameClass> { JMoreGameClass.From(_stage.Config.bigAdGame) };
        _stage.BigAd.canShow = true;
        _stage.BigAd.canclickable = canclickable;
    }

    [Fact]
    public void Built_overlay_starts_hidden_with_its_canvas_off()
    {
        Assert.False(_stage.CanvasOn);
        Assert.All(new[] { Handler.exitPage, Handler.exitpage2, Handler.bigAd, Handler.smallAd, Handler.freeCreditPage, Handler.camera_Ads },
            o => Assert.False(o!.ActiveSelf));
        // The instance is static, so it must point at this stage's handler and not at one left by
        // an earlier test.
        Assert.Same(Handler, JAdsHandler.instance);
    }

    [Fact]
    public void More_games_without_a_network_opens_the_developer_page_instead_of_the_panel()
    {
        _stage.ListGames("skyline_drift");
        _stage.List.isMoreGameReady = true;
        // The list is loaded and switched on, so the missing network is the only thing that can
        // turn the panel down.
        Reachability.Override = NetworkReachability.NotReachable;

        JAllCalls.ShowMoreGames();

        Assert.Equal(new[] { UrlOpener.Normalise(JAds.moreGameUrlAndroid) }, _stage.Opened);
        Assert.False(_stage.CanvasOn);
        Assert.All(Handler.moreGameContent, p => Assert.False(p!.ActiveSelf));

        Reachability.Override = NetworkReachability.ReachableViaLocalArea;
        // Moves the list away from its origin first, so the zero asserted below proves that
        // showing the panel scrolls it back.
        Handler.rectMoreGame!.AnchoredPosition = new Vector2(300, 40);
        JAllCalls.ShowMoreGames();
        Assert.All(Handler.moreGameContent, p => Assert.True(p!.ActiveSelf));
        Assert.True(_stage.CanvasOn && Handler.isShowing && Handler.camera_Ads!.ActiveSelf);
        Assert.Equal(Vector2.Zero, Handler.rectMoreGame.AnchoredPosition);
        // The single entry is from the offline try; showing the panel opened nothing.
        Assert.Single(_stage.Opened);
    }

    [Theory]
    [InlineData(false, true)]   // list not loaded
    [InlineData(true, false)]   // header switch off
    public void More_games_panel_needs_the_loaded_list_and_the_header_switch(bool ready, bool headerOn)
    {
        _stage.ListGames("skyline_drift");
        // Entry 0 is the header, not a game, and its showAds flag switches the whole panel.
        _stage.Config.moreGameList[0].showAds = headerOn;
        _stage.List.isMoreGameReady = ready;

        Handler.ShowMoreGame();

        // The single address shows that a refused panel still leads the player somewhere.
        Assert.Single(_stage.Opened);
        Assert.False(_stage.CanvasOn);
    }

    [Fact]
    public void With_canclickable_the_first_close_opens_the_store_page_and_the_second_closes()
    {
        BigAdReady(canclickable: true);
        Assert.True(JAllCalls.ShowBigAd());
        Assert.True(Handler.bigAd!.ActiveSelf && _stage.CanvasOn);
        Assert.Equal(PromoStage.Store("orbit_smash"), Handler.closeUrl);

        // The first press spends the click: it opens the address in closeUrl, raises noOfTimeClose
        // from 0 to 1 and leaves the ad up.
        Handler.OnCloseBigAd();
        Assert.Equal(new[] { PromoStage.Store("orbit_smash") }, _stage.Opened);
        Assert.True(Handler.bigAd.ActiveSelf);
        Assert.Equal(1, Handler.noOfTimeClose);

        // With the count at 1 the press closes the ad and opens nothing more.
        Handler.OnCloseBigAd();
        Assert.False(Handler.bigAd.ActiveSelf);
        Assert.False(_stage.CanvasOn);
        Assert.Single(_stage.Opened);

        // Once per handler: the next showing closes at the first press.
        Assert.True(Handler.ShowCBigAds());
        // Showing the ad again does not reset noOfTimeClose, so this press closes at once and the
        // opened list keeps its one entry.
        Handler.OnCloseBigAd();
        Assert.False(Handler.bigAd.ActiveSelf);
        Assert.Single(_stage.Opened);
    }

    [Fact]
    public void Without_canclickable_the_close_button_closes_at_once()
    {
        BigAdReady(canclickable: false);
        Handler.ShowCBigAds();
        Handler.OnCloseBigAd();
        Assert.False(Handler.bigAd!.ActiveSelf);
        Assert.Empty(_stage.Opened);
        // The counter belongs to the canclickable path, so a plain close leaves it at 0.
        Assert.Equal(0, Handler.noOfTimeClose);
    }

    [Theory]
    [InlineData(false, true, true)]  // no picture
    [InlineData(true, false, true)]  // big-ad game switched off
    [InlineData(true, true, false)]  // nothing listed
    public void Big_ad_that_is_not_available_answers_false_and_changes_nothing(bool picture, bool gameOn, bool listed)
    {
        // Starts from a fully available ad; each case then removes a single condition, so each is
        // shown to be enough for a refusal.
        BigAdReady(canclickable: true);
        _stage.BigAd.canShow = picture;
        _stage.Config.bigAdGame.showAds = gameOn;
        if (!listed) _stage.Config.moreGameList.Clear();
        _stage.List.isExitPicReady = true;
        _stage.Config.exitGame = PromoStage.Game("puzzle_harbor");
        // Puts another page up first, because a refused big ad must not clear what is already on
        // the screen.
        Handler.ShowExitPage();

        Assert.False(JAllCalls.ShowBigAd());
        Assert.False(JAllCalls.IsNewsAdsAvailable());
        Assert.True(Handler.exitPage!.ActiveSelf);
        Assert.False(Handler.bigAd!.ActiveSelf);

        // The news page still opens, in its form without an ad.
        JAllCalls.ShowNewsAd();
        Assert.True(Handler.newsAdsUnAvailable!.ActiveSelf);
        Assert.False(Handler.newsAdsAvailable!.ActiveSelf);
        // The canvas goes off with the news page even though the exit page was up before it
        // opened.
        Handler.OnCloseNewsAds();
        Assert.False(Handler.newsAdsUnAvailable.ActiveSelf || _stage.CanvasOn);
    }

    [Fact]
    public void Free_credit_over_an_exit_page_leaves_both_up_and_hide_all_closes_it()
    {
        _stage.Config.exitGame = PromoStage.Game("puzzle_harbor");
        _stage.List.isExitPicReady = true;
        JAllCalls.ShowExitPage();
        // Free credit opens on top and does not clear the exit page, unlike surfaces that take the
        // others down first.
        JAllCalls.ShowFreeCredit();

        Assert.True(Handler.exitPage!.ActiveSelf && Handler.freeCreditPage!.ActiveSelf && _stage.CanvasOn);

        JAllCalls.HideAll();
        Assert.False(Handler.freeCreditPage.ActiveSelf || Handler.exitPage.ActiveSelf || _stage.CanvasOn);
        // HideAll takes the pages and the canvas down at once, but isShowing drops only after a
        // short delay, within the 0.3 s stepped below. Code that reads the flag right after
        // HideAll still sees true.
        Assert.True(Handler.isShowing);
        _stage.Host.StepFor(0.3);
        Assert.False(Handler.isShowing);
    }

    [Fact]
    public void Second_exit_page_shows_only_the_games_whose_picture_arrived()
    {
        _stage.Config.exitGame = PromoStage.Game("puzzle_harbor");
        _stage.List.isMoreGameReady = true;
        var page = Handler.exitpage2!;
        var filled = page.GetComponent<Tumbleshire.Game.Scenes.Promo.ShowFilledSlotsOnly>()!;

        // Offline: the list is ready but no picture came, so the page draws nothing.
        Handler.ShowExitPage2();
        // The slot component updates as the host steps, so the checks have to come after a step
        // and not directly after the page is shown.
        _stage.Host.StepFor(0.1);
        Assert.True(page.ActiveSelf);
        Assert.False(filled.AnyShown || filled.frame!.ActiveSelf);
        Assert.All(filled.slots, s => Assert.False(s!.ActiveSelf));

        // Fills slot 1 alone. The expected pattern false, true, false, false shows that slots keep
        // their places and do not close up to the left.
        _stage.List.exitPics[1]!.Sprite = Picture();
        _stage.Host.StepFor(0.1);
        Assert.True(filled.AnyShown && filled.frame.ActiveSelf);
        Assert.Equal(new[] { false, true, false, false }, filled.slots.Select(s => s!.ActiveSelf));
    }

    [Fact]
    public void Exit_pages_wait_for_their_pictures_and_the_exit_game_switch()
    {
        // Neither ready flag is set yet, so both pages refuse. The first page waits for
        // isExitPicReady and the second for isMoreGameReady, which is why the second opens below
        // while the first could not.
        _stage.Config.exitGame = PromoStage.Game("puzzle_harbor");
        Handler.ShowExitPage();
        Handler.ShowExitPage2();
        Assert.False(Handler.exitPage!.ActiveSelf || Handler.exitpage2!.ActiveSelf || _stage.CanvasOn);

        _stage.List.isMoreGameReady = true;
        Handler.ShowExitPage2();
        Assert.True(Handler.exitpage2!.ActiveSelf && _stage.CanvasOn);

        // The second exit page keeps its state through HideAll; the next surface clears it.
        Handler.HideAll();
        Assert.True(Handler.exitpage2.ActiveSelf);
        Assert.False(_stage.CanvasOn);
        // The picture flag goes up in the next line, so the game's own switch is the only reason
        // left for the refusal.
        _stage.Config.exitGame.showAds = false;
        _stage.List.isExitPicReady = true;
        Handler.ShowExitPage();
        Assert.False(Handler.exitPage.ActiveSelf);
    }

    [Theory]
    [InlineData("Com", true)]
    [InlineData("Fail", true)]
    [InlineData("com", false)]
    [InlineData("Win", false)]
    [InlineData("", false)]
    public void Result_pages_move_the_small_banner_picture(string type, bool moves)
    {
        var pic = _stage.Banner.adPic!.Rect;
        // Read before the call, because the cases that must not move are compared with this
        // starting place.
        var home = pic.AnchoredPosition;

        Handler.ChangePositionOfCBanner(type);

        // The page code is matched by exact case: "Com" moves the picture to (115, -47), while
        // "com" leaves it where it was.
        Assert.Equal(moves ? new Vector2(115, -47) : home, pic.AnchoredPosition);
    }

    [Fact]
    public void Small_banner_shows_only_with_a_picture_and_the_house_banner_switch()
    {
        Handler.ShowCBannerAds();
        Assert.False(Handler.smallAd!.ActiveSelf);

        // Adds the picture but not the switch. The three tries go from neither condition to one to
        // both, and only the last may show the banner.
        _stage.Banner.SetPics(Picture(), PromoStage.Store("skyline_drift"));
        Handler.ShowCBannerAds();
        Assert.False(Handler.smallAd.ActiveSelf);

        _stage.Config.showCBanner = true;
        JAllCalls.ShowCSmallBanner();
        Assert.True(Handler.smallAd.ActiveSelf && _stage.CanvasOn);
        // The banner uses the canvas but does not count as a showing surface, so isShowing stays
        // false.
        Assert.False(Handler.isShowing);
    }

    [Fact]
    public void A_page_code_naming_the_banner_reaches_the_handler_on_the_service_object_by_name()
    {
        _stage.Banner.SetPics(Picture(), PromoStage.Store("skyline_drift"));
        _stage.Config.showCBanner = true;

        // The method is found by its name at run time, so renaming ShowCBannerAds would still
        // compile but this call would no longer reach it.
        _stage.Services.SendMessage("Show" + "CBannerAds");

        Assert.True(Handler.smallAd!.ActiveSelf && _stage.CanvasOn);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Leaving_the_banners_page_takes_only_the_banner_down(bool freeCreditUp, bool canvasStays)
    {
        _stage.Banner.SetPics(Picture(), PromoStage.Store("skyline_drift"));
        _stage.Config.showCBanner = true;
        Handler.ShowCBannerAds();
        if (freeCreditUp) Handler.ShowFreeCredit();

        // Closing the banner may turn the canvas off only when no other surface needs it. With
        // free credit up, the canvas and that page both stay.
        Handler.CloseCBanner();

        Assert.False(Handler.smallAd!.ActiveSelf);
        Assert.Equal(canvasStays, _stage.CanvasOn);
        Assert.Equal(freeCreditUp, Handler.freeCreditPage!.ActiveSelf);
    }

    [Fact]
    public void Info_button_toggles_every_info_piece_from_the_first_ones_state()
    {
        var pieces = Handler.exitPageInfoContent;
        Assert.NotEmpty(pieces);
        // The first piece decides for all: each press sets every piece to the opposite of its
        // state, so they cannot drift apart.
        var before = pieces[0]!.ActiveSelf;

        Handler.OnShowInfoExitPage();
        Assert.All(pieces, p => Assert.Equal(!before, p!.ActiveSelf));
        Handler.OnShowInfoExitPage();
        Assert.All(pieces, p => Assert.Equal(before, p!.ActiveSelf));
    }
}
