/*
 * Tests the path from pattern text to a rendered loop: Pattern.Parse turns tokens into notes with
 * step, length and strength, Sequencer.Add binds a pattern to an instrument, and Render mixes the
 * tracks into one buffer. Several tests check that this buffer is circular, with sound from its
 * end carrying on at its start. Others cover note reuse, repeatability and the final peak.
 */
using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Tests.Audio;

public sealed class SequencerTests
{
    /// <summary>
    /// The 0.3 s release outlasts a short step, which is what lets the tests see a note ring past
    /// the loop's end.
    /// </summary>
    private static readonly Instrument Sine = n => Gen.Tone(Waveform.Sine, n.Hz, new Envelope(0.005f, 0.05f, 0.8f, 0.3f), gate: n.Gate).Gain(n.Velocity);

    [Fact]
    public void Pattern_reads_rests_holds_chords_and_strengths()
    {
        // The bars take no step: four tokens in each of three groups make 12. C4 with two holds
        // has length 3, and the bare hits x, X and g take their pitch from hitMidi.
        var p = Pattern.Parse("C4 - - . | x X g . E4+G4! - A4? .", hitMidi: 36);
        Assert.Equal(12, p.Length);
        Assert.Collection(p.Notes,
            n => Assert.Equal((0, 3, 60, Pattern.Normal), (n.Step, n.Length, n.Notes.Single(), n.Velocity)),
            n => Assert.Equal((4, 36, Pattern.Normal), (n.Step, n.Notes.Single(), n.Velocity)),
            n => Assert.Equal((5, 36, Pattern.Accent), (n.Step, n.Notes.Single(), n.Velocity)),
            n => Assert.Equal((6, Pattern.Ghost), (n.Step, n.Velocity)),
            n => Assert.Equal((8, 2, Pattern.Accent), (n.Step, n.Length, n.Velocity)),
            n => Assert.Equal((10, 69, Pattern.Soft), (n.Step, n.Notes.Single(), n.Velocity)));
        Assert.Equal(new[] { 64, 67 }, p.Notes[4].Notes);
    }

    /// <summary>
    /// One text has an unknown letter, the other a chord with nothing after its plus sign.
    /// </summary>
    [Theory]
    [InlineData("C4 q .")]
    [InlineData("C4+ .")]
    public void Pattern_refuses_unknown_tokens(string text) => Assert.Throws<FormatException>(() => Pattern.Parse(text));

    /// <summary>
    /// Seconds are steps / perBeat * 60 / bpm: 192 steps at 4 per beat are 48 beats, and at 132 bpm
    /// that is 21.818 s.
    /// </summary>
    [Theory]
    [InlineData(120f, 64, 4, 8f)]
    [InlineData(132f, 192, 4, 21.818f)]
    [InlineData(96f, 48, 2, 15f)]
    public void Loop_lasts_its_steps_at_the_tempo(float bpm, int steps, int perBeat, float seconds)
    {
        var song = new Sequencer(bpm, steps, perBeat);
        song.Add("a", Sine, "C4");
        var samples = song.Render();
        Assert.Equal(song.LoopSamples, samples.Length);
        Assert.Equal(seconds, samples.Length / (float)Gen.SampleRate, 0.001f);
    }

    [Fact]
    public void A_note_near_the_end_rings_on_at_the_start()
    {
        var song = new Sequencer(120f, 16);
        song.Add("a", Sine, ". . . . . . . . . . . . . . . A4");
        var s = song.Render();
        // The last step is 0.125 s; the note is held that long and releases over 0.3 s, into the start.
        Assert.True(Signal.Rms(s.AsSpan(0, Signal.Samples(0.1f))) > 0.05f);
        // From 0.8 s to 1.3 s the wrapped release is long over and the note at 1.875 s has not
        // begun, so sound here would be misplaced.
        Assert.True(Signal.Rms(s.AsSpan(Signal.Samples(0.8f), Signal.Samples(0.5f))) < 1e-4f);
    }

    [Fact]
    public void Loop_joins_without_a_step_through_every_effect()
    {
        var song = new Sequencer(110f, 32) { MasterDrive = 1.5f, ReverbRoom = 0.9f };
        var pad = song.Add("pad", Sine, "A3+E4 - - - - - - - - - - - - - - - C4+G4 - - - - - - - - - - - - - - -");
        pad.ReverbSend = 0.6f;
        // The lead enters close to the end so that its echoes have to cross the join.
        var lead = song.Add("lead", Sine, ". . . . . . . . . . . . . . . . . . . . . . . . . . . . . E5 - -");
        lead.EchoSteps = 3f;
        lead.EchoFeedback = 0.6f;
        var s = song.Render();

        float join = Math.Abs(s[0] - s[^1]);
        float neighbours = Math.Max(Math.Abs(s[1] - s[0]), Math.Abs(s[^1] - s[^2]));
        Assert.True(join <= neighbours * 2f + 0.002f, $"join step {join} against neighbouring steps {neighbours}");
        Assert.True(Signal.Rms(s.AsSpan(0, 500)) > 0.01f, "the start should still carry the end's sound");
    }

    [Fact]
    public void Repeated_notes_render_once_and_percussive_notes_once_per_pitch()
    {
        int calls = 0;
        Instrument counting = n => { calls++; return Sine(n); };
        var song = new Sequencer(120f, 16);
        // The first two C4 notes share one render and the two held ones another; D4 and the
        // accented C4 add one each.
        song.Add("a", counting, "C4 . C4 . C4 - C4 - D4 . C4! . . . . .");
        song.Render();
        Assert.Equal(4, calls); // C4 short, C4 held, D4, accented C4

        calls = 0;
        var drums = new Sequencer(120f, 16);
        drums.Add("b", counting, "C4 . C4 . C4 - C4 - D4 . C4! . . . . .").Percussive = true;
        drums.Render();
        // Held length no longer counts for a percussive track, so short and held C4 share a
        // render; the accent still needs its own.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        static float[] Render()
        {
            var song = new Sequencer(128f, 32);
            // Each pattern fills the 32 steps: 2 * 16 here, then 8 * 4 and 4 * 8.
            song.Add("hat", DrumKit.Hat(), Pattern.Repeat("x g", 16));
            song.Add("snare", DrumKit.Snare(), Pattern.Repeat(". . . . X . . .", 4)).ReverbSend = 0.3f;
            song.Add("bass", Instruments.Bass(), Pattern.Repeat("A2 . A3 .", 8));
            return song.Render();
        }
        // Each call builds its own sequencer and instruments, so equal samples show that the noise
        // does not depend on earlier renders.
        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void Mix_is_normalised_to_its_peak()
    {
        var song = new Sequencer(120f, 16) { Peak = 0.7f };
        song.Add("a", Sine, "C4 E4 G4 C5");
        Assert.Equal(0.7f, Signal.Peak(song.Render()), 0.0001f);
    }
}
