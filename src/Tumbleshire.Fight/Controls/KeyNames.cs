/*
 * Turns keys and pad buttons into the short labels shown on screen and in binding refusals. The
 * two Of overloads each name one input, and the Join overloads run them over the several inputs
 * bound to one action.
 */
using Tumbleshire.Engine.Input;

namespace Tumbleshire.Fight.Controls;

/// <summary>Short names of keys and pad buttons as the on-screen labels print them.</summary>
public static class KeyNames
{
    /// <summary>
    /// The digit arms need Digit0 to Digit9 and Keypad0 to Keypad9 to be consecutive enum values,
    /// as the offset from zero is added to the character '0': Digit7 gives "7" and Keypad7 gives
    /// "NUM 7". Keys without an arm use their enum name in capitals.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "NUM " + (char)('0' + (key - Key.Keypad0)),
        Key.Left => "LEFT",
        Key.Right => "RIGHT",
        Key.Up => "UP",
        Key.Down => "DOWN",
        Key.Space => "SPACE",
        Key.Enter => "ENTER",
        Key.Escape => "ESC",
        Key.Backspace => "BKSP",
        Key.LeftShift => "L-SHIFT",
        Key.RightShift => "R-SHIFT",
        Key.LeftControl => "L-CTRL",
        Key.RightControl => "R-CTRL",
        Key.LeftAlt => "L-ALT",
        Key.RightAlt => "R-ALT",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Face buttons are bound by position but labelled by letter, so South prints as "A" and North
    /// as "Y".
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DpadUp => "D-UP",
        PadButton.DpadDown => "D-DOWN",
        PadButton.DpadLeft => "D-LEFT",
        PadButton.DpadRight => "D-RIGHT",
        PadButton.Start => "START",
        PadButton.Select => "SELECT",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        _ => button.ToString().ToUpperInvariant(),
    };

    /// <summary>The keys of one action joined for a label ("A / LEFT").</summary>
    public static string Join(IEnumerable<Key> keys) => string.Join(" / ", keys.Select(Of));

    /// <summary>
    /// The element type picks the PadButton overload of Of; an empty sequence gives an empty
    /// string.
    /// </summary>
    public static string Join(IEnumerable<PadButton> buttons) => string.Join(" / ", buttons.Select(Of));
}
