using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Fight.Audio;

/// <summary>The special moves' energy: charging, the projectile's hum, its release and its blast.</summary>
internal static class BattleEnergy
{
    /// <summary>Power gathering: a resonant rising chord, a quickening tremolo and fizzing sparks.</summary>
    public static float[] SpecialCharge()
    {
        const float len = 1.1f;
        var rise = new Sweep(90f, 360f, 1f);
        var chord = Gen.Tone(Waveform.Saw, rise, new Envelope(0.6f, 0f, 1f, 0.1f), len, gate: 1f, voices: 3, detuneCents: 22f)
            .LowPass(new Sweep(300f, 5000f, 1f), 3.5f);
        var fifth = Gen.Tone(Waveform.Square, new Sweep(135f, 540f, 1f), new Envelope(0.8f, 0f, 1f, 0.1f), len, gate: 1f, pulseWidth: 0.3f)
            .LowPass(new Sweep(400f, 3000f, 1f));
        var sub = Gen.Tone(Waveform.Sine, new Sweep(45f, 90f, 1f), new Envelope(0.3f, 0f, 1f, 0.1f), len, gate: 1f);
        var sparks = Gen.Noise(NoiseColor.White, new Envelope(0.9f, 0f, 1f, 0.1f), len, seed: 201, gate: 1f).HighPass(6000f).Crush(6f).HighPass(3000f);

        // Tremolo that speeds up from 6 to 26 Hz as the charge fills.
        var trem = new float[chord.Length];
        var rate = new float[chord.Length];
        new Sweep(6f, 26f, 1f).Fill(rate, Gen.SampleRate);
        var lfo = new Oscillator();
        for (int i = 0; i < trem.Length; i++) trem[i] = 0.7f + 0.3f * lfo.Next(Waveform.Sine, rate[i], Gen.SampleRate);
        chord.Multiply(trem);

        return Signal.Sum((chord, 1f), (fifth, 0.4f), (sub, 0.6f), (sparks, 0.2f)).Drive(1.6f).Finish(0.8f);
    }

    /// <summary>
    /// The projectile in flight, one second that loops without a seam: every partial and wobble
    /// runs a whole number of cycles per second, and the filter is rendered over two rounds so
    /// the kept round starts from the state its own end leaves.
    /// </summary>
    public static float[] ProjectileHum()
    {
        const int sr = Gen.SampleRate;
        var held = Envelope.Gate(0f, 0f);
        var two = Gen.Tone(Waveform.Saw, 110f, held, 2f, gate: 2f);
        two.Mix(Gen.Tone(Waveform.Saw, 111f, held, 2f, gate: 2f), 0.8f);
        two.Mix(Gen.Tone(Waveform.Square, 55f, held, 2f, gate: 2f, pulseWidth: 0.5f), 0.5f);
        two.Mix(Gen.Tone(Waveform.Sine, 220f, held, 2f, gate: 2f), 0.5f);
        two.LowPass(900f, 3f);
        var wobble = Gen.Tone(Waveform.Sine, 6f, held, 2f, gate: 2f);
        for (int i = 0; i < two.Length; i++) two[i] *= 0.75f + 0.25f * wobble[i];
        two.Drive(2f);
        var loop = two[sr..(2 * sr)];
        loop.Thin(20f, loop: true);
        return loop.Normalise(0.6f);
    }

    /// <summary>The projectile leaving the hands: a falling zap with a folded edge and a push of air.</summary>
    public static float[] ProjectileRelease()
    {
        var zap = Gen.Tone(Waveform.Square, new Sweep(1400f, 160f, 0.3f), Envelope.Perc(0.001f, 0.36f), pulseWidth: 0.3f)
            .Fold(1.6f).LowPass(new Sweep(9000f, 1200f, 0.3f));
        var ring = Gen.Fm(new Sweep(880f, 220f, 0.35f), 1.5f, new Sweep(6f, 1f, 0.3f), Envelope.Perc(0.001f, 0.3f));
        var air = Gen.Noise(NoiseColor.Pink, new Envelope(0.01f, 0.3f, 0f, 0f), seed: 211).BandPass(new Sweep(3000f, 700f, 0.3f), 1.5f);
        var push = Gen.Tone(Waveform.Sine, new Sweep(130f, 60f, 0.04f, SweepShape.Drop), Envelope.Perc(0.001f, 0.12f));
        var mix = Signal.Sum((zap, 0.6f), (ring, 0.5f), (air, 0.8f), (push, 0.8f)).Drive(1.8f).Resize(0.55f);
        return Echo.Apply(mix, 0.07f, 0.3f, 0.25f).Finish(0.85f);
    }

    /// <summary>The projectile bursting on a fighter: blast, boom, crackle and a fading energy ring.</summary>
    public static float[] ProjectileImpact()
    {
        var blast = Gen.Noise(NoiseColor.White, Envelope.Perc(0.001f, 0.4f), seed: 221).LowPass(new Sweep(9000f, 350f, 0.12f, SweepShape.Drop), 1.1f);
        var boom = Gen.Tone(Waveform.Sine, new Sweep(150f, 36f, 0.06f, SweepShape.Drop), Envelope.Perc(0.001f, 0.5f));
        var crackle = Gen.Noise(NoiseColor.White, Envelope.Perc(0.001f, 0.25f), seed: 222).Crush(3f).HighPass(2500f).Gain(0.5f);
        var ring = Gen.Partials(new (float, float, float)[] { (620f, 0.5f, 0.15f), (930f, 0.4f, 0.1f), (1550f, 0.25f, 0.07f) }, 0.4f,
            bend: new Sweep(1.3f, 0.8f, 0.3f));
        var mix = Signal.Sum((blast, 1f), (boom, 1f), (crackle, 0.35f), (ring, 0.35f)).Drive(2.6f).Resize(0.9f);
        return Reverb.Apply(mix, 0.6f, 0.45f, 0.3f).Finish(0.95f);
    }
}
