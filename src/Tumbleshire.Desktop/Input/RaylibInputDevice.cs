/*
 * Answers the input questions of RaylibInput by passing each one to raylib's static calls, so the
 * values are those of raylib's last event poll. Only the mouse taps need more: they come from a
 * second reader, X11ButtonTaps, which is opened with this object, compared with raylib's button
 * state, and closed by Dispose. Where that reader can't be opened, taps are zero and everything
 * else works the same.
 */
using System.Numerics;
using Raylib_cs;

namespace Tumbleshire.Desktop.Input;

/// <summary>The window's input straight from raylib, with sub-frame clicks from the X server's raw button events.</summary>
public sealed class RaylibInputDevice : IInputDevice, IDisposable
{
    private readonly X11ButtonTaps? _taps = X11ButtonTaps.Open();

    public int RenderWidth => Raylib.GetRenderWidth();
    public int RenderHeight => Raylib.GetRenderHeight();
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();

    public Vector2 MousePosition => Raylib.GetMousePosition();
    public float TakeWheel() => Raylib.GetMouseWheelMove();
    public bool IsMouseDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public bool IsMousePressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public void TakeMouseTaps(Span<int> taps)
    {
        // Clearing first means the caller's reused array holds zeros, not old counts, when there
        // is no X reader.
        taps.Clear();
        if (_taps == null) return;
        // Indexed by raylib's button numbers: 0 left, 1 right, 2 middle. A button that counts as
        // pressed is also marked down, so a click raylib did report isn't counted again as a tap.
        Span<bool> down = stackalloc bool[3];
        for (var b = 0; b < 3; b++)
            down[b] = Raylib.IsMouseButtonDown((MouseButton)b) || Raylib.IsMouseButtonPressed((MouseButton)b);
        // Clicks elsewhere on the desktop are not the game's.
        _taps.Take(down, Raylib.IsCursorOnScreen(), taps);
    }

    public int TouchCount => Raylib.GetTouchPointCount();
    public int TouchId(int index) => Raylib.GetTouchPointId(index);
    public Vector2 TouchPosition(int index) => Raylib.GetTouchPosition(index);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();
    public int NextChar() => Raylib.GetCharPressed();

    public bool IsPadConnected(int pad) => Raylib.IsGamepadAvailable(pad);
    public string PadName(int pad) => Raylib.GetGamepadName_(pad) ?? "";
    public float PadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
    public bool IsPadDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public bool IsPadPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);

    public void Dispose() => _taps?.Dispose();
}
