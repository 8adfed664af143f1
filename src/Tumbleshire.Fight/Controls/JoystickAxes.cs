namespace Tumbleshire.Fight.Controls;

/// <summary>Which axes a joystick feeds.</summary>
public enum JoystickAxes
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}
