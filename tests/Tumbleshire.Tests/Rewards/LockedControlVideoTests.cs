/*
 * Follows a locked special control in battle from the tap to the video that opens it. Tapping the
 * control pauses the battle and shows a pop-up, whose watch button asks for the video;
 * OpenPopUpAndWatch takes these steps for each test. The tests then complete the video, with or
 * without closing the pop-up first, and check the unlock, the button and the time scale. The
 * unlock lasts for the battle only.
 */
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Rewards;

[Collection("Engine")]
public sealed class LockedControlVideoTests : IDisposable
{
    private readonly BattleScene _b = new();

    public LockedControlVideoTests() => _b.LaunchToBattle();

    public void Dispose() => _b.Dispose();

    private float TimeScale => _b.Scene.Host.Engine.Clock.TimeScale;

    private TouchButton Button(int control) => _b.Rig.Button(control)!;

    /// <summary>
    /// Leaves the battle paused with the video requested. The count must be exactly 1, so this can
    /// be called only once per scene.
    /// </summary>
    private void OpenPopUpAndWatch(int control)
    {
        _b.Scene.Tap(Button(control).Object);
        Assert.Equal(0f, TimeScale);
        _b.Scene.Tap(MenuScene.Under(_b.Menu.specialPowerPopUp, "WatchButton"));
        Assert.Equal("SpcialPowerButton", _b.Menu.rewardType);
        Assert.Equal(1, RewardVideos.Requested(_b.Scene));
    }

    [Theory]
    [InlineData(TouchControlsRig.HandSpecialControl, TouchControlsRig.FootSpecialControl)]
    [InlineData(TouchControlsRig.FootSpecialControl, TouchControlsRig.HandSpecialControl)]
    public void The_video_opens_the_tapped_control_and_the_battle_goes_on(int control, int other)
    {
        OpenPopUpAndWatch(control);
        // Counted after the pop-up is open, since banners may have been shown before. Only the one
        // added by the completed video matters.
        var banners = _b.Scene.Ads!.Calls.Count(c => c == "ShowBanner");

        RewardVideos.Complete();

        Assert.Equal(1f, TimeScale);
        Assert.False(_b.Menu.specialPowerPopUp!.ActiveSelf);
        Assert.Equal(banners + 1, _b.Scene.Ads.Calls.Count(c => c == "ShowBanner"));
        Assert.True(GameData.IsControlUnlock(control));
        Assert.True(Button(control).Enabled);
        Assert.False(GameData.IsControlUnlock(other));
        Assert.False(Button(other).Enabled);
    }

    [Fact]
    public void Control_6_shows_toast_1_and_is_locked_again_when_the_battle_ends()
    {
        var toast = PopUpMsg.instance!;
        OpenPopUpAndWatch(TouchControlsRig.FootSpecialControl);

        RewardVideos.Complete();
        Assert.Equal(toast.msgDetail[1].msgTxt + PopUpMsg.Successfully, toast.msgTxt!.Text);
        Assert.True(GameData.IsControlUnlock(TouchControlsRig.FootSpecialControl));

        _b.FinishBattle(player1Wins: true);
        // The lock returns at some point after the fight is decided, not at once, so the test
        // steps until it sees it and fails with this text if it never comes.
        Assert.True(_b.StepUntil(() => !GameData.IsControlUnlock(TouchControlsRig.FootSpecialControl)), "still open after the battle");
        Assert.Contains(_b.Logged, e => e.Text == "$$$$$$$$$$$$$ lock all buttons");
    }

    [Fact]
    public void A_video_that_ends_after_the_pop_up_was_closed_opens_nothing()
    {
        OpenPopUpAndWatch(TouchControlsRig.HandSpecialControl);
        _b.Scene.Tap(MenuScene.Under(_b.Menu.specialPowerPopUp, "CloseButton"));
        Assert.Equal(1f, TimeScale);

        // Closing the pop-up gave up the reward and let time run again, so the late completion
        // must neither unlock the control nor touch the time scale.
        RewardVideos.Complete();

        Assert.False(GameData.IsControlUnlock(TouchControlsRig.HandSpecialControl));
        Assert.False(Button(TouchControlsRig.HandSpecialControl).Enabled);
        Assert.Equal(1f, TimeScale);
    }
}
