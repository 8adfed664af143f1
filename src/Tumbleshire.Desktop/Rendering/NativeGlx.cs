using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The window-system side of GL on X11 that raylib keeps to itself: the renderer's name, and putting
/// only part of the back buffer on screen. Everything answers "cannot" off X11 or when
/// libGL lacks the call, and the renderer then draws and presents whole frames as before.
/// </summary>
internal static unsafe class NativeGlx
{
    private const uint RendererString = 0x1F01;
    private static bool _missing = !OperatingSystem.IsLinux();
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copySubBuffer;
    private static bool _looked;

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXGetProcAddressARB(byte* name);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glGetString(uint name);

    /// <summary>The GL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)"), or "" when unknown.</summary>
    public static string Renderer()
    {
        if (_missing) return "";
        try { return Marshal.PtrToStringAnsi(glGetString(RendererString)) ?? ""; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; return ""; }
    }

    /// <summary>True when part of the back buffer can be put on screen without a swap.</summary>
    public static bool CanPresentPart
    {
        get
        {
            LookUp();
            return _copySubBuffer != null;
        }
    }

    /// <summary>
    /// Puts a rectangle of the back buffer on screen (window pixels, y down from the top) and leaves
    /// the back buffer as it is. False when that cannot be done here.
    /// </summary>
    public static bool PresentPart(int x, int y, int width, int height, int windowHeight)
    {
        LookUp();
        if (_copySubBuffer == null || width <= 0 || height <= 0) return false;
        var display = glXGetCurrentDisplay();
        var drawable = glXGetCurrentDrawable();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero) return false;
        // GLX counts rows from the bottom.
        _copySubBuffer(display, drawable, x, windowHeight - (y + height), width, height);
        return true;
    }

    private static void LookUp()
    {
        if (_looked) return;
        _looked = true;
        if (_missing || !HasExtension("GLX_MESA_copy_sub_buffer")) return;
        try
        {
            var name = "glXCopySubBufferMESA\0"u8;
            fixed (byte* p = name)
                _copySubBuffer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)glXGetProcAddressARB(p);
            if (_copySubBuffer != null && !CatchPutImageErrors()) _copySubBuffer = null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; _copySubBuffer = null; }
    }

    // ---- X errors of a copy ------------------------------------------------------------------
    // The copy goes to the X server as an image put. If the window changed size under it, the server
    // refuses it, and Xlib's own handler would end the process. Those refusals are caught and only
    // noted, so the renderer draws and swaps a whole frame instead; any other error goes on to the
    // handler that was there before.

    private const byte XPutImage = 72;
    private const byte XShmPutImage = 3;
    private static IntPtr _previousHandler;
    private static int _shmMajor = -1;
    private static int _refused;

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, byte* name, out int major, out int firstEvent, out int firstError);

    /// <summary>True (once) when the server refused a copy since the last call.</summary>
    public static bool TakeRefusal() => Interlocked.Exchange(ref _refused, 0) != 0;

    private static bool CatchPutImageErrors()
    {
        var display = glXGetCurrentDisplay();
        if (display == IntPtr.Zero) return false;
        try
        {
            fixed (byte* name = "MIT-SHM\0"u8)
                if (XQueryExtension(display, name, out var major, out _, out _) != 0) _shmMajor = major;
            _previousHandler = XSetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>)&OnXError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnXError(IntPtr display, XErrorEvent* error)
    {
        var put = error->RequestCode == XPutImage || (_shmMajor >= 0 && error->RequestCode == _shmMajor && error->MinorCode == XShmPutImage);
        if (put)
        {
            Interlocked.Exchange(ref _refused, 1);
            return 0;
        }
        if (_previousHandler == IntPtr.Zero) return 0;
        return ((delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>)_previousHandler)(display, error);
    }

    private static string? _extensions;

    private static bool HasExtension(string name)
    {
        if (_extensions == null)
        {
            try
            {
                var display = glXGetCurrentDisplay();
                _extensions = display == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0)) ?? "";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; _extensions = ""; }
        }
        return (" " + _extensions + " ").Contains(" " + name + " ", StringComparison.Ordinal);
    }
}
