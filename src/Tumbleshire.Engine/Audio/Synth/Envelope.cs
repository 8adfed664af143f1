using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// Attack–decay–sustain–release envelope in seconds. Decay and release follow a cubic curve:
/// nearly as natural as an exponential, cheap to compute, and it reaches exact zero so a note
/// never ends on a step.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive shape: quick rise, decay straight to silence.</summary>
    public static Envelope Perc(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Held organ-like shape: rise, hold at full level for the gate, then release.</summary>
    public static Envelope Gate(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>How long a note gated for <paramref name="gate"/> seconds sounds in total.</summary>
    public float Length(float gate) => Sustain <= 0f ? Attack + Decay : Math.Max(gate, Attack) + Release;

    /// <summary>Level at <paramref name="t"/> seconds of a note whose key is held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (Sustain <= 0f) return HeldLevel(t);
        float releaseAt = Math.Max(gate, Attack);
        if (t < releaseAt) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        float x = (t - releaseAt) / Release;
        if (x >= 1f) return 0f;
        float inv = 1f - x;
        return HeldLevel(releaseAt) * inv * inv * inv;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        if (Decay <= 0f) return Sustain;
        if (d >= Decay) return Sustain;
        float inv = 1f - d / Decay;
        return Sustain + (1f - Sustain) * inv * inv * inv;
    }

    /// <summary>Multiplies the buffer by the envelope, starting at <paramref name="offset"/>; samples past the end are zeroed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> buffer, int sampleRate, float gate, int offset = 0)
    {
        // Segment by segment, so the per-sample work is a multiply or two rather than the branches of Level.
        float sr = sampleRate;
        int n = buffer.Length;
        int i = 0;
        for (; i < n && i < offset; i++) buffer[i] = 0f;

        int end = Until(Attack, i, offset, sr, n);
        float step = Attack > 0f ? 1f / (Attack * sr) : 0f;
        for (; i < end; i++) buffer[i] *= (i - offset) * step;

        float releaseAt = Sustain <= 0f ? float.MaxValue : Math.Max(gate, Attack);
        end = Until(Math.Min(Attack + Decay, releaseAt), i, offset, sr, n);
        float inv = Decay > 0f ? 1f / (Decay * sr) : 0f;
        float attackSamples = Attack * sr;
        for (; i < end; i++)
        {
            float x = 1f - ((i - offset) - attackSamples) * inv;
            if (x < 0f) x = 0f;
            buffer[i] *= Sustain + (1f - Sustain) * x * x * x;
        }
        if (Sustain <= 0f)
        {
            for (; i < n; i++) buffer[i] = 0f;
            return;
        }

        end = Until(releaseAt, i, offset, sr, n);
        for (; i < end; i++) buffer[i] *= Sustain;

        float start = Level(releaseAt, gate);
        end = Release > 0f ? Until(releaseAt + Release, i, offset, sr, n) : i;
        float rInv = Release > 0f ? 1f / (Release * sr) : 0f;
        float releaseSamples = releaseAt * sr;
        for (; i < end; i++)
        {
            float x = 1f - ((i - offset) - releaseSamples) * rInv;
            if (x < 0f) x = 0f;
            buffer[i] *= start * x * x * x;
        }
        for (; i < n; i++) buffer[i] = 0f;
    }

    // First sample at or after the given time, clamped to the buffer and never before the current one.
    private static int Until(float seconds, int current, int offset, float sampleRate, int length)
    {
        double at = offset + Math.Ceiling(seconds * (double)sampleRate);
        return (int)Math.Min(length, Math.Max(current, at));
    }
}
