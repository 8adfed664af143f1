/*
 * Checks how the big house ad finds its picture, what taps on it open, and when the small banner
 * accepts one. The stage's shop serves only the picture names a test adds and records each name
 * asked for, so the order of requests can be compared exactly. Taps are made by invoking the
 * buttons' click events and show up in the stage's list of opened addresses.
 */
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Tests.Promo;

/// <summary>The big house ad's pictures and taps, and the small banner's pictures.</summary>
[Collection("Engine")]
public sealed class CrossPromotionAdsTests : IDisposable
{
    private readonly PromoStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private BigAd2017 BigAd => _stage.BigAd;

    /// <summary>
    /// The game has to be in the configuration before Initialize, which builds the picture's
    /// address from it. Settle then gives the download time to finish.
    /// </summary>
    private async Task LoadBigAd(string id)
    {
        _stage.Config.bigAdGame = PromoStage.Game(id);
        BigAd.Initialize();
        await _stage.Settle(0.5);
    }

    [Theory]
    [InlineData("", "orbit_smashBigAd.jpg")]
    [InlineData("Story", "orbit_smashBigAdStory.jpg")]
    public async Task The_first_big_ad_address_joins_id_BigAd_and_playMod(string playMod, string first)
    {
        BigAd.playMod = playMod;
        _stage.Shop.With(first);
        await LoadBigAd("orbit_smash");

        // Comparing the whole request list shows that a hit at the first address ends the search.
        // With "Story" the name becomes orbit_smash + BigAd + Story + .jpg.
        Assert.Equal(new[] { first }, _stage.Shop.Asked);
        Assert.True(BigAd.canShow);
        Assert.Equal(1, BigAd.maxCount);
    }

    [Fact]
    public async Task A_missing_BigAd_picture_falls_back_to_the_plain_one()
    {
        _stage.Shop.With("orbit_smash.jpg");
        await LoadBigAd("orbit_smash");

        // The plain name is asked for only after the BigAd one has failed, hence two requests in
        // this order.
        Assert.Equal(new[] { "orbit_smashBigAd.jpg", "orbit_smash.jpg" }, _stage.Shop.Asked);
        Assert.True(BigAd.canShow);
        Assert.NotNull(BigAd.bigAdPic!.Sprite);
        // One download serves both pages, as they share the same sprite object.
        Assert.Same(BigAd.bigAdPic.Sprite, BigAd.newsAdPic!.Sprite);
    }

    [Fact]
    public async Task No_picture_at_either_address_keeps_the_big_ad_off()
    {
        await LoadBigAd("orbit_smash");
        Assert.False(BigAd.canShow);
        Assert.False(_stage.Handler.ShowCBigAds());
    }

    [Fact]
    public async Task Every_tap_on_the_big_picture_the_news_picture_or_check_now_opens_the_same_store_page()
    {
        _stage.Shop.With("orbit_smash.jpg");
        await LoadBigAd("orbit_smash");

        BigAd.bigAdPic!.GetComponent<Button>()!.OnClick.Invoke();
        BigAd.newsAdPic!.GetComponent<Button>()!.OnClick.Invoke();
        BigAd.checkNowNewsButton!.OnClick.Invoke();

        Assert.Equal(Enumerable.Repeat(PromoStage.Store("orbit_smash"), 3), _stage.Opened);
    }

    [Fact]
    public void The_small_banner_ignores_new_pictures_until_it_has_its_first()
    {
        var banner = _stage.Banner;
        // Both calls come before any picture has been set and must leave the banner empty without
        // throwing.
        banner.GetANewPic();
        banner.DeTween();
        Assert.Null(banner.adPic!.Sprite);
        Assert.False(banner.canShow);

        var first = new Sprite(new Texture(1, 1, new byte[4]));
        banner.SetPics(first, PromoStage.Store("skyline_drift"));
        // The list has no pictures in its slots yet: the banner keeps the first game.
        banner.GetANewPic();
        Assert.Same(first, banner.adPic.Sprite);
        banner.adPic.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("skyline_drift") }, _stage.Opened);

        // The second list's first game takes the banner over: one tap, one store page.
        _stage.Opened.Clear();
        // Passes the same sprite with another address. Had SetPics added a second click handler
        // instead of replacing the first, one tap would open two pages.
        banner.SetPics(first, PromoStage.Store("orbit_smash"));
        banner.adPic.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(new[] { PromoStage.Store("orbit_smash") }, _stage.Opened);
    }
}
