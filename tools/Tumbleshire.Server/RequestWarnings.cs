using System.Text;

namespace Tumbleshire.Server;

/// <summary>
/// One warning line per refused request, and not many of those: a burst of bad requests (a scan,
/// a broken client) writes at most <see cref="LinesPerWindow"/> lines a window, and the next line
/// after the window says how many were left out. Request text is cut short and stripped of
/// control characters, so a request cannot write lines of its own into the log.
/// </summary>
public sealed class RequestWarnings(ILogger log, TimeProvider time)
{
    public const int LinesPerWindow = 20;
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);
    private const int MaxTextLength = 120;

    private readonly object _gate = new();
    private DateTimeOffset _windowStart = DateTimeOffset.MinValue;
    private int _written;
    private int _skipped;

    public void Refused(int status, string path, string why)
    {
        int skipped;
        lock (_gate)
        {
            var now = time.GetUtcNow();
            if (now - _windowStart >= Window)
            {
                _windowStart = now;
                _written = 0;
            }
            if (_written >= LinesPerWindow)
            {
                _skipped++;
                return;
            }
            _written++;
            skipped = _skipped;
            _skipped = 0;
        }
        if (skipped > 0)
            log.LogWarning("Refused {Status} {Path}: {Why} ({Skipped} more refusals not logged)", status, Clean(path), Clean(why), skipped);
        else
            log.LogWarning("Refused {Status} {Path}: {Why}", status, Clean(path), Clean(why));
    }

    /// <summary>Text from a request, safe for one log line.</summary>
    public static string Clean(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, MaxTextLength + 1));
        foreach (var ch in text)
        {
            if (sb.Length >= MaxTextLength)
            {
                sb.Append('…');
                break;
            }
            sb.Append(char.IsControl(ch) ? '?' : ch);
        }
        return sb.ToString();
    }
}
