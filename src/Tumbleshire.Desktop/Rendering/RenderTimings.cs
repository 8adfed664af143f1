using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>Where a frame's drawing time goes; see <see cref="RenderTimings"/>.</summary>
internal enum RenderSection { Logic, Scene3D, Composite, Ui, Present, Count }

/// <summary>
/// An opt-in per-section timing log for measuring the renderer (TUMBLESHIRE_RENDER_TIMING=1).
/// Each section ends with glFinish so the software rasteriser's fill time lands in the section that
/// caused it instead of at the buffer swap; that adds a little overhead, so it is off by default.
/// The summary (mean and 95th percentile frame, mean per section, draws per frame) goes to the log on exit.
/// </summary>
internal sealed class RenderTimings
{
    public const string Variable = "TUMBLESHIRE_RENDER_TIMING";
    private const int MaxFrames = 1 << 16;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly float[] _frames = new float[MaxFrames];
    private readonly double[] _sections = new double[(int)RenderSection.Count];
    private int _frameCount;
    private long _lastFrameStart = -1;
    private long _sectionStart;
    private long _shapes, _draws, _vertices;

    public RenderTimings(bool finishEachSection) => FinishEachSection = finishEachSection;

    public static RenderTimings? FromEnvironment()
    {
        var v = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(v) || v == "0") return null;
        // "frames" keeps the GPU unsynchronised: honest frame times, no per-section split.
        return new RenderTimings(!string.Equals(v, "frames", StringComparison.OrdinalIgnoreCase));
    }

    public bool FinishEachSection { get; }

    public void BeginFrame()
    {
        var now = _clock.ElapsedTicks;
        if (_lastFrameStart >= 0 && _frameCount < MaxFrames)
        {
            _frames[_frameCount++] = (float)((now - _lastFrameStart) * 1000.0 / Stopwatch.Frequency);
            // From the last present to this frame: input, the game's update, routines.
            _sections[(int)RenderSection.Logic] += (now - _sectionStart) * 1000.0 / Stopwatch.Frequency;
        }
        _lastFrameStart = now;
        _sectionStart = now;
    }

    /// <summary>Closes the running section and starts the next one.</summary>
    public void Mark(RenderSection section)
    {
        if (FinishEachSection) GlFinish();
        var now = _clock.ElapsedTicks;
        _sections[(int)section] += (now - _sectionStart) * 1000.0 / Stopwatch.Frequency;
        _sectionStart = now;
    }

    public void CountBatch(int shapes, int vertices, int draws)
    {
        _shapes += shapes;
        _draws += draws;
        _vertices += vertices;
    }

    public void Report()
    {
        if (_frameCount < 2) return;
        // The first frames load shaders and textures; leave them out of the figures.
        var skip = Math.Min(10, _frameCount / 10);
        var span = _frames.AsSpan(skip, _frameCount - skip).ToArray();
        Array.Sort(span);
        var mean = span.Average();
        var p95 = span[Math.Min(span.Length - 1, (int)(span.Length * 0.95))];
        var n = (double)(_frameCount + 1);
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture,
            $"Render timing: {span.Length} frames; mean {mean:F2} ms ({1000 / mean:F1} fps); 95th percentile {p95:F2} ms; max {span[^1]:F2} ms");
        if (FinishEachSection)
        {
            for (var i = 0; i < (int)RenderSection.Count; i++)
                sb.Append(CultureInfo.InvariantCulture, $"; {(RenderSection)i} {_sections[i] / n:F2} ms");
        }
        sb.Append(CultureInfo.InvariantCulture,
            $"; per frame {_shapes / n:F0} shapes in {_draws / n:F1} draws, {_vertices / n:F0} vertices");
        Log.Info(sb.ToString());
    }

    private static void GlFinish() => NativeGl.Finish();
}
