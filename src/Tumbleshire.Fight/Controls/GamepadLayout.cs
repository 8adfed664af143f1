using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// A gamepad as battle input: left stick or d-pad moves (up jumps, down crouches); west and north face
/// buttons punch (light, heavy), south and east kick (light, heavy); either trigger blocks; the left
/// bumper is the hand special, the right bumper the foot special. Start opens the pause page.
/// </summary>
public static class GamepadLayout
{
    private const float Walk = 0.4f;
    private const float Vertical = 0.6f;

    public static FrameInput Read(GamepadState pad)
    {
        if (!pad.Connected) return FrameInput.None;
        var f = FrameInput.None;
        if (pad.LeftX < -Walk || pad.IsDown(PadButton.DpadLeft)) f |= FrameInput.Left;
        else if (pad.LeftX > Walk || pad.IsDown(PadButton.DpadRight)) f |= FrameInput.Right;
        // Stick y is up-positive like the joystick axes.
        if (pad.LeftY > Vertical || pad.IsDown(PadButton.DpadUp)) f |= FrameInput.Up;
        else if (pad.LeftY < -Vertical || pad.IsDown(PadButton.DpadDown)) f |= FrameInput.Down;
        if (pad.IsDown(PadButton.West)) f |= FrameInput.LightPunch;
        if (pad.IsDown(PadButton.North)) f |= FrameInput.HeavyPunch;
        if (pad.IsDown(PadButton.South)) f |= FrameInput.LightKick;
        if (pad.IsDown(PadButton.East)) f |= FrameInput.HeavyKick;
        if (pad.IsDown(PadButton.LeftTrigger) || pad.IsDown(PadButton.RightTrigger)) f |= FrameInput.Block;
        if (pad.IsDown(PadButton.LeftBumper)) f |= FrameInput.SpecialHand;
        if (pad.IsDown(PadButton.RightBumper)) f |= FrameInput.SpecialFoot;
        return f;
    }

    public static bool PausePressed(GamepadState pad) => pad.Connected && pad.WasPressed(PadButton.Start);
}
