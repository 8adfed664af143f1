/*
 * Keeps the buttons of this frame and the last, so presses and releases are the difference between
 * the two; Roll ends a frame by copying current to previous before Set changes anything.
 */
namespace Tumbleshire.Engine.Input;

/// <summary>One gamepad's sticks, triggers and buttons this frame.</summary>
public sealed class GamepadState
{
    /// <summary>
    /// Indexed by PadButton, whose sixteen values, 0 to 15, fill it exactly.
    /// </summary>
    private readonly bool[] _down = new bool[16];
    private readonly bool[] _was = new bool[16];

    public bool Connected { get; internal set; }
    public string Name { get; internal set; } = "";
    public float LeftX { get; internal set; }
    public float LeftY { get; internal set; }
    public float RightX { get; internal set; }
    public float RightY { get; internal set; }

    public bool IsDown(PadButton b) => _down[(int)b];
    public bool WasPressed(PadButton b) => _down[(int)b] && !_was[(int)b];
    public bool WasReleased(PadButton b) => !_down[(int)b] && _was[(int)b];

    internal void Roll() => Array.Copy(_down, _was, _down.Length);

    internal void Set(PadButton b, bool down) => _down[(int)b] = down;
}
