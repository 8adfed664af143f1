namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>The sound sources: oscillators with pitch sweeps, noise, bell partials and two-operator FM.</summary>
public static class Gen
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds, int sampleRate = SampleRate) => new float[Signal.Samples(seconds, sampleRate)];

    /// <summary>
    /// An enveloped oscillator. Several <paramref name="voices"/> spread over <paramref name="detuneCents"/>
    /// make a thick, chorused tone; vibrato is in cents at <paramref name="vibratoHz"/>.
    /// </summary>
    /// <param name="seconds">Length; by default the envelope's length for the gate.</param>
    public static float[] Tone(Waveform wave, Sweep pitch, Envelope env, float seconds = -1f, float gate = 0f,
        float pulseWidth = 0.5f, int voices = 1, float detuneCents = 0f, float vibratoHz = 0f, float vibratoCents = 0f,
        int sampleRate = SampleRate)
    {
        if (seconds < 0f) seconds = env.Length(gate);
        var output = new float[Signal.Samples(seconds, sampleRate)];
        var freq = new float[output.Length];
        pitch.Fill(freq, sampleRate);
        if (vibratoCents > 0f && vibratoHz > 0f)
        {
            var lfo = new Oscillator();
            for (int i = 0; i < freq.Length; i++)
            {
                // Vibrato fades in over the first 0.15 s, as a player's would.
                float depth = vibratoCents * Math.Min(1f, i / (0.15f * sampleRate));
                freq[i] *= 1f + 0.000578f * depth * lfo.Next(Waveform.Sine, vibratoHz, sampleRate);
            }
        }
        voices = Math.Max(1, voices);
        float norm = 1f / MathF.Sqrt(voices);
        for (int v = 0; v < voices; v++)
        {
            float cents = voices == 1 ? 0f : detuneCents * (2f * v / (voices - 1) - 1f);
            double ratio = Math.Pow(2.0, cents / 1200.0);
            // Fixed, uneven start phases: thick from the first cycle and identical on every render.
            var osc = new Oscillator(voices == 1 ? 0 : (v * 0.618034) % 1.0);
            for (int i = 0; i < output.Length; i++)
                output[i] += osc.Next(wave, (float)(freq[i] * ratio), sampleRate, pulseWidth) * norm;
        }
        env.Apply(output, sampleRate, gate);
        return output;
    }

    /// <summary>Enveloped noise from <paramref name="seed"/>.</summary>
    public static float[] Noise(NoiseColor color, Envelope env, float seconds = -1f, uint seed = 1, float gate = 0f,
        int sampleRate = SampleRate)
    {
        if (seconds < 0f) seconds = env.Length(gate);
        var output = new float[Signal.Samples(seconds, sampleRate)];
        var src = new NoiseSource(seed);
        for (int i = 0; i < output.Length; i++) output[i] = src.Next(color);
        env.Apply(output, sampleRate, gate);
        return output;
    }

    /// <summary>
    /// A sum of decaying sines (bells, gongs, wood and metal): each partial has its own frequency,
    /// level and decay time constant in seconds. <paramref name="bend"/> scales every frequency
    /// over time (a struck gong sags slightly in pitch).
    /// </summary>
    public static float[] Partials(ReadOnlySpan<(float Hz, float Level, float Decay)> partials, float seconds,
        float attack = 0.001f, Sweep? bend = null, int sampleRate = SampleRate)
    {
        var output = new float[Signal.Samples(seconds, sampleRate)];
        float[]? ratio = null;
        if (bend is { } b)
        {
            ratio = new float[output.Length];
            b.Fill(ratio, sampleRate);
        }
        foreach (var (hz, level, decay) in partials)
        {
            if (hz >= sampleRate * 0.45f) continue;
            double k = Math.Exp(-1.0 / (Math.Max(0.001f, decay) * sampleRate));
            double amp = level;
            double phase = 0;
            double dt = hz / (double)sampleRate;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += (float)(Oscillator.Sin(phase) * amp);
                phase += ratio == null ? dt : dt * ratio[i];
                amp *= k;
            }
        }
        int a = Math.Min(output.Length, Signal.Samples(attack, sampleRate));
        for (int i = 0; i < a; i++) output[i] *= i / (float)a;
        return output;
    }

    /// <summary>
    /// Two-operator FM: a sine carrier phase-modulated by a sine at <paramref name="ratio"/> × the pitch.
    /// A falling <paramref name="index"/> gives electric pianos, bells and plucked basses.
    /// </summary>
    public static float[] Fm(Sweep pitch, float ratio, Sweep index, Envelope env, float seconds = -1f, float gate = 0f,
        int sampleRate = SampleRate)
    {
        if (seconds < 0f) seconds = env.Length(gate);
        var output = new float[Signal.Samples(seconds, sampleRate)];
        var freq = new float[output.Length];
        var idx = new float[output.Length];
        pitch.Fill(freq, sampleRate);
        index.Fill(idx, sampleRate);
        double pc = 0, pm = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double dt = freq[i] / (double)sampleRate;
            output[i] = Oscillator.Sin(pc + idx[i] * 0.159155 * Oscillator.Sin(pm));
            pc += dt;
            pm += dt * ratio;
            if (pc > 1e6) pc -= Math.Floor(pc);
            if (pm > 1e6) pm -= Math.Floor(pm);
        }
        env.Apply(output, sampleRate, gate);
        return output;
    }
}
