namespace Tumbleshire.Game.Rewards;

/// <summary>
/// The multiplier wheel's numbers: eight segments 45° apart turned in half-segment steps, which
/// segment an angle stands on, and how the wait between steps grows as a spin runs out.
/// </summary>
public static class MultiplierWheelRules
{
    public const float Step = 22.5f;
    public const int Segments = 8;
    public const int MinSteps = 200, MaxStepsExclusive = 400;

    /// <summary>Wait of the first tenth of a spin, in frame times: in effect one step per frame.</summary>
    public const float FirstWait = 0.0006f;

    /// <summary>
    /// The slowdown: from the given fraction of the spin's steps on, each step waits that many frame
    /// times. Fast for the first tenth, then ever longer waits so the wheel visibly comes to rest.
    /// </summary>
    public static readonly (float Fraction, float FrameTimes)[] Slowdown =
    {
        (0.1f, 1f), (0.2f, 1.3f), (0.3f, 1.7f), (0.5f, 2.2f), (0.7f, 3f), (0.8f, 4f), (0.9f, 5.5f),
    };

    /// <summary>Multipliers by entry; entries 1 to 8 are the segments, entry 0 is not used.</summary>
    public static int[] DefaultRewards() => new[] { 0, 2, 3, 2, 4, 2, 3, 2, 5 };

    /// <summary>The wait after step <paramref name="i"/> of <paramref name="steps"/>, or null to keep the current one.</summary>
    public static float? WaitAfter(int i, int steps, float frameTime)
    {
        float? wait = null;
        foreach (var (fraction, frames) in Slowdown)
            if (i > (int)MathF.Round(steps * fraction)) wait = frameTime * frames;
        return wait;
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalise(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>Whole degrees, halves to the even neighbour, within [0, 360).</summary>
    public static int WholeDegrees(float degrees) =>
        (int)Normalise((float)Math.Round(Normalise(degrees), MidpointRounding.ToEven));

    /// <summary>The entry of the segment at a whole-degree angle: 0 → 1, 45 → 2 … 315 → 8; null between segments.</summary>
    public static int? EntryAt(int wholeDegrees) =>
        wholeDegrees is >= 0 and < 360 && wholeDegrees % 45 == 0 ? wholeDegrees / 45 + 1 : null;

    /// <summary>The label of a segment's multiplier: bare at 0°, with an "x" elsewhere ("3x").</summary>
    public static string Label(int entry, int multiplier) =>
        entry == 1 ? multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture)
                   : multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
}
