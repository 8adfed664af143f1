/*
 * Checks what the fight button passes to the fight engine and what the player sees until the
 * battle runs. Each test builds its own BattleScene because level, mode and opponent have to be
 * stored before OnFight reads them. OnFight settles difficulty, fighters and stage, then a timed
 * versus sequence hands over to the loading screen, which leads to the running battle. The tests
 * read the result from the engine's Config, the stored prefs, the log and the menu objects.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class BattleLaunchTests
{
    /// <summary>
    /// The rows sit on both sides of each step: levels 1 to 5 give index 0, 6 to 10 give 1, 11 to
    /// 20 give 2, and 21 gives 3. Level 10 in mode 0 must therefore still give 1, while level 11 in
    /// mode 2 gives 2. The second log line is expected only from index 2 upwards.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, "0", null)]
    [InlineData(1, 5, 0, "0", null)]
    [InlineData(1, 6, 1, "1", null)]
    [InlineData(1, 10, 1, "1", null)]
    [InlineData(1, 11, 2, "2", "Dificulty+2")]
    [InlineData(1, 20, 2, "2", "Dificulty+2")]
    [InlineData(1, 21, 3, "3", "Dificulty+3")]
    // The other modes start as gently as the first (they opened at 2).
    [InlineData(0, 1, 0, "0", null)]
    [InlineData(2, 1, 0, "0", null)]
    [InlineData(0, 5, 0, "0", null)]
    [InlineData(2, 6, 1, "1", null)]
    [InlineData(0, 10, 1, "1", null)]
    [InlineData(2, 11, 2, "2", "Dificulty+2")]
    [InlineData(0, 20, 2, "2", "Dificulty+2")]
    [InlineData(2, 21, 3, "3", "Dificulty+3")]
    public void Fight_button_picks_the_difficulty_from_level_and_mode(int mode, int level, int index, string line, string? second)
    {
        using var b = new BattleScene(level, mode);

        b.Menu.OnFight();

        // The index is logged as bare text at error level, exactly once per launch. The
        // "Dificulty+" line is counted at whatever level it was logged.
        Assert.Equal(1, b.ErrorLines(line));
        if (second != null) Assert.Equal(1, b.Lines(second));
        // The choice is checked against the LaunchPlan rule and then against the table position,
        // so a change to the rule alone still fails on the name.
        Assert.Equal(LaunchPlan.ComputerFor(mode, level), b.Engine.Config.AiDifficulty);
        Assert.Equal(AiDifficulties.All[index].Name, b.Engine.Config.AiDifficulty.Name);
        Assert.Equal(index.ToString(System.Globalization.CultureInfo.InvariantCulture), b.Scene.Host.Engine.Prefs.GetString("AiDifficulty", ""));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 9, 0)]
    [InlineData(2, 1, 3)]
    public void Fighting_straight_from_the_level_page_fights_the_opponent_its_card_shows(int mode, int level, int lastTapped)
    {
        // The opponent left over from an earlier tap is set on purpose. Opening the level page has
        // to replace it with the one from LevelTables before the fight starts.
        using var b = new BattleScene(level, mode, opponent: lastTapped);
        b.Menu.TweenLevelSelection();
        b.StepFor(1f);

        b.Menu.OnFight();

        Assert.Same(Roster.Opponents[LevelTables.OpponentFor(mode, level)], b.Engine.Config.Player2Character);
        // Without this a row whose leftover opponent happened to equal the table's would pass even
        // if the level page had changed nothing.
        Assert.NotSame(Roster.Opponents[lastTapped], b.Engine.Config.Player2Character);
    }

    [Fact]
    public void Fight_button_hands_fighter_opponent_and_story_to_the_engine()
    {
        using var b = new BattleScene(opponent: 4);
        GameData.UnLockPlayer(3);
        b.Menu.playerIndex = 3;

        b.Menu.OnFight();

        Assert.Same(Roster.Fighters[3], b.Engine.Config.Player1Character);
        Assert.Same(Roster.Opponents[4], b.Engine.Config.Player2Character);
        // The menu, the engine's config and the story must all hold the same roster object. Equal
        // names would not be enough for these checks.
        Assert.Same(Roster.Opponents[4], b.Menu.player2);
        Assert.Same(Roster.Opponents[4], b.Engine.StoryMode.CurrentCharacterStory!.CurrentOpponent);
        Assert.Contains(new LogEntry(LogLevel.Plain, "Loading Battle Screen"), b.Logged);
    }

    [Fact]
    public void Versus_routine_makes_the_page_game_at_once_so_the_back_key_opens_no_exit_prompt()
    {
        using var b = new BattleScene();

        b.Menu.OnFight();
        // Read before any frame is stepped, so the page name has to change inside OnFight itself.
        // If it waited for a later frame, a quick back key would still be handled as on a menu
        // page.
        Assert.Equal("Game", b.Menu.currentPage);
        b.Scene.PressBackKey();
        b.StepFor(0.1f);

        Assert.False(b.Menu.Exit.IsExitShowing);
    }

    [Fact]
    public void The_battle_stands_in_the_chosen_modes_set_of_the_training_room()
    {
        using var b = new BattleScene(mode: 2); // the scene started in mode 1, then mode 2 was picked
        var sets = b.Menu.treaingRoom!.sets;
        // Proves that the set really changes at launch: picking mode 2 alone has not yet moved the
        // room away from set 1.
        Assert.True(sets[1].ActiveSelf);

        b.Menu.OnFight();

        Assert.Equal(new[] { false, false, true }, sets.Select(s => s.ActiveSelf).ToArray());
        Assert.Equal(2, b.Engine.StageForBattle!());
        Assert.True(b.Engine.SceneShowsStage);
    }

    [Fact]
    public void Corner_buttons_leave_the_screen_for_the_battle_and_come_back_with_the_menu()
    {
        using var b = new BattleScene();
        var hud = b.Named("MenuHudCanvas").GetComponent<Tumbleshire.Engine.UI.UiGroup>()!;
        b.StepFor(0.1f);
        Assert.Equal(1f, hud.Alpha);

        b.Menu.OnFight();
        b.StepFor(0.1f);
        Assert.Equal(0f, hud.Alpha);
        // Alpha 0 only hides the buttons. The group must also stop blocking raycasts, or the
        // invisible corners would keep taking taps meant for the battle.
        Assert.False(hud.BlocksRaycasts);

        b.Menu.TweenMenu();
        b.StepFor(0.1f);
        Assert.Equal(1f, hud.Alpha);
        Assert.True(hud.BlocksRaycasts);
    }

    /// <summary>
    /// The waits add up along one timeline: names are filled in by about 0.05 s, the cards meet in
    /// the middle by 0.45 s, the connecting text shows by 0.95 s, the loading screen runs by 1.65
    /// s, and the touch controls are back by 2.25 s. Changing one delay in the sequence shifts the
    /// later checks too.
    /// </summary>
    [Fact]
    public void Versus_sequence_shows_the_names_then_hands_over_to_the_loading_screen_and_the_battle()
    {
        using var b = new BattleScene(opponent: 2);
        GameData.SetName("Rowan");
        var menu = b.Menu;

        menu.OnFight();
        b.StepFor(0.05f);
        // Both cards name the two fighters in one form, as the loading screen does.
        var own = Roster.Fighters[menu.Fighters.OwnFighter].Name.ToUpperInvariant();
        Assert.Equal(own, menu.playerName_Vs!.Text);
        Assert.Equal(own, menu.playerName_PP!.Text);
        Assert.Equal(Roster.Opponents[2].Name.ToUpperInvariant(), menu.opponentName_Vs!.Text);
        Assert.Equal(Roster.Opponents[2].Name.ToUpperInvariant(), menu.opponentName_PP!.Text);
        Assert.Equal(Roster.Opponents[2].Name, Menu.opponentname);

        b.StepFor(0.4f);
        Assert.Equal(1, menu.bgVs!.GetComponent<Animator>()!.GetInteger("Index"));
        Assert.Equal(1, menu.vs!.GetComponent<Animator>()!.GetInteger("Index"));
        Assert.Equal(Vector3.Zero, BattleScene.LocalPosition(menu.leftObj_Vs));
        Assert.Equal(Vector3.Zero, BattleScene.LocalPosition(menu.rightObj_Vs));
        // The text is still hidden while the cards are in place, which fixes the order of the two
        // steps and not just their end state.
        Assert.False(menu.connectingtext!.Object.ActiveInHierarchy);

        b.StepFor(0.5f);
        Assert.True(menu.connectingtext.Object.ActiveInHierarchy);
        Assert.True(menu.animcounttext!.Object.ActiveInHierarchy);
        Assert.False(b.Engine.LoadingScreen.IsRunning);

        b.StepFor(0.7f);
        Assert.True(b.Engine.LoadingScreen.IsRunning);
        Assert.False(menu.menuCam!.Enabled);
        Assert.False(menu.setcamera!.Enabled);
        Assert.Equal(0, menu.vs.GetComponent<Animator>()!.GetInteger("Index"));
        Assert.False(menu.connectingtext.Object.ActiveInHierarchy);
        Assert.False(b.Rig.Canvas.Enabled);

        b.StepFor(0.6f);
        Assert.True(b.Rig.Canvas.Enabled);
        // The cards are parked off centre again, left at minus VsOffset and right at plus
        // VsOffset, so that a later versus sequence has somewhere to slide in from.
        Assert.Equal(new Vector3(-VersusSequence.VsOffset, 0, 0), BattleScene.LocalPosition(menu.leftObj_Vs));
        Assert.Equal(new Vector3(VersusSequence.VsOffset, 0, 0), BattleScene.LocalPosition(menu.rightObj_Vs));

        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning, 5f));
        Assert.Equal("Game", menu.currentPage);
    }

    [Fact]
    public void Versus_portrait_shows_the_current_fighter()
    {
        using var b = new BattleScene();
        GameData.UnLockPlayer(2);
        // Goes through the page's own button handler, so the portrait is tested against the
        // fighter the player picked, at the same index 2 in the image list.
        b.Menu.OnClickPlayerButton(2);

        b.Menu.OnFight();

        Assert.Same(b.Menu.PlayerhedImage[2], b.Menu.playerHed!.Sprite);
    }

    [Fact]
    public void A_dev_knock_out_wins_the_battle_and_the_engine_reports_it_to_the_result_pages()
    {
        using var b = new BattleScene(level: 2);
        var before = GameData.GetCoins();
        b.LaunchToBattle();

        // The test makes no menu call after this. Unlock and coins can only come from the engine
        // reporting the end of the battle to the menu.
        b.FinishBattle(player1Wins: true);
        b.StepFor(2f);

        Assert.True(GameData.IsLevelUnlock(3, 1));
        // For level 2 in mode 1 the expected gain is 2 * 3 * 250 = 1500 coins on top of what the
        // player had before.
        Assert.Equal(before + 2 * 3 * 250, GameData.GetCoins());
        Assert.False(b.Rig.Canvas.Enabled);
    }
}
