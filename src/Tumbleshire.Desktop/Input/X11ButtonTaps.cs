using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Input;

/// <summary>
/// Mouse clicks shorter than a frame. raylib keeps only whether a button is down, so a click pressed
/// and released between two of its event polls leaves no trace there. The X server's raw button
/// events, read on a connection of our own, still hold it: a press whose release came before raylib
/// ever showed the button down is a click raylib lost.
/// </summary>
internal sealed class X11ButtonTaps : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private readonly PressTracker[] _buttons = { new(), new(), new() };
    private readonly List<(int Button, bool Down)> _batch = new();

    private X11ButtonTaps(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Null without an X display or the input extension; clicks are then as raylib sees them.</summary>
    public static X11ButtonTaps? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !Select(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new X11ButtonTaps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe bool Select(IntPtr display)
    {
        // 2.1 or later: raw events come during a grab too (the press grabs the pointer for the window).
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        _ = XFlush(display);
        return true;
    }

    /// <summary>
    /// Clicks of each button (left, right, middle) since the last poll that raylib did not see, given
    /// whether raylib shows each down now; <paramref name="ours"/> says the pointer is over the game.
    /// </summary>
    public void Take(ReadOnlySpan<bool> raylibDown, bool ours, Span<int> taps)
    {
        ReadQueue();
        for (var b = 0; b < _buttons.Length; b++)
        {
            _buttons[b].Polled(raylibDown[b]);
            var count = 0;
            foreach (var (button, down) in _batch)
                if (button == b) count += _buttons[b].Event(down, raylibDown[b]);
            taps[b] = ours ? count : 0;
        }
    }

    private unsafe void ReadQueue()
    {
        _batch.Clear();
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            var cookie = (Cookie*)_event;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            try
            {
                var raw = (RawEvent*)cookie->Data;
                // X buttons 1, 2, 3 are left, middle, right; the wheel's 4 to 7 are not clicks.
                var b = raw->Detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (b >= 0 && raw->EvType is RawButtonPress or RawButtonRelease) _batch.Add((b, raw->EvType == RawButtonPress));
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public IntPtr Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int ev, out int error);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern unsafe int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
