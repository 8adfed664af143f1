using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The GL calls raylib does not pass through. On a platform without libGL they quietly do nothing,
/// and <see cref="CanClearDepth"/> tells the renderer to keep passes in textures of their own.
/// </summary>
internal static class NativeGl
{
    private const uint DepthBufferBit = 0x100;
    private static bool _missing = !OperatingSystem.IsLinux();

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void NativeClear(uint mask);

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

    public static bool CanClearDepth => !_missing;

    /// <summary>Clears the depth of the bound target (within the scissor) and leaves its colours.</summary>
    public static void ClearDepth()
    {
        if (_missing) return;
        try { NativeClear(DepthBufferBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _missing = true; }
    }
}
