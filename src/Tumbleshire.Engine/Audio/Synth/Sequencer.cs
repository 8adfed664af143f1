namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// A small step sequencer that renders a seamlessly looping piece: notes whose tails run past the
/// end ring on at the start, and the echo, reverb and DC filter run over the loop as a circle, so
/// the last sample leads into the first exactly as any two neighbouring samples do.
/// </summary>
public sealed class Sequencer
{
    private readonly List<Track> _tracks = new();

    /// <param name="bpm">Tempo in beats per minute.</param>
    /// <param name="steps">Length of the loop in steps; shorter patterns repeat to fill it.</param>
    /// <param name="stepsPerBeat">4 makes a step a sixteenth note.</param>
    public Sequencer(float bpm, int steps, int stepsPerBeat = 4, int sampleRate = Gen.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(bpm, 0f);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(steps);
        Bpm = bpm;
        Steps = steps;
        StepsPerBeat = Math.Max(1, stepsPerBeat);
        SampleRate = sampleRate;
    }

    public float Bpm { get; }
    public int Steps { get; }
    public int StepsPerBeat { get; }
    public int SampleRate { get; }
    public IReadOnlyList<Track> Tracks => _tracks;

    public float ReverbRoom { get; set; } = 0.6f;
    public float ReverbDamping { get; set; } = 0.5f;
    /// <summary>Level of the reverb return in the mix.</summary>
    public float ReverbLevel { get; set; } = 1f;
    /// <summary>Soft-clip drive over the whole mix (0 = none): glue and loudness.</summary>
    public float MasterDrive { get; set; }
    public float Peak { get; set; } = 0.89f;

    public double SamplesPerStep => SampleRate * 60.0 / (Bpm * StepsPerBeat);
    public float StepSeconds => (float)(SamplesPerStep / SampleRate);
    public int LoopSamples => (int)Math.Round(Steps * SamplesPerStep);
    public float LoopSeconds => LoopSamples / (float)SampleRate;

    public Track Add(string name, Instrument instrument, string pattern, float gain = 1f, int hitMidi = 60)
    {
        var t = new Track(name, instrument, Pattern.Parse(pattern, hitMidi)) { Gain = gain };
        _tracks.Add(t);
        return t;
    }

    public AudioClip RenderClip(string name) => new(name, Render(), SampleRate, 1);

    public float[] Render()
    {
        int length = LoopSamples;
        var mix = new float[length];
        float[]? send = _tracks.Any(t => t.ReverbSend > 0f) ? new float[length] : null;
        float[]? own = _tracks.Any(t => t.EchoSteps > 0f) ? new float[length] : null;

        foreach (var track in _tracks)
        {
            bool echo = track.EchoSteps > 0f && own != null;
            float[] target = echo ? own! : mix;
            if (echo) Array.Clear(own!);
            RenderTrack(track, target, echo || send == null ? null : send);
            if (!echo) continue;
            Echo.Apply(own!, track.EchoSteps * StepSeconds, track.EchoFeedback, track.EchoWet, loop: true, sampleRate: SampleRate);
            mix.MixAt(own!, 0);
            if (send != null && track.ReverbSend > 0f) send.MixAt(own!, 0, track.ReverbSend);
        }

        if (send != null) mix.MixAt(Reverb.Tail(send, ReverbRoom, ReverbDamping, loop: true, sampleRate: SampleRate), 0, ReverbLevel);
        if (MasterDrive > 0f) mix.Drive(MasterDrive);
        mix.Thin(20f, loop: true, sampleRate: SampleRate);
        return mix.Normalise(Peak);
    }

    private void RenderTrack(Track track, float[] target, float[]? send)
    {
        int patternLength = track.Pattern.Length;
        if (patternLength == 0) return;
        var cache = new Dictionary<(int, int, float), float[]>();
        for (int rep = 0; rep * patternLength < Steps; rep++)
        {
            foreach (var n in track.Pattern.Notes)
            {
                int step = rep * patternLength + n.Step;
                if (step >= Steps) break;
                int start = (int)Math.Round(step * SamplesPerStep);
                int held = track.Percussive ? 1 : n.Length;
                float gate = held * StepSeconds;
                foreach (int midi in n.Notes)
                {
                    var key = (midi, held, n.Velocity);
                    if (!track.CacheNotes || !cache.TryGetValue(key, out var sound))
                    {
                        sound = Fit(track.Instrument(new Note(midi, gate, n.Velocity, SampleRate)), target.Length);
                        if (track.CacheNotes) cache[key] = sound;
                    }
                    target.MixCircular(sound, start, track.Gain);
                    if (send != null && track.ReverbSend > 0f) send.MixCircular(sound, start, track.Gain * track.ReverbSend);
                }
            }
        }
    }

    // A note longer than the whole loop would overlap its own start: cut it with a fade.
    private float[] Fit(float[] sound, int loopLength)
    {
        if (sound.Length <= loopLength) return sound;
        return sound[..loopLength].FadeOut(0.05f, SampleRate);
    }
}
