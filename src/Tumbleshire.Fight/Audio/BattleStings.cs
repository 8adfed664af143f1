using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Fight.Audio;

/// <summary>The announcer's musical punctuation: round, fight, KO, victory and defeat.</summary>
internal static class BattleStings
{
    /// <summary>"Round start": a struck gong with a drum underneath, left to bloom in the room.</summary>
    public static float[] Round()
    {
        const float f = 98f;
        var gong = Gen.Partials(new (float, float, float)[]
        {
            (f, 0.7f, 1.6f), (f * 1.52f, 0.5f, 1.3f), (f * 2.11f, 0.45f, 1.1f), (f * 2.66f, 0.35f, 0.9f), (f * 3.01f, 0.3f, 0.8f),
            (f * 3.63f, 0.25f, 0.6f), (f * 4.25f, 0.2f, 0.5f), (f * 5.2f, 0.12f, 0.35f), (f * 6.8f, 0.08f, 0.25f),
        }, 3.4f, attack: 0.004f, bend: new Sweep(1.025f, 1f, 0.5f));
        var mallet = Gen.Tone(Waveform.Sine, new Sweep(120f, 55f, 0.04f, SweepShape.Drop), Envelope.Perc(0.001f, 0.35f)).Drive(2f);
        var shimmer = Gen.Noise(NoiseColor.White, new Envelope(0.05f, 1.4f, 0f, 0f), seed: 301).BandPass(3200f, 2f);
        var mix = Signal.Sum((gong, 1f), (mallet, 0.8f), (shimmer, 0.12f)).Drive(1.3f).Resize(3.6f);
        return Reverb.Apply(mix, 0.8f, 0.4f, 0.35f).Finish(0.9f);
    }

    /// <summary>"Fight": a bright power-chord crash with the whole kit on the downbeat.</summary>
    public static float[] Fight()
    {
        var output = Gen.Silence(1.4f);
        var stab = Instruments.Stab(4200f);
        foreach (var n in new[] { "E3", "B3", "E4", "B4", "E5" })
            output.Mix(stab(new Note(Pitch.Parse(n), 0.35f, 1f)), 0.3f);
        output.Mix(DrumKit.Kick(decay: 0.4f)(new Note(36, 0.1f, 1f)), 0.9f);
        output.Mix(DrumKit.Snare(decay: 0.25f)(new Note(38, 0.1f, 1f)), 0.7f);
        output.Mix(DrumKit.Crash(1.2f)(new Note(49, 0.1f, 1f)), 0.45f);
        output.Drive(2f);
        return Reverb.Apply(output, 0.6f, 0.4f, 0.3f).Finish(0.92f);
    }

    /// <summary>KO: a crushing blow, then a low minor chord sagging in pitch over a gong, in a big hall.</summary>
    /// <param name="gong">The round gong, rendered once and reused under the chord.</param>
    public static float[] Ko(float[] gong)
    {
        var output = Gen.Silence(3.2f);
        output.Mix(BattleEffects.HeavyHit(), 0.9f);
        var boom = Gen.Tone(Waveform.Sine, new Sweep(90f, 30f, 0.12f, SweepShape.Drop), Envelope.Perc(0.001f, 1.1f)).Drive(2.2f);
        output.Mix(boom, 0.9f);
        foreach (var n in new[] { "A2", "C3", "E3", "A3" })
        {
            float hz = Pitch.Hz(n);
            var voice = Gen.Tone(Waveform.Saw, new Sweep(hz, hz * 0.84f, 2.2f), new Envelope(0.02f, 0.5f, 0.6f, 1.2f), 2.9f, gate: 1.4f,
                voices: 3, detuneCents: 12f);
            output.Mix(voice.LowPass(new Sweep(3200f, 350f, 2.2f), 1.3f), 0.3f, 0.04f);
        }
        output.Mix(gong, 0.35f, 0.05f);
        output.Drive(1.6f);
        return Reverb.Apply(output, 0.88f, 0.35f, 0.4f).Finish(0.95f);
    }

    /// <summary>Victory: a rising brass call to a held major chord, bells sparkling over it.</summary>
    public static float[] Victory()
    {
        var output = Gen.Silence(2.8f);
        var stab = Instruments.Stab(3000f);
        var bell = Instruments.Bell(0.9f);
        string[] call = { "C5", "E5", "G5" };
        for (int i = 0; i < call.Length; i++) output.Mix(stab(new Note(Pitch.Parse(call[i]), 0.1f, 0.9f)), 0.4f, i * 0.12f);
        foreach (var n in new[] { "C4", "G4", "C5", "E5", "C6" })
            output.Mix(stab(new Note(Pitch.Parse(n), 1.3f, 1f)), 0.28f, 0.36f);
        string[] sparkle = { "C6", "E6", "G6", "C7", "G6", "E6" };
        for (int i = 0; i < sparkle.Length; i++) output.Mix(bell(new Note(Pitch.Parse(sparkle[i]), 0.1f, 0.6f)), 0.25f, 0.4f + i * 0.09f);
        output.Mix(DrumKit.Kick(decay: 0.5f)(new Note(36, 0.1f, 1f)), 0.8f, 0.36f);
        output.Mix(DrumKit.Crash(1.6f)(new Note(49, 0.1f, 1f)), 0.5f, 0.36f);
        output.Drive(1.5f);
        return Reverb.Apply(output, 0.75f, 0.45f, 0.32f).Finish(0.9f);
    }

    /// <summary>Defeat: a slow chromatic fall over a dark drone, the filter closing like a sigh.</summary>
    public static float[] Defeat()
    {
        var output = Gen.Silence(3f);
        string[] fall = { "E4", "D#4", "D4", "C#4" };
        float[] gates = { 0.3f, 0.3f, 0.3f, 1.2f };
        for (int i = 0; i < fall.Length; i++)
        {
            float hz = Pitch.Hz(fall[i]);
            var env = new Envelope(0.03f, 0.2f, 0.7f, i == 3 ? 0.8f : 0.15f);
            var lead = Gen.Tone(Waveform.Triangle, hz, env, gate: gates[i], vibratoHz: 4f, vibratoCents: i == 3 ? 25f : 0f);
            var reed = Gen.Tone(Waveform.Square, hz, env, gate: gates[i], pulseWidth: 0.3f).LowPass(new Sweep(2400f - i * 500f, 500f, 1f));
            output.Mix(Signal.Sum((lead, 0.7f), (reed, 0.3f)), 0.6f, i * 0.35f);
        }
        var drone = Gen.Tone(Waveform.Saw, Pitch.Hz("A2"), new Envelope(0.3f, 0.5f, 0.7f, 1f), 2.9f, gate: 1.8f, voices: 3, detuneCents: 10f)
            .LowPass(new Sweep(900f, 250f, 2.5f));
        output.Mix(drone, 0.35f);
        output.Mix(Gen.Tone(Waveform.Sine, new Sweep(80f, 36f, 0.1f, SweepShape.Drop), Envelope.Perc(0.002f, 0.8f)), 0.5f, 1.05f);
        return Reverb.Apply(output, 0.8f, 0.55f, 0.35f).Finish(0.85f);
    }
}
