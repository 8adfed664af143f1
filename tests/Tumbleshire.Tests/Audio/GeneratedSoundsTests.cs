/*
 * Checks the generated battle and menu clips as finished audio: names, length, level, clean ends,
 * seamless loops, mutual difference and repeatability. The clips come from a class fixture, so
 * they are generated once and shared by the tests, which must leave the samples unchanged. The
 * Lengths table drives the per-clip theories, and one test holds it equal to the real set of
 * clips, so a new sound needs a row there.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Audio.Synth;
using Tumbleshire.Fight.Audio;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Tests.Audio;

public sealed class GeneratedSoundsTests(GeneratedSoundsFixture sounds) : IClassFixture<GeneratedSoundsFixture>
{
    // Name, shortest and longest sensible length in seconds.
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "LightHit", 0.1f, 0.4f }, { "HeavyHit", 0.3f, 0.8f }, { "Block", 0.15f, 0.5f },
        { "WhooshLight", 0.12f, 0.35f }, { "WhooshHeavy", 0.25f, 0.6f }, { "SpecialCharge", 0.7f, 1.6f },
        { "ProjectileHum", 0.5f, 2f }, { "ProjectileRelease", 0.25f, 0.8f }, { "ProjectileImpact", 0.4f, 1.2f },
        { "Jump", 0.08f, 0.35f }, { "Land", 0.08f, 0.4f }, { "KnockDown", 0.5f, 1.4f },
        { "KoSting", 1.5f, 4f }, { "RoundSting", 1.2f, 4f }, { "FightSting", 0.6f, 2f },
        { "VictorySting", 1.5f, 4f }, { "DefeatSting", 1.5f, 4f }, { "TimerTick", 0.03f, 0.15f },
        { "BattleTheme", 16f, 30f },
        { "ButtonClick", 0.015f, 0.12f }, { "Back", 0.04f, 0.2f }, { "CoinGain", 0.3f, 1f },
        { "Purchase", 0.4f, 1.2f }, { "Unlock", 1f, 2.5f }, { "Error", 0.2f, 0.6f },
        { "ToastPop", 0.04f, 0.2f }, { "WheelTick", 0.02f, 0.08f }, { "RewardClaim", 0.6f, 1.6f },
        { "MenuTheme", 20f, 40f },
    };

    [Fact]
    public void Every_clip_is_listed_with_a_length_and_has_a_unique_name()
    {
        var listed = Lengths.Select(row => (string)row[0]).ToHashSet();
        var names = sounds.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Sorting both sides makes order irrelevant and catches both mistakes: a clip without a
        // row and a row without a clip.
        Assert.Equal(listed.OrderBy(n => n), names.OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_is_finite_in_range_audible_and_sensibly_long(string name, float shortest, float longest)
    {
        var clip = sounds.Get(name);
        Assert.Equal(Gen.SampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(Signal.Peak(clip.Samples), 0.3f, 0.99f);
        Assert.True(Signal.Rms(clip.Samples) > 0.03f, $"{name} is almost silent");
        // A mean away from zero is a constant offset, which wastes headroom and can click when
        // playback starts or stops.
        Assert.InRange(clip.Samples.Average(), -0.005, 0.005);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void One_shots_start_and_stop_at_silence(string name, float shortest, float longest)
    {
        // The shared rows carry three values, so the method has to accept the lengths although it
        // needs the name alone.
        _ = (shortest, longest);
        // Loops are meant to sound right up to their ends, so they pass here and have their own
        // join test.
        if (GeneratedSoundsFixture.Loops.Contains(name)) return;
        var s = sounds.Get(name).Samples;
        Assert.Equal(0f, s[0], 0.001f);
        Assert.Equal(0f, s[^1], 0.001f);
    }

    [Theory]
    [InlineData("BattleTheme")]
    [InlineData("MenuTheme")]
    [InlineData("ProjectileHum")]
    public void Loop_end_joins_its_start_without_a_click(string name)
    {
        var s = sounds.Get(name).Samples;
        float join = Math.Abs(s[0] - s[^1]);
        // Compare with how far the signal moves per sample right around the join.
        float local = 0f;
        // Takes the largest of the first 199 steps and the last 199; i = 1 compares s[1] with s[0]
        // and the last sample with the one before it.
        for (int i = 1; i < 200; i++) local = Math.Max(local, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
        // The jump may be half as large again as a normal step, plus a small floor for quiet
        // signals: with local 0.02 the limit is 0.032.
        Assert.True(join <= local * 1.5f + 0.002f, $"{name}: join step {join}, neighbouring steps up to {local}");
        Assert.True(Signal.Rms(s.AsSpan(0, 2000)) > 0.01f && Signal.Rms(s.AsSpan(s.Length - 2000)) > 0.01f, "a loop should not fade out or in");
    }

    [Fact]
    public void No_two_sounds_are_alike()
    {
        var clips = sounds.All.ToList();
        // Starting b after a compares each pair once and no clip with itself.
        for (int a = 0; a < clips.Count; a++)
        for (int b = a + 1; b < clips.Count; b++)
        {
            var x = clips[a].Samples;
            var y = clips[b].Samples;
            int n = Math.Min(x.Length, y.Length);
            double xy = 0, xx = 0, yy = 0;
            for (int i = 0; i < n; i++) { xy += x[i] * y[i]; xx += x[i] * x[i]; yy += y[i] * y[i]; }
            // Dividing by both energies cancels loudness: for (1, 2) and (2, 4), xy is 10 and the
            // root of 5 * 20 is 10, which gives 1. The tiny term avoids 0 / 0 for silence.
            double correlation = xy / Math.Sqrt(xx * yy + 1e-12);
            Assert.True(correlation < 0.8, $"{clips[a].Name} and {clips[b].Name} are nearly the same sound ({correlation:F2})");
        }
    }

    [Fact]
    public void Generating_again_gives_the_same_samples()
    {
        var again = MenuSounds.Create();
        foreach (var clip in again.All) Assert.Equal(sounds.Get(clip.Name).Samples, clip.Samples);
        var battle = BattleSounds.Create();
        foreach (var clip in battle.All) Assert.Equal(sounds.Get(clip.Name).Samples, clip.Samples);
    }

    [Fact]
    public void Heavy_hit_carries_more_low_end_and_lasts_longer_than_a_light_hit()
    {
        static float LowShare(AudioClip c)
        {
            // Filters a clone, because the fixture's samples are shared with the other tests.
            var low = ((float[])c.Samples.Clone()).LowPass(150f);
            // A ratio to the clip's own level, so a clip that is merely louder does not score
            // higher.
            return Signal.Rms(low) / Signal.Rms(c.Samples);
        }
        var light = sounds.Battle.LightHit;
        var heavy = sounds.Battle.HeavyHit;
        Assert.True(heavy.Length > light.Length);
        Assert.True(LowShare(heavy) > LowShare(light));
    }
}
