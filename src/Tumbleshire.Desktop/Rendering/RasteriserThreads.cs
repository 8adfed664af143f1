using System.Runtime.InteropServices;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Mesa's software rasteriser starts one filling thread per core. The game's frames are small
/// enough that a few threads fill them in time, and every extra one costs CPU at each hand-over
/// (waking, binning, waiting), which a laptop without a GPU pays in heat and battery. So the count
/// is set for it (LP_NUM_THREADS, read when GL loads) unless the user set it. A GPU ignores it.
/// </summary>
internal static class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The most it starts: fewer cost less CPU for the same frames (measured on 15 cores).</summary>
    public const int Default = 6;

    /// <summary>Sets the count before the window (and GL) is opened; returns what it set, or null when left to the user.</summary>
    public static int? Size(Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(env(Variable))) return null;
        var count = Math.Clamp(Environment.ProcessorCount, 1, Default);
        // The native environment, where Mesa reads it (.NET keeps a copy of its own).
        if (setenv(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 1) != 0) return null;
        Environment.SetEnvironmentVariable(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return count;
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);
}
