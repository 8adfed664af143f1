using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// A gamepad's buttons to battle inputs. The left stick always moves; the d-pad and the buttons
/// follow the bindings, which the controls page can change. Start is kept for the pause page.
/// </summary>
public sealed class PadLayout
{
    private const float Walk = 0.4f;
    private const float Vertical = 0.6f;

    private readonly (FrameInput Input, PadButton[] Buttons)[] _bindings;

    public PadLayout(string name, params (FrameInput Input, PadButton[] Buttons)[] bindings)
    {
        Name = name;
        _bindings = bindings;
    }

    public string Name { get; }

    public IEnumerable<FrameInput> Actions => _bindings.Select(b => b.Input);

    public IEnumerable<PadButton> ButtonsFor(FrameInput input)
    {
        foreach (var (i, buttons) in _bindings)
            if (i == input) foreach (var b in buttons) yield return b;
    }

    public FrameInput ActionOf(PadButton button)
    {
        foreach (var (i, buttons) in _bindings)
            if (Array.IndexOf(buttons, button) >= 0) return i;
        return FrameInput.None;
    }

    public void SetButtons(FrameInput action, params PadButton[] buttons)
    {
        for (var i = 0; i < _bindings.Length; i++)
            if (_bindings[i].Input == action) _bindings[i] = (action, (PadButton[])buttons.Clone());
    }

    public PadLayout Copy() => new(Name, _bindings.Select(b => (b.Input, (PadButton[])b.Buttons.Clone())).ToArray());

    public FrameInput Read(GamepadState pad)
    {
        if (!pad.Connected) return FrameInput.None;
        var f = FrameInput.None;
        if (pad.LeftX < -Walk) f |= FrameInput.Left;
        else if (pad.LeftX > Walk) f |= FrameInput.Right;
        // Stick y is up-positive like the joystick axes.
        if (pad.LeftY > Vertical) f |= FrameInput.Up;
        else if (pad.LeftY < -Vertical) f |= FrameInput.Down;
        foreach (var (input, buttons) in _bindings)
            foreach (var b in buttons)
                if (pad.IsDown(b)) { f |= input; break; }
        if ((f & (FrameInput.Left | FrameInput.Right)) == (FrameInput.Left | FrameInput.Right)) f &= ~(FrameInput.Left | FrameInput.Right);
        if ((f & (FrameInput.Up | FrameInput.Down)) == (FrameInput.Up | FrameInput.Down)) f &= ~FrameInput.Down;
        return f;
    }

    /// <summary>West and north punch, south and east kick, a trigger blocks, the bumpers are the specials.</summary>
    public static PadLayout Default(string name) => new(name,
        (FrameInput.Left, [PadButton.DpadLeft]), (FrameInput.Right, [PadButton.DpadRight]),
        (FrameInput.Up, [PadButton.DpadUp]), (FrameInput.Down, [PadButton.DpadDown]),
        (FrameInput.LightPunch, [PadButton.West]), (FrameInput.HeavyPunch, [PadButton.North]),
        (FrameInput.LightKick, [PadButton.South]), (FrameInput.HeavyKick, [PadButton.East]),
        (FrameInput.Block, [PadButton.LeftTrigger, PadButton.RightTrigger]),
        (FrameInput.SpecialHand, [PadButton.LeftBumper]), (FrameInput.SpecialFoot, [PadButton.RightBumper]));
}
