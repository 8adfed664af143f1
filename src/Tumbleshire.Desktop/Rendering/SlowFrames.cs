using System.Globalization;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// In development mode, every frame that took longer than <see cref="LimitMs"/> is logged with its
/// number, time and scene ("Slow frame 212 at 3.51 s: 61.4 ms in TrainingRoom"), so a freeze while a scene builds
/// shows in the log of a start-up.
/// </summary>
internal static class SlowFrames
{
    public const double LimitMs = 50;

    public static void Check(long frame, double at, double seconds, string scene)
    {
        var ms = seconds * 1000;
        if (ms <= LimitMs) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Slow frame {frame} at {at:F2} s: {ms:F1} ms in {scene}"));
    }
}
