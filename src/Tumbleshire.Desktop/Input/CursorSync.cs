using Raylib_cs;
using Tumbleshire.Engine.Input;

namespace Tumbleshire.Desktop.Input;

/// <summary>Hides the window's own cursor while the game draws a cursor picture of its own, and shows it again after.</summary>
public sealed class CursorSync
{
    private bool _hidden;

    public void Apply(CursorState cursor)
    {
        var want = cursor.IsCustom && Raylib.IsCursorOnScreen();
        if (want == _hidden) return;
        if (want) Raylib.HideCursor();
        else Raylib.ShowCursor();
        _hidden = want;
    }
}
