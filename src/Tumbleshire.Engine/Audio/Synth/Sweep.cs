/*
 * Computes a gliding value, either at one moment with At or across a buffer with Fill. Shape picks
 * the curve in both; linear and exponential glides hold To after Time, while Drop keeps closing in
 * on it. Fill advances a running value from sample to sample, so its buffer begins at the sweep's
 * start.
 */
using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>A value (pitch in Hz or a filter cutoff) moving from <see cref="From"/> to <see cref="To"/> over <see cref="Time"/> seconds.</summary>
public readonly record struct Sweep(float From, float To, float Time, SweepShape Shape = SweepShape.Exponential)
{
    public static Sweep Constant(float value) => new(value, value, 0f, SweepShape.Linear);

    public static implicit operator Sweep(float value) => Constant(value);

    public float At(float t)
    {
        if (Time <= 0f || From == To) return t < 0f ? From : To;
        if (t <= 0f) return From;
        switch (Shape)
        {
            case SweepShape.Drop:
                // Time is a decay constant here, not an end: 200 to 50 is still near 105 at t =
                // Time.
                return To + (From - To) * MathF.Exp(-t / Time);
            // A ratio needs both ends positive; otherwise the linear case takes over. Halfway from
            // 100 to 400 this gives 200.
            case SweepShape.Exponential when From > 0f && To > 0f:
                return t >= Time ? To : From * MathF.Pow(To / From, t / Time);
            default:
                return t >= Time ? To : From + (To - From) * (t / Time);
        }
    }

    /// <summary>Writes the value at every sample; incremental, so no transcendental per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> dst, int sampleRate)
    {
        if (dst.Length == 0) return;
        if (Time <= 0f || From == To)
        {
            dst.Fill(To);
            return;
        }
        int n = Math.Min(dst.Length, (int)(Time * sampleRate));
        switch (Shape)
        {
            case SweepShape.Drop:
            {
                // Shrinking the gap by k each sample replaces a per-sample Exp.
                double k = Math.Exp(-1.0 / (Time * sampleRate));
                double d = From - To;
                for (int i = 0; i < dst.Length; i++, d *= k) dst[i] = (float)(To + d);
                return;
            }
            case SweepShape.Exponential when From > 0f && To > 0f:
            {
                double r = Math.Pow(To / (double)From, 1.0 / Math.Max(1, n));
                double v = From;
                for (int i = 0; i < n; i++, v *= r) dst[i] = (float)v;
                break;
            }
            default:
            {
                double step = (To - (double)From) / Math.Max(1, n);
                double v = From;
                for (int i = 0; i < n; i++, v += step) dst[i] = (float)v;
                break;
            }
        }
        // If Time is shorter than one sample, n is 0 and the whole buffer becomes To.
        if (n < dst.Length) dst[n..].Fill(To);
    }
}
