using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// The keys and pad buttons every person fights with: player 1 alone (story and training), the two
/// halves of the keyboard in versus, and a pad for each player. A change that would give one key two
/// jobs is refused; so is one that gives both versus players the same key, since they share the
/// keyboard.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Keys the game keeps for itself: back and pause, full screen.</summary>
    public static readonly Key[] ReservedKeys = [Key.Escape, Key.F11];

    /// <summary>Start opens the pause page.</summary>
    public static readonly PadButton[] ReservedButtons = [PadButton.Start];

    public KeyboardLayout Single { get; private set; } = KeyboardLayout.SinglePlayer;
    public KeyboardLayout VersusLeft { get; private set; } = KeyboardLayout.VersusLeft;
    public KeyboardLayout VersusRight { get; private set; } = KeyboardLayout.VersusRight;
    public PadLayout Pad1 { get; private set; } = PadLayout.Default("pad1");
    public PadLayout Pad2 { get; private set; } = PadLayout.Default("pad2");

    public IEnumerable<KeyboardLayout> KeyLayouts => [Single, VersusLeft, VersusRight];

    public IEnumerable<PadLayout> PadLayouts => [Pad1, Pad2];

    public KeyboardLayout? KeyLayout(string name) => KeyLayouts.FirstOrDefault(l => l.Name == name);

    public PadLayout? Pad(string name) => PadLayouts.FirstOrDefault(l => l.Name == name);

    /// <summary>The layout that shares the keyboard with this one in the same battle, if any.</summary>
    public KeyboardLayout? Partner(KeyboardLayout layout) =>
        ReferenceEquals(layout, VersusLeft) ? VersusRight : ReferenceEquals(layout, VersusRight) ? VersusLeft : null;

    /// <summary>Binds the action to the key alone; on a clash nothing changes and the reason comes back.</summary>
    public bool TryBindKey(KeyboardLayout layout, FrameInput action, Key key, out string? refusal)
    {
        refusal = null;
        if (key == Key.None || Array.IndexOf(ReservedKeys, key) >= 0)
            refusal = KeyNames.Of(key) + " is kept for the game";
        else if (layout.ActionOf(key) is var own && own != FrameInput.None && own != action)
            refusal = KeyNames.Of(key) + " is already " + ActionNames.Of(own);
        else if (Partner(layout) is { } other && other.ActionOf(key) is var theirs && theirs != FrameInput.None)
            refusal = KeyNames.Of(key) + " is the other player's " + ActionNames.Of(theirs);
        if (refusal != null) return false;
        layout.SetKeys(action, key);
        return true;
    }

    public bool TryBindButton(PadLayout layout, FrameInput action, PadButton button, out string? refusal)
    {
        refusal = null;
        if (Array.IndexOf(ReservedButtons, button) >= 0)
            refusal = KeyNames.Of(button) + " is kept for the pause page";
        else if (layout.ActionOf(button) is var own && own != FrameInput.None && own != action)
            refusal = KeyNames.Of(button) + " is already " + ActionNames.Of(own);
        if (refusal != null) return false;
        layout.SetButtons(action, button);
        return true;
    }

    /// <summary>Puts one layout back to the keys it came with.</summary>
    public void Reset(string name)
    {
        if (name == Single.Name) Single = KeyboardLayout.SinglePlayer;
        else if (name == VersusLeft.Name) VersusLeft = KeyboardLayout.VersusLeft;
        else if (name == VersusRight.Name) VersusRight = KeyboardLayout.VersusRight;
        else if (name == Pad1.Name) Pad1 = PadLayout.Default(Pad1.Name);
        else if (name == Pad2.Name) Pad2 = PadLayout.Default(Pad2.Name);
    }
}
