/*
 * Follows one fighter choice from the fighter grid to the running battle and checks at each stop
 * that the same fighter is still in place. Each case builds its own BattleScene and takes the
 * stages in player order: tap a fighter, perhaps preview a locked one, return to the main page,
 * then fight. Later checks depend on the earlier taps, so the steps can't be reordered.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The fighter picked is the one the grid lights, the main page and versus card show, and the battle uses.</summary>
[Collection("Engine")]
public sealed class OneFighterTests
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(19, -1)]
    [InlineData(0, 7)] // fighter 7 is locked: previewed after choosing 0, it must not become the player's own
    public void The_chosen_fighter_is_the_same_on_every_screen(int fighter, int previewLocked)
    {
        using var b = new BattleScene();
        // Fighter 19 is unlocked before its button is tapped, so this case chooses an owned
        // fighter and doesn't just preview a locked one.
        if (fighter == 19) GameData.UnLockPlayer(19);
        var s = b.Scene;
        s.TapAndSettle(s.Host.Engine.World.Find("PlayButton"));
        s.TapAndSettle(MenuScene.Under(b.Menu.playerPanel!.Object, "FighterButton" + fighter));

        // Comparing the whole filtered list with a one-element array fails on a wrong lit cell and
        // also on a second lit one.
        Assert.Equal(new[] { fighter }, b.Menu.pl.Where(p => p.selected!.ActiveSelf).Select(p => p.playerNo));
        if (previewLocked >= 0)
        {
            s.TapAndSettle(MenuScene.Under(b.Menu.playerPanel!.Object, "FighterButton" + previewLocked));
            Assert.False(GameData.IsPlayerUnlock(previewLocked));
        }

        b.Menu.DeTweenPlayerSelection();
        b.Menu.TweenMenu();
        b.StepFor(1f);
        Assert.Equal(new[] { fighter }, Enumerable.Range(0, b.Menu.players.Length).Where(i => b.Menu.players[i].ActiveSelf));

        var expected = Roster.Fighters[fighter];
        b.Menu.DeTweenMenu();
        b.StepFor(1f);
        b.Menu.OnFight();
        Assert.True(b.StepUntil(() => b.Engine.LoadingScreen.IsShowing, 8f), "no loading screen");
        Assert.Same(FighterBust.For(expected), b.Menu.playerHed!.Sprite);
        Assert.Same(expected, b.Engine.LoadingScreen.Portrayed(0));
        Assert.Same(b.Menu.player2, b.Engine.LoadingScreen.Portrayed(1));

        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning, 8f), "the battle did not start");
        // Same compares references: the simulation must hold the very Roster entry, not an equal
        // copy.
        Assert.Same(expected, b.Engine.Session!.Runner.Sim.Character(0));
    }
}
