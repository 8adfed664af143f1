using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Platform;

/// <summary>
/// The part of the screen a window may use (without panels and docks), as the window manager
/// publishes it in the root window's _NET_WORKAREA. Null when there is no X display, no window
/// manager that says, or no X library; the caller then uses the whole monitor.
/// </summary>
public static class X11WorkArea
{
    private const string X11 = "libX11.so.6";
    private static readonly IntPtr AnyPropertyType = IntPtr.Zero;

    public static WindowRect? Query()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return Read();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static WindowRect? Read()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
            if (atom == IntPtr.Zero) return null;
            var root = XDefaultRootWindow(display);
            var status = XGetWindowProperty(display, root, atom, 0, 4, false, AnyPropertyType,
                out _, out var format, out var count, out _, out var data);
            if (status != 0 || data == IntPtr.Zero) return null;
            try
            {
                // Format 32 properties come as C longs, one per value: x, y, width, height of desktop 0.
                if (format != 32 || count < 4) return null;
                var v = new long[4];
                for (var i = 0; i < 4; i++) v[i] = Marshal.ReadInt64(data, i * 8);
                return v[2] > 0 && v[3] > 0 ? new WindowRect((int)v[0], (int)v[1], (int)v[2], (int)v[3]) : null;
            }
            finally
            {
                _ = XFree(data);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, IntPtr reqType, out IntPtr actualType, out int actualFormat,
        out ulong itemCount, out ulong bytesAfter, out IntPtr data);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);
}
