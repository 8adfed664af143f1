/*
 * Follows coins paid for reward videos from the request in the menu to the balance. A request sets
 * the menu's rewardType, a completed video pays by that type and clears it, and so a further
 * report finds nothing to pay. The tests raise the completion report themselves through
 * RewardVideos and then compare coins, messages and log entries.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Tests.MainMenu;
namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class VideoCoinsTests : IDisposable
{
    private readonly MenuScene _scene = new();
    /// <summary>
    /// Field initialisers run in textual order, so the scene exists before the toast recorder is
    /// set up, and the constructor sets the coins after both.
    /// </summary>
    private readonly Services.RecordingNotification _toasts = RewardVideos.Toasts();

    public VideoCoinsTests()
    {
        GameData.SetCoins(500);
    }

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    private void TapYes() => _scene.Tap(PopUpManager.instance!.yesBtn!.Object);

    [Fact]
    public void The_store_gift_and_two_watch_again_videos_pay_3000_and_the_message_names_4000()
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("StoreButton"));
        _scene.Tap(MenuScene.Under(MenuScene.Under(Menu.Storepage!.Object, "FreeCoinsCard"), "CardButton"));
        Assert.Equal("CoinsGift", Menu.rewardType);
        Assert.Equal(1, RewardVideos.Requested(_scene));

        RewardVideos.Complete();
        Assert.Equal(1500, GameData.GetCoins());
        Assert.Equal("1500", Menu.coinsTxt!.Text);
        Assert.Equal(1000, Menu.currentDoubleCoins);
        Assert.Equal("", Menu.rewardType);

        // Each further video pays 1000 again, while the amount named in the message climbs from
        // 1000 to 4000. The balance is therefore 500 + 3 × 1000 = 3500 and does not match the
        // message.
        for (var again = 1; again <= 2; again++)
        {
            _scene.StepFor(0.6f);
            TapYes();
            Assert.Equal("DoubleCoins", Menu.rewardType);
            Assert.Equal(1 + again, RewardVideos.Requested(_scene));
            RewardVideos.Complete();
        }

        Assert.Equal(3500, GameData.GetCoins());
        Assert.Equal(4000, Menu.currentDoubleCoins);
        Assert.Equal(PopUpTexts.For(TypeOfMessage.GetCoins_Succ, 4000)!.Value.Main, PopUpManager.instance!.destMTxt!.Text);
        Assert.Equal(Enumerable.Repeat("Successfully Get Coins", 3), _toasts.Toasts);
        Assert.Equal(2, _scene.Handler!.Calls.Count(c => c == "ShowExitPage2"));
    }

    [Theory]
    [InlineData("CoinsGift", 1000)]
    [InlineData("DoubleCoins", 1000)]
    [InlineData("2xClaimLC", 700)]
    [InlineData("Xreward", 2100)]
    public void Each_request_pays_once_however_often_the_report_comes(string request, int paid)
    {
        // These amounts must stand before the request: "2xClaimLC" pays the 700 earned, and
        // "Xreward" pays 700 × 3 = 2100.
        Menu.earnCoins = 700;
        GameData.SetXReward(3);
        Menu.currentDoubleCoins = 1000;
        Ask(request);

        RewardVideos.Complete();
        RewardVideos.Complete();
        _scene.StepFor(1f);
        RewardVideos.Complete();

        Assert.Equal(500 + paid, GameData.GetCoins());
        Assert.Equal(3, Services.VideoReceivers.Videos(_scene.Host.Logged));
    }

    [Fact]
    public void A_report_with_no_request_pays_nothing()
    {
        RewardVideos.Complete();

        Assert.Equal(500, GameData.GetCoins());
        // The id after "rewardid=" is empty because no request has set a type.
        Assert.Contains(new LogEntry(LogLevel.Error, "rewardid="), _scene.Host.Logged);
        Assert.Empty(_toasts.Toasts);
    }

    /// <summary>
    /// Makes the request and checks that it was taken, so a refused one fails here and not later as
    /// a wrong balance.
    /// </summary>
    private void Ask(string request)
    {
        switch (request)
        {
            case "CoinsGift": Menu.OnWatchToGetCoins(); break;
            case "DoubleCoins": Menu.OnWatchForDouble(); break;
            case "2xClaimLC": Menu.OnClaim2XLC(); break;
            case "Xreward": Menu.XReward(); break;
        }
        Assert.Equal(request, Menu.rewardType);
    }
}
