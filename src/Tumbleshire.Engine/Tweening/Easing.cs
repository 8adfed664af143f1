/*
 * Turns linear progress into the eased factor by which TweenRunner scales a motion's distance, so
 * 0 leaves the target at its start and 1 puts it on its end. Evaluate is the single entry point:
 * it clamps the progress, picks one formula by EaseType, and hands spring, punch and bounce to
 * private helpers. The result depends on the arguments alone, with no state kept between calls.
 */
namespace Tumbleshire.Engine.Tweening;

/// <summary>
/// The easing table: progress t in 0..1 to curve value (0 at the start, 1 at the end; back, elastic,
/// spring and punch overshoot in between). Penner's equations, plus a spring and a punch of our own.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves swing past their ends: easeInBack dips to about -0.1 near t =
    /// 0.42 before it climbs to 1.
    /// </summary>
    private const float Back = 1.70158f;
    /// <summary>
    /// Each half of the in-out curve is scaled by one half, so it takes this larger factor to keep
    /// the swing at about 0.1.
    /// </summary>
    private const float BackInOut = Back * 1.525f;

    public static float Evaluate(EaseType type, float t)
    {
        // Keeps the square roots of the circ curves off negative numbers and lets the exact tests
        // against 0 and 1 below match at the ends.
        t = Math.Clamp(t, 0f, 1f);
        // Expo and elastic test the ends because their powers of two never reach zero: easeInExpo
        // at 0 would give 2^-10, about 0.001. The piecewise in-out curves meet at 0.5 when t is
        // 0.5. An unlisted type runs linear.
        return type switch
        {
            EaseType.easeInQuad => t * t,
            EaseType.easeOutQuad => 1 - (1 - t) * (1 - t),
            EaseType.easeInOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            EaseType.easeInCubic => t * t * t,
            EaseType.easeOutCubic => 1 - MathF.Pow(1 - t, 3),
            EaseType.easeInOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            EaseType.easeInQuart => t * t * t * t,
            EaseType.easeOutQuart => 1 - MathF.Pow(1 - t, 4),
            EaseType.easeInOutQuart => t < 0.5f ? 8 * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 4) / 2,
            EaseType.easeInQuint => t * t * t * t * t,
            EaseType.easeOutQuint => 1 - MathF.Pow(1 - t, 5),
            EaseType.easeInOutQuint => t < 0.5f ? 16 * t * t * t * t * t : 1 - MathF.Pow(-2 * t + 2, 5) / 2,
            EaseType.easeInSine => 1 - MathF.Cos(t * MathF.PI / 2),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2),
            EaseType.easeInOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            EaseType.easeInExpo => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10),
            EaseType.easeOutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            EaseType.easeInOutExpo => t == 0 ? 0 : t == 1 ? 1 : t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2,
            EaseType.easeInCirc => 1 - MathF.Sqrt(1 - t * t),
            EaseType.easeOutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            EaseType.easeInOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(-2 * t + 2, 2)) + 1) / 2,
            EaseType.linear => t,
            EaseType.spring => Spring(t),
            EaseType.easeInBounce => 1 - OutBounce(1 - t),
            EaseType.easeOutBounce => OutBounce(t),
            EaseType.easeInOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            EaseType.easeInBack => (Back + 1) * t * t * t - Back * t * t,
            EaseType.easeOutBack => 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2),
            EaseType.easeInOutBack => t < 0.5f
                ? MathF.Pow(2 * t, 2) * ((BackInOut + 1) * 2 * t - BackInOut) / 2
                : (MathF.Pow(2 * t - 2, 2) * ((BackInOut + 1) * (t * 2 - 2) + BackInOut) + 2) / 2,
            EaseType.easeInElastic => t == 0 ? 0 : t == 1 ? 1 : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
            EaseType.easeOutElastic => t == 0 ? 0 : t == 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            EaseType.easeInOutElastic => t == 0 ? 0 : t == 1 ? 1 : t < 0.5f
                ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f))) / 2
                : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * (2 * MathF.PI / 4.5f)) / 2 + 1,
            EaseType.punch => Punch(t),
            _ => t,
        };
    }

    /// <summary>Overshoots, then settles with a damped wobble.</summary>
    private static float Spring(float t) => 1 - MathF.Cos(t * MathF.PI * 4.5f) * MathF.Exp(-6 * t) * (1 - t);

    /// <summary>A hard kick past the target that rings back down onto it.</summary>
    private static float Punch(float t) => t == 1 ? 1 : 1 - MathF.Cos(t * MathF.PI * 5f) * (1 - t) * (1 - t);

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // Each later arc recentres t on its own low point and adds a lift that makes it meet its
        // neighbours at 1. For t = 0.5 the shift leaves about -0.045, giving 0.0156 + 0.75 =
        // 0.766.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
