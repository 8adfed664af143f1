using Tumbleshire.Engine.Input;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Turns this frame's keys and pads into navigation commands: arrows (with the keyboard's repeat),
/// the d-pad and the left stick (repeating while held), Enter, Space and pad A, Backspace and pad B,
/// Tab (Shift+Tab back) and the shoulders. While a text field has the keyboard, only Enter, Up, Down
/// and Tab leave it; the other keys are the field's.
/// </summary>
internal sealed class NavigationKeys
{
    private const float StickThreshold = 0.55f;
    private const double FirstRepeat = 0.4;
    private const double NextRepeat = 0.14;

    private readonly List<NavCommand> _out = new();
    private readonly NavCommand[] _stick = new NavCommand[InputState.MaxPads];
    private readonly double[] _stickNext = new double[InputState.MaxPads];

    public List<NavCommand> Read(InputState input, bool editing, double now)
    {
        _out.Clear();
        if (input.WasPressedOrRepeated(Key.Up)) _out.Add(NavCommand.Up);
        if (input.WasPressedOrRepeated(Key.Down)) _out.Add(NavCommand.Down);
        if (input.WasPressed(Key.Enter)) _out.Add(NavCommand.Activate);
        if (input.WasPressed(Key.Tab))
        {
            var shift = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
            _out.Add(editing ? NavCommand.Down : shift ? NavCommand.PreviousTab : NavCommand.NextTab);
        }
        if (!editing)
        {
            if (input.WasPressedOrRepeated(Key.Left)) _out.Add(NavCommand.Left);
            if (input.WasPressedOrRepeated(Key.Right)) _out.Add(NavCommand.Right);
            if (input.WasPressed(Key.Space)) _out.Add(NavCommand.Activate);
            if (input.WasPressed(Key.Backspace)) _out.Add(NavCommand.Back);
        }
        var pads = input.Pads;
        for (var i = 0; i < pads.Length; i++)
        {
            var p = pads[i];
            if (!p.Connected) { _stick[i] = NavCommand.None; continue; }
            if (p.WasPressed(PadButton.DpadUp)) _out.Add(NavCommand.Up);
            if (p.WasPressed(PadButton.DpadDown)) _out.Add(NavCommand.Down);
            if (p.WasPressed(PadButton.DpadLeft)) _out.Add(NavCommand.Left);
            if (p.WasPressed(PadButton.DpadRight)) _out.Add(NavCommand.Right);
            if (p.WasPressed(PadButton.South)) _out.Add(NavCommand.Activate);
            if (p.WasPressed(PadButton.East)) _out.Add(NavCommand.Back);
            if (p.WasPressed(PadButton.RightBumper)) _out.Add(NavCommand.NextTab);
            if (p.WasPressed(PadButton.LeftBumper)) _out.Add(NavCommand.PreviousTab);
            Stick(i, p, now);
        }
        return _out;
    }

    private void Stick(int i, GamepadState p, double now)
    {
        // The stick reports y up.
        var dir = NavCommand.None;
        if (MathF.Abs(p.LeftX) >= MathF.Abs(p.LeftY))
        {
            if (p.LeftX >= StickThreshold) dir = NavCommand.Right;
            else if (p.LeftX <= -StickThreshold) dir = NavCommand.Left;
        }
        else if (p.LeftY >= StickThreshold) dir = NavCommand.Up;
        else if (p.LeftY <= -StickThreshold) dir = NavCommand.Down;
        if (dir == NavCommand.None) { _stick[i] = dir; return; }
        if (dir != _stick[i])
        {
            _stick[i] = dir;
            _stickNext[i] = now + FirstRepeat;
            _out.Add(dir);
        }
        else if (now >= _stickNext[i])
        {
            _stickNext[i] = now + NextRepeat;
            _out.Add(dir);
        }
    }
}
