using System.Numerics;
using System.Text;
using Raylib_cs;
using Tumbleshire.Engine.Input;
using EngineMouse = Tumbleshire.Engine.Input.MouseButton;
using MouseButton = Raylib_cs.MouseButton;

namespace Tumbleshire.Desktop.Input;

/// <summary>
/// Reads raylib's input between frames and reports it to the engine. Positions become window pixels
/// with y up from the bottom (the engine's screen space); the left mouse button is finger 0.
/// </summary>
public sealed class RaylibInput
{
    private const int MaxTouches = 10;
    private readonly HashSet<Key> _repeating = new(KeyMapping.Repeating);
    private readonly HashSet<int> _fingers = new();
    private readonly HashSet<int> _seen = new();
    private readonly string[] _padNames = new string[InputState.MaxPads];
    private readonly bool[] _padConnected = new bool[InputState.MaxPads];
    private readonly StringBuilder _typed = new();

    public void Poll(InputState input)
    {
        var renderH = Math.Max(1, Raylib.GetRenderHeight());
        // Mouse coordinates are in screen points; on high-DPI displays render pixels are finer.
        var kx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        var ky = renderH / (float)Math.Max(1, Raylib.GetScreenHeight());
        Vector2 ToScreen(Vector2 p) => new(p.X * kx, renderH - p.Y * ky);

        var mouse = ToScreen(Raylib.GetMousePosition());
        input.SetMousePosition(mouse);
        var left = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetPointer(0, mouse, left);
        input.SetMouseButton(EngineMouse.Left, left);
        input.SetMouseButton(EngineMouse.Right, Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonPressed(MouseButton.Right));
        input.SetMouseButton(EngineMouse.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle) || Raylib.IsMouseButtonPressed(MouseButton.Middle));
        input.AddWheel(Raylib.GetMouseWheelMove());
        PollTouches(input, ToScreen);

        foreach (var (key, rl) in KeyMapping.Keys)
        {
            input.SetKey(key, Raylib.IsKeyDown(rl) || Raylib.IsKeyPressed(rl));
            if (_repeating.Contains(key) && Raylib.IsKeyPressedRepeat(rl)) input.RepeatKey(key);
        }

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c) && c >= 0x20) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.AddTypedText(_typed.ToString());

        for (var i = 0; i < InputState.MaxPads; i++) PollPad(input, i);
    }

    /// <summary>Real touch points beyond the first (which raylib mirrors from the mouse) get ids from 1 up.</summary>
    private void PollTouches(InputState input, Func<Vector2, Vector2> toScreen)
    {
        _seen.Clear();
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 1; i < count; i++)
        {
            var id = 1 + Math.Abs(Raylib.GetTouchPointId(i) % 1000);
            _seen.Add(id);
            input.SetPointer(id, toScreen(Raylib.GetTouchPosition(i)), true);
        }
        foreach (var id in _fingers)
            if (!_seen.Contains(id)) input.SetPointer(id, Vector2.Zero, false);
        _fingers.Clear();
        _fingers.UnionWith(_seen);
    }

    /// <summary>Sticks are reported with y up (push forward = +1), like the rest of the engine.</summary>
    private void PollPad(InputState input, int i)
    {
        var connected = Raylib.IsGamepadAvailable(i);
        if (connected != _padConnected[i])
        {
            _padConnected[i] = connected;
            _padNames[i] = connected ? Raylib.GetGamepadName_(i) ?? "" : "";
        }
        if (!connected)
        {
            input.SetPad(i, false, "", 0, 0, 0, 0, static _ => false);
            return;
        }
        var lt = Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftTrigger);
        var rt = Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightTrigger);
        input.SetPad(i, true, _padNames[i] ?? "",
            Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY),
            Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightX),
            -Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightY),
            b => IsPadDown(i, b, lt, rt));
    }

    private static bool IsPadDown(int pad, PadButton b, float leftTrigger, float rightTrigger)
    {
        // Triggers are axes on most pads (resting at -1); either the axis or the button counts.
        if (b == PadButton.LeftTrigger && leftTrigger > 0.3f) return true;
        if (b == PadButton.RightTrigger && rightTrigger > 0.3f) return true;
        foreach (var (button, rl) in KeyMapping.PadButtons)
            if (button == b) return Raylib.IsGamepadButtonDown(pad, rl);
        return false;
    }
}
