namespace Tumbleshire.Desktop.Input;

/// <summary>
/// One button's raw presses against what raylib showed: a press released before raylib ever showed
/// the button down is a click raylib lost. raylib's state lags the raw events a little, so a press
/// raylib shows down at any poll while it lasts is raylib's own.
/// </summary>
internal sealed class PressTracker
{
    private bool _open, _seen;

    /// <summary>At each poll, before its raw events.</summary>
    public void Polled(bool raylibDown)
    {
        if (_open && raylibDown) _seen = true;
    }

    /// <summary>A raw press or release; 1 when it ends a click raylib lost.</summary>
    public int Event(bool down, bool raylibDown)
    {
        if (down)
        {
            _open = true;
            _seen = raylibDown;
            return 0;
        }
        var lost = _open && !_seen ? 1 : 0;
        _open = false;
        return lost;
    }
}
