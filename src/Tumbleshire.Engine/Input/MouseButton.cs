namespace Tumbleshire.Engine.Input;

/// <summary>Mouse buttons. The left one is also finger 0 of the touches.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
