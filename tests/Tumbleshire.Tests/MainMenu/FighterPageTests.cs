/*
 * Drives the fighter page through a running MenuScene: tests tap objects by name, step time until
 * tweens end, then read the menu's fields, GameData and the stored prefs. Most go through
 * OpenFighterPage and then ChooseFighter, and put coins, unlocks or watched videos into GameData
 * before the page opens. Fighter numbers are zero-based indices into Roster.Fighters, shared by
 * buttons, models and stored data. xUnit builds a new instance for each case, so each case gets
 * its own scene and disposes it.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, since
/// GameData, PopUpManager.instance and FightEngine.instance are static and would be shared with a
/// class running in parallel.
/// </summary>
[Collection("Engine")]
public sealed class FighterPageTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    /// <summary>
    /// Starts at the player panel, while PlayButton and BackButton are looked up in the whole
    /// world.
    /// </summary>
    private SceneObject? Find(string name) => MenuScene.Under(Menu.playerPanel!.Object, name);

    /// <summary>
    /// Expects the main page to be showing. The page check makes a failed opening fail here rather
    /// than in a later, less clear assertion.
    /// </summary>
    private void OpenFighterPage()
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        Assert.Equal("PlayerSelection", _scene.Page);
    }

    private void ChooseFighter(int fighter) => _scene.TapAndSettle(Find("FighterButton" + fighter));

    /// <summary>
    /// Judges a page by the X scale of its tweened elements, with a margin for float error. An
    /// element halfway, at 0.5, is neither shown nor hidden, so callers must let the tween settle
    /// first.
    /// </summary>
    private static bool Shown(PageTween? page) => page!.tweeContents.All(e => e.tweenObj!.Transform.LocalScale.X > 0.99f);

    private static bool Hidden(PageTween? page) => page!.tweeContents.All(e => e.tweenObj!.Transform.LocalScale.X < 0.01f);

    private string? PopUpTitle => PopUpManager.instance?.titleTxt?.Text;

    /// <summary>
    /// Only 1 to 12 get a suffix. That is why the lock hints below read "Level 12th" but plain
    /// "Level 21".
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "")]
    [InlineData(14, "")]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    public void Ordinal_suffixes_stop_after_twelve(int n, string suffix) => Assert.Equal(suffix, Menu.GetTns(n));

    [Theory]
    [InlineData(2, "Play Level 12th to unlock this", "Samurai Assasin", "60,000")]
    [InlineData(3, "Play Level 21 to unlock this", "Arissa", "80,000")]
    [InlineData(14, "Unlock this with coins or videos", "Ivo Granite", "3,20,000")]
    public void A_locked_fighter_shows_its_hint_name_and_price(int fighter, string hint, string name, string price)
    {
        OpenFighterPage();
        ChooseFighter(fighter);

        Assert.Equal(hint, Menu.txt_msg_Lock_PS!.Text);
        Assert.Equal(name, Menu.txt_fighterName_PS!.Text);
        Assert.Equal(price, Menu.txt_price_Ps!.Text);
        Assert.True(Shown(Menu.lockPage_PS));
        Assert.True(Hidden(Menu.unlockPage_PS));
        Assert.True(Menu.players[fighter].ActiveSelf);
        // The model shown before must be switched off too, not just the chosen one switched on.
        Assert.Single(Menu.players, p => p.ActiveSelf);
        _scene.StepFor(0.1f);
        Assert.Equal("LOCKED FIGHTER", Find("FighterCaption")!.GetComponent<Tumbleshire.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void Every_lock_hint_names_what_really_opens_the_fighter()
    {
        OpenFighterPage();
        // Hints are collected before any level is won, because UnlockPlayer changes which fighters
        // are locked. Each text is read before the next tap replaces it.
        var hints = new Dictionary<int, string>();
        for (var f = 0; f < Roster.Fighters.Count; f++)
        {
            ChooseFighter(f);
            if (!GameData.IsPlayerUnlock(f)) hints[f] = Menu.txt_msg_Lock_PS!.Text;
        }

        // Win every level in turn, as the level-complete page does, and note when each fighter opens.
        var openedAt = new Dictionary<int, int>();
        // UnlockPlayer works from the level just set. TryAdd keeps the first level at which a
        // fighter is found open; plain assignment would overwrite fighter 2's 12 with each later
        // level, up to 44.
        for (var level = 1; level <= 44; level++)
        {
            GameData.SetLevel(level);
            Menu.UnlockPlayer();
            foreach (var f in hints.Keys)
                if (GameData.IsPlayerUnlock(f)) openedAt.TryAdd(f, level);
        }

        // Range takes a start and a count, so this is fighters 2 to 19; 0 and 1 are open from the
        // start and have no hint.
        Assert.Equal(Enumerable.Range(2, 18), hints.Keys.Order());
        foreach (var (f, hint) in hints)
        {
            var expected = openedAt.TryGetValue(f, out var level)
                ? "Play Level " + level + Menu.GetTns(level) + " to unlock this"
                : "Unlock this with coins or videos";
            Assert.True(expected == hint, "fighter " + f + ": \"" + hint + "\", opened " + (openedAt.ContainsKey(f) ? "at level " + level : "by no level"));
        }
        // Pins the levels themselves. The loop above only proves that hints and unlocking agree,
        // and would still pass if both moved to another level.
        Assert.Equal(new Dictionary<int, int> { [2] = 12, [3] = 21 }, openedAt);
    }

    [Fact]
    public void Videos_already_watched_count_towards_the_fighter()
    {
        // Stored before the page opens. The text and GetWatchCount_PS must then agree on the
        // number still to watch.
        GameData.SetAlreadyWatchVideo(2, 2, "Player");
        OpenFighterPage();
        ChooseFighter(2);

        Assert.Equal("OR Watch 3X Video to unlock this for free", Menu.txt_watchCount_PS!.Text);
        Assert.Equal(3, Menu.GetWatchCount_PS());
    }

    [Fact]
    public void Choosing_a_fighter_stores_it_and_hands_it_to_the_fight_engine()
    {
        OpenFighterPage();
        ChooseFighter(5);

        // The choice must reach three places: the stored pref, the menu's index and the fight
        // engine, which must hold the very roster object and not an equal copy.
        Assert.Equal(5, _scene.Host.Engine.Prefs.GetInt("Player"));
        Assert.Equal(5, Menu.playerIndex);
        Assert.Same(Roster.Fighters[5], global::Tumbleshire.Fight.Engine.FightEngine.instance!.GetPlayer1());
    }

    [Fact]
    public void Fighter_buttons_show_selected_unselected_and_locked()
    {
        GameData.UnLockPlayer(4);
        OpenFighterPage();
        ChooseFighter(4);

        // ToDictionary throws on a repeated key, so no two buttons share a fighter number. The
        // checks then cover the three states: 4 is chosen, 1 is open but not chosen, 2 is locked.
        var buttons = Menu.pl.ToDictionary(b => b.playerNo);
        Assert.Equal(Roster.Fighters.Count, buttons.Count);
        Assert.True(buttons[4].selected!.ActiveSelf);
        Assert.False(buttons[4].unselected!.ActiveSelf);
        Assert.True(buttons[1].unselected!.ActiveSelf);
        Assert.False(buttons[1].selected!.ActiveSelf);
        Assert.True(buttons[2].locked!.ActiveSelf);
        Assert.False(buttons[2].selected!.ActiveSelf || buttons[2].unselected!.ActiveSelf);
    }

    /// <summary>
    /// Fighter 2 costs 60,000. The first row has exactly the price, which must be enough; the
    /// second leaves 75000 - 60000 = 15000.
    /// </summary>
    [Theory]
    [InlineData(60000, 0)]
    [InlineData(75000, 15000)]
    public void Buying_with_enough_coins_unlocks_and_charges_the_price(int coins, int left)
    {
        GameData.SetCoins(coins);
        OpenFighterPage();
        ChooseFighter(2);
        _scene.TapAndSettle(Find("BuyButton"));

        Assert.Equal(left, GameData.GetCoins());
        Assert.True(GameData.IsPlayerUnlock(2));
        // The coin counter shows plain digits, "15000", unlike the grouped price texts.
        Assert.Equal(left.ToString(), Menu.coinsTxt!.Text);
        Assert.True(Shown(Menu.unlockPage_PS));
        Assert.Equal(PopUpTexts.For(TypeOfMessage.playerIsUnlock_Succ, 0)!.Value.Title, PopUpTitle);
    }

    [Fact]
    public void Buying_with_too_few_coins_changes_nothing_and_says_so()
    {
        // One coin short of fighter 2's price.
        GameData.SetCoins(59999);
        OpenFighterPage();
        ChooseFighter(2);
        // A plain tap, because the flash has to be caught while it is on; a second later it must
        // be off again.
        _scene.Tap(Find("BuyButton"));
        Assert.True(Menu.flashimage!.ActiveSelf);
        _scene.StepFor(1f);

        Assert.Equal(59999, GameData.GetCoins());
        Assert.False(GameData.IsPlayerUnlock(2));
        Assert.True(Shown(Menu.lockPage_PS));
        Assert.False(Menu.flashimage.ActiveSelf);
        Assert.Equal(PopUpTexts.For(TypeOfMessage.insufficentCoins, 0)!.Value.Title, PopUpTitle);
    }

    [Fact]
    public void First_next_offers_the_name_page_once_then_next_goes_to_the_modes()
    {
        OpenFighterPage();
        _scene.TapAndSettle(Find("NextButton"));

        // The flag is already set when the name page appears, before a name is entered. The page
        // stays PlayerSelection because the name page lies over it.
        Assert.True(GameData.IsChangeFighterNameShown());
        Assert.Equal("PlayerSelection", _scene.Page);
        Assert.Equal(Vector3.One, Menu.nameYourFighterPage!.Transform.LocalScale);

        _scene.TapAndSettle(MenuScene.Under(Menu.nameYourFighterPage, "NameNextButton"));

        Assert.Equal("ModesScelction", _scene.Page);
        // Hidden means X and Y scaled to zero with Z left at 1.
        Assert.Equal(new Vector3(0, 0, 1), Menu.nameYourFighterPage.Transform.LocalScale);
    }

    [Fact]
    public void Leaving_the_name_page_unnamed_does_not_bring_it_back()
    {
        OpenFighterPage();
        _scene.TapAndSettle(Find("NextButton"));
        // The name page is modal; the player leaves by quitting, and the next run skips it.
        _scene.Host.Engine.Scenes.LoadNow(Tumbleshire.Game.Scenes.TrainingRoomScene.Name);
        // The stored flag outlives the reload. Menu is a property, so the lines below ask the
        // scene again instead of keeping an object from before the load.
        _scene.StepFor(1f);

        OpenFighterPage();
        Assert.Equal(new Vector3(0, 0, 1), Menu.nameYourFighterPage!.Transform.LocalScale);
        _scene.TapAndSettle(Find("NextButton"));

        Assert.Equal("ModesScelction", _scene.Page);
    }

    [Theory]
    [InlineData("", "Guest")]
    [InlineData("Rin", "Rin")]
    public void Ending_the_name_edit_stores_the_name_or_guest(string typed, string stored)
    {
        // An earlier name is stored so that the empty case proves "Guest" replaces it, rather than
        // the old name being kept.
        GameData.SetName("Old");
        OpenFighterPage();
        _scene.TapAndSettle(Find("NextButton"));
        var field = Menu.nameInputField!;
        _scene.Tap(field.Object);
        if (typed.Length > 0) _scene.Host.Headless.Type(typed);
        _scene.Host.Headless.PressKey(Key.Enter);

        Assert.Equal(stored, GameData.GetName());
        Assert.Equal(stored, Menu.nameTxt!.Text);
        Assert.Equal(typed.Length == 0, _scene.Host.Headless.Logged("Found Empty"));
    }

    [Fact]
    public void Fighter_zero_is_stored_as_zero_and_read_back_as_fighter_one()
    {
        OpenFighterPage();
        ChooseFighter(0);

        // The stored 0 reads back as 1. The page still shows Kenji, fighter 0, until the scene
        // loads again and the menu takes its index from the stored value.
        Assert.Equal(0, _scene.Host.Engine.Prefs.GetInt("Player"));
        Assert.Equal(1, GameData.GetCurrentPlayerNo());
        Assert.True(Shown(Menu.unlockPage_PS));
        Assert.Equal("Kenji", Menu.txt_fighterName_PS!.Text);

        _scene.Host.Engine.Scenes.LoadNow(Tumbleshire.Game.Scenes.TrainingRoomScene.Name);
        _scene.StepFor(1f);
        Assert.Equal(1, Menu.playerIndex);
    }

    [Fact]
    public void The_shown_fighter_turns_only_on_the_fighter_page()
    {
        // Fighter 1 is the model shown on a fresh start. Its rotation is taken before the page
        // opens, since leaving must restore exactly that value.
        var model = Menu.players[1];
        var before = model.Transform.LocalRotation;
        OpenFighterPage();
        _scene.StepFor(1f);
        Assert.NotEqual(before, model.Transform.LocalRotation);

        _scene.TapAndSettle(_scene.Host.Engine.World.Find("BackButton"));
        Assert.Equal(before, model.Transform.LocalRotation);
    }
}
