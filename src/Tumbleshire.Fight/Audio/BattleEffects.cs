using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Fight.Audio;

/// <summary>The physical sounds of a fight: strikes, guards, swings, footwork and falls.</summary>
internal static class BattleEffects
{
    /// <summary>A jab: a tight smack with a quick low knock.</summary>
    public static float[] LightHit()
    {
        var knock = Gen.Tone(Waveform.Sine, new Sweep(460f, 150f, 0.022f, SweepShape.Drop), Envelope.Perc(0.0008f, 0.075f));
        var smack = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.05f), 0.1f, seed: 101)
            .BandPass(new Sweep(4200f, 1500f, 0.05f), 0.9f);
        var snap = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0002f, 0.006f), 0.05f, seed: 102).HighPass(5000f);
        var mix = Signal.Sum((knock, 0.9f), (smack, 1.1f), (snap, 0.5f)).Drive(2.2f).Resize(0.24f);
        return Reverb.Apply(mix, 0.25f, 0.6f, 0.12f).Finish(0.85f);
    }

    /// <summary>A full-weight blow: sub boom, a mid punch and a crunch, driven hard.</summary>
    public static float[] HeavyHit()
    {
        var boom = Gen.Tone(Waveform.Sine, new Sweep(200f, 46f, 0.05f, SweepShape.Drop), Envelope.Perc(0.001f, 0.34f));
        var punch = Gen.Tone(Waveform.Square, new Sweep(280f, 85f, 0.03f, SweepShape.Drop), Envelope.Perc(0.001f, 0.09f)).LowPass(1800f);
        var crunch = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.16f), seed: 111)
            .LowPass(new Sweep(8000f, 600f, 0.07f, SweepShape.Drop), 1.3f);
        var crack = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0002f, 0.012f), seed: 112).HighPass(3000f);
        var mix = Signal.Sum((boom, 1f), (punch, 0.55f), (crunch, 0.9f), (crack, 0.45f)).Drive(3f).Resize(0.6f);
        return Reverb.Apply(mix, 0.45f, 0.55f, 0.18f).Finish(0.92f);
    }

    /// <summary>A guarded hit: a hard clack with a short ring over a dull thud, unmistakably not a hit.</summary>
    public static float[] Block()
    {
        var ring = Gen.Partials(new (float, float, float)[]
        {
            (640f, 0.35f, 0.06f), (1180f, 0.5f, 0.05f), (1870f, 0.35f, 0.035f), (2950f, 0.25f, 0.025f), (4400f, 0.12f, 0.015f),
        }, 0.25f);
        var tick = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0003f, 0.02f), 0.05f, seed: 121).BandPass(2600f, 1.2f);
        var thud = Gen.Tone(Waveform.Sine, new Sweep(240f, 120f, 0.02f, SweepShape.Drop), Envelope.Perc(0.001f, 0.07f));
        var mix = Signal.Sum((ring, 0.8f), (tick, 1f), (thud, 0.8f)).Drive(1.6f).Resize(0.32f);
        return Reverb.Apply(mix, 0.3f, 0.5f, 0.15f).Finish(0.8f);
    }

    /// <summary>A quick swing through the air.</summary>
    public static float[] WhooshLight()
    {
        var air = Gen.Noise(NoiseColor.Pink, new Envelope(0.07f, 0.16f, 0f, 0f), seed: 131).BandPass(new Sweep(700f, 3200f, 0.2f), 2.2f);
        var edge = Gen.Noise(NoiseColor.White, new Envelope(0.06f, 0.1f, 0f, 0f), seed: 132).BandPass(new Sweep(2500f, 6000f, 0.16f), 3f);
        return Signal.Sum((air, 1f), (edge, 0.35f)).Finish(0.6f);
    }

    /// <summary>A big swing: lower, longer, with a rumble of moving weight.</summary>
    public static float[] WhooshHeavy()
    {
        var air = Gen.Noise(NoiseColor.Pink, new Envelope(0.13f, 0.28f, 0f, 0f), seed: 141).BandPass(new Sweep(260f, 1700f, 0.3f), 1.6f);
        var rumble = Gen.Noise(NoiseColor.Brown, new Envelope(0.1f, 0.3f, 0f, 0f), seed: 142).LowPass(380f);
        var edge = Gen.Noise(NoiseColor.White, new Envelope(0.12f, 0.18f, 0f, 0f), seed: 143).BandPass(new Sweep(1200f, 3500f, 0.28f), 2.5f);
        return Signal.Sum((air, 1f), (rumble, 0.8f), (edge, 0.25f)).Finish(0.7f);
    }

    /// <summary>Push-off: a scuff and a short rising breath of air.</summary>
    public static float[] Jump()
    {
        var scuff = Gen.Noise(NoiseColor.Pink, Envelope.Perc(0.002f, 0.06f), seed: 151).LowPass(900f);
        var rise = Gen.Noise(NoiseColor.Pink, new Envelope(0.03f, 0.13f, 0f, 0f), seed: 152).BandPass(new Sweep(800f, 2800f, 0.15f), 2f);
        var hop = Gen.Tone(Waveform.Sine, new Sweep(140f, 260f, 0.08f), Envelope.Perc(0.002f, 0.08f));
        return Signal.Sum((scuff, 0.9f), (rise, 0.8f), (hop, 0.35f)).Drive(1.3f).Finish(0.55f);
    }

    /// <summary>Feet meeting the floor: a thud and a little dust.</summary>
    public static float[] Land()
    {
        var thud = Gen.Tone(Waveform.Sine, new Sweep(135f, 52f, 0.03f, SweepShape.Drop), Envelope.Perc(0.001f, 0.16f));
        var dust = Gen.Noise(NoiseColor.Pink, Envelope.Perc(0.001f, 0.11f), seed: 161).LowPass(new Sweep(2500f, 500f, 0.05f, SweepShape.Drop));
        return Signal.Sum((thud, 1f), (dust, 0.7f)).Drive(1.8f).Finish(0.78f);
    }

    /// <summary>A body hitting the ground: a heavy slam, a smaller bounce, dust in the room.</summary>
    public static float[] KnockDown()
    {
        var output = Gen.Silence(1f);
        var slam = Gen.Tone(Waveform.Sine, new Sweep(115f, 38f, 0.05f, SweepShape.Drop), Envelope.Perc(0.001f, 0.45f));
        var bounce = Gen.Tone(Waveform.Sine, new Sweep(95f, 42f, 0.04f, SweepShape.Drop), Envelope.Perc(0.001f, 0.2f));
        var crack = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.03f), seed: 171).LowPass(4000f);
        var dust = Gen.Noise(NoiseColor.Pink, new Envelope(0.01f, 0.4f, 0f, 0f), seed: 172).LowPass(new Sweep(3000f, 400f, 0.1f, SweepShape.Drop));
        output.Mix(slam, 1f).Mix(crack, 0.7f).Mix(dust, 0.6f).Mix(bounce, 0.55f, 0.21f).Mix(dust, 0.25f, 0.21f);
        output.Drive(2.4f);
        return Reverb.Apply(output, 0.5f, 0.5f, 0.22f).Finish(0.95f);
    }

    /// <summary>The last seconds of the round clock: a dry, urgent wooden tick.</summary>
    public static float[] TimerTick()
    {
        var wood = Gen.Partials(new (float, float, float)[] { (2100f, 0.6f, 0.012f), (3300f, 0.3f, 0.008f), (900f, 0.45f, 0.02f) }, 0.09f);
        var click = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0003f, 0.004f), 0.02f, seed: 181).HighPass(4000f);
        return Signal.Sum((wood, 1f), (click, 0.4f)).Finish(0.7f);
    }
}
