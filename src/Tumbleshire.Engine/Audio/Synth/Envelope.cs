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
    public void Apply(Span<float> buffer, int sampleRate, float gate, int offset = 0)
    {
        float dt = 1f / sampleRate;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= Level((i - offset) * dt, gate);
    }
}
