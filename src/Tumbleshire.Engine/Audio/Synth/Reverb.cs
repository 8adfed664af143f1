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
    public static float[] Tail(float[] input, float room, float damping, bool loop = false, int sampleRate = Gen.SampleRate)
    {
        float scale = sampleRate / 44100f;
        float feedback = 0.7f + 0.26f * Math.Clamp(room, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        var combs = new float[CombTimes.Length][];
        var combPos = new int[CombTimes.Length];
        var combLow = new float[CombTimes.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[Math.Max(1, (int)(CombTimes[c] * scale))];
        var aps = new float[AllpassTimes.Length][];
        var apPos = new int[AllpassTimes.Length];
        for (int a = 0; a < aps.Length; a++) aps[a] = new float[Math.Max(1, (int)(AllpassTimes[a] * scale))];

        var output = new float[input.Length];
        int passes = loop ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < input.Length; i++)
            {
                float x = input[i] * 0.25f;
                float sum = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    float[] line = combs[c];
                    int p = combPos[c];
                    float y = line[p];
                    combLow[c] = y * (1f - damp) + combLow[c] * damp;
                    line[p] = x + combLow[c] * feedback;
                    combPos[c] = p + 1 == line.Length ? 0 : p + 1;
                    sum += y;
                }
                for (int a = 0; a < aps.Length; a++)
                {
                    float[] line = aps[a];
                    int p = apPos[a];
                    float b = line[p];
                    line[p] = sum + b * 0.5f;
                    apPos[a] = p + 1 == line.Length ? 0 : p + 1;
                    sum = b - sum;
                }
                output[i] = sum;
            }
        }
        return output;
    }
}
