/*
 * Drives RaylibInput with a fake device and reads the result through InputState, one simulated
 * frame at a time. A test sets what the device holds or has queued, and Frame then polls, begins
 * the frame, runs the checks and ends it. Held keys and the held mouse button last until a test
 * changes them, while queued keys and taps belong to one poll only. The last theory tests
 * PressTracker alone, which counts clicks that raylib's own polling missed.
 */
using System.Numerics;
using Raylib_cs;
using Tumbleshire.Desktop.Input;
using Tumbleshire.Engine.Input;
using EngineMouse = Tumbleshire.Engine.Input.MouseButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Tumbleshire.Tests.Desktop;

/// <summary>The desktop input layer against a scripted device: what happened between two polls reaches the next frame.</summary>
public class RaylibInputTests
{
    private readonly FakeDevice _device = new();
    private readonly InputState _state = new();
    private readonly RaylibInput _input;

    public RaylibInputTests() => _input = new RaylibInput(_device);

    /// <summary>One frame: the poll, then the update's view of the input.</summary>
    private void Frame(Action<InputState>? during = null)
    {
        // The poll must come before BeginFrame, so that what it gathers is seen in this frame and
        // not the next.
        _input.Poll(_state);
        _state.BeginFrame();
        during?.Invoke(_state);
        _state.EndFrame();
        // TakeMouseTaps does not use up the taps, so without this the same click would come again
        // in each later frame.
        _device.ClearQueues();
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.F9, Key.F9)]
    public void AKeyPressedAndReleasedWithinOnePollIsPressedInTheNextFrameAndReleasedInTheOneAfter(KeyboardKey raylib, Key key)
    {
        _device.Queue.Enqueue(raylib); // down and up again: only the queue knows
        Frame(s =>
        {
            Assert.True(s.WasPressed(key));
            Assert.True(s.IsDown(key));
            Assert.True(s.AnyKeyPressed);
        });
        // Nothing is queued or held any more, so the release that was held back for a frame shows
        // now.
        Frame(s =>
        {
            Assert.True(s.WasReleased(key));
            Assert.False(s.IsDown(key));
            Assert.False(s.WasPressed(key));
        });
    }

    [Fact]
    public void AKeyStillHeldAfterItsPressIsPressedOnceAndStaysDown()
    {
        // The device reports one press twice, as held and in the queue; it must count once.
        _device.Held.Add(KeyboardKey.Space);
        _device.Queue.Enqueue(KeyboardKey.Space);
        Frame(s => Assert.True(s.WasPressed(Key.Space)));
        Frame(s =>
        {
            Assert.True(s.IsDown(Key.Space));
            Assert.False(s.WasPressed(Key.Space));
        });
        _device.Held.Clear();
        Frame(s => Assert.True(s.WasReleased(Key.Space)));
    }

    [Fact]
    public void AHeldKeyReleasedAndPressedAgainWithinOnePollIsPressedAgain()
    {
        _device.Held.Add(KeyboardKey.J);
        Frame();
        // The key is already down from the frame before, so a new queue entry can only mean it
        // went up and down again between the polls.
        _device.Queue.Enqueue(KeyboardKey.J);
        Frame(s => Assert.True(s.WasPressed(Key.J)));
    }

    [Fact]
    public void TheKeysOfOnePollAreAllKeptInOrder()
    {
        foreach (var k in new[] { KeyboardKey.Left, KeyboardKey.J, KeyboardKey.Menu, KeyboardKey.K }) _device.Queue.Enqueue(k);
        Frame(s => Assert.True(s.WasPressed(Key.Left) && s.WasPressed(Key.J) && s.WasPressed(Key.K)));
        // The Menu key is queued in the middle but is not expected here, and the others keep their
        // order.
        Assert.Equal(new[] { Key.Left, Key.J, Key.K }, _input.LastPressed);
    }

    [Fact]
    public void AClickWithinOnePollBeginsATouchAndPressesTheButtonThenEnds()
    {
        _device.Mouse = new Vector2(100, 20); // 700 up from the bottom of a 720-high window
        // MouseDown stays false, so the tap count is the only trace of this click.
        _device.LeftTaps = 1;
        Frame(s =>
        {
            var t = Assert.Single(s.Touches);
            Assert.Equal(TouchPhase.Began, t.Phase);
            Assert.Equal(new Vector2(100, 700), t.Position);
            Assert.True(s.WasMouseButtonPressed(EngineMouse.Left));
        });
        Frame(s =>
        {
            Assert.Equal(TouchPhase.Ended, Assert.Single(s.Touches).Phase);
            Assert.True(s.WasMouseButtonReleased(EngineMouse.Left));
        });
        Frame(s => Assert.Empty(s.Touches));
    }

    [Fact]
    public void AHeldClickIsOneTouchFromPressToRelease()
    {
        _device.MouseDown = true;
        Frame(s => Assert.Equal(TouchPhase.Began, Assert.Single(s.Touches).Phase));
        // The pointer has not moved, so the running touch is stationary.
        Frame(s => Assert.Equal(TouchPhase.Stationary, Assert.Single(s.Touches).Phase));
        _device.MouseDown = false;
        Frame(s => Assert.Equal(TouchPhase.Ended, Assert.Single(s.Touches).Phase));
    }

    /// <summary>Raw presses (true) and releases (false) read at each poll, with raylib's view of the button then.</summary>
    [Theory]
    [InlineData("down,up|", "-", 1)]              // both between two polls, raylib never saw it
    [InlineData("down,up|", "x", 0)]              // raylib shows it down: its own click
    [InlineData("down|up", "-,-", 1)]             // raw press just after raylib's poll, release after the next
    [InlineData("down|up", "-,x", 0)]             // raylib caught it at the second poll
    [InlineData("down,up,down,up|", "-", 2)]      // two clicks in one frame
    [InlineData("up|", "-", 0)]                   // a release of a press from before we listened
    public void ClicksRaylibMissedAreCounted(string batches, string raylib, int lost)
    {
        // Each part between bars is one poll, and the returned counts are summed. For "down|up"
        // with "-,-", raylib shows the button at neither poll, so the sum is one lost click; with
        // "-,x" it shows it at the second poll, so nothing is lost.
        var tracker = new PressTracker();
        var polls = batches.Split('|');
        var shown = raylib.Split(',');
        var count = 0;
        for (var i = 0; i < polls.Length; i++)
        {
            // "down,up|" splits into two polls but "-" gives only one view, so a missing view
            // counts as not down.
            var down = i < shown.Length && shown[i] == "x";
            tracker.Polled(down);
            // The split drops empty entries, so a poll with no raw events runs the loop zero
            // times.
            foreach (var e in polls[i].Split(',', StringSplitOptions.RemoveEmptyEntries)) count += tracker.Event(e == "down", down);
        }
        Assert.Equal(lost, count);
    }

    /// <summary>
    /// A scripted device with one mouse, a keyboard and nothing else. Touch count and pads report
    /// none, so the touches seen in the tests come from the mouse.
    /// </summary>
    private sealed class FakeDevice : IInputDevice
    {
        public readonly HashSet<KeyboardKey> Held = new();
        public readonly Queue<KeyboardKey> Queue = new();
        public Vector2 Mouse;
        public bool MouseDown;
        public int LeftTaps;

        public void ClearQueues()
        {
            Queue.Clear();
            LeftTaps = 0;
        }

        public int RenderWidth => 1280;
        public int RenderHeight => 720;
        public int ScreenWidth => 1280;
        /// <summary>
        /// The touch position counts from the bottom, so a mouse at y 20 is expected at 720 - 20 =
        /// 700.
        /// </summary>
        public int ScreenHeight => 720;
        public Vector2 MousePosition => Mouse;
        public float TakeWheel() => 0;
        public bool IsMouseDown(RlMouse button) => button == RlMouse.Left && MouseDown;
        /// <summary>
        /// Stays false, so presses show only through the held state or the taps.
        /// </summary>
        public bool IsMousePressed(RlMouse button) => false;

        public void TakeMouseTaps(Span<int> taps)
        {
            // The span belongs to the caller and may hold old counts, so it is emptied before the
            // left button's entry is set.
            taps.Clear();
            taps[(int)RlMouse.Left] = LeftTaps;
        }

        public int TouchCount => 0;
        public int TouchId(int index) => 0;
        public Vector2 TouchPosition(int index) => Vector2.Zero;
        public bool IsKeyDown(KeyboardKey key) => Held.Contains(key);
        public bool IsKeyRepeated(KeyboardKey key) => false;
        /// <summary>
        /// Null marks the empty queue, as in raylib, and lets a caller that drains the queue stop.
        /// </summary>
        public KeyboardKey NextPressedKey() => Queue.Count > 0 ? Queue.Dequeue() : KeyboardKey.Null;
        public int NextChar() => 0;
        public bool IsPadConnected(int pad) => false;
        public string PadName(int pad) => "";
        public float PadAxis(int pad, GamepadAxis axis) => 0;
        public bool IsPadDown(int pad, GamepadButton button) => false;
        public bool IsPadPressed(int pad, GamepadButton button) => false;
    }
}
