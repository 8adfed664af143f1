using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>In-place filtering of whole buffers; each returns the buffer so calls chain.</summary>
public static class Filters
{
    // Coefficients are refreshed this often while a cutoff sweeps: inaudible steps, a fraction of the cost.
    private const int ControlBlock = 16;

    public static float[] LowPass(this float[] buffer, Sweep cutoff, float resonance = 0.707f, int sampleRate = Gen.SampleRate)
        => Svf(buffer, FilterMode.LowPass, cutoff, resonance, sampleRate);

    public static float[] HighPass(this float[] buffer, Sweep cutoff, float resonance = 0.707f, int sampleRate = Gen.SampleRate)
        => Svf(buffer, FilterMode.HighPass, cutoff, resonance, sampleRate);

    public static float[] BandPass(this float[] buffer, Sweep cutoff, float resonance = 1f, int sampleRate = Gen.SampleRate)
        => Svf(buffer, FilterMode.BandPass, cutoff, resonance, sampleRate);

    /// <summary>The state-variable filter over the buffer, with the cutoff following <paramref name="cutoff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Svf(float[] buffer, FilterMode mode, Sweep cutoff, float resonance, int sampleRate = Gen.SampleRate)
    {
        switch (mode)
        {
            case FilterMode.LowPass: Run(buffer, FilterMode.LowPass, cutoff, resonance, sampleRate); break;
            case FilterMode.BandPass: Run(buffer, FilterMode.BandPass, cutoff, resonance, sampleRate); break;
            case FilterMode.HighPass: Run(buffer, FilterMode.HighPass, cutoff, resonance, sampleRate); break;
            default: Run(buffer, FilterMode.Notch, cutoff, resonance, sampleRate); break;
        }
        return buffer;
    }

    // Inlined once per mode so the filter's output switch folds away inside the loop.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Run(float[] buffer, FilterMode mode, Sweep cutoff, float resonance, int sampleRate)
    {
        var f = new StateVariableFilter(cutoff.From, resonance, sampleRate);
        if (cutoff.Time <= 0f || cutoff.From == cutoff.To)
        {
            if (cutoff.To != cutoff.From) f.Set(cutoff.To, resonance, sampleRate);
            for (int i = 0; i < buffer.Length; i++) buffer[i] = f.Process(buffer[i], mode);
            return;
        }
        float dt = 1f / sampleRate;
        for (int start = 0; start < buffer.Length; start += ControlBlock)
        {
            if (start > 0) f.Set(cutoff.At(start * dt), resonance, sampleRate);
            int end = Math.Min(buffer.Length, start + ControlBlock);
            for (int i = start; i < end; i++) buffer[i] = f.Process(buffer[i], mode);
        }
    }

    /// <summary>Gentle one-pole low pass (darkens without resonance).</summary>
    public static float[] Soften(this float[] buffer, float cutoff, int sampleRate = Gen.SampleRate)
    {
        var f = new OnePole(cutoff, sampleRate);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.LowPass(buffer[i]);
        return buffer;
    }

    /// <summary>
    /// One-pole high pass. With <paramref name="loop"/> the buffer is treated as circular: a first pass
    /// settles the filter on the loop's end so the start continues from it without a step.
    /// </summary>
    public static float[] Thin(this float[] buffer, float cutoff, bool loop = false, int sampleRate = Gen.SampleRate)
    {
        var f = new OnePole(cutoff, sampleRate);
        if (loop)
            for (int i = 0; i < buffer.Length; i++) f.LowPass(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = f.HighPass(buffer[i]);
        return buffer;
    }
}
