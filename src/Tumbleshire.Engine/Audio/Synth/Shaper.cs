using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>Waveshaping: soft clipping for weight and glue, harder drive and bit crushing for grit.</summary>
public static class Shaper
{
    /// <summary>Smooth saturation close to tanh, exactly ±1 from |x| = 3 on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Pushes the buffer into the soft clipper by <paramref name="gain"/>, keeping the level about where it was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Drive(this float[] buffer, float gain)
    {
        if (gain <= 0f) return buffer;
        float makeUp = 1f / SoftClip(gain);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = SoftClip(buffer[i] * gain) * makeUp;
        return buffer;
    }

    /// <summary>Soft clip without make-up gain: the result never leaves -1..1.</summary>
    public static float[] Saturate(this float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = SoftClip(buffer[i]);
        return buffer;
    }

    /// <summary>Wavefolding: bright, metallic overtones for energy sounds.</summary>
    public static float[] Fold(this float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i] * gain;
            // Reflect into -1..1: a triangle of the input.
            float t = (x + 1f) * 0.25f;
            t -= MathF.Floor(t);
            buffer[i] = t < 0.5f ? 4f * t - 1f : 3f - 4f * t;
        }
        return buffer;
    }

    /// <summary>Quantises to <paramref name="levels"/> steps per unit for a crunchy, lo-fi edge.</summary>
    public static float[] Crush(this float[] buffer, float levels)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Round(buffer[i] * levels) / levels;
        return buffer;
    }
}
