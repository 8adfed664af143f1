/*
 * Checks how the hand and foot specials are locked, opened and locked again during a battle. The
 * constructor launches a real battle, so each test starts with the touch controls on screen. A
 * lock shows in several places that have to agree: the stored flag in GameData, the button's
 * Enabled, and the overlay image that catches the taps. The tests change one of them through a
 * tap, a menu operation or the locker itself, and then read the others.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class BattleControlLockTests : IDisposable
{
    private readonly BattleScene _b = new();

    public BattleControlLockTests() => _b.LaunchToBattle();

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// Inactive objects are searched too, and Single throws unless exactly one locker carries the
    /// number, so a missing or doubled locker fails here.
    /// </summary>
    private ControlLocker Locker(int control) =>
        _b.Scene.Host.Headless.World.FindComponents<ControlLocker>(includeInactive: true).Single(l => l.controlNo == control);

    /// <summary>
    /// Asks the UI what lies under the centre of the button, which tells whether the overlay or the
    /// button itself would get a tap.
    /// </summary>
    private SceneObject? HitOn(TouchButton button) =>
        _b.Scene.Host.Engine.Ui.HitTest(button.Object.Rect.CanvasBounds.Center);

    /// <summary>
    /// Walks up to the root, where the null parent ends the recursion. A root A with a child B
    /// therefore reads "nothing/A/B".
    /// </summary>
    private static string Path(SceneObject? o) => o == null ? "nothing" : Path(o.Parent) + "/" + o.Name;

    [Theory]
    [InlineData(TouchControlsRig.HandSpecialControl, 1, "Checking hand lock")]
    [InlineData(TouchControlsRig.FootSpecialControl, 2, "Checking foot lock")]
    public void Tap_on_a_locked_special_reaches_the_lock_and_freezes_the_battle_under_the_pop_up(int control, int videoType, string line)
    {
        var button = _b.Rig.Button(control)!;
        Assert.False(GameData.IsControlUnlock(control));
        var hit = HitOn(button);
        // The overlay must be the object hit, not the button below it. The path goes into the
        // message because a bare reference mismatch would not say what was in the way.
        Assert.True(ReferenceEquals(Locker(control).Object, hit), "hit " + Path(hit));

        _b.Scene.Tap(button.Object);

        Assert.Contains(new LogEntry(LogLevel.Plain, line), _b.Logged);
        Assert.Equal(videoType, _b.Menu.videoType);
        Assert.True(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);
        // The freeze works through the engine's time scale, which outlives the pop-up unless it is
        // closed. BattleScene.Dispose sets it back to 1 for the tests that follow.
        Assert.Equal(0f, _b.Scene.Host.Engine.Clock.TimeScale);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void Closing_the_pop_up_without_a_video_resumes_with_the_control_still_locked()
    {
        _b.Scene.Tap(_b.Rig.Button(TouchControlsRig.HandSpecialControl)!.Object);

        _b.Scene.Tap(_b.Named("CloseButton"));

        Assert.False(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);
        Assert.Equal(1f, _b.Scene.Host.Engine.Clock.TimeScale);
        Assert.False(GameData.IsControlUnlock(TouchControlsRig.HandSpecialControl));
        Assert.False(_b.Rig.Button(TouchControlsRig.HandSpecialControl)!.Enabled);
    }

    [Fact]
    public void An_open_control_drops_its_overlay_and_the_button_takes_the_taps()
    {
        var button = _b.Rig.Button(TouchControlsRig.FootSpecialControl)!;
        var locker = Locker(TouchControlsRig.FootSpecialControl);

        GameData.SetControlUnlockTo("true", TouchControlsRig.FootSpecialControl);
        // The flag is written directly here, not through a menu unlock operation, so the locker is
        // told to read it again before the button and overlay are checked.
        locker.CheckLock();

        Assert.True(button.Enabled);
        Assert.False(locker.GetComponent<Image>()!.Enabled);
        // The overlay no longer catches the tap, so the same hit test that found the locker on a
        // locked control now finds the button.
        Assert.Same(button.Object, HitOn(button));
        button.SetHeld(0, true);
        Assert.True(button.IsHeld);
        Assert.True(_b.Engine.isControlUnlocked!(TouchControlsRig.FootSpecialControl));
        Assert.False(_b.Engine.isControlUnlocked(TouchControlsRig.HandSpecialControl));
    }

    [Theory]
    [InlineData(TouchControlsRig.HandSpecialControl)]
    [InlineData(TouchControlsRig.FootSpecialControl)]
    public void Unlock_operations_open_their_control_and_redraw_its_lock(int control)
    {
        // UnlockButton1 belongs to the hand special and UnlockButton2 to the foot special, the
        // same pairing as video types 1 and 2 in the tap test.
        if (control == TouchControlsRig.HandSpecialControl) _b.Menu.UnlockButton1();
        else _b.Menu.UnlockButton2();

        Assert.True(GameData.IsControlUnlock(control));
        Assert.True(_b.Rig.Button(control)!.Enabled);
        Assert.False(Locker(control).GetComponent<Image>()!.RaycastTarget);
        var other = control == TouchControlsRig.HandSpecialControl ? TouchControlsRig.FootSpecialControl : TouchControlsRig.HandSpecialControl;
        Assert.False(GameData.IsControlUnlock(other));
    }

    [Fact]
    public void Switching_a_lock_on_again_relocks_both_specials()
    {
        _b.Menu.UnlockButton1();
        _b.Menu.UnlockButton2();
        var locker = Locker(TouchControlsRig.HandSpecialControl);
        // The line may already have been logged during the launch, so the count is compared with
        // this starting value and not with 1.
        var checks = _b.Lines("Checking Locks");

        // Switching the object on runs the lock's start-up check again. It clears both stored
        // flags, so toggling the hand locker also locks the foot special.
        locker.Object.SetActive(false);
        locker.Object.SetActive(true);

        Assert.Equal(checks + 1, _b.Lines("Checking Locks"));
        Assert.False(GameData.IsControlUnlock(TouchControlsRig.HandSpecialControl));
        Assert.False(GameData.IsControlUnlock(TouchControlsRig.FootSpecialControl));
        Assert.False(_b.Rig.Button(TouchControlsRig.FootSpecialControl)!.Enabled);
        Assert.True(Locker(TouchControlsRig.FootSpecialControl).GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void A_won_battle_locks_the_opened_controls_again()
    {
        _b.Menu.UnlockButton2();

        // Called directly, without playing a round, so the relocking is tied to the level's
        // completion and not to anything the battle does.
        _b.Menu.OnLevelCompleted();

        Assert.False(GameData.IsControlUnlock(TouchControlsRig.FootSpecialControl));
        Assert.False(_b.Rig.Button(TouchControlsRig.FootSpecialControl)!.Enabled);
    }
}
