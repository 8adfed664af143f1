/*
 * Plays battles to their end and checks what the result and bonus pages say and where their
 * buttons lead. The usual path is LaunchToBattle, FinishBattle, three seconds for the result page
 * to come in and pay, then a tap on NextButtonLC and 0.8 s for the bonus page. From there one test
 * goes straight on to the next battle and another goes home.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;

using MenuController = Tumbleshire.Game.MainMenu.Menu;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>After a battle: every number says what it is, one video offer per page, and the next level one tap away.</summary>
[Collection("Engine")]
public sealed class ResultsFlowTests
{
    /// <summary>
    /// Looks for the caption beneath the named row, because each row has a child with the same
    /// name, "Caption". A missing row or label fails the test with a null reference.
    /// </summary>
    private static string Caption(BattleScene b, string row) => MenuScene.Under(b.Named(row), "Caption")!.GetComponent<Tumbleshire.Engine.UI.Label>()!.Text;

    [Theory]
    [InlineData(true, "CoinsRow", "TotalRow")]
    [InlineData(false, "CoinsRowLF", "TotalRowLF")]
    public void Each_number_on_a_result_page_says_what_it_is_and_the_balance_follows(bool win, string coinsRow, string totalRow)
    {
        using var b = new BattleScene(level: 3);
        GameData.SetCoins(1000);
        b.LaunchToBattle();
        b.FinishBattle(player1Wins: win);
        b.StepFor(3f);

        Assert.Equal(ResultCaptions.ThisBattle, Caption(b, coinsRow));
        Assert.Equal(ResultCaptions.AllTime, Caption(b, totalRow));
        // The balance is read after the three seconds, so it includes the payout. Starting from a
        // known 1000 coins lets the next check show that a loss pays something too.
        var balance = SceneTable.Num(GameData.GetCoins());
        Assert.True(GameData.GetCoins() > 1000);
        // The two pages word the balance differently: the win page has a colon and the number,
        // while the loss page uses the full BalanceLine text.
        if (win) Assert.Equal(": " + balance, b.Menu.Results.balanceTxtLC!.Text);
        else Assert.Equal(ResultCaptions.BalanceLine(balance), b.Menu.Results.balanceTxtLF!.Text);
    }

    [Fact]
    public void The_win_offers_one_video_at_a_time_and_no_claim_that_pays_nothing()
    {
        using var b = new BattleScene(level: 3);
        b.LaunchToBattle();
        b.FinishBattle(player1Wins: true);
        b.StepFor(3f);

        // The wheel's CLAIM is the level-complete page's only video button.
        Assert.False(b.Named("DoubleButtonLC").ActiveInHierarchy);
        // Either wheel button will do, since the wheel may be waiting to be stopped or to be
        // claimed at this moment.
        Assert.True(b.Named("ClaimWheelButton").ActiveInHierarchy || b.Named("StopWheelButton").ActiveInHierarchy);

        b.Scene.Tap(b.Named("NextButtonLC"));
        b.StepFor(0.8f);
        // The coins are in already: the bonus page's plain way on is the next level, not a CLAIM.
        Assert.Null(MenuScene.Under(b.Menu.Results.levelBonusPage, "ClaimButton"));
        Assert.Equal(ResultCaptions.NextLevel, b.Menu.Results.nextLevelLabel!.Text);
        Assert.Equal(ResultCaptions.BalanceLine(SceneTable.Num(GameData.GetCoins())), b.Menu.Results.balanceTxtLB!.Text);
    }

    [Fact]
    public void Next_level_starts_the_next_levels_battle_with_its_versus_sequence_in_one_tap()
    {
        using var b = new BattleScene(level: 1);
        b.LaunchToBattle();
        b.FinishBattle(player1Wins: true);
        b.StepFor(3f);
        b.Scene.Tap(b.Named("NextButtonLC"));
        b.StepFor(0.8f);
        // The old battle may still count as running behind the bonus page, so IsBattleRunning
        // alone can't prove that a new one began. The wait below also needs a different session
        // object.
        var firstSession = b.Engine.Session;

        b.Scene.Tap(b.Named("NextLevelButton"));
        b.StepFor(0.05f);
        // Checked after just 0.05 s, while the versus card is up and before the next battle is
        // awaited.
        Assert.Equal(Tumbleshire.Fight.Characters.Roster.Opponents[b.Menu.Levels.opponentNo].Name.ToUpperInvariant(), b.Menu.opponentName_Vs!.Text);
        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning && !ReferenceEquals(b.Engine.Session, firstSession), 10f), "the next battle did not start");

        Assert.Equal(2, GameData.GetLevel());
        Assert.Equal(Tumbleshire.Game.Battle.LaunchPlan.OpponentFor(GameData.GetMode(), 2), b.Menu.Levels.opponentNo);
        Assert.Equal(MenuController.GamePage, b.Menu.currentPage);
    }

    [Fact]
    public void Going_home_after_a_win_leaves_the_level_page_on_the_level_it_opened()
    {
        using var b = new BattleScene(level: 4);
        b.LaunchToBattle();
        b.FinishBattle(player1Wins: true);
        b.StepFor(3f);
        b.Scene.Tap(b.Named("NextButtonLC"));
        b.StepFor(0.8f);
        b.Scene.Tap(b.Named("BonusHomeButton"));
        b.StepFor(1.5f);

        b.Menu.DeTweenPlayerSelection();
        b.Menu.TweenLevelSelection();
        b.StepFor(1f);
        // Winning level 4 moves the stored level to 5, and the level page must have that same
        // level selected when it is next opened.
        Assert.Equal(5, GameData.GetLevel());
        Assert.Equal(5, b.Menu.Levels.currentLevelClick);
    }
}
