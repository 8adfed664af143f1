using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The two GL calls raylib does not pass through. On a platform without libGL they quietly do nothing.
/// </summary>
internal static class NativeGl
{
    private static bool _missing = !OperatingSystem.IsLinux();

    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void NativeFlush();

    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void NativeFinish();

    /// <summary>Hands the queued drawing to the rasteriser now and returns at once.</summary>
    public static void Flush()
    {
        if (_missing) return;
        try { NativeFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }

    /// <summary>Waits until everything drawn so far has reached the pixels.</summary>
    public static void Finish()
    {
        if (_missing) return;
        try { NativeFinish(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }
}
