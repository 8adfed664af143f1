using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// A person at this machine: a keyboard layout, a gamepad and (player 1 only) the touch controls, all
/// merged. A tap shorter than a sim frame is latched so it still reaches the next Step.
/// </summary>
public sealed class HumanInput(KeyboardLayout? keys, int padIndex, TouchControlsRig? touch, PadLayout? pad = null) : IFightInput
{
    private FrameInput _held;
    private FrameInput _latched;

    public KeyboardLayout? Keys { get; } = keys;
    public int PadIndex { get; } = padIndex;
    public PadLayout? Pad { get; } = pad;
    public TouchControlsRig? Touch { get; set; } = touch;

    public void Sample() => Sample(EngineHost.Current.Input);

    /// <summary>Reads this frame's keys, pad and touch controls.</summary>
    public void Sample(InputState input)
    {
        var f = Keys?.Read(input) ?? FrameInput.None;
        if (PadIndex >= 0 && PadIndex < input.Pads.Length) f |= Pad?.Read(input.Pads[PadIndex]) ?? GamepadLayout.Read(input.Pads[PadIndex]);
        if (Touch != null && !Touch.Object.IsDestroyed) f |= Touch.Read();
        _held = f;
        _latched |= f & FrameInput.AttackButtons;
    }

    public FrameInput Next(in BattleState state)
    {
        var f = _held | _latched;
        _latched = FrameInput.None;
        return f;
    }
}
