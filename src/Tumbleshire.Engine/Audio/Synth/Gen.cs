using System.Runtime.CompilerServices;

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Tone(Waveform wave, Sweep pitch, Envelope env, float seconds = -1f, float gate = 0f,
        float pulseWidth = 0.5f, int voices = 1, float detuneCents = 0f, float vibratoHz = 0f, float vibratoCents = 0f,
        int sampleRate = SampleRate)
    {
        if (seconds < 0f) seconds = env.Length(gate);
        var output = new float[Signal.Samples(seconds, sampleRate)];
        bool steady = (pitch.Time <= 0f || pitch.From == pitch.To) && !(vibratoCents > 0f && vibratoHz > 0f);
        float[]? freq = null;
        if (!steady)
        {
            freq = new float[output.Length];
            pitch.Fill(freq, sampleRate);
            if (vibratoCents > 0f && vibratoHz > 0f)
            {
                var lfo = new Oscillator();
                double lfoDt = vibratoHz / (double)sampleRate;
                float fadeIn = 1f / (0.15f * sampleRate);
                for (int i = 0; i < freq.Length; i++)
                {
                    // Vibrato fades in over the first 0.15 s, as a player's would.
                    float depth = vibratoCents * Math.Min(1f, i * fadeIn);
                    freq[i] *= 1f + 0.000578f * depth * lfo.Step(Waveform.Sine, lfoDt);
                }
            }
        }
        voices = Math.Max(1, voices);
        float norm = 1f / MathF.Sqrt(voices);
        for (int v = 0; v < voices; v++)
        {
            float cents = voices == 1 ? 0f : detuneCents * (2f * v / (voices - 1) - 1f);
            double scale = Math.Pow(2.0, cents / 1200.0) / sampleRate;
            // Fixed, uneven start phases: thick from the first cycle and identical on every render.
            var osc = new Oscillator(voices == 1 ? 0 : (v * 0.618034) % 1.0);
            switch (wave)
            {
                case Waveform.Sine: Voice(output, freq, pitch.To, scale, ref osc, Waveform.Sine, pulseWidth, norm); break;
                case Waveform.Square: Voice(output, freq, pitch.To, scale, ref osc, Waveform.Square, pulseWidth, norm); break;
                case Waveform.Saw: Voice(output, freq, pitch.To, scale, ref osc, Waveform.Saw, pulseWidth, norm); break;
                default: Voice(output, freq, pitch.To, scale, ref osc, Waveform.Triangle, pulseWidth, norm); break;
            }
        }
        env.Apply(output, sampleRate, gate);
        return output;
    }

    // One oscillator voice added into the output; inlined per waveform so the shape's switch folds away.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Voice(float[] output, float[]? freq, float steadyHz, double scale, ref Oscillator osc, Waveform wave, float pw, float gain)
    {
        if (freq == null)
        {
            double dt = steadyHz * scale;
            for (int i = 0; i < output.Length; i++) output[i] += osc.Step(wave, dt, pw) * gain;
        }
        else
        {
            for (int i = 0; i < output.Length; i++) output[i] += osc.Step(wave, freq[i] * scale, pw) * gain;
        }
    }

    /// <summary>Enveloped noise from <paramref name="seed"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
            double dt = hz / (double)sampleRate;
            // Stop once the partial has fallen 80 dB (e^-9.2): the high ones are short.
            int audible = (int)Math.Min(output.Length, Math.Max(0.001f, decay) * sampleRate * 9.2 + 1);
            if (ratio == null) DampedSine(output.AsSpan(0, audible), level, dt, k);
            else
            {
                double amp = level, phase = 0;
                for (int i = 0; i < audible; i++)
                {
                    output[i] += (float)(Oscillator.Sin(phase) * amp);
                    phase += dt * ratio[i];
                    amp *= k;
                }
            }
        }
        int a = Math.Min(output.Length, Signal.Samples(attack, sampleRate));
        for (int i = 0; i < a; i++) output[i] *= i / (float)a;
        // Partials still ringing when the buffer ends must not stop on a step.
        return output.FadeOut(Math.Min(0.02f, seconds * 0.1f), sampleRate);
    }

    // A decaying sine by the two-term recurrence y[n] = 2r·cos(w)·y[n-1] - r²·y[n-2]: two multiplies a sample.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DampedSine(Span<float> output, float level, double dt, double r)
    {
        if (output.Length == 0) return;
        double w = 2.0 * Math.PI * dt;
        double c1 = 2.0 * r * Math.Cos(w), c2 = r * r;
        double y2 = 0.0;                           // level·r⁰·sin(0)
        double y1 = level * r * Math.Sin(w);       // level·r¹·sin(w)
        if (output.Length > 1) output[1] += (float)y1;
        for (int i = 2; i < output.Length; i++)
        {
            double y = c1 * y1 - c2 * y2;
            output[i] += (float)y;
            y2 = y1;
            y1 = y;
        }
    }

    /// <summary>
    /// Two-operator FM: a sine carrier phase-modulated by a sine at <paramref name="ratio"/> × the pitch.
    /// A falling <paramref name="index"/> gives electric pianos, bells and plucked basses.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
