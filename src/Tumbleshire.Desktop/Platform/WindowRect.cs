namespace Tumbleshire.Desktop.Platform;

/// <summary>A rectangle of screen pixels: a window, a monitor or its work area.</summary>
public readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(WindowRect r) => r.X >= X && r.Y >= Y && r.Right <= Right && r.Bottom <= Bottom;
}
