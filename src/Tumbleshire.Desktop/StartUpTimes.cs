using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tumbleshire.Desktop;

/// <summary>
/// When each step of the start-up was done, in seconds since the process started (the runtime's own
/// start included), for the log of --dev and measured runs: what the player waits for before the
/// first picture.
/// </summary>
internal sealed class StartUpTimes
{
    private readonly double _before;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly StringBuilder _steps = new();

    public StartUpTimes()
    {
        using var self = Process.GetCurrentProcess();
        _before = Math.Max(0, (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalSeconds);
    }

    public double Now => _before + _clock.Elapsed.TotalSeconds;

    public void Mark(string step)
    {
        if (_steps.Length > 0) _steps.Append(", ");
        _steps.Append(CultureInfo.InvariantCulture, $"{step} {Now:F3} s");
    }

    /// <summary>The line for the log, once the first picture is on screen.</summary>
    public string Report() => "Start-up (since the process started): " + _steps;
}
