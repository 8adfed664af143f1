/*
 * Covers the pop-up that offers videos for a locked fighter: its message, its opening and closing,
 * and what its two buttons do. The pop-up takes the fighter from the menu's playerIndex, and its
 * watch button hands over to the menu, which sets rewardType and later asks for the video. The
 * tests read the X scale to tell closed (0) from open (1).
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class VideoPopUpTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The property has the name of its type, so Menu.instance means the static field, while
    /// Menu.rewardType and the like go to this scene's menu.
    /// </summary>
    private Menu Menu => _scene.Menu;

    private VideoPopUp PopUp => Menu.videoPopUp!;

    private float Scale => PopUp.Transform.LocalScale.X;

    /// <summary>
    /// XTIME is replaced wherever it stands. Fighter 5 is past the end of the table { 3, 4 } and
    /// takes its last entry, 4; an empty table gives 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, 5, "Watch XTIME video to unlock this Bus", "Watch 4 video to unlock this Bus")]
    [InlineData(new[] { 3, 4 }, 0, "XTIME of XTIME", "3 of 3")]
    [InlineData(new int[0], 5, "Watch XTIME video to unlock this Bus", "Watch 5 video to unlock this Bus")]
    [InlineData(new[] { 3, 4 }, 1, "Watch a video to unlock this Bus", "Watch a video to unlock this Bus")]
    public void The_message_names_the_videos_of_the_fighter_shown(int[] table, int fighter, string template, string shown)
    {
        PopUp.nVideosToWatch = table.ToList();
        PopUp.upgradeUnlockStr = template;
        Menu.playerIndex = fighter;

        PopUp.ShowPopUp();

        Assert.Equal(shown, PopUp.msg!.Text);
    }

    [Fact]
    public void The_fighter_page_watch_button_opens_it_and_watch_starts_the_chain()
    {
        _scene.TapAndSettle(_scene.Host.Engine.World.Find("PlayButton"));
        _scene.TapAndSettle(MenuScene.Under(Menu.playerPanel!.Object, "FighterButton2"));
        Assert.Equal(0f, Scale);

        _scene.Tap(MenuScene.Under(Menu.playerPanel.Object, "WatchButton"));
        Assert.Equal("Watch 5 videos in all to unlock this fighter for free.", PopUp.msg!.Text);
        // Opening starts late: nothing shows after 0.4 seconds, and full size is reached by 0.95.
        _scene.StepFor(0.4f);
        Assert.Equal(0f, Scale);
        _scene.StepFor(0.55f);
        Assert.Equal(1f, Scale);
        Assert.Equal("", Menu.rewardType);

        _scene.Tap(MenuScene.Under(PopUp.Object, "WatchVideosButton"));
        Assert.Equal("Player", Menu.rewardType);
        Assert.Equal(5, Menu.toBeWatchCount);
        _scene.StepFor(0.4f);
        Assert.Equal(0f, Scale);
        Assert.Equal(PopUpTexts.For(TypeOfMessage.pleaseWait, 0)!.Value.Main, PopUpManager.instance!.destMTxt!.Text);
        // The request follows the tap by a delay; 1.1 seconds in all have passed here.
        _scene.StepFor(0.7f);
        Assert.Equal(1, RewardVideos.Requested(_scene));
    }

    [Fact]
    public void Later_closes_it_without_asking_for_a_video()
    {
        PopUp.ShowPopUp();
        _scene.StepFor(1f);

        _scene.Tap(MenuScene.Under(PopUp.Object, "LaterButton"));
        _scene.StepFor(1.5f);

        Assert.Equal(0f, Scale);
        Assert.Equal("", Menu.rewardType);
        Assert.Equal(0, RewardVideos.Requested(_scene));
        Assert.False(GameData.IsPlayerUnlock(2));
    }

    [Fact]
    public void Ok_without_a_menu_does_nothing()
    {
        var popUp = new SceneObject("Lone").AddComponent<VideoPopUp>();
        Menu.instance = null;

        popUp.Ok();

        Assert.Equal(0, RewardVideos.Requested(_scene));
    }
}
