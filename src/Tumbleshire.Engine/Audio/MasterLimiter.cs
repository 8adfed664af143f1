namespace Tumbleshire.Engine.Audio;

/// <summary>
/// The master bus: a fixed gain for headroom, then a look-ahead peak limiter, so the mix of music
/// and every sound playing at once never reaches full scale. The gain for a frame is the smallest
/// the next few milliseconds need (each sample is delayed by that much), eased in over the same
/// span so it never steps, and eased out slowly after. Runs on the audio thread: no allocation
/// after construction.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>Gain before the limiter: the synthesised sounds are mixed at full scale each, and hits land over the music.</summary>
    public const float DefaultGain = 0.5f;

    /// <summary>The highest a sample may come out (about -1 dBFS), well inside what a 16-bit sink can hold.</summary>
    public const float DefaultCeiling = 0.89f;

    private readonly int _channels;
    private readonly int _lookahead;
    private readonly float[] _delay;      // interleaved, _lookahead frames
    private readonly float[] _targets;    // per frame, _lookahead + 1
    private readonly long[] _minQueue;    // frame numbers of a rising run of targets (sliding minimum)
    private readonly float[] _smoothing;  // the last _lookahead released gains (sliding mean)
    private readonly float _release;
    private int _minHead, _minCount;
    private long _frame;
    private double _sum;
    private float _released = 1f;

    public MasterLimiter(int sampleRate, int channels, float gain = DefaultGain, float ceiling = DefaultCeiling,
        float lookaheadSeconds = 0.003f, float releaseSeconds = 0.12f)
    {
        _channels = Math.Max(1, channels);
        _lookahead = Math.Max(1, (int)(sampleRate * lookaheadSeconds));
        _delay = new float[_lookahead * _channels];
        _targets = new float[_lookahead + 1];
        _minQueue = new long[_lookahead + 1];
        _smoothing = new float[_lookahead];
        Array.Fill(_smoothing, 1f);
        _sum = _lookahead;
        Gain = gain;
        Ceiling = ceiling;
        _release = 1f - MathF.Exp(-1f / Math.Max(1f, sampleRate * releaseSeconds));
    }

    public float Gain { get; }
    public float Ceiling { get; }

    /// <summary>How long a sample is held back, in frames.</summary>
    public int LookaheadFrames => _lookahead;

    /// <summary>Limits interleaved samples in place.</summary>
    public void Process(Span<float> samples)
    {
        var frames = samples.Length / _channels;
        for (var f = 0; f < frames; f++)
        {
            var at = f * _channels;
            var peak = 0f;
            for (var c = 0; c < _channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[at + c] * Gain));
            var target = peak > Ceiling ? Ceiling / peak : 1f;
            var min = PushTarget(target);
            // Down at once to what the coming peak needs, back up slowly.
            _released = MathF.Min(min, _released + (1f - _released) * _release);
            var slot = (int)(_frame % _lookahead);
            _sum += _released - _smoothing[slot];
            _smoothing[slot] = _released;
            var gain = (float)(_sum / _lookahead) * Gain;

            var d = slot * _channels;
            for (var c = 0; c < _channels; c++)
            {
                var incoming = samples[at + c];
                var outgoing = _delay[d + c] * gain;
                _delay[d + c] = incoming;
                // The mean of gains that each looked ahead past this sample is at most what it needed;
                // the clamp only catches the rounding of that mean.
                samples[at + c] = Math.Clamp(outgoing, -Ceiling, Ceiling);
            }
            _frame++;
            if ((_frame & 0xFFFF) == 0) Resum();
        }
    }

    /// <summary>Adds this frame's target and returns the smallest of the last lookahead + 1.</summary>
    private float PushTarget(float target)
    {
        var size = _targets.Length;
        // Drop the front when it has left the window, before its slot is written over.
        while (_minCount > 0 && _minQueue[_minHead] < _frame - _lookahead)
        {
            _minHead = (_minHead + 1) % size;
            _minCount--;
        }
        _targets[(int)(_frame % size)] = target;
        // Drop larger targets from the back: they can never be the minimum again.
        while (_minCount > 0 && _targets[(int)(_minQueue[(_minHead + _minCount - 1) % size] % size)] >= target) _minCount--;
        _minQueue[(_minHead + _minCount) % size] = _frame;
        _minCount++;
        return _targets[(int)(_minQueue[_minHead] % size)];
    }

    /// <summary>The running sum drifts a little in floating point; it is summed afresh now and then.</summary>
    private void Resum()
    {
        double s = 0;
        foreach (var g in _smoothing) s += g;
        _sum = s;
    }
}
