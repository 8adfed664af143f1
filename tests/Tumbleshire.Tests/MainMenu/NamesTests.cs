/*
 * Compares name labels with the stored player name, the roster and the picked fighters, first on
 * the menu and then across two kinds of battle. The battle test runs a story fight and a training
 * fight in one scene, so names left over from the first would show in the second.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.LocalMatch;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The names a player reads: the main page's fighter and player, and the two sides on the battle cards.</summary>
[Collection("Engine")]
public sealed class NamesTests
{
    [Theory]
    [InlineData(0, "KENJI")]
    [InlineData(3, "ARISSA")]
    public void The_main_page_names_the_fighter_over_the_player_and_follows_a_change_at_once(int fighter, string caption)
    {
        using var scene = new MenuScene();
        var card = MenuScene.Under(scene.Menu.menupage!.Object, "PlayerCard");
        var fighterCaption = MenuScene.Under(card, "FighterCaption")!.GetComponent<Tumbleshire.Engine.UI.Label>()!;
        Assert.Equal("Guest", scene.Menu.nameTxt!.Text);
        // The starting fighter is neither of the two cases, so both captions prove a real change.
        Assert.Equal("AKAI", fighterCaption.Text);

        GameData.UnLockPlayer(fighter);
        scene.Menu.OnClickPlayerButton(fighter);
        GameData.SetName("Mika");
        // A single frame is all the labels get to follow the new fighter and name.
        scene.Step();

        Assert.Equal(caption, fighterCaption.Text);
        Assert.Equal("Mika", scene.Menu.nameTxt.Text);
    }

    [Fact]
    public void Story_and_training_name_the_sides_in_one_form_on_the_pause_page()
    {
        using var b = new BattleScene(opponent: 2);
        b.Menu.OnFight();
        b.StepFor(0.05f);
        var story = (b.Menu.playerName_PP!.Text, b.Menu.opponentName_PP!.Text);
        Assert.Equal((Roster.Fighters[b.Menu.Fighters.OwnFighter].Name.ToUpperInvariant(), Roster.Opponents[2].Name.ToUpperInvariant()), story);
        // The battle must be running before it is left through the pause page; the wait gives up
        // after 8 s.
        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning, 8f));
        b.Menu.OnHome_Pause();
        b.StepFor(1f);

        b.Menu.DeTweenMenu();
        b.Menu.TweenModesSelection();
        b.StepFor(1f);
        b.Scene.TapAndSettle(b.Named("TrainingEntry"));
        var page = b.Find<LocalMatchPage>();
        b.Scene.Tap(b.Named("LocalFightButton"));
        b.StepFor(0.1f);

        // Side 0 of the training page fills the player's label and side 1 the opponent's.
        Assert.Equal(page.Picked(0)!.Name.ToUpperInvariant(), b.Menu.playerName_PP.Text);
        Assert.Equal(page.Picked(1)!.Name.ToUpperInvariant(), b.Menu.opponentName_PP.Text);
    }
}
