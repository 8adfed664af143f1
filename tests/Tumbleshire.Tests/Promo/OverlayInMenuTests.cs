/*
 * Runs the ads overlay inside the real training room scene to check that its surfaces follow the
 * menu. The constructor builds the service root, keeps it across scenes and then loads the scene,
 * so handler and menu live side by side. Tests set configuration and ready flags by hand instead
 * of downloading, act through keys, taps or handler calls, and step frames before looking at the
 * result. A surface counts as gone when its object is inactive, and for the exit page and banner
 * the shared ads canvas must be off too.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Promo;

/// <summary>The overlay in the real main scene: under the exit prompt, and the banner leaving with its page.</summary>
[Collection("Engine")]
public sealed class OverlayInMenuTests : IDisposable
{
    private readonly ServiceHost _host = new();
    private readonly JAdsHandler _handler;
    private readonly AdsDataHelper _config;

    public OverlayInMenuTests()
    {
        var root = SplashScene.CreateServiceRoot();
        // This has to come before the scene is loaded, or the load would take the handler and
        // configuration with it.
        root.KeepAcrossScenes();
        _config = root.AddComponent<AdsDataHelper>();
        _handler = root.GetComponent<JAdsHandler>()!;
        _host.Engine.Scenes.LoadNow(TrainingRoomScene.Name);
        // A player who has had today's daily reward: its panel stays closed.
        DueTime.Write(DailyRewardPanelBuilder.TimerKey, _host.Engine.Clock.LocalNow.AddHours(24));
        _host.StepFor(1.5);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default of 0.6 s at 60 frames a second is about 36 frames, which gives page changes time
    /// to finish.
    /// </summary>
    private void Step(double seconds = 0.6) => _host.StepFor(seconds, 1f / 60f);

    [Fact]
    public void The_exit_prompt_advertises_the_exit_game_and_takes_it_away_when_it_closes()
    {
        _config.exitGame = PromoStage.Game("puzzle_harbor");
        // Nothing is downloaded here, so the flag that lets the exit page show is raised directly.
        _handler._moreGame2017!.isExitPicReady = true;

        _host.Headless.PressKey(Tumbleshire.Engine.Input.Key.Escape);
        Step();
        Assert.True(Menu.instance!.Exit.IsExitShowing);
        Assert.True(_handler.exitPage!.ActiveSelf && _handler.canvas_Ads!.Enabled);

        // The same key opens and closes the prompt, and the advert has to follow it both ways.
        _host.Headless.PressKey(Tumbleshire.Engine.Input.Key.Escape);
        Step();
        Assert.False(Menu.instance.Exit.IsExitShowing);
        Assert.False(_handler.exitPage.ActiveSelf || _handler.canvas_Ads.Enabled);
    }

    [Fact]
    public void The_small_banner_goes_when_the_player_leaves_its_page()
    {
        _config.showCBanner = true;
        // The smallest valid picture: one pixel of four bytes.
        _handler._smallAd2017!.SetPics(new Sprite(new Texture(1, 1, new byte[4])), PromoStage.Store("skyline_drift"));
        _handler.ShowCBannerAds();
        Step();
        Assert.True(_handler.smallAd!.ActiveSelf);

        _host.Tap("SettingsButton");
        Step();

        Assert.Equal("Settings", Menu.instance!.currentPage);
        Assert.False(_handler.smallAd.ActiveSelf);
        Assert.False(_handler.canvas_Ads!.Enabled);
    }

    [Fact]
    public void The_small_banner_goes_when_the_player_leaves_the_menu_scene()
    {
        _config.showCBanner = true;
        _handler._smallAd2017!.SetPics(new Sprite(new Texture(1, 1, new byte[4])), PromoStage.Store("skyline_drift"));
        // The banner is opened over Settings this time, so it is the scene change, not a page
        // change, that has to remove it.
        _host.Tap("SettingsButton");
        Step();
        _handler.ShowCBannerAds();
        Step();
        Assert.True(_handler.smallAd!.ActiveSelf);

        _host.Engine.Scenes.LoadNow(SignInPageScene.Name);
        Step();

        Assert.Null(Menu.instance);
        Assert.False(_handler.smallAd.ActiveSelf);
        Assert.False(_handler.canvas_Ads!.Enabled);
    }

    /// <summary>Opens one house surface over the main page and answers the object that shows it.</summary>
    private SceneObject Open(string surface)
    {
        // The first entry is the header, so skyline_drift is the one game on offer.
        _config.moreGameList = new List<MoreGameDetail> { PromoStage.Game("tumbleshire_games"), PromoStage.Game("skyline_drift") };
        _config.bigAdGame = PromoStage.Game("orbit_smash");
        _handler._bigAd2017!.canShow = true;
        _handler._moreGame2017!.isMoreGameReady = true;
        // The override is static and outlives the scene; the calling test clears it in its finally
        // block.
        Tumbleshire.Engine.Net.Reachability.Override = Tumbleshire.Engine.Net.NetworkReachability.ReachableViaLocalArea;
        switch (surface)
        {
            case "big ad": Assert.True(_handler.ShowCBigAds()); return _handler.bigAd!;
            case "news": _handler.ShowNewsAds(); return _handler.newsAdsAvailable!;
            case "more games": _handler.ShowMoreGame(); return _handler.moreGameContent[1]!;
            default: _handler.ShowFreeCredit(); return _handler.freeCreditPage!;
        }
    }

    [Theory]
    [InlineData("big ad")]
    [InlineData("news")]
    [InlineData("more games")]
    [InlineData("free credit")]
    public void One_back_key_over_a_house_surface_closes_that_surface_and_reaches_nothing_behind_it(string surface)
    {
        // Open sets the reachability override, so it runs inside the try and a failing assertion
        // still clears it.
        try
        {
            var shown = Open(surface);
            Step();
            Assert.True(shown.ActiveInHierarchy);
            // An open surface holds the input; the hold must be released with it, or the menu
            // behind would stay deaf.
            Assert.True(_host.Engine.Input.IsHeld);

            _host.Headless.PressKey(Tumbleshire.Engine.Input.Key.Escape);
            Step();

            Assert.False(shown.ActiveInHierarchy);
            // The same key opens the exit prompt when nothing covers the menu, so a closed prompt
            // shows the press went no further than the surface.
            Assert.False(Menu.instance!.Exit.IsExitShowing);
            Assert.False(_host.Engine.Input.IsHeld);
        }
        finally
        {
            Tumbleshire.Engine.Net.Reachability.Override = null;
        }
    }
}
