using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// A gamepad as battle input with the default buttons: left stick or d-pad moves (up jumps, down
/// crouches); west and north face buttons punch (light, heavy), south and east kick (light, heavy);
/// either trigger blocks; the left bumper is the hand special, the right bumper the foot special.
/// Start opens the pause page.
/// </summary>
public static class GamepadLayout
{
    private static readonly PadLayout Defaults = PadLayout.Default("pad");

    public static FrameInput Read(GamepadState pad) => Defaults.Read(pad);

    public static bool PausePressed(GamepadState pad) => pad.Connected && pad.WasPressed(PadButton.Start);
}
