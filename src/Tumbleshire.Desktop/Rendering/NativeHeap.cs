using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The software rasteriser allocates and frees megabytes of scratch memory every frame. With the C
/// library's defaults the heap shrinks after each frame and big blocks go back to the system, so
/// the next frame pays a page fault for every page it touches (measured: about a third of the
/// frame thread's time). Keeping freed memory in the heap costs a few megabytes and saves all that.
/// </summary>
internal static class NativeHeap
{
    // glibc's mallopt parameters.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private const int KeepFreed = 256 << 20;
    // glibc's largest allowed value; bigger blocks still go straight to the system.
    private const int HeapBlocksUpTo = 32 << 20;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int param, int value);

    /// <summary>Returns false where the C library has no such setting (it is then left alone).</summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // Each call returns 1 on success.
            return MallOpt(TrimThreshold, KeepFreed) == 1 & MallOpt(MmapThreshold, HeapBlocksUpTo) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
