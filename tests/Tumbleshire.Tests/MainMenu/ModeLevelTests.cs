/*
 * Walks from the main page through mode selection to the level page and checks locks, star counts,
 * videos still needed, pictures and opponents. Progress is written through GameData first, because
 * the pages read it when they open; OpenModePage and OpenLevelPage then get there with real taps
 * and assert that they arrived. Button finds a level's card in the list of its mode. Other tests
 * skip the pages and check the tables behind them, where modes count from 0 and levels from 1.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class ModeLevelTests : IDisposable
{
    private readonly MenuScene _scene = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host and the loaded scene already
    /// exist when this value is stored.
    /// </summary>
    public ModeLevelTests() => GameData.SetChangeFighterNameShownTo("true");

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    /// <summary>
    /// Goes by way of the fighter page, as a player would. The page name is compared exactly as the
    /// menu spells it.
    /// </summary>
    private void OpenModePage()
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.playerPanel!.Object, "NextButton"));
        Assert.Equal("ModesScelction", _scene.Page);
    }

    /// <summary>
    /// The mode must be open beforehand: a tap on a locked one leaves the page unchanged and the
    /// assertion below fails. Mode 2 therefore needs UnlockMode or enough stars first.
    /// </summary>
    private void OpenLevelPage(int mode)
    {
        OpenModePage();
        _scene.TapAndSettle(MenuScene.Under(Menu.ModeSelectiobPage!.Object, "ModeButton" + mode));
        Assert.Equal("LevelSelection", _scene.Page);
    }

    /// <summary>
    /// The search starts at the mode's own list because the same LevelButton names occur under more
    /// than one mode.
    /// </summary>
    private LevelButtons Button(int mode, int level) =>
        MenuScene.Under(Menu.levelsByMode[mode], "LevelButton" + level)!.GetComponent<LevelButtons>()!;

    [Fact]
    public void A_fresh_store_shows_the_first_two_modes_open_and_the_third_as_the_scene_set_it()
    {
        OpenModePage();

        Assert.Equal(new[] { "Play", "Play", "LOCKED" }, Menu.modepricetext.Select(l => l.Text));
        Assert.Equal(new[] { "0/120", "0/60", "0/120" }, Menu.collectstarval.Select(l => l.Text));
        Assert.True(Menu.mode2collectstarbar!.ActiveSelf);
    }

    /// <summary>
    /// The two cases sit on either side of the limit of 60 stars. Nothing unlocks mode two
    /// explicitly: opening the mode page compares the stars with modeTotalStar[1] and does it.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    public void Mode_two_opens_when_mode_one_has_its_sixty_stars(int stars, bool opens)
    {
        GameData.SetLevelStar(1, stars);
        OpenModePage();

        Assert.Equal(60, Menu.modeTotalStar[1]);
        Assert.Equal(opens, GameData.IsModeUnlock(2));
        Assert.Equal(!opens, Menu.mode2collectstarbar!.ActiveSelf);
        Assert.Equal(opens ? "Play" : "LOCKED", Menu.modepricetext[2].Text);
        Assert.Equal(stars + "/60", Menu.collectstarval[1].Text);
    }

    [Fact]
    public void A_locked_mode_does_nothing_and_an_open_one_leads_to_its_levels()
    {
        OpenModePage();
        _scene.TapAndSettle(MenuScene.Under(Menu.ModeSelectiobPage!.Object, "ModeButton2"));
        Assert.Equal("ModesScelction", _scene.Page);
        // The refused tap must not store its mode number either, or later level lookups would use
        // mode 2.
        Assert.Equal(1, GameData.GetMode());

        _scene.TapAndSettle(MenuScene.Under(Menu.ModeSelectiobPage.Object, "ModeButton0"));

        Assert.Equal("LevelSelection", _scene.Page);
        Assert.Equal(0, GameData.GetMode());
        Assert.True(Menu.levelsByMode[0].ActiveSelf);
        Assert.False(Menu.levelsByMode[1].ActiveSelf || Menu.levelsByMode[2].ActiveSelf);
        // The shared content_LS has to follow the chosen mode, since the level scroller moves
        // whatever it points to.
        Assert.Same(Menu.levelsscroller[0].Content, Menu.content_LS);
    }

    [Fact]
    public void Level_buttons_read_their_level_lock_and_videos_still_needed()
    {
        GameData.UnlockLevel(7, 1);
        // Level 12 needs 8 videos by the menu's watch table, and 3 are already seen, which leaves
        // the "5X" expected below.
        GameData.SetAlreadyWatchVideo(12, 3, "Level");
        OpenLevelPage(1);

        var twelve = Button(1, 12);
        Assert.Equal("5X", twelve.txt_watchCount!.Text);
        Assert.Equal("LEVEL12", twelve.levelTxt!.Text);
        Assert.False(twelve.unlockObj!.ActiveSelf);
        Assert.True(MenuScene.Under(twelve.Object, "LockPlate")!.ActiveInHierarchy);
        // A locked card shows its LockPlate, while lockObj stays off as well as unlockObj.
        Assert.False(twelve.lockObj!.ActiveSelf);
        var seven = Button(1, 7);
        Assert.Equal("LEVEL7", seven.levelTxt!.Text);
        Assert.True(seven.unlockObj!.ActiveSelf);
        Assert.Equal("LEVEL1", Button(1, 1).levelTxt!.Text);
        Assert.True(_scene.Host.Headless.Logged("levelcheck"));
    }

    [Fact]
    public void A_level_won_in_mode_one_stays_locked_in_mode_two()
    {
        // Opens the mode itself so that its level page can be reached. Level 2 is then unlocked
        // for mode 1 only, which shows that level locks are kept per mode.
        GameData.UnlockMode(2);
        GameData.UnlockLevel(2, 1);
        OpenLevelPage(2);

        Assert.Equal("LEVEL2", Button(2, 2).levelTxt!.Text);
        Assert.False(Button(2, 2).unlockObj!.ActiveSelf);
        Assert.False(GameData.IsLevelUnlock(2, 2));
    }

    /// <summary>
    /// The levels lie on the edges of the rank bands: 10 is the last novice level, 11 is already
    /// expert and 21 professional. The texts must match the menu's wording to the letter.
    /// </summary>
    [Theory]
    [InlineData(10, "Complete You Journey through Novice Fighter")]
    [InlineData(11, "Complete You Journey through Expert Fighter")]
    [InlineData(21, "Complete You Journey through Professional Fighter")]
    public void The_side_panel_describes_the_stored_level(int level, string description)
    {
        GameData.UnlockLevel(level, 1);
        GameData.SetLevel(level);
        OpenLevelPage(1);

        Assert.Equal("Level " + level, Menu.title_LS!.Text);
        Assert.Equal(description, Menu.descript_Ls!.Text);
        Assert.Same(Menu.mode1levelimage[level], Menu.levelimage!.Sprite);
        Assert.True(Menu.unlockContent_LS!.ActiveSelf);
    }

    [Fact]
    public void The_night_mode_shows_its_own_pictures()
    {
        GameData.UnlockMode(2);
        GameData.UnlockLevel(5, 2);
        GameData.SetLevel(5);
        OpenLevelPage(2);

        Assert.Same(Menu.mode2levelimage[5], Menu.levelimage!.Sprite);
        Assert.NotSame(Menu.mode1levelimage[5], Menu.mode2levelimage[5]);
    }

    [Fact]
    public void Tapping_a_locked_level_stores_it_hides_the_fight_part_and_is_selected_again_later()
    {
        OpenLevelPage(1);
        Assert.True(Menu.unlockContent_LS!.ActiveSelf);
        var two = Button(1, 2);
        _scene.TapAndSettle(two.Object);

        // A locked level is still selected and stored; only the fight part of the side panel is
        // hidden.
        Assert.Equal(2, _scene.Host.Engine.Prefs.GetInt("Level"));
        Assert.Equal(2, Menu.currentLevelClick);
        Assert.Equal(LevelTables.OpponentFor(1, 2), Menu.opponentNo);
        Assert.False(Menu.unlockContent_LS.ActiveSelf);
        Assert.True(_scene.Host.Headless.Logged("level=2"));

        // Leaving and reopening the level page proves that the selection comes back from the
        // stored level and that its lock is checked again.
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("BackButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.ModeSelectiobPage!.Object, "ModeButton1"));
        Assert.Equal(2, Menu.currentLevelClick);
        Assert.False(Menu.unlockContent_LS.ActiveSelf);
    }

    [Fact]
    public void Watching_for_a_level_asks_for_the_videos_still_needed()
    {
        // Level 9 needs 7 videos by the watch table; with 2 seen, toBeWatchCount has to be 5.
        GameData.SetAlreadyWatchVideo(9, 2, "Level");
        GameData.SetLevel(9);
        OpenLevelPage(1);
        _scene.Tap(MenuScene.Under(Menu.levelSelectionPage!.Object, "WatchButton_LS"));

        Assert.Equal("Level", Menu.rewardType);
        Assert.Equal(5, Menu.toBeWatchCount);
        // The count is set at the tap, but the video is requested only after a delay, which the
        // 1.1 s below covers.
        Assert.DoesNotContain("ShowRewardedVideo", _scene.Ads!.Calls);
        _scene.StepFor(1.1f);
        Assert.Contains("ShowRewardedVideo", _scene.Ads.Calls);
    }

    /// <summary>
    /// The list moves left by 320 for each level before the stored one: level 7 gives -(7 - 1) *
    /// 320 = -1920 and level 40 gives -39 * 320 = -12480.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, -1920)]
    [InlineData(40, -12480)]
    public void The_level_list_is_moved_so_the_stored_level_is_first(int level, float x)
    {
        GameData.SetLevel(level);
        // No level page has been opened in this test, so the list to move is set by hand.
        Menu.content_LS = Menu.levelsscroller[1].Content;
        Menu.UpdateLevelScroller();
        Assert.Equal(new Vector2(x, 0), Menu.content_LS!.AnchoredPosition);
    }

    [Fact]
    public void Opening_the_level_page_brings_the_stored_level_into_view()
    {
        GameData.SetLevel(7);
        OpenLevelPage(1);
        var content = Menu.levelsscroller[1].Content!;
        var view = Menu.levelsscroller[1].Rect.CanvasBounds;
        var seven = Button(1, 7).Object.Rect.CanvasBounds;
        Assert.Same(content, Menu.content_LS);
        // Looser than the exact offset test: after real navigation, the centre of the card only
        // has to lie within the visible width.
        Assert.InRange(seven.Center.X, view.X, view.Right);
    }

    [Fact]
    public void The_arrows_move_the_current_list_a_tenth_along()
    {
        OpenLevelPage(1);
        var list = Menu.levelsscroller[1];
        list.HorizontalNormalizedPosition = 0.5f;

        _scene.Tap(MenuScene.Under(Menu.levelSelectionPage!.Object, "ScrollRight"));
        Assert.Equal(0.6f, list.HorizontalNormalizedPosition, 3);
        _scene.Tap(MenuScene.Under(Menu.levelSelectionPage.Object, "ScrollLeft"));
        // The second left tap carries the list past its starting point: 0.5 to 0.6, back to 0.5,
        // then 0.4.
        _scene.Tap(MenuScene.Under(Menu.levelSelectionPage.Object, "ScrollLeft"));
        Assert.Equal(0.4f, list.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_ladder_meets_its_own_five_opponents_eight_levels_each(int mode)
    {
        var ladder = Enumerable.Range(1, LevelTables.LevelsPerMode).Select(l => LevelTables.OpponentFor(mode, l)).ToList();
        var met = ladder.Distinct().ToList();
        // Distinct keeps the order of first appearance, so this compares the order of the
        // opponents as well as the set.
        Assert.Equal(LevelTables.LadderOf(mode), met);
        Assert.Equal(5, met.Count);
        Assert.All(met, o => Assert.InRange(o, 0, Roster.Opponents.Count - 1));
        Assert.All(met, o => Assert.Equal(LevelTables.LevelsPerOpponent, ladder.Count(x => x == o)));
        // Levels past the list, and level 0, stay on the ladder's ends.
        Assert.Equal(met[^1], LevelTables.OpponentFor(mode, LevelPictureSets.LastLevel));
        Assert.Equal(met[0], LevelTables.OpponentFor(mode, 0));
        // An opponent number indexes both lists, so their order has to agree.
        Assert.Equal(Roster.Opponents.Select(o => o.Name), Menu.opponentsName);
    }

    [Fact]
    public void The_modes_start_and_end_against_different_opponents()
    {
        var firsts = Enumerable.Range(0, LevelTables.Modes).Select(m => LevelTables.OpponentFor(m, 1)).ToList();
        var lasts = Enumerable.Range(0, LevelTables.Modes).Select(m => LevelTables.OpponentFor(m, LevelTables.LevelsPerMode)).ToList();
        // As many distinct values as modes means that no two modes share a first opponent; the
        // next line does the same for the last.
        Assert.Equal(LevelTables.Modes, firsts.Distinct().Count());
        Assert.Equal(LevelTables.Modes, lasts.Distinct().Count());
        for (var level = 1; level <= LevelTables.LevelsPerMode; level++)
            Assert.NotEqual(LevelTables.OpponentFor(0, level), LevelTables.OpponentFor(1, level));
    }

    [Fact]
    public void The_dojo_cards_and_side_panel_show_the_dojo_levels_and_opponents()
    {
        GameData.UnlockLevel(9, 0);
        GameData.SetLevel(9);
        OpenLevelPage(0);

        Assert.Same(Menu.Levels.mode0levelimage[9], Menu.levelimage!.Sprite);
        Assert.NotSame(Menu.mode1levelimage[9], Menu.Levels.mode0levelimage[9]);
        var card = Button(0, 9);
        // The card carries its opponent as a roster index. Its caption is derived from that index,
        // and tapping the card has to hand the same number to the menu.
        Assert.Equal(LevelTables.OpponentFor(0, 9), card.opponentNo);
        Assert.Same(Menu.Levels.mode0levelimage[9], card.unlockObj!.GetComponent<Image>()!.Sprite);
        var caption = MenuScene.Under(card.Object, "Opponent")!.GetComponent<Label>()!;
        Assert.Equal("VS " + Roster.Opponents[card.opponentNo].Name.ToUpperInvariant(), caption.Text);

        _scene.TapAndSettle(card.Object);
        Assert.Equal(LevelTables.OpponentFor(0, 9), Menu.opponentNo);
    }

    [Fact]
    public void The_video_table_has_the_default_counts()
    {
        var table = Menu.watchCount_LS;
        Assert.Equal(44, table.Length);
        Assert.Equal(new[] { 0, 0, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8, 9, 9, 9, 10 }, table.Take(17));
        // Starts at index 16, the last value of the list above, and so covers 16 to 43, the rest
        // of the 44 entries.
        Assert.All(table.Skip(16), n => Assert.Equal(10, n));
    }
}
