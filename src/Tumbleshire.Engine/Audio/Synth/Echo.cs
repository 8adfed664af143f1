using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>A feedback delay whose repeats darken, for leads and sparkles.</summary>
public static class Echo
{
    /// <param name="seconds">Delay time (a dotted eighth of the tempo works well for leads).</param>
    /// <param name="feedback">0..0.95: how much of each repeat returns.</param>
    /// <param name="wet">Level of the repeats added to the dry signal.</param>
    /// <param name="loop">Treat the buffer as circular so repeats from the end land at the start.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Apply(float[] buffer, float seconds, float feedback, float wet, bool loop = false,
        float tone = 3500f, int sampleRate = Gen.SampleRate)
    {
        int len = Math.Max(1, (int)(seconds * sampleRate));
        var line = new float[len];
        var lp = new OnePole(tone, sampleRate);
        float fb = Math.Clamp(feedback, 0f, 0.95f);
        int pos = 0;
        if (loop)
        {
            // Prime with the loop's end (as far back as the repeats stay above -80 dB) so they carry over the join.
            double heard = len * (fb > 0.001f ? Math.Log(1e-4) / Math.Log(fb) + 1 : 1);
            for (int i = Math.Max(0, buffer.Length - (int)Math.Min(buffer.Length, heard)); i < buffer.Length; i++)
            {
                float d = line[pos];
                line[pos] = buffer[i] + lp.LowPass(d) * fb;
                pos = pos + 1 == len ? 0 : pos + 1;
            }
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            float d = line[pos];
            line[pos] = buffer[i] + lp.LowPass(d) * fb;
            pos = pos + 1 == len ? 0 : pos + 1;
            buffer[i] += d * wet;
        }
        return buffer;
    }
}
