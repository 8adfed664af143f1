/*
 * Checks what a rewarded video earns after a won battle. The constructor plays the start shared by
 * the tests: it launches a level 7 battle, completes the level and notes the coin balance two
 * seconds later. Each test then asks for a video, reports it watched through RewardVideos.Complete
 * and compares the new balance with that note, along with the page the menu moves to.
 */
using System.Numerics;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class BattleVideoTests : IDisposable
{
    private readonly BattleScene _b = new(level: 7);
    private readonly Services.RecordingNotification _toasts = RewardVideos.Toasts();
    private int _coinsAfterWin;

    public BattleVideoTests()
    {
        _b.LaunchToBattle();
        GameManager.instance!.OnLevelComplete();
        _b.StepFor(2f);
        Assert.Equal(5250, _b.Menu.earnCoins);
        _coinsAfterWin = GameData.GetCoins();
    }

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// Xreward pays the stored multiplier times the 5250 earned, 3 × 5250 = 15750, on top of the
    /// balance after the win. 2xClaimLC pays 5250 once more whatever multiplier is stored, here
    /// also 3.
    /// </summary>
    [Theory]
    [InlineData("Xreward", 3, 15750)]
    [InlineData("2xClaimLC", 3, 5250)]
    public void The_level_complete_videos_pay_and_move_on_to_the_bonus_page(string request, int multiplier, int paid)
    {
        GameData.SetXReward(multiplier);
        if (request == "Xreward") _b.Menu.XReward();
        else _b.Menu.OnClaim2XLC();

        RewardVideos.Complete();

        Assert.Equal(_coinsAfterWin + paid, GameData.GetCoins());
        Assert.Equal(SceneNum(_coinsAfterWin + paid), _b.Menu.coinsTxt!.Text);
        Assert.Equal(request == "Xreward" ? 1 : 0, _b.ErrorLines("Xreward3"));
        Assert.False(_b.Menu.nextBtn_LS!.ActiveSelf);
        _b.StepFor(0.8f);
        Assert.Equal(Vector3.Zero, BattleScene.LocalPosition(_b.Menu.levelBonusPage));
    }

    [Fact]
    public void Doubling_on_the_bonus_page_pays_5250_more_and_goes_back_to_the_fighters()
    {
        _b.Scene.Tap(_b.Named("NextButtonLC"));
        _b.StepFor(0.8f);
        _b.Scene.Tap(_b.Named("DoubleEarningButton"));
        Assert.True(_b.Menu.isDoubleEarningClick);
        // The request goes out after a short delay: none has been made 0.2 s after the tap, and
        // exactly one by 0.3 s.
        _b.StepFor(0.2f);
        Assert.Equal(0, RewardVideos.Requested(_b.Scene));
        _b.StepFor(0.1f);
        Assert.Equal(1, RewardVideos.Requested(_b.Scene));

        RewardVideos.Complete();

        Assert.Equal(_coinsAfterWin + 5250, GameData.GetCoins());
        Assert.Equal(new[] { "Successfully Double Coins" }, _toasts.Toasts);
        Assert.False(_b.Engine.IsBattleRunning);
        _b.StepFor(0.8f);
        Assert.Equal("PlayerSelection", _b.Menu.currentPage);
        Assert.False(_b.Menu.isDoubleEarningClick);
        _b.StepFor(0.5f);
        Assert.Equal(1, _b.Scene.PageRequests("menu"));
    }

    private static string SceneNum(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
