using System.Numerics;
using Raylib_cs;

namespace Tumbleshire.Desktop.Input;

/// <summary>
/// The window's input as raylib reports it after its last event poll: held state, and the queues of
/// what went down since (a key pressed and released between two polls is only in the queue).
/// </summary>
public interface IInputDevice
{
    int RenderWidth { get; }
    int RenderHeight { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    Vector2 MousePosition { get; }
    float TakeWheel();
    bool IsMouseDown(MouseButton button);
    bool IsMousePressed(MouseButton button);

    /// <summary>
    /// Clicks since the last poll that raylib's own state missed (down and up between two polls), for
    /// the left, right and middle buttons.
    /// </summary>
    void TakeMouseTaps(Span<int> taps);

    int TouchCount { get; }
    int TouchId(int index);
    Vector2 TouchPosition(int index);

    bool IsKeyDown(KeyboardKey key);
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next key that went down since the last poll, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>The next character typed since the last poll, or 0 when none is left.</summary>
    int NextChar();

    bool IsPadConnected(int pad);
    string PadName(int pad);
    float PadAxis(int pad, GamepadAxis axis);
    bool IsPadDown(int pad, GamepadButton button);
    bool IsPadPressed(int pad, GamepadButton button);
}
