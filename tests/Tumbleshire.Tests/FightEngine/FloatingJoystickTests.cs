/*
 * Drives the floating touch joystick with simulated fingers and checks where it starts, how a drag
 * becomes axis values and what ends it. Most tests set a finger on the host and step one frame,
 * after which the joystick's state and the VirtualAxes values can be read. One test calls Process
 * itself, because it needs the touches in a set order.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Battle;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class FloatingJoystickTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly TouchControlsRig _rig;
    private readonly MoveAbleJoystic _floating;
    private readonly VirtualJoystick _stick;

    public FloatingJoystickTests()
    {
        _host = new HeadlessHost();
        // The width puts the middle of the screen at x = 640, which the start positions in the
        // tests rely on.
        Screen.SetSize(1280, 720);
        _rig = TouchControlsRig.Build(enabled: true);
        _floating = MoveAbleJoystic.AttachTo(_rig)!;
        _stick = _rig.Joystick!;
        // With a range of 100, a drag of 50 pixels reads as 0.5 on the axis.
        _stick.MovementRange = 100;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only sets the pointer; the joystick sees it at the next Step, so each move in a test needs a
    /// step of its own.
    /// </summary>
    private void Finger(int id, float x, float y, bool down) => _host.Input.SetPointer(id, new Vector2(x, y), down);

    [Theory]
    [InlineData(300f, false)]
    [InlineData(640f, false)]
    [InlineData(641f, true)]
    public void FirstTouch_StartsTheJoystick_OnlyRightOfTheMiddle(float x, bool starts)
    {
        Finger(0, x, 200, true);
        _host.Step();

        // The middle itself does not count as right of it: 640 starts nothing, 641 does.
        Assert.Equal(starts, _floating.isStarted);
        Assert.Equal(starts, _stick.Dragging);
        if (starts) Assert.Equal(new Vector2(x, 200), _rig.JoystickFrame!.Rect.AnchoredPosition);
    }

    [Fact]
    public void SecondFingerDown_EndsTheFramesScan_SoTouchesAfterItAreNotRead()
    {
        Finger(0, 900, 200, true);
        _host.Step();
        Assert.True(_floating.isStarted);

        // The newcomer is listed before the driving finger's move: the move is not read this frame.
        _floating.Process(
        [
            new Touch(1, new Vector2(700, 300), Vector2.Zero, TouchPhase.Began),
            new Touch(0, new Vector2(980, 200), new Vector2(80, 0), TouchPhase.Moved),
        ]);

        Assert.True(_floating.isStarted);
        // Had the move of 80 pixels been read, the axis would stand at 0.8.
        Assert.Equal(0f, VirtualAxes.Get(_stick.HorizontalAxisName));
    }

    [Fact]
    public void TwoNewFingersInOneFrame_OnlyTheFirstPlacesTheJoystick()
    {
        Finger(2, 1000, 300, true);
        Finger(3, 1100, 400, true);
        _host.Step();

        Assert.True(_floating.isStarted);
        Assert.Equal(new Vector2(1000, 300), _rig.JoystickFrame!.Rect.AnchoredPosition);
    }

    [Fact]
    public void LiftingASecondFinger_StopsTheJoystick()
    {
        Finger(0, 900, 200, true);
        _host.Step();
        Finger(1, 200, 300, true); // left half: never starts anything
        _host.Step();
        Finger(0, 950, 200, true);
        _host.Step();
        Assert.True(_floating.isStarted);

        // Finger 1 never drove the joystick and finger 0 is still down, half the range to the
        // right, yet this lift ends the drag and clears the axis.
        Finger(1, 200, 300, false);
        _host.Step();

        Assert.False(_floating.isStarted);
        Assert.False(_stick.Dragging);
        Assert.Equal(0f, VirtualAxes.Get(_stick.HorizontalAxisName));
    }

    [Fact]
    public void DragBeyondTheRange_ClampsTheKnob_AndGivesFullAxis()
    {
        Finger(0, 900, 200, true);
        _host.Step();
        var start = _stick.startPoint;

        // The finger goes 250 pixels to the right, but the knob stops at 100 and the axis at 1.
        Finger(0, 1150, 200, true);
        _host.Step();

        Assert.Equal(1f, VirtualAxes.Get(_stick.HorizontalAxisName), 4);
        Assert.Equal(0f, VirtualAxes.Get(_stick.VerticalAxisName), 4);
        Assert.Equal(start.X + 100, _stick.KnobPosition.X, 2);
        Assert.Equal(Tumbleshire.Fight.Simulation.FrameInput.Right, _rig.Read());
    }

    [Theory]
    [InlineData(JoystickAxes.OnlyHorizontal, 0.5f, 0f)]
    [InlineData(JoystickAxes.OnlyVertical, 0f, -0.3f)]
    [InlineData(JoystickAxes.Both, 0.5f, -0.3f)]
    public void OnlyTheFedAxesMove(JoystickAxes axes, float x, float y)
    {
        _stick.AxesToUse = axes;
        Finger(0, 900, 200, true);
        _host.Step();
        Finger(0, 950.7f, 169.6f, true); // truncated to whole pixels: +50, -30
        _host.Step();

        // The distance is truncated, not the position: 169.6 - 200 = -30.4 becomes -30 and so
        // -0.3, where cutting the position to 169 first would give -31. An axis that is not fed
        // stays at 0.
        Assert.Equal(x, VirtualAxes.Get(_stick.HorizontalAxisName), 4);
        Assert.Equal(y, VirtualAxes.Get(_stick.VerticalAxisName), 4);
    }

    [Fact]
    public void Release_PutsTheKnobBackAtItsStart()
    {
        Finger(0, 900, 200, true);
        _host.Step();
        // Taken once the touch has placed the joystick and before the drag, so it is the point the
        // knob must return to.
        var start = _stick.startPoint;
        Finger(0, 960, 240, true);
        _host.Step();
        Finger(0, 960, 240, false);
        _host.Step();

        Assert.Equal(start, _stick.KnobPosition);
        Assert.Equal(0f, VirtualAxes.Get(_stick.VerticalAxisName));
    }

}
