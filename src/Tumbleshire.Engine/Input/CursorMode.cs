namespace Tumbleshire.Engine.Input;

/// <summary>How a custom cursor picture is shown. The desktop draws it in the window either way.</summary>
public enum CursorMode
{
    Auto,
    ForceSoftware,
}
