namespace Tumbleshire.Game.Rewards.Wheels;

/// <summary>
/// The lucky wheel's numbers: twelve sectors 30° apart, their prizes, and a turn of exactly four
/// seconds over five full clockwise turns plus the chosen sector, slowing along smootherstep.
/// </summary>
public static class LuckyWheelRules
{
    public const int Sectors = 12;
    public const float TurnSeconds = 4f;
    public const float FullTurns = 1800f;
    /// <summary>The glow of the wheel goes out for the last second of a turn.</summary>
    public const float GlowOffAfter = 3f;

    /// <summary>The sector angles a turn can end on (index 0 to 11).</summary>
    public static float[] SectorAngles() => new[] { 30f, 60f, 90f, 120f, 150f, 180f, 210f, 240f, 270f, 300f, 330f, 360f };

    /// <summary>
    /// Coins printed on the sectors, counted from the one under the pointer at rest, going
    /// anticlockwise (the order in which a clockwise turn brings them under the pointer backwards).
    /// Small prizes most of the way round, one big one.
    /// </summary>
    public static readonly int[] Prizes = { 100, 250, 50, 500, 150, 2000, 75, 300, 200, 1000, 120, 400 };

    /// <summary>Where a turn picking that index ends: clockwise, so below zero.</summary>
    public static float FinalAngle(float sectorAngle) => -(sectorAngle + FullTurns);

    /// <summary>The next turn starts from the end angle within one turn (the sign stays, as C#'s remainder keeps it).</summary>
    public static float NextStart(float finalAngle) => finalAngle % 360f;

    /// <summary>0 to 1 with zero speed and zero acceleration at both ends.</summary>
    public static float Smootherstep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    /// <summary>The wheel's angle after <paramref name="elapsed"/> seconds of a turn.</summary>
    public static float AngleAt(float start, float final, float elapsed) =>
        start + (final - start) * Smootherstep(elapsed / TurnSeconds);
}
