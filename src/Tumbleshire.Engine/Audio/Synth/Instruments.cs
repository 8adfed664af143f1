namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>Pitched sequencer instruments built from the generators.</summary>
public static class Instruments
{
    /// <summary>Saw (or square) bass with a sub octave and a filter that snaps shut on every note.</summary>
    public static Instrument Bass(float cutoff = 420f, float snap = 5f, float resonance = 1.4f, Waveform wave = Waveform.Saw, float drive = 1.8f)
        => note =>
        {
            var env = new Envelope(0.003f, 0.12f, 0.75f, 0.06f);
            var top = Gen.Tone(wave, note.Hz, env, gate: note.Gate, pulseWidth: 0.4f);
            var sub = Gen.Tone(Waveform.Sine, note.Hz * 0.5f, env, gate: note.Gate);
            top.LowPass(new Sweep(cutoff * snap * (0.5f + note.Velocity * 0.6f), cutoff, 0.06f, SweepShape.Drop), resonance);
            return Signal.Sum((top, 0.85f), (sub, 0.7f)).Drive(drive).Gain(note.Velocity);
        };

    /// <summary>Round, warm bass for calm music.</summary>
    public static Instrument SoftBass(float cutoff = 700f)
        => note =>
        {
            var env = new Envelope(0.006f, 0.25f, 0.6f, 0.1f);
            var body = Gen.Tone(Waveform.Triangle, note.Hz, env, gate: note.Gate);
            var sub = Gen.Tone(Waveform.Sine, note.Hz, env, gate: note.Gate);
            return Signal.Sum((body, 0.6f), (sub, 0.7f)).Soften(cutoff).Drive(1.2f).Gain(note.Velocity);
        };

    /// <summary>A singing lead: detuned pulses with delayed vibrato through a resonant low pass.</summary>
    public static Instrument Lead(float cutoff = 3200f, float pulseWidth = 0.35f, int voices = 3, float detune = 9f, Waveform wave = Waveform.Square)
        => note =>
        {
            var env = new Envelope(0.006f, 0.18f, 0.7f, 0.12f);
            var tone = Gen.Tone(wave, note.Hz, env, gate: note.Gate, pulseWidth: pulseWidth, voices: voices,
                detuneCents: detune, vibratoHz: 5.5f, vibratoCents: note.Gate > 0.25f ? 18f : 0f);
            tone.LowPass(new Sweep(cutoff * 2.2f, cutoff, 0.15f, SweepShape.Drop), 1.1f);
            return tone.Drive(1.3f).Gain(note.Velocity);
        };

    /// <summary>A wide, slow chord pad.</summary>
    public static Instrument Pad(float cutoff = 1600f, float attack = 0.25f, float release = 0.6f)
        => note =>
        {
            var env = new Envelope(attack, 0.4f, 0.8f, release);
            var tone = Gen.Tone(Waveform.Saw, note.Hz, env, gate: note.Gate, voices: 3, detuneCents: 12f);
            return tone.LowPass(cutoff, 0.8f).Gain(note.Velocity * 0.8f);
        };

    /// <summary>An electric-piano voice from FM: bright strike, mellow body.</summary>
    public static Instrument Keys(float brightness = 2.2f)
        => note =>
        {
            var env = new Envelope(0.002f, 0.9f, 0.35f, 0.25f);
            var body = Gen.Fm(note.Hz, 1f, new Sweep(brightness * (0.6f + note.Velocity * 0.5f), 0.35f, 0.6f, SweepShape.Drop), env, gate: note.Gate);
            var tine = Gen.Fm(note.Hz, 14f, new Sweep(0.9f, 0f, 0.05f, SweepShape.Drop), Envelope.Perc(0.001f, 0.12f));
            return Signal.Sum((body, 1f), (tine, 0.12f)).Gain(note.Velocity);
        };

    /// <summary>Short plucked tone (FM with a quickly closing index).</summary>
    public static Instrument Pluck(float decay = 0.35f)
        => note =>
        {
            var env = new Envelope(0.002f, decay, 0f, 0f);
            return Gen.Fm(note.Hz, 2f, new Sweep(3.5f, 0.2f, decay * 0.3f, SweepShape.Drop), env).Gain(note.Velocity);
        };

    /// <summary>Glassy bell: inharmonic partials that fade at different rates.</summary>
    public static Instrument Bell(float decay = 1.2f)
        => note =>
        {
            float hz = note.Hz;
            var bell = Gen.Partials(new (float, float, float)[]
            {
                (hz, 0.6f, decay), (hz * 2.0f, 0.3f, decay * 0.6f), (hz * 2.76f, 0.22f, decay * 0.45f),
                (hz * 5.4f, 0.1f, decay * 0.25f), (hz * 8.93f, 0.05f, decay * 0.12f),
            }, decay * 3f, attack: 0.002f);
            return bell.FadeOut(0.05f).Gain(note.Velocity);
        };

    /// <summary>A brass-like stab: detuned saws with a filter that blooms and settles.</summary>
    public static Instrument Stab(float cutoff = 2400f)
        => note =>
        {
            var env = new Envelope(0.008f, 0.2f, 0.55f, 0.15f);
            var tone = Gen.Tone(Waveform.Saw, note.Hz, env, gate: note.Gate, voices: 3, detuneCents: 10f);
            tone.LowPass(new Sweep(cutoff * 1.8f, cutoff * 0.5f, 0.25f), 1.2f);
            return tone.Drive(1.5f).Gain(note.Velocity);
        };
}
