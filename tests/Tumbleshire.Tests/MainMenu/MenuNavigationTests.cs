/*
 * Runs the real main scene on the headless host and checks where the menu goes on back taps, the
 * back key, store and settings visits, the exit prompt and ad requests. xUnit builds a new
 * instance per test case, so each one starts from a fresh MenuScene that has already been stepped
 * for a second, and Dispose takes it down. Tests reach a page either by tapping its buttons or
 * through Show, which calls the menu's own methods. Time advances by stepped frames, so delays and
 * motions have to be stepped through before their result is asserted.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
namespace Tumbleshire.Tests.MainMenu;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the menu is reached through the static Menu.instance, which two scenes at once would
/// share.
/// </summary>
[Collection("Engine")]
public sealed class MenuNavigationTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The property has the name of its type, so Menu.MenuPage still resolves to the type's
    /// constant while Menu.menupage goes to the scene's instance.
    /// </summary>
    private Menu Menu => _scene.Menu;

    /// <summary>
    /// Jumps to a page without tapping, then steps one second so its motions end. MenuPage has no
    /// case: Show only waits, which is right while the scene is still on its first page. The calls
    /// assume the main page is showing, or a page the store can be opened from.
    /// </summary>
    private void Show(string page)
    {
        switch (page)
        {
            case Menu.PlayerSelectionPage: Menu.DeTweenMenu(); Menu.TweenPlayerSelection(); break;
            case Menu.ModesPage: Menu.DeTweenMenu(); Menu.TweenModesSelection(); break;
            case Menu.LevelSelectionPage: Menu.DeTweenMenu(); Menu.TweenLevelSelection(); break;
            case Menu.SettingsPage: Menu.TweenSettings(); break;
            case Menu.StorePage: Menu.OnShop(); break;
        }
        _scene.StepFor(1f);
    }

    [Fact]
    public void The_scene_starts_on_the_main_page_with_the_current_fighter_shown()
    {
        Assert.Equal(Menu.MenuPage, _scene.Page);
        Assert.True(Menu.menupage!.Object.ActiveInHierarchy);
        var shown = Menu.players.Where(p => p.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Same(Menu.players[Tumbleshire.Game.Player.GameData.GetCurrentPlayerNo()], shown[0]);
        Assert.True(_scene.Host.Headless.Logged("$$$$$$$$$$$$$ lock all buttons"));
    }

    /// <summary>
    /// Show jumps straight from the main page, so the level page is expected to lead back to the
    /// modes page although that page was never visited. Back follows a fixed page order here, not a
    /// history.
    /// </summary>
    [Theory]
    [InlineData(Menu.PlayerSelectionPage, Menu.MenuPage)]
    [InlineData(Menu.ModesPage, Menu.PlayerSelectionPage)]
    [InlineData(Menu.LevelSelectionPage, Menu.ModesPage)]
    [InlineData(Menu.SettingsPage, Menu.MenuPage)]
    public void Back_goes_one_page_back(string from, string expected)
    {
        Show(from);
        Assert.Equal(from, _scene.Page);

        _scene.TapAndSettle(Menu.backButton_Cr);

        Assert.Equal(expected, _scene.Page);
    }

    [Theory]
    [InlineData(Menu.MenuPage)]
    [InlineData(Menu.PlayerSelectionPage)]
    [InlineData(Menu.LevelSelectionPage)]
    [InlineData(Menu.ModesPage)]
    public void Back_from_the_store_returns_to_the_page_it_was_opened_from(string from)
    {
        Show(from);
        Show(Menu.StorePage);
        Assert.Equal(Menu.StorePage, _scene.Page);

        _scene.TapAndSettle(Menu.backButton_Cr);

        Assert.Equal(from, _scene.Page);
    }

    [Fact]
    public void Store_opened_from_the_settings_returns_to_the_settings_then_to_where_the_settings_were_opened()
    {
        _scene.TapAndSettle(Menu.settingBtn_Cr);
        Assert.Equal(Menu.SettingsPage, _scene.Page);
        _scene.TapAndSettle(MenuScene.Under(Menu.settingsPage!.Object, "StoreButton"));
        Assert.Equal(Menu.StorePage, _scene.Page);

        _scene.TapAndSettle(Menu.backButton_Cr);
        Assert.Equal(Menu.SettingsPage, _scene.Page);
        // The trip to the store must leave settingsLastpage alone. If it were overwritten with the
        // store page, the second back tap would not reach the main page.
        Assert.Equal(Menu.MenuPage, Menu.settingsLastpage);

        _scene.TapAndSettle(Menu.backButton_Cr);
        Assert.Equal(Menu.MenuPage, _scene.Page);
    }

    [Fact]
    public void Two_back_taps_a_tenth_of_a_second_apart_act_once_with_one_click()
    {
        _scene.TapAndSettle(MenuScene.Under(Menu.menupage!.Object, "StoreButton"));
        Assert.Equal(Menu.StorePage, _scene.Page);
        // Opening the store has already recorded a click, and the scene start may have recorded
        // requests. Both lists are emptied so that the counts below cover the two back taps alone.
        _scene.Host.Headless.Audio.Played.Clear();
        _scene.Ads!.Requests.Clear();

        // Taken before the first tap, so that tap's own press and release frames count towards the
        // tenth of a second. The 1e-6 in the loop absorbs rounding in the summed frame times,
        // which could otherwise add a frame.
        var first = _scene.Time;
        _scene.Tap(Menu.backButton_Cr);
        while (_scene.Time < first + 0.1 - 1e-6) _scene.Step();
        _scene.Tap(Menu.backButton_Cr);
        // Long enough for a delayed second action to show up as an extra click or an extra menu
        // request.
        _scene.StepFor(1.5f);

        Assert.Equal(Menu.MenuPage, _scene.Page);
        Assert.Equal(1, _scene.Clicks);
        Assert.Equal(1, _scene.PageRequests("menu"));
    }

    [Fact]
    public void Back_on_the_main_page_and_during_a_battle_does_nothing()
    {
        _scene.TapAndSettle(Menu.settingBtn_Cr);
        _scene.TapAndSettle(Menu.backButton_Cr);
        Assert.Equal(Menu.MenuPage, _scene.Page);

        // Called directly because the event itself has to be ignored on this page, whatever the
        // back button's state is.
        Menu.HandleBackEvent();
        _scene.StepFor(1f);
        Assert.Equal(Menu.MenuPage, _scene.Page);

        // Only the page name is set and no battle is started, so this checks the guard on
        // currentPage by itself.
        Menu.currentPage = Menu.GamePage;
        Menu.HandleBackEvent();
        _scene.StepFor(1f);
        Assert.Equal(Menu.GamePage, _scene.Page);
    }

    [Fact]
    public void Play_on_the_main_page_opens_the_fighter_page_a_quarter_second_later()
    {
        var tapped = _scene.Time;
        _scene.Tap(MenuScene.Under(Menu.menupage!.Object, "PlayButton"));
        var waited = _scene.Host.StepUntil(() => _scene.Page == Menu.PlayerSelectionPage, 2, MenuScene.Dt);

        // The lower bound proves the delay is there. The upper one allows four frames, 0.25 + 4/60
        // or about 0.317 s, since the tap spends two frames and the page change is seen only at a
        // frame's end.
        Assert.InRange(_scene.Time - tapped, 0.25, 0.25 + 4 * MenuScene.Dt);
        Assert.True(waited < 2);
        Assert.True(Menu.backButton_Cr!.ActiveSelf);
        Assert.True(Menu.cameraChromatical2!.Enabled);
    }

    /// <summary>
    /// Unlike the back button, the back key does not leave the page: it toggles the exit prompt
    /// over it. The panel is shown and hidden by scale, 1 for open and 0 for shut, and 0.6 s covers
    /// that motion.
    /// </summary>
    [Theory]
    [InlineData(Menu.MenuPage)]
    [InlineData(Menu.PlayerSelectionPage)]
    [InlineData(Menu.LevelSelectionPage)]
    [InlineData(Menu.SettingsPage)]
    [InlineData(Menu.StorePage)]
    public void The_back_key_opens_the_exit_prompt_and_closes_it_again(string page)
    {
        Show(page);
        var panel = MenuScene.Under(Menu.exitPage, "ExitPanel")!;

        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        Assert.True(Menu.Exit.IsExitShowing);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 2);

        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        Assert.False(Menu.Exit.IsExitShowing);
        Assert.Equal(0f, panel.Transform.LocalScale.X, 2);
        Assert.Equal(page, _scene.Page);
    }

    [Fact]
    public void The_back_key_closes_a_message_pop_up_and_leaves_the_exit_prompt_shut()
    {
        Show(Menu.PlayerSelectionPage);
        var popUp = Tumbleshire.Game.UI.PopUps.PopUpManager.instance!;
        popUp.SetMessage(Tumbleshire.Game.UI.PopUps.TypeOfButton.retry, Tumbleshire.Game.UI.PopUps.TypeOfMessage.pleaseWait);
        _scene.StepFor(0.6f);

        // The open pop-up has to use up this key press. If the press also reached the exit prompt,
        // the last assertion would fail.
        _scene.PressBackKey();
        _scene.StepFor(0.6f);

        Assert.Equal(0f, popUp.Transform.LocalScale.X, 2);
        Assert.False(Menu.Exit.IsExitShowing);
    }

    [Fact]
    public void The_service_buttons_leave_with_the_main_page()
    {
        var buttons = _scene.Host.Headless.FindByName("ServiceButtons")!;
        Show(Menu.MenuPage);
        Assert.Equal(1f, buttons.Transform.LocalScale.X, 2);

        Show(Menu.PlayerSelectionPage);
        Assert.Equal(0f, buttons.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_back_key_closes_an_open_sheet_before_it_opens_the_exit_prompt()
    {
        Show(Menu.SettingsPage);
        var sheet = _scene.Host.Headless.Find<Tumbleshire.Game.Platform.Share.ShareSheet>(includeInactive: true)!;
        sheet.Show("Tumbleshire", "Come and fight", "Share Via");
        var rating = _scene.Host.Headless.Find<Tumbleshire.Game.Platform.Review.RatingCard>(includeInactive: true)!;
        var closed = 0;
        // Opened after the sheet so that it is the newest of the two. The counter shows that
        // closing by key still runs the callback, and runs it once.
        rating.Open(() => closed++);

        _scene.PressBackKey(); // the card came last, so it goes first ("not now")
        Assert.False(rating.IsOpen);
        Assert.Equal(1, closed);
        Assert.True(sheet.Object.ActiveInHierarchy);

        _scene.PressBackKey();
        Assert.False(sheet.Object.ActiveInHierarchy);
        Assert.False(Menu.Exit.IsExitShowing);

        // With card and sheet gone, the third press is the first one that may reach the exit
        // prompt. The earlier presses are asserted without extra stepping, so those two close at
        // once.
        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        Assert.True(Menu.Exit.IsExitShowing);
    }

    [Fact]
    public void The_back_key_never_opens_the_exit_prompt_during_a_battle()
    {
        Menu.currentPage = Menu.GamePage;

        _scene.PressBackKey();
        _scene.StepFor(0.6f);

        Assert.False(Menu.Exit.IsExitShowing);
    }

    [Fact]
    public void Stay_closes_the_exit_prompt_and_quit_asks_the_application_to_quit()
    {
        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        _scene.TapAndSettle(MenuScene.Under(Menu.exitPage, "NoButton"));
        Assert.False(Menu.Exit.IsExitShowing);
        // QuitRequested is static, so seeing it false after the no button shows that the yes
        // button is what sets it.
        Assert.False(Tumbleshire.Engine.App.AppInfo.QuitRequested);

        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        _scene.Tap(MenuScene.Under(Menu.exitPage, "YesButton"));
        Assert.True(Tumbleshire.Engine.App.AppInfo.QuitRequested);
    }

    [Fact]
    public void The_first_main_page_of_the_run_asks_for_the_house_ad_and_later_visits_for_the_menu_ad()
    {
        // Loading the scene in the MenuScene constructor was already the first visit to the main
        // page, so its house ad is on record before the test does anything.
        Assert.Equal(1, _scene.Handler!.Calls.Count(c => c == "ShowCBigAds"));
        Assert.Equal(0, _scene.PageRequests("menu"));

        Show(Menu.PlayerSelectionPage);
        Menu.DeTweenPlayerSelection();
        // Read just before TweenMenu because the 0.45 s delay counts from that call. The request
        // may come up to two frames later, at about 0.483 s.
        var shown = _scene.Time;
        Menu.TweenMenu();
        _scene.StepFor(1f);

        Assert.Equal(1, _scene.Handler.Calls.Count(c => c == "ShowCBigAds"));
        var request = Assert.Single(_scene.Ads!.Requests, r => r.Page == "menu");
        Assert.InRange(request.Time - shown, 0.45 - 1e-6, 0.45 + 2 * MenuScene.Dt);
        Assert.Equal(1, Menu.adsCount);
    }

    [Fact]
    public void Store_tabs_swap_their_item_groups()
    {
        Show(Menu.StorePage);
        // The tabs hide a group by scaling its objects to 0 instead of deactivating them, so scale
        // is what has to be compared.
        Assert.All(Menu.set2_Store, o => Assert.Equal(0f, o.Transform.LocalScale.X));

        _scene.TapAndSettle(Menu.next_store);
        Assert.Equal(1, Menu.storeIndex);
        Assert.All(Menu.set1_Store, o => Assert.Equal(0f, o.Transform.LocalScale.X, 3));
        Assert.All(Menu.set2_Store, o => Assert.Equal(1f, o.Transform.LocalScale.X, 3));

        _scene.TapAndSettle(Menu.pre_store);
        Assert.Equal(0, Menu.storeIndex);
        Assert.All(Menu.set1_Store, o => Assert.Equal(1f, o.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void Free_coins_asks_for_a_coin_gift_video()
    {
        _scene.Tap(MenuScene.Under(Menu.menupage!.Object, "FreeCoinsButton"));

        Assert.Equal("CoinsGift", Menu.rewardType);
        Assert.Contains("ShowRewardedVideo", _scene.Ads!.Calls);
    }

    [Fact]
    public void The_caption_ends_on_tap_to_play()
    {
        // Comes on top of the second stepped by the constructor, so the caption has had about 6.5
        // s to run to its last text.
        _scene.StepFor(5.5f);

        Assert.Equal("TAP TO PLAY", Menu.menuText!.Text);
        Assert.False(Menu.loadingPng!.ActiveSelf);
    }
}
