using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// A small mono room: four damped feedback combs into two allpasses. Enough to give hits a
/// space and stings a tail, at a few operations per sample.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombTimes = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllpassTimes = { 556, 441 };

    /// <param name="room">0..1: tail length (comb feedback 0.7..0.96).</param>
    /// <param name="damping">0..1: how quickly the tail darkens.</param>
    /// <param name="wet">Level of the tail added to the dry signal.</param>
    /// <param name="loop">Treat the buffer as circular so the tail of the end rings into the start.</param>
    public static float[] Apply(float[] buffer, float room, float damping, float wet, bool loop = false, int sampleRate = Gen.SampleRate)
    {
        float[] tail = Tail(buffer, room, damping, loop, sampleRate);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += tail[i] * wet;
        return buffer;
    }

    /// <summary>The reverberated signal alone (no dry part).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Tail(float[] input, float room, float damping, bool loop = false, int sampleRate = Gen.SampleRate)
    {
        float scale = sampleRate / 44100f;
        float feedback = 0.7f + 0.26f * Math.Clamp(room, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        float keep = 1f - damp;
        var c0 = new float[Math.Max(1, (int)(CombTimes[0] * scale))];
        var c1 = new float[Math.Max(1, (int)(CombTimes[1] * scale))];
        var c2 = new float[Math.Max(1, (int)(CombTimes[2] * scale))];
        var c3 = new float[Math.Max(1, (int)(CombTimes[3] * scale))];
        var a0 = new float[Math.Max(1, (int)(AllpassTimes[0] * scale))];
        var a1 = new float[Math.Max(1, (int)(AllpassTimes[1] * scale))];
        int p0 = 0, p1 = 0, p2 = 0, p3 = 0, q0 = 0, q1 = 0;
        float l0 = 0f, l1 = 0f, l2 = 0f, l3 = 0f;
        var output = new float[input.Length];

        // A loop first runs its own end through the room, so the start hears the end's tail.
        // Only the stretch the tail can still be heard from is needed (down 80 dB).
        int from = 0;
        if (loop)
        {
            double ring = c3.Length * Math.Log(1e-4) / Math.Log(feedback);
            from = Math.Max(0, input.Length - (int)Math.Min(input.Length, ring + c3.Length));
        }
        int total = (loop ? input.Length - from : 0) + input.Length;
        for (int k = 0; k < total; k++)
        {
            int i = loop ? (from + k) % input.Length : k;
            bool write = k >= total - input.Length;
            float x = input[i] * 0.25f;

            float y0 = c0[p0]; l0 = y0 * keep + l0 * damp; c0[p0] = x + l0 * feedback; if (++p0 == c0.Length) p0 = 0;
            float y1 = c1[p1]; l1 = y1 * keep + l1 * damp; c1[p1] = x + l1 * feedback; if (++p1 == c1.Length) p1 = 0;
            float y2 = c2[p2]; l2 = y2 * keep + l2 * damp; c2[p2] = x + l2 * feedback; if (++p2 == c2.Length) p2 = 0;
            float y3 = c3[p3]; l3 = y3 * keep + l3 * damp; c3[p3] = x + l3 * feedback; if (++p3 == c3.Length) p3 = 0;
            float sum = y0 + y1 + y2 + y3;

            float b0 = a0[q0]; a0[q0] = sum + b0 * 0.5f; if (++q0 == a0.Length) q0 = 0; sum = b0 - sum;
            float b1 = a1[q1]; a1[q1] = sum + b1 * 0.5f; if (++q1 == a1.Length) q1 = 0; sum = b1 - sum;

            if (write) output[i] = sum;
        }
        return output;
    }
}
