/*
 * Checks that a reward is paid only for the video the player asked for. Ask starts a request
 * through the menu, and RewardVideos or the scene's ad controller then completes it, closes it
 * early or leaves it without a video. A ScriptedAd from PageAdVideo plays the part of a video that
 * nobody requested. The later tests unlock a fighter with a chain of five videos and follow the
 * loading panel's progress, retries and giving up. Payment is judged by the coin balance, which
 * the constructor sets to 500.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Tests.MainMenu;
using Tumbleshire.Tests.Services.Ads;

namespace Tumbleshire.Tests.Rewards;

/// <summary>A reward video's request as the menu sees it, from the ask until its video has left the screen.</summary>
[Collection("Engine")]
public sealed class RewardedRequestTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public RewardedRequestTests()
    {
        GameData.SetChangeFighterNameShownTo("true");
        GameData.SetCoins(500);
        // Earned coins and the multiplier are both non-zero, so a reward paid by mistake would
        // show as a change from 500.
        Menu.earnCoins = 700;
        GameData.SetXReward(3);
    }

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    private static ScriptedAd PageAdVideo() => new(new ScriptedAdNetwork("Page"), AdFormat.RewardedVideo, "page");

    private string? PopUpText => PopUpManager.instance?.destMTxt?.Text;

    /// <summary>
    /// DoubleEarning sends its request after a delay, so it needs 0.3 s of stepping before there is
    /// a video to close. The final check makes sure the menu recorded this request and not an
    /// earlier one.
    /// </summary>
    private void Ask(string request)
    {
        switch (request)
        {
            case "CoinsGift": Menu.OnWatchToGetCoins(); break;
            case "2xClaimLC": Menu.OnClaim2XLC(); break;
            case "Xreward": Menu.XReward(); break;
            case "DoubleEarning":
                Menu.DoubleEarning();
                _scene.StepFor(0.3f);
                break;
        }
        Assert.Equal(request, Menu.rewardType);
    }

    [Theory]
    [InlineData("CoinsGift", "closed early")]
    [InlineData("CoinsGift", "no fill")]
    [InlineData("CoinsGift", "screen gone")]
    [InlineData("Xreward", "closed early")]
    [InlineData("2xClaimLC", "no fill")]
    [InlineData("DoubleEarning", "closed early")]
    public void A_request_ended_without_completion_is_not_paid_by_the_next_video_nobody_asked_for(string request, string end)
    {
        var page = _scene.Page;
        // This has to come before Ask, because the request finds out whether there is a video when
        // it is made. The switch below therefore has no case for "no fill".
        if (end == "no fill") _scene.Ads!.HasRewardedVideo = false;
        Ask(request);
        switch (end)
        {
            case "closed early": RewardVideos.CloseEarly(); break;
            case "screen gone": _scene.Ads!.VideoOnScreen!.Destroy(); break;
        }
        // Whichever way the request ended, it must be closed before the unrelated video finishes,
        // or that video would be taken for its completion.
        _scene.StepFor(0.1f);
        Assert.False(RewardedVideoRequest.IsOpen);

        // The fighter page's rotating ad plays a rewarded video to its end.
        JAllCalls.CallBackVideo(PageAdVideo());
        _scene.StepFor(1f);

        Assert.Equal(500, GameData.GetCoins());
        Assert.Equal(page, _scene.Page);
        Assert.NotEqual(PopUpTexts.For(TypeOfMessage.GetCoins_Succ, 0)!.Value.Main, PopUpText);
    }

    /// <summary>
    /// The other video's end arrives while the requested one is on screen and pays nothing, nor
    /// does closing early. The second request is completed and adds 1000, taking 500 to 1500.
    /// </summary>
    [Fact]
    public void Only_the_asked_for_video_pays_even_when_another_reports_its_end_while_it_plays()
    {
        Ask("CoinsGift");
        JAllCalls.CallBackVideo(PageAdVideo());
        RewardVideos.CloseEarly();
        Assert.Equal(500, GameData.GetCoins());

        Ask("CoinsGift");
        RewardVideos.Complete();
        Assert.Equal(1500, GameData.GetCoins());
    }

    private void ShowFighter(int fighter)
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.playerPanel!.Object, "FighterButton" + fighter));
    }

    private string? ProgressLine => PopUpManager.instance?.destBTxt?.Text;

    [Fact]
    public void The_next_video_of_a_chain_is_asked_for_only_after_the_one_before_has_closed_and_five_in_a_row_unlock()
    {
        ShowFighter(2);
        Menu.OnWatchToUnlockPlayer();
        Assert.StartsWith("Video 1 of 5", ProgressLine);
        // The first video is asked for about a second after the loading panel appears, so the step
        // goes just past that.
        _scene.StepFor(1.05f);
        Assert.Equal(1, RewardVideos.Requested(_scene));

        for (var video = 1; video <= 4; video++)
        {
            // The video reaches its end; the player keeps it on screen for a while before closing it.
            JAllCalls.CallBackVideo(_scene.Ads!.VideoOnScreen!);
            // The end of a video is not enough to ask for the next: after five seconds the count
            // still equals the videos shown so far. Only CloseVideo moves the chain on, and 1.3 s
            // later the next request is out.
            _scene.StepFor(5f);
            Assert.Equal(video, RewardVideos.Requested(_scene));
            _scene.Ads.CloseVideo();
            Assert.StartsWith($"Video {video + 1} of 5", ProgressLine);
            _scene.StepFor(1.3f);
            Assert.Equal(video + 1, RewardVideos.Requested(_scene));
            Assert.True(RewardedVideoRequest.IsOnScreen);
        }
        RewardVideos.Complete();

        Assert.True(GameData.IsPlayerUnlock(2));
        Assert.Equal(PopUpTexts.For(TypeOfMessage.playerIsUnlock_Succ, 0)!.Value.Main, PopUpText);
        // Waits longer than the gap between two videos to show that no sixth is requested after
        // the unlock.
        _scene.StepFor(3f);
        Assert.Equal(5, RewardVideos.Requested(_scene));
    }

    [Fact]
    public void With_no_video_to_be_had_the_loading_panel_asks_again_then_gives_up_to_a_clear_state_whose_retry_asks_again()
    {
        ShowFighter(2);
        _scene.Ads!.HasRewardedVideo = false;
        Menu.OnWatchToUnlockPlayer();
        // The first request falls within the 1.05 s and finds nothing; one retry interval later
        // there has been a second.
        _scene.StepFor(1.05f + RewardVideoWait.RetrySeconds);
        Assert.Equal(2, RewardVideos.Requested(_scene));
        Assert.Matches(@"^Video 1 of 5 · waiting \d+ s$", ProgressLine);

        _scene.StepFor(RewardVideoWait.GiveUpSeconds);
        // Noted here because the number of retries depends on the waiting times. After giving up,
        // the count must stand still until the player taps yes, which adds exactly one.
        var asked = RewardVideos.Requested(_scene);
        Assert.Equal(PopUpTexts.For(TypeOfMessage.videoNotReady, 0)!.Value.Main, PopUpText);
        Assert.True(PopUpManager.instance!.yesNoGroup!.ActiveSelf);
        _scene.StepFor(5f);
        Assert.Equal(asked, RewardVideos.Requested(_scene));

        _scene.Ads.HasRewardedVideo = true;
        _scene.Tap(PopUpManager.instance.yesBtn!.Object);
        _scene.StepFor(0.1f);
        Assert.Equal(asked + 1, RewardVideos.Requested(_scene));
        RewardVideos.Complete();
        // The failed requests add nothing to the progress; only the one completed video counts.
        Assert.Equal(1, GameData.AlreadyWatchVideo(2, "Player"));
    }

    [Fact]
    public void A_chain_video_closed_early_takes_the_loading_panel_away_and_keeps_the_progress()
    {
        ShowFighter(2);
        Menu.OnWatchToUnlockPlayer();
        _scene.StepFor(1.05f);
        RewardVideos.Complete();
        _scene.StepFor(1.3f);
        // This closes the second video of the chain. The first stays counted, so progress is 1 and
        // not 0, and the requests stop at two.
        RewardVideos.CloseEarly();
        _scene.StepFor(1f);

        Assert.False(PopUpManager.instance!.IsShowing);
        Assert.Equal(1, GameData.AlreadyWatchVideo(2, "Player"));
        _scene.StepFor(5f);
        Assert.Equal(2, RewardVideos.Requested(_scene));
    }
}
