/*
 * Covers a lost battle: the consolation payment, the random factor behind it, and the No and Retry
 * buttons. The payment tests call the game's failure handler or score routine directly, without
 * launching a battle. The button tests launch one first, then wait 1.5 s for the failed page
 * before tapping.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters because they
/// share statics such as GameManager.instance and GameData.
/// </summary>
[Collection("Engine")]
public sealed class ResultsLossTests
{
    [Fact]
    public void Losing_level_8_pays_a_consolation_awards_achievement_2_and_opens_no_level()
    {
        using var b = new BattleScene(level: 8);
        var coins = GameData.GetCoins();
        var total = GameData.GetTotalScore();

        GameManager.instance!.OnLevelFailed();
        Assert.Contains(new LogEntry(LogLevel.Plain, "Unlocking Level"), b.Logged);
        Assert.True(b.Menu.setcamera!.Enabled);
        Assert.True(b.Menu.cameraBluer!.Enabled);
        Assert.False(b.Menu.cameraChromatical2!.Enabled);
        b.StepFor(0.95f);
        // Brackets the payout delay of about one second: nothing is paid at 0.95 s, and the coins
        // are there at 1.05 s.
        Assert.Equal(coins, GameData.GetCoins());
        b.StepFor(0.1f);

        var paid = GameData.GetCoins() - coins;
        // The payment is the level times a factor from 50 to 234, so level 8 pays between 8 × 50 =
        // 400 and 8 × 234 = 1872.
        Assert.InRange(paid, 400, 1872);
        Assert.InRange(b.Menu.ernCoins, 50, 234);
        Assert.Equal(8 * b.Menu.ernCoins, paid);
        Assert.Equal(paid, b.Menu.earnCoins);
        Assert.Equal(1, b.Menu.failreward);
        Assert.Equal(total + paid, GameData.GetTotalScore());
        Assert.Equal(": " + paid, b.Menu.coinsScoreTxtLF!.Text);
        Assert.Equal(": " + (total + paid), b.Menu.totalScoreLF!.Text);
        Assert.True(GameData.IsAchUnlock(2));
        Assert.False(GameData.IsLevelUnlock(9, 1));
        Assert.Equal(0, GameData.GetCurrentLevelStar(8));
        b.StepFor(0.5f);
        Assert.Equal(1, b.Scene.PageRequests("levelFail"));
    }

    [Fact]
    public void Consolation_factor_covers_50_to_234()
    {
        using var b = new BattleScene(level: 1);
        var seen = new HashSet<int>();

        for (var i = 0; i < 600; i++)
        {
            // No frame is stepped in this loop, so the routine must set ernCoins while
            // StartRoutine is still running, before its first wait.
            b.Menu.StartRoutine(b.Menu.LoadScoreFail());
            seen.Add(b.Menu.ernCoins);
        }

        // Both ends must turn up among the 600 draws, so the range includes 50 and 234. Fewer
        // draws would make a missed end more likely.
        Assert.Equal(50, seen.Min());
        Assert.Equal(234, seen.Max());
    }

    [Fact]
    public void No_ends_the_battle_after_015_s_and_shows_the_fighter_page_after_025_s()
    {
        using var b = new BattleScene(level: 2);
        b.LaunchToBattle();
        b.FinishBattle(player1Wins: false);
        b.StepFor(1.5f);
        Assert.True(b.Menu.failedPanel!.Object.ActiveInHierarchy);

        b.Scene.Tap(b.Named("NoButton"));
        // The tap sets off two delays: the battle still runs at 0.1 s and has ended by 0.17 s,
        // while the page changes only between 0.17 s and 0.27 s.
        b.StepFor(0.1f);
        Assert.True(b.Engine.IsBattleRunning);
        b.StepFor(0.07f);
        Assert.False(b.Engine.IsBattleRunning);
        Assert.Equal("Game", b.Menu.currentPage);
        b.StepFor(0.1f);

        Assert.Equal("PlayerSelection", b.Menu.currentPage);
        Assert.False(GameData.IsLevelUnlock(3, 1));
    }

    [Fact]
    public void Retry_fights_the_same_level_again_through_the_fight_button()
    {
        using var b = new BattleScene(level: 2);
        b.LaunchToBattle();
        GameManager.instance!.OnLevelFailed();
        b.StepFor(1.5f);

        b.Scene.Tap(b.Named("RetryButton"));

        Assert.Equal(2, b.ErrorLines("0"));
        // Waiting for a simulated step as well as the running flag shows that the fight is moving
        // and not merely loaded.
        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning && b.Engine.Session!.Runner.StepsTaken > 0, 8f));
        Assert.Equal("Game", b.Menu.currentPage);
    }
}
