using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with polyBLEP so high notes
/// and fast sweeps do not fold back into harsh aliasing; sine comes from a table because it is
/// the hottest call of every render.
/// </summary>
public struct Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>Current phase in cycles, 0..1.</summary>
    public double Phase;

    public Oscillator(double phase = 0) => Phase = phase;

    /// <summary>Returns the sample at the current phase and advances by one sample of <paramref name="frequency"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Waveform wave, float frequency, int sampleRate, float pulseWidth = 0.5f)
        => Step(wave, frequency / (double)sampleRate, pulseWidth);

    /// <summary>As <see cref="Next"/> with the phase step (frequency ÷ sample rate) already worked out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step(Waveform wave, double dt, float pulseWidth = 0.5f)
    {
        if (dt < 0) dt = 0;
        else if (dt > 0.5) dt = 0.5;
        float v = Shape(wave, Phase, dt, pulseWidth);
        Phase += dt;
        if (Phase >= 1.0) Phase -= Math.Floor(Phase);
        return v;
    }

    /// <summary>The waveform at a phase (cycles) for a per-sample phase step <paramref name="dt"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Shape(Waveform wave, double phase, double dt, float pulseWidth = 0.5f)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Sin(phase);
            case Waveform.Saw:
                return (float)(2.0 * phase - 1.0 - PolyBlep(phase, dt));
            case Waveform.Square:
            {
                double pw = Math.Clamp(pulseWidth, 0.02f, 0.98f);
                double v = phase < pw ? 1.0 : -1.0;
                v += PolyBlep(phase, dt);
                double shifted = phase + 1.0 - pw;
                if (shifted >= 1.0) shifted -= 1.0;
                v -= PolyBlep(shifted, dt);
                return (float)v;
            }
            default:
                // A triangle's harmonics fall fast enough that it needs no correction.
                return (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);
        }
    }

    /// <summary>Sine of a phase given in cycles (any real value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(double phaseCycles)
    {
        double p = phaseCycles - Math.Floor(phaseCycles);
        double idx = p * TableSize;
        int i = (int)idx;
        float frac = (float)(idx - i);
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * frac;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return t;
    }
}
