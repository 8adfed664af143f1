/*
 * Tests the synthesiser's building blocks one by one: noise and random numbers, oscillators,
 * envelopes, sweeps, filters, clipping, pitch names, finishing, reverb, echo and the WAV writer.
 * Most tests feed in a simple signal whose result can be worked out by hand, such as a steady
 * tone, a buffer of ones or a single impulse, and measure the output. Envelopes and sweeps are
 * also compared with their own point-by-point curves, so the buffer and single-value versions have
 * to stay in agreement.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Tests.Audio;

public sealed class SynthToolkitTests
{
    private const int Sr = Gen.SampleRate;

    [Fact]
    public void Noise_is_repeatable_for_a_seed_and_differs_between_seeds()
    {
        var env = Envelope.Gate(0.001f, 0.01f);
        foreach (var color in Enum.GetValues<NoiseColor>())
        {
            var a = Gen.Noise(color, env, 0.2f, seed: 7, gate: 0.2f);
            var b = Gen.Noise(color, env, 0.2f, seed: 7, gate: 0.2f);
            var c = Gen.Noise(color, env, 0.2f, seed: 8, gate: 0.2f);
            Assert.Equal(a, b);
            Assert.NotEqual(a, c);
        }
    }

    [Fact]
    public void Random_stays_in_its_ranges_and_has_no_bias()
    {
        var rng = new SynthRandom(1234);
        double sum = 0;
        for (int i = 0; i < 100_000; i++)
        {
            float f = rng.NextFloat();
            // The upper bound is the largest float below 1, so a result of exactly 1 fails.
            Assert.InRange(f, 0f, 0.99999994f);
            sum += rng.NextSigned();
        }
        Assert.InRange(sum / 100_000, -0.01, 0.01);
    }

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Triangle, 110f)]
    [InlineData(Waveform.Saw, 3000f)]
    public void Oscillators_run_at_their_pitch_without_offset(Waveform wave, float hz)
    {
        var s = Gen.Tone(wave, hz, Envelope.Gate(0f, 0f), 1f, gate: 1f);
        Assert.All(s, v => Assert.InRange(v, -1.15f, 1.15f));
        Assert.InRange(s.Average(), -0.01, 0.01);
        // A wave crosses zero upwards once per cycle, so over one second the count is the
        // frequency; the margin of 2 covers the cut cycles at the ends.
        int upward = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) upward++;
        Assert.InRange(upward, hz - 2, hz + 2);
    }

    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.3f)]
    [InlineData(0.005f, 0.2f, 0f, 0f, 0f)]
    [InlineData(0.05f, 0f, 1f, 0.1f, 0.02f)]   // released during the attack
    [InlineData(0f, 0f, 1f, 0f, 0.5f)]
    public void Envelope_applied_to_a_buffer_matches_its_level_curve(float a, float d, float s, float r, float gate)
    {
        var env = new Envelope(a, d, s, r);
        // The extra 0.05 s runs past the envelope's end, so the last sample must be exactly 0.
        var buffer = Enumerable.Repeat(1f, Signal.Samples(env.Length(gate) + 0.05f)).ToArray();
        env.Apply(buffer, Sr, gate);
        for (int i = 0; i < buffer.Length; i++) Assert.Equal(env.Level(i / (float)Sr, gate), buffer[i], 0.003f);
        Assert.Equal(0f, buffer[^1]);
    }

    /// <summary>
    /// With the gate at 0.5 s, the first four rows are the start (0), the end of the attack (1),
    /// the sustain (0.5) and just past the release, which ends at 0.5 + 0.2 = 0.7 s (0). The last
    /// row is a decay that reaches zero at 0.302 s.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0f, 0f)]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.01f, 1f)]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.5f, 0.5f)]
    [InlineData(0.01f, 0.1f, 0.5f, 0.2f, 0.71f, 0f)]
    [InlineData(0.002f, 0.3f, 0f, 0f, 0.302f, 0f)]
    public void Envelope_levels_at_its_corners(float a, float d, float s, float r, float t, float expected)
        => Assert.Equal(expected, new Envelope(a, d, s, r).Level(t, 0.5f), 0.001f);

    [Theory]
    [InlineData(SweepShape.Linear)]
    [InlineData(SweepShape.Exponential)]
    [InlineData(SweepShape.Drop)]
    public void Sweep_filled_per_sample_follows_its_curve(SweepShape shape)
    {
        var sweep = new Sweep(1000f, 100f, 0.2f, shape);
        // Longer than the 0.2 s sweep, so the stretch after its end is compared as well.
        var values = new float[Signal.Samples(0.3f)];
        sweep.Fill(values, Sr);
        // Checking each 97th sample keeps the test quick; the tolerance works out at 2 Hz.
        for (int i = 0; i < values.Length; i += 97) Assert.Equal(sweep.At(i / (float)Sr), values[i], 1000f * 0.002f);
        Assert.Equal(1000f, values[0], 0.01f);
    }

    [Theory]
    [InlineData(FilterMode.LowPass, 200f, 6000f)]
    [InlineData(FilterMode.HighPass, 6000f, 200f)]
    [InlineData(FilterMode.BandPass, 1000f, 8000f)]
    public void Filters_pass_one_band_and_cut_the_other(FilterMode mode, float passHz, float cutHz)
    {
        float Gain(float hz)
        {
            var s = Gen.Tone(Waveform.Sine, hz, Envelope.Gate(0f, 0f), 0.5f, gate: 0.5f);
            Filters.Svf(s, mode, 1000f, 0.707f);
            // Skips the first 0.1 s, where the filter is still settling. A full-scale sine has an
            // RMS of 0.7071, so an untouched tone gives a gain of 1.
            return Signal.Rms(s.AsSpan(Sr / 10)) / 0.7071f;
        }
        Assert.True(Gain(passHz) > 0.6f, $"{mode} should pass {passHz} Hz");
        Assert.True(Gain(cutHz) < 0.2f, $"{mode} should cut {cutHz} Hz");
    }

    [Fact]
    public void Soft_clip_is_bounded_and_monotonic()
    {
        // Below the smallest allowed output, so the first comparison holds.
        float last = -2f;
        for (float x = -10f; x <= 10f; x += 0.01f)
        {
            float y = Shaper.SoftClip(x);
            Assert.InRange(y, -1f, 1f);
            Assert.True(y >= last);
            last = y;
        }
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone: F#3 is 48 + 6 = 54 and Bb2 is 36 + 10 =
    /// 46.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    /// <summary>
    /// In turn: a letter outside A to G, two names without an octave, and an unknown accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Parse(name));

    [Fact]
    public void Pitch_of_A4_is_440()
    {
        Assert.Equal(440f, Pitch.Hz(69), 0.001f);
        // C4 lies nine semitones below A4: 440 * 2^(-9/12) = 261.63.
        Assert.Equal(261.63f, Pitch.Hz("C4"), 0.01f);
    }

    [Fact]
    public void Finish_trims_silence_removes_dc_and_sets_the_peak()
    {
        var s = Gen.Silence(1f);
        s.Mix(Gen.Tone(Waveform.Saw, 200f, Envelope.Perc(0.001f, 0.1f)), 0.5f);
        // Adds a slow one-sided bump that climbs to 0.2 * 1 * 0.5 = 0.1 at sample 4410 and is back
        // at 0 by sample 8820.
        for (int i = 0; i < s.Length; i++) s[i] += 0.2f * Math.Min(1f, i / 4410f) * Math.Max(0f, 1f - i / 8820f);
        var done = s.Finish(0.8f);
        Assert.Equal(0.8f, Signal.Peak(done), 0.0001f);
        // The input lasts a full second, so a length in this range shows that the silent tail was
        // cut.
        Assert.InRange(done.Length, Signal.Samples(0.1f), Signal.Samples(0.3f));
        Assert.Equal(0f, done[^1], 0.0001f);
    }

    /// <summary>
    /// The peak is 0 here, so a plain division by it would turn the samples into NaN.
    /// </summary>
    [Fact]
    public void Normalising_silence_leaves_it_silent() => Assert.All(Gen.Silence(0.1f).Normalise(), v => Assert.Equal(0f, v));

    [Fact]
    public void Circular_reverb_rings_the_end_into_the_start()
    {
        var once = new float[Sr];
        // With the impulse 100 samples before the end, sound in the first half can come only from
        // wrapping round.
        once[Sr - 100] = 1f;
        var open = Reverb.Tail(once, 0.7f, 0.4f);
        var looped = Reverb.Tail(once, 0.7f, 0.4f, loop: true);
        Assert.Equal(0f, Signal.Peak(open.AsSpan(0, Sr / 2)));
        Assert.True(Signal.Peak(looped.AsSpan(0, Sr / 2)) > 0.001f);
    }

    [Fact]
    public void Circular_echo_repeats_the_end_at_the_start()
    {
        var s = new float[Sr];
        s[Sr - 10] = 1f;
        Echo.Apply(s, 0.1f, 0.5f, 1f, loop: true);
        // Reduces to Samples(0.1) - 10, the echo's place after the wrap; its neighbours are
        // accepted too, in case the delay rounds differently.
        int repeat = Sr - 10 + Signal.Samples(0.1f) - Sr;
        Assert.True(s[repeat] > 0.1f || s[repeat + 1] > 0.1f || s[repeat - 1] > 0.1f);
    }

    [Fact]
    public void Wav_file_has_a_pcm_header_and_every_sample()
    {
        var clip = new AudioClip("t", new[] { 0f, 0.5f, -1f, 1f, 2f }, 22050);
        var bytes = WavWriter.ToBytes(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // Five 16-bit samples take 10 bytes of data, after a 44-byte header.
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(44 + 10, bytes.Length);
        // Samples scale by 32767 and round, so 0.5 gives 16383.5 and then 16384; the out-of-range
        // 2 is held at full scale instead of wrapping to a negative value.
        short[] expected = { 0, 16384, -32767, 32767, 32767 };
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], BitConverter.ToInt16(bytes, 44 + 2 * i));
    }
}
