using System.Diagnostics;
using System.Globalization;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;

namespace Tumbleshire.Desktop.Input;

/// <summary>
/// An opt-in log of when key presses reach the game and the screen (TUMBLESHIRE_INPUT_TIMING=1), for
/// measuring input latency from outside: each frame that read a key press (or a click shorter than a frame) logs when its input was
/// polled, when the poll before it was, and when the frame went to the screen, as wall-clock seconds
/// since 1970, so a script that sent the key can say in which frame it was used and how long it took.
/// </summary>
internal sealed class InputTimings
{
    public const string Variable = "TUMBLESHIRE_INPUT_TIMING";

    private readonly DateTime _epochStart = DateTime.UtcNow;
    private readonly long _stampStart = Stopwatch.GetTimestamp();
    private long _lastPoll, _poll;
    private string _keys = "";
    private long _frame;

    public static InputTimings? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } v && v != "0" ? new InputTimings() : null;

    /// <summary>Just after the poll of frame <paramref name="frame"/>.</summary>
    public void Polled(long frame, IReadOnlyList<Key> pressed, int quickClicks)
    {
        _lastPoll = _poll;
        _poll = Stopwatch.GetTimestamp();
        _frame = frame;
        _keys = pressed.Count == 0 ? "" : string.Join(",", pressed);
        if (quickClicks > 0) _keys += (_keys.Length > 0 ? "," : "") + "quick click x" + quickClicks.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After the frame was put on screen, at <paramref name="presentStamp"/> (a stopwatch timestamp).</summary>
    public void Presented(long presentStamp)
    {
        if (_keys.Length == 0 || _lastPoll == 0) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Input timing: frame {_frame} keys {_keys}; previous poll {Epoch(_lastPoll):F6}; poll {Epoch(_poll):F6}; presented {Epoch(presentStamp):F6}"));
        _keys = "";
    }

    private double Epoch(long stamp) =>
        (_epochStart - DateTime.UnixEpoch).TotalSeconds + (stamp - _stampStart) / (double)Stopwatch.Frequency;
}
