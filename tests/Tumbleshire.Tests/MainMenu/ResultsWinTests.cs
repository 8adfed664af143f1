/*
 * Covers a won battle: level unlocking, stars, coins, achievements, new fighters and the bonus
 * page. Most tests call Win, which fires the game's completion handler and waits until the result
 * has been counted, and then read GameData and the menu's labels. Tests about leaving the page go
 * on to tap NextButtonLC and BonusHomeButton, in that order. Several tests bracket a delay by
 * checking just before and just after it.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class ResultsWinTests
{
    /// <summary>
    /// Needs a live BattleScene, which sets up GameManager.instance, but no launched battle. Two
    /// seconds is enough for the stars and the payout, which has arrived by 1.8 s.
    /// </summary>
    private static void Win(BattleScene b)
    {
        GameManager.instance!.OnLevelComplete();
        b.StepFor(2f);
    }

    [Fact]
    public void Winning_level_7_opens_level_8_lights_three_stars_and_pays_5250()
    {
        using var b = new BattleScene(level: 7);
        var menu = b.Menu;
        var coins = GameData.GetCoins();
        var total = GameData.GetTotalScore();

        GameManager.instance!.OnLevelComplete();
        // The next level opens within the call itself, before any frame is stepped; the stars and
        // coins come later.
        Assert.True(GameData.IsLevelUnlock(8, 1));
        Assert.Contains(new LogEntry(LogLevel.Plain, "Unlocking Level"), b.Logged);
        // Four checkpoints follow: no stars at 0.95 s, the dull stars and the first bright one at
        // 1.05 s, all three bright but no coins at 1.55 s, and the coins paid by 1.8 s.
        b.StepFor(0.95f);
        Assert.DoesNotContain(menu.starsDull, s => s.ActiveSelf);
        b.StepFor(0.1f);
        Assert.All(menu.starsDull, s => Assert.True(s.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, menu.stars.Select(s => s.ActiveSelf));
        b.StepFor(0.5f);
        Assert.All(menu.stars, s => Assert.True(s.ActiveSelf));
        Assert.Equal(coins, GameData.GetCoins());
        b.StepFor(0.25f);

        Assert.Equal(coins + 5250, GameData.GetCoins());
        Assert.Equal(total + 5250, GameData.GetTotalScore());
        Assert.Equal(5250, menu.earnCoins);
        Assert.Equal(": 5250", menu.coinsScoreTxt!.Text);
        Assert.Equal(": " + (total + 5250), menu.totalScoreLC!.Text);
        // GetLevelStar is a running total that grows with each win, while GetCurrentLevelStar
        // belongs to the one level. They agree here because this is the first win.
        Assert.Equal(3, GameData.GetLevelStar(1));
        Assert.Equal(3, GameData.GetCurrentLevelStar(7));
        Assert.True(menu.nextBtn_LS!.ActiveSelf);
        Assert.True(menu.stepScore_LS!.ActiveSelf);
        Assert.Contains(new LogEntry(LogLevel.Plain, "hide banner here"), b.Logged);
        b.StepFor(0.5f);
        Assert.Equal(1, b.Scene.PageRequests("levelCom"));
    }

    [Fact]
    public void A_second_win_of_the_same_level_pays_and_adds_stars_again()
    {
        using var b = new BattleScene(level: 7);
        var coins = GameData.GetCoins();

        Win(b);
        Win(b);

        // Nothing is held back for a level already won: two wins pay 2 × 5250 = 10500 coins and
        // add 3 + 3 stars.
        Assert.Equal(coins + 2 * 5250, GameData.GetCoins());
        Assert.Equal(6, GameData.GetLevelStar(1));
    }

    [Fact]
    public void Next_claim_and_the_way_back_to_the_fighter_page()
    {
        using var b = new BattleScene(level: 3);
        b.LaunchToBattle();
        Win(b);

        b.Scene.Tap(b.Named("NextButtonLC"));
        Assert.False(b.Menu.nextBtn_LS!.ActiveSelf);
        Assert.DoesNotContain(b.Menu.stars, s => s.ActiveSelf);
        b.StepFor(0.8f);
        // Level 3 is worth 3 × 750 = 2250, and the second label shows double that, 4500.
        Assert.Equal("2250", b.Menu.levelBonusTxt!.Text);
        Assert.Equal("4500", b.Menu.levelBonusTxt_2!.Text);
        Assert.Equal(System.Numerics.Vector3.Zero, BattleScene.LocalPosition(b.Menu.levelBonusPage));
        // The battle is still running behind the bonus page; the tap on the home button is what
        // ends it.
        Assert.True(b.Engine.IsBattleRunning);

        b.Scene.Tap(b.Named("BonusHomeButton"));
        Assert.False(b.Engine.IsBattleRunning);
        // Ending the battle is immediate but the page change is not: the page is still Game at 0.1
        // s and has become PlayerSelection by 0.6 s.
        b.StepFor(0.1f);
        Assert.Equal("Game", b.Menu.currentPage);
        b.StepFor(0.5f);

        Assert.Equal("PlayerSelection", b.Menu.currentPage);
        Assert.Equal(-ResultPages.BonusPageOffset, BattleScene.LocalPosition(b.Menu.levelBonusPage).X);
        Assert.True(b.Menu.menuCam!.Enabled);
        Assert.True(b.Menu.setcamera!.Enabled);
    }

    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(8, 2, 3)]
    [InlineData(20, 3, 4)]
    [InlineData(25, 4, 5)]
    [InlineData(29, 5, 6)]
    public void Levels_award_their_achievement_with_its_toast_once(int level, int achievement, int toast)
    {
        using var b = new BattleScene(level: level);
        var toastLabel = PopUpMsg.instance!.msgTxt!;
        // The expected text comes from the game's own message table. The message index is one
        // above the achievement number, so level 8 gives achievement 2 and message 3.
        var text = PopUpMsg.instance.msgDetail[toast].msgTxt + PopUpMsg.Successfully;

        Win(b);
        Assert.True(GameData.IsAchUnlock(achievement));
        Assert.Equal(text, toastLabel.Text);

        // The label is reset so that a repeated toast would be noticed; otherwise the text left
        // from the first win would look the same.
        toastLabel.Text = "";
        Win(b);
        Assert.Equal("", toastLabel.Text);
    }

    [Fact]
    public void Levels_without_an_achievement_award_none()
    {
        using var b = new BattleScene(level: 2);

        Win(b);

        // Range takes a start and a count, so this covers achievements 1 to 5, the ones awarded in
        // the theory above.
        Assert.All(Enumerable.Range(1, 5), a => Assert.False(GameData.IsAchUnlock(a)));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: level 11 opens nothing and 12 opens fighter 2,
    /// while 20 still opens fighter 2 alone and 21 opens both.
    /// </summary>
    [Theory]
    [InlineData(11, false, false)]
    [InlineData(12, true, false)]
    [InlineData(20, true, false)]
    [InlineData(21, true, true)]
    public void Fighters_two_and_three_open_past_levels_11_and_20(int level, bool second, bool third)
    {
        using var b = new BattleScene(level: level);

        Win(b);

        Assert.Equal(second, GameData.IsPlayerUnlock(2));
        Assert.Equal(third, GameData.IsPlayerUnlock(3));
        Assert.Equal(second, b.Menu.showPopUpAtSelection);
    }

    [Fact]
    public void Fighter_unlock_message_shows_half_a_second_after_the_claim_returns_to_the_menu()
    {
        using var b = new BattleScene(level: 12);
        Win(b);
        b.Scene.Tap(b.Named("NextButtonLC"));
        b.StepFor(0.8f);

        b.Scene.Tap(b.Named("BonusHomeButton"));
        b.StepFor(0.6f);
        // The message waits for the fighter page: it is not up 0.6 s after the tap but is by 1.2
        // s. Showing it clears showPopUpAtSelection.
        Assert.False(PopUpManager.instance!.IsShowing);
        b.StepFor(0.6f);

        Assert.True(PopUpManager.instance.IsShowing);
        Assert.False(b.Menu.showPopUpAtSelection);
        Assert.Equal("PlayerSelection", b.Menu.currentPage);
    }

    [Fact]
    public void A_stuck_fade_is_cleared_when_the_result_is_counted()
    {
        using var b = new BattleScene(level: 4);
        // Leaves the screen covered, as an unfinished fade would; counting the result must bring
        // the overlay's alpha back to 0.
        b.Engine.Fade.OverlayColor = Tumbleshire.Engine.Mathematics.Color.Black;

        Win(b);

        Assert.Equal(0f, b.Engine.Fade.OverlayColor.A);
        Assert.Same(b.Engine.Fade, b.Menu.camFade);
    }

    [Fact]
    public void Doubling_and_wheel_videos_note_what_they_are_for()
    {
        using var b = new BattleScene(level: 5);
        Win(b);
        GameData.SetXReward(3);

        b.Menu.ShowRewardCoins();
        // Level 5 earns 5 × 750 = 3750, and the reward factor of 3 set above makes 11250.
        Assert.Equal("11250", b.Menu.xRewardCoinsText!.Text);
        b.Menu.OnClaim2XLC();
        Assert.Equal("2xClaimLC", b.Menu.rewardType);
        b.Menu.XReward();
        Assert.Equal("Xreward", b.Menu.rewardType);
        b.StepFor(0.3f);
        b.Menu.DoubleEarning();
        Assert.Equal("DoubleEarning", b.Menu.rewardType);
        Assert.True(b.Menu.isDoubleEarningClick);
    }
}
