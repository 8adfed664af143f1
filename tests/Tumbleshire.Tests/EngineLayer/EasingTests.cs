/*
 * Checks the easing curves, which turn progress from 0 to 1 into a tween's share of the way. Some
 * checks run over the whole EaseType enum, so a new curve is covered as soon as it is added; the
 * others compare chosen curves with values worked out by hand.
 */
using Tumbleshire.Engine.Tweening;

namespace Tumbleshire.Tests.EngineLayer;

public sealed class EasingTests
{
    public static TheoryData<EaseType> AllCurves()
    {
        var data = new TheoryData<EaseType>();
        foreach (var e in Enum.GetValues<EaseType>()) data.Add(e);
        return data;
    }

    /// <summary>
    /// Adding or removing a curve breaks this count on purpose, so the change has to be made
    /// knowingly here too.
    /// </summary>
    [Fact]
    public void The_table_has_the_33_curves() => Assert.Equal(33, Enum.GetValues<EaseType>().Length);

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1(EaseType ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 4); // progress past the end is clamped
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_stays_finite_and_within_a_sane_overshoot(EaseType ease)
    {
        // Both ends are included, giving 101 samples.
        for (var i = 0; i <= 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            Assert.True(float.IsFinite(v));
            // The range is wider than 0 to 1 because back, elastic and similar curves swing past
            // both ends.
            Assert.InRange(v, -0.6f, 1.7f);
        }
    }

    /// <summary>
    /// For example, easeOutBounce at 0.5 is in its second arc: 7.5625 × (0.5 − 1.5/2.75)² + 0.75 =
    /// 0.765625. easeInBounce mirrors it as 1 − 0.765625 = 0.234375, and easeInBack and easeOutBack
    /// also add up to 1.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 0.25f, 0.25f)]
    [InlineData(EaseType.easeInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.easeOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.easeInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.easeInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.easeInOutCubic, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.easeInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.easeInOutSine, 0.5f, 0.5f)]
    [InlineData(EaseType.easeOutSine, 0.5f, 0.70711f)]
    [InlineData(EaseType.easeInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.easeOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.easeInOutExpo, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInCirc, 0.5f, 0.13397f)]
    [InlineData(EaseType.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.easeInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.easeInOutBounce, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.easeOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.easeOutElastic, 0.5f, 1.015625f)]
    public void Known_mid_values(EaseType ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(EaseType.easeOutBack)]
    [InlineData(EaseType.spring)]
    [InlineData(EaseType.punch)]
    [InlineData(EaseType.easeOutElastic)]
    public void Overshooting_curves_go_past_the_target_on_the_way(EaseType ease)
    {
        var max = 0f;
        for (var i = 0; i <= 100; i++) max = MathF.Max(max, Easing.Evaluate(ease, i / 100f));
        // The margin above 1 keeps a curve that merely ends at 1, give or take rounding, from
        // passing.
        Assert.True(max > 1.01f);
    }
}
