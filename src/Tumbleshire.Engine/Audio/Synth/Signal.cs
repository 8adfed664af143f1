using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>Buffer helpers: mixing, levels, fades and the final clean-up of a sound.</summary>
public static class Signal
{
    public static int Samples(float seconds, int sampleRate = Gen.SampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    /// <summary>Adds <paramref name="src"/> × <paramref name="gain"/> into <paramref name="dst"/> from <paramref name="at"/> seconds; the part past the end is dropped.</summary>
    public static float[] Mix(this float[] dst, float[] src, float gain = 1f, float at = 0f, int sampleRate = Gen.SampleRate)
        => MixAt(dst, src, Samples(at, sampleRate), gain);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MixAt(this float[] dst, float[] src, int offset, float gain = 1f)
    {
        int start = Math.Max(0, offset);
        int end = Math.Min(dst.Length, offset + src.Length);
        for (int i = start; i < end; i++) dst[i] += src[i - offset] * gain;
        return dst;
    }

    /// <summary>Adds <paramref name="src"/> wrapping past the end back to the start (for loops).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MixCircular(this float[] dst, float[] src, int offset, float gain = 1f)
    {
        if (dst.Length == 0) return dst;
        int n = Math.Min(src.Length, dst.Length);
        int pos = ((offset % dst.Length) + dst.Length) % dst.Length;
        for (int i = 0; i < n; i++)
        {
            dst[pos] += src[i] * gain;
            if (++pos == dst.Length) pos = 0;
        }
        return dst;
    }

    /// <summary>A new buffer holding all the parts summed, as long as the longest.</summary>
    public static float[] Sum(params (float[] Part, float Gain)[] parts)
    {
        int len = 0;
        foreach (var (p, _) in parts) len = Math.Max(len, p.Length);
        var dst = new float[len];
        foreach (var (p, g) in parts) dst.MixAt(p, 0, g);
        return dst;
    }

    public static float[] Gain(this float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    /// <summary>Multiplies sample by sample (amplitude modulation, ring modulation).</summary>
    public static float[] Multiply(this float[] buffer, float[] by)
    {
        int n = Math.Min(buffer.Length, by.Length);
        for (int i = 0; i < n; i++) buffer[i] *= by[i];
        for (int i = n; i < buffer.Length; i++) buffer[i] = 0f;
        return buffer;
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float p = 0f;
        foreach (float v in buffer) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0) return 0f;
        double s = 0;
        foreach (float v in buffer) s += v * (double)v;
        return (float)Math.Sqrt(s / buffer.Length);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalise(this float[] buffer, float peak = 0.9f)
    {
        float p = Peak(buffer);
        if (p < 1e-9f) return buffer;
        return buffer.Gain(peak / p);
    }

    public static float[] FadeIn(this float[] buffer, float seconds, int sampleRate = Gen.SampleRate)
    {
        int n = Math.Min(buffer.Length, Samples(seconds, sampleRate));
        for (int i = 0; i < n; i++) buffer[i] *= i / (float)n;
        return buffer;
    }

    public static float[] FadeOut(this float[] buffer, float seconds, int sampleRate = Gen.SampleRate)
    {
        int n = Math.Min(buffer.Length, Samples(seconds, sampleRate));
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++) buffer[start + i] *= (n - 1 - i) / (float)Math.Max(1, n - 1);
        return buffer;
    }

    /// <summary>A copy lengthened (zero-filled) or shortened to <paramref name="seconds"/>.</summary>
    public static float[] Resize(this float[] buffer, float seconds, int sampleRate = Gen.SampleRate)
    {
        var r = new float[Samples(seconds, sampleRate)];
        Array.Copy(buffer, r, Math.Min(r.Length, buffer.Length));
        return r;
    }

    /// <summary>Cuts trailing samples quieter than <paramref name="threshold"/> (keeping a short margin).</summary>
    public static float[] TrimTail(this float[] buffer, float threshold = 0.0005f, int sampleRate = Gen.SampleRate)
    {
        int last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) < threshold) last--;
        int keep = Math.Min(buffer.Length, last + 1 + sampleRate / 200);
        return keep == buffer.Length ? buffer : buffer[..keep];
    }

    /// <summary>
    /// The last step of every one-shot: no DC, no silent tail, a tiny fade at each end so nothing
    /// clicks when it starts or stops, and the peak set to <paramref name="peak"/>.
    /// </summary>
    public static float[] Finish(this float[] buffer, float peak = 0.9f, int sampleRate = Gen.SampleRate)
    {
        buffer.Thin(18f, false, sampleRate);
        buffer.Normalise(1f);
        buffer = buffer.TrimTail(0.0008f, sampleRate);
        buffer.FadeIn(0.0005f, sampleRate);
        // Long sounds get a longer fade, so a tail still ringing at the end dies away rather than stops.
        buffer.FadeOut(Math.Clamp(buffer.Length / (float)sampleRate * 0.06f, 0.005f, 0.15f), sampleRate);
        return buffer.Normalise(peak);
    }

    public static AudioClip ToClip(this float[] buffer, string name, int sampleRate = Gen.SampleRate)
        => new(name, buffer, sampleRate, 1);
}
