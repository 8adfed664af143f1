using System.Numerics;
using System.Text;
using Raylib_cs;
using Tumbleshire.Engine.Input;
using EngineMouse = Tumbleshire.Engine.Input.MouseButton;
using MouseButton = Raylib_cs.MouseButton;

namespace Tumbleshire.Desktop.Input;

/// <summary>
/// Reads raylib's input between frames and reports it to the engine. Positions become window pixels
/// with y up from the bottom (the engine's screen space); the left mouse button is finger 0. A key
/// or click that went down and up again since the last poll is reported as a press from raylib's
/// queues, so the next update sees it however short it was.
/// </summary>
public sealed class RaylibInput
{
    private static readonly Dictionary<KeyboardKey, Key> KeysByRaylib = KeyMapping.Keys.ToDictionary(k => k.Raylib, k => k.Key);
    private readonly IInputDevice _device;
    private readonly int[] _taps = new int[3];
    private const int MaxTouches = 10;
    private readonly HashSet<Key> _repeating = new(KeyMapping.Repeating);
    private readonly HashSet<int> _fingers = new();
    private readonly HashSet<int> _seen = new();
    private readonly string[] _padNames = new string[InputState.MaxPads];
    private readonly bool[] _padConnected = new bool[InputState.MaxPads];
    private readonly StringBuilder _typed = new();

    public RaylibInput(IInputDevice device) => _device = device;

    /// <summary>Keys pressed since the last poll, in order (read from raylib's queue by <see cref="Poll"/>).</summary>
    public IReadOnlyList<Key> LastPressed => _pressed;
    private readonly List<Key> _pressed = new();

    /// <summary>Left clicks since the last poll that went down and up between polls.</summary>
    public int LastQuickClicks { get; private set; }

    public void Poll(InputState input)
    {
        var renderH = Math.Max(1, _device.RenderHeight);
        // Mouse coordinates are in screen points; on high-DPI displays render pixels are finer.
        var kx = _device.RenderWidth / (float)Math.Max(1, _device.ScreenWidth);
        var ky = renderH / (float)Math.Max(1, _device.ScreenHeight);
        Vector2 ToScreen(Vector2 p) => new(p.X * kx, renderH - p.Y * ky);

        var mouse = ToScreen(_device.MousePosition);
        input.SetMousePosition(mouse);
        var left = MouseDown(MouseButton.Left);
        input.SetPointer(0, mouse, left);
        input.SetMouseButton(EngineMouse.Left, left);
        input.SetMouseButton(EngineMouse.Right, MouseDown(MouseButton.Right));
        input.SetMouseButton(EngineMouse.Middle, MouseDown(MouseButton.Middle));
        _device.TakeMouseTaps(_taps);
        LastQuickClicks = _taps[(int)MouseButton.Left];
        if (_taps[(int)MouseButton.Left] > 0)
        {
            input.TapPointer(0, mouse);
            input.PressMouseButton(EngineMouse.Left);
        }
        if (_taps[(int)MouseButton.Right] > 0) input.PressMouseButton(EngineMouse.Right);
        if (_taps[(int)MouseButton.Middle] > 0) input.PressMouseButton(EngineMouse.Middle);
        input.AddWheel(_device.TakeWheel());
        PollTouches(input, ToScreen);

        foreach (var (key, rl) in KeyMapping.Keys)
        {
            input.SetKey(key, _device.IsKeyDown(rl));
            if (_repeating.Contains(key) && _device.IsKeyRepeated(rl)) input.RepeatKey(key);
        }
        // The queue holds every key that went down since the last poll, also those already up again.
        _pressed.Clear();
        for (var k = _device.NextPressedKey(); k != KeyboardKey.Null; k = _device.NextPressedKey())
            if (KeysByRaylib.TryGetValue(k, out var key))
            {
                input.PressKey(key);
                _pressed.Add(key);
            }

        _typed.Clear();
        for (var c = _device.NextChar(); c != 0; c = _device.NextChar())
            if (Rune.IsValid(c) && c >= 0x20) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.AddTypedText(_typed.ToString());

        for (var i = 0; i < InputState.MaxPads; i++) PollPad(input, i);
    }

    private bool MouseDown(MouseButton b) => _device.IsMouseDown(b) || _device.IsMousePressed(b);

    /// <summary>Real touch points beyond the first (which raylib mirrors from the mouse) get ids from 1 up.</summary>
    private void PollTouches(InputState input, Func<Vector2, Vector2> toScreen)
    {
        _seen.Clear();
        var count = Math.Min(_device.TouchCount, MaxTouches);
        for (var i = 1; i < count; i++)
        {
            var id = 1 + Math.Abs(_device.TouchId(i) % 1000);
            _seen.Add(id);
            input.SetPointer(id, toScreen(_device.TouchPosition(i)), true);
        }
        foreach (var id in _fingers)
            if (!_seen.Contains(id)) input.SetPointer(id, Vector2.Zero, false);
        _fingers.Clear();
        _fingers.UnionWith(_seen);
    }

    /// <summary>Sticks are reported with y up (push forward = +1), like the rest of the engine.</summary>
    private void PollPad(InputState input, int i)
    {
        var connected = _device.IsPadConnected(i);
        if (connected != _padConnected[i])
        {
            _padConnected[i] = connected;
            _padNames[i] = connected ? _device.PadName(i) : "";
        }
        if (!connected)
        {
            input.SetPad(i, false, "", 0, 0, 0, 0, static _ => false);
            return;
        }
        var lt = _device.PadAxis(i, GamepadAxis.LeftTrigger);
        var rt = _device.PadAxis(i, GamepadAxis.RightTrigger);
        input.SetPad(i, true, _padNames[i] ?? "",
            _device.PadAxis(i, GamepadAxis.LeftX),
            -_device.PadAxis(i, GamepadAxis.LeftY),
            _device.PadAxis(i, GamepadAxis.RightX),
            -_device.PadAxis(i, GamepadAxis.RightY),
            b => IsPadDown(i, b, lt, rt));
    }

    private bool IsPadDown(int pad, PadButton b, float leftTrigger, float rightTrigger)
    {
        // Triggers are axes on most pads (resting at -1); either the axis or the button counts.
        if (b == PadButton.LeftTrigger && leftTrigger > 0.3f) return true;
        if (b == PadButton.RightTrigger && rightTrigger > 0.3f) return true;
        foreach (var (button, rl) in KeyMapping.PadButtons)
            if (button == b) return _device.IsPadDown(pad, rl) || _device.IsPadPressed(pad, rl);
        return false;
    }
}
