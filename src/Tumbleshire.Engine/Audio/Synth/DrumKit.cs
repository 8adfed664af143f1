using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>Synthesised drums as sequencer instruments. The note's velocity sets the level; drums ignore its pitch unless said.</summary>
public static class DrumKit
{
    // Inharmonic square partials: the metallic shimmer of a drum machine's cymbals.
    private static readonly float[] MetalHz = { 205.3f, 304.4f, 369.6f, 522.7f, 540.0f, 800.0f };

    /// <param name="low">Where the pitch drop settles, Hz.</param>
    /// <param name="decay">Body length, seconds.</param>
    /// <param name="click">Level of the beater click (0..1).</param>
    /// <param name="drive">Saturation for weight (0 = clean).</param>
    public static Instrument Kick(float low = 48f, float decay = 0.32f, float click = 0.5f, float drive = 1.6f, uint seed = 11)
        => note =>
        {
            var body = Gen.Tone(Waveform.Sine, new Sweep(low * 3.6f, low, 0.035f, SweepShape.Drop), Envelope.Perc(0.001f, decay));
            var beater = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.012f), seed: seed).BandPass(3500f, 0.8f);
            var mix = Signal.Sum((body, 1f), (beater, click));
            return mix.Drive(drive).Gain(Level(note));
        };

    public static Instrument Snare(float tone = 185f, float decay = 0.17f, float snap = 0.8f, uint seed = 23)
        => note =>
        {
            var body = Gen.Tone(Waveform.Triangle, new Sweep(tone * 1.45f, tone, 0.02f, SweepShape.Drop), Envelope.Perc(0.001f, decay * 0.55f));
            var wires = Gen.Noise(NoiseColor.White, Envelope.Perc(0.001f, decay), seed: seed).HighPass(1400f).LowPass(9000f);
            return Signal.Sum((body, 0.8f), (wires, snap)).Drive(1.4f).Gain(Level(note));
        };

    /// <summary>Three quick noise slaps and a short room, like hands.</summary>
    public static Instrument Clap(float decay = 0.16f, uint seed = 31)
        => note =>
        {
            var output = Gen.Silence(decay + 0.05f);
            for (int i = 0; i < 3; i++)
                output.Mix(Gen.Noise(NoiseColor.White, Envelope.Perc(0.0008f, 0.012f), seed: seed + (uint)i), 0.8f, i * 0.011f);
            output.Mix(Gen.Noise(NoiseColor.White, Envelope.Perc(0.001f, decay), seed: seed + 9), 0.55f, 0.03f);
            return output.BandPass(1250f, 1.1f).Drive(1.5f).Gain(Level(note) * 1.6f);
        };

    /// <param name="decay">0.04–0.07 closed, 0.25–0.5 open.</param>
    public static Instrument Hat(float decay = 0.05f, float brightness = 7500f, uint seed = 41)
        => note => Metal(decay, brightness, seed).Gain(Level(note));

    public static Instrument Crash(float decay = 1.1f, uint seed = 53)
        => note =>
        {
            var metal = Metal(decay, 5200f, seed);
            var wash = Gen.Noise(NoiseColor.White, Envelope.Perc(0.002f, decay * 1.2f), seed: seed + 1).HighPass(4200f);
            return Signal.Sum((metal, 0.7f), (wash, 0.5f)).Gain(Level(note));
        };

    public static Instrument Shaker(float decay = 0.07f, uint seed = 61)
        => note => Gen.Noise(NoiseColor.White, new Envelope(0.012f, decay, 0f, 0f), seed: seed).BandPass(6500f, 1.2f).Gain(Level(note) * 1.4f);

    /// <summary>A rim or wood click: two short partials and a tick.</summary>
    public static Instrument Rim(uint seed = 71)
        => note =>
        {
            var tone = Gen.Partials(new (float, float, float)[] { (1720f, 0.7f, 0.012f), (520f, 0.5f, 0.02f) }, 0.08f);
            var tick = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.006f), 0.08f, seed).HighPass(3000f);
            return Signal.Sum((tone, 1f), (tick, 0.4f)).Gain(Level(note));
        };

    /// <summary>A tom tuned to the note's pitch.</summary>
    public static Instrument Tom(float decay = 0.3f, uint seed = 83)
        => note =>
        {
            float hz = note.Hz;
            var body = Gen.Tone(Waveform.Sine, new Sweep(hz * 1.6f, hz, 0.04f, SweepShape.Drop), Envelope.Perc(0.001f, decay));
            var skin = Gen.Noise(NoiseColor.Pink, Envelope.Perc(0.001f, 0.03f), seed: seed).LowPass(2500f);
            return Signal.Sum((body, 1f), (skin, 0.3f)).Drive(1.3f).Gain(Level(note));
        };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Metal(float decay, float brightness, uint seed)
    {
        // Plain squares summed in one pass: their aliasing only adds to the clang, and it is high-passed anyway.
        var sum = Gen.Silence(decay + 0.002f);
        Span<double> phase = stackalloc double[MetalHz.Length];
        Span<double> step = stackalloc double[MetalHz.Length];
        for (int p = 0; p < MetalHz.Length; p++) step[p] = MetalHz[p] * 1.7 / Gen.SampleRate;
        var air = new NoiseSource(seed);
        for (int i = 0; i < sum.Length; i++)
        {
            float v = 0f;
            for (int p = 0; p < phase.Length; p++)
            {
                double ph = phase[p] + step[p];
                if (ph >= 1.0) ph -= 1.0;
                phase[p] = ph;
                v += ph < 0.5 ? 0.22f : -0.22f;
            }
            sum[i] = v + air.Next(NoiseColor.White) * 0.35f;
        }
        Envelope.Perc(0.0008f, decay).Apply(sum, Gen.SampleRate, 0f);
        return sum.HighPass(brightness, 0.9f);
    }

    // Velocity to gain: a slight curve so ghost notes really sit back.
    internal static float Level(Note note) => note.Velocity * (0.4f + 0.6f * note.Velocity);
}
