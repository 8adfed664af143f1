using Tumbleshire.Engine.Audio;

namespace Tumbleshire.Tests.Audio;

public class MasterLimiterTests
{
    private const int Rate = 48000;

    /// <summary>Stereo test signals: a sine of the given amplitude, switched on after a silence.</summary>
    private static float[] Signal(float amplitude, float hz, float seconds, float silenceFirst = 0f)
    {
        var frames = (int)(Rate * seconds);
        var s = new float[frames * 2];
        var start = (int)(Rate * silenceFirst);
        for (var f = start; f < frames; f++)
            s[2 * f] = s[2 * f + 1] = amplitude * MathF.Sin(2 * MathF.PI * hz * f / Rate);
        return s;
    }

    [Theory]
    [InlineData(1f, 440f, 0f)]      // a full-scale tone
    [InlineData(4f, 110f, 0f)]      // four full-scale sounds at once
    [InlineData(6f, 3000f, 0.5f)]   // a sharp hit straight out of silence
    [InlineData(1.9f, 60f, 0.2f)]   // a slow, deep boom
    public void NothingComesOutAboveTheCeiling(float amplitude, float hz, float silence)
    {
        var limiter = new MasterLimiter(Rate, 2);
        var s = Signal(amplitude, hz, 1.5f, silence);
        // In device-sized buffers, as the audio thread hands them over.
        for (var at = 0; at < s.Length; at += 960) limiter.Process(s.AsSpan(at, Math.Min(960, s.Length - at)));
        Assert.All(s, v => Assert.InRange(v, -MasterLimiter.DefaultCeiling, MasterLimiter.DefaultCeiling));
        // Limited, not silenced: the loud part still comes out near the ceiling (or its own level under it).
        Assert.True(s.Max() > MathF.Min(amplitude * MasterLimiter.DefaultGain, MasterLimiter.DefaultCeiling) * 0.9f);
    }

    [Fact]
    public void AQuietMixOnlyTakesTheHeadroomGainLateByTheLookahead()
    {
        var limiter = new MasterLimiter(Rate, 2);
        var input = Signal(0.6f, 440f, 0.5f);
        var output = (float[])input.Clone();
        limiter.Process(output);
        var delay = limiter.LookaheadFrames * 2;
        for (var i = delay; i < output.Length; i++)
            Assert.Equal(input[i - delay] * MasterLimiter.DefaultGain, output[i], 4);
    }

    [Fact]
    public void AfterALoudBurstTheGainComesBack()
    {
        var limiter = new MasterLimiter(Rate, 2);
        var loud = Signal(5f, 200f, 0.2f);
        limiter.Process(loud);
        var quiet = Signal(0.4f, 200f, 1.5f);
        limiter.Process(quiet);
        // The last half second is a full-gain copy of the quiet tone again.
        var tail = quiet.AsSpan(quiet.Length - Rate).ToArray();
        Assert.Equal(0.4f * MasterLimiter.DefaultGain, tail.Max(), 2);
    }
}
