/*
 * Starts versus and training from the mode page and follows the choices into the fight. Each test
 * opens LocalMatchPage through its entry, changes a pick with the page's buttons, taps
 * LocalFightButton and steps until the battle runs. It then compares the session's runner with
 * what the page had picked.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.LocalMatch;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>Versus and training started from the mode page's own entries.</summary>
[Collection("Engine")]
public sealed class LocalModesTests : IDisposable
{
    private readonly BattleScene _b = new();

    public void Dispose() => _b.Dispose();

    private LocalMatchPage Page => _b.Find<LocalMatchPage>();

    /// <summary>
    /// Calls the menu's tweens directly to skip the pages between. The main page is sent away
    /// before the mode page comes in, and the entry is tapped only after a second for both to
    /// finish.
    /// </summary>
    private void OpenFromModePage(string entry)
    {
        var s = _b.Scene;
        _b.Menu.DeTweenMenu();
        _b.Menu.TweenModesSelection();
        _b.StepFor(1f);
        s.TapAndSettle(_b.Named(entry));
        Assert.True(Page.IsOpen);
    }

    [Fact]
    public void Versus_puts_two_people_in_with_the_fighters_they_chose()
    {
        GameData.UnLockPlayer(5);
        OpenFromModePage("VersusEntry");
        Assert.True(Page.IsVersus);
        Assert.Same(Roster.Fighters[1], Page.Picked(0));
        _b.Scene.TapAndSettle(_b.Named("Next1")); // player 2: 0 -> 1 -> 5 through the open fighters
        // Kept now, while the page still holds the pick, to compare with the fighter in the
        // running battle.
        var p2 = Page.Picked(1)!;

        _b.Scene.Tap(_b.Named("LocalFightButton"));
        Assert.True(_b.StepUntil(() => _b.Engine.IsBattleRunning, 8f), "the battle did not start");

        Assert.Equal(FightMode.Versus, _b.Engine.Mode);
        var runner = _b.Engine.Session!.Runner;
        Assert.True(runner.Player1Human && runner.Player2Human);
        Assert.Same(Roster.Fighters[1], runner.Sim.Character(0));
        Assert.Same(p2, runner.Sim.Character(1));
        // Fighters 0, 1 and 5 are open and player 1 has 1, so either of the others is accepted.
        Assert.Contains(p2, new[] { Roster.Fighters[0], Roster.Fighters[5] });
        Assert.Equal("Game", _b.Menu.currentPage);
        Assert.False(Page.IsOpen);
    }

    [Fact]
    public void Training_takes_the_chosen_dummy_and_its_guard_and_opens_with_the_move_list()
    {
        OpenFromModePage("TrainingEntry");
        Assert.False(Page.IsVersus);
        _b.Scene.TapAndSettle(_b.Named("Next1"));
        _b.Scene.TapAndSettle(_b.Named("GuardButton"));
        Assert.True(Page.DummyGuards);

        _b.Scene.Tap(_b.Named("LocalFightButton"));
        Assert.True(_b.StepUntil(() => _b.Engine.IsBattleRunning, 8f), "training did not start");

        Assert.Equal(FightMode.Training, _b.Engine.Mode);
        // Dummies come from the menu's opponent list, not from Roster.Fighters; one tap on Next1
        // moves from entry 0 to entry 1.
        Assert.Same(_b.Menu.allopponents[1], _b.Engine.Session!.Runner.Sim.Character(1));
        Assert.True(_b.Engine.Session.Dummy!.Guarding);
        Assert.True(_b.Engine.ControlsCard.IsShowing);
    }
}
