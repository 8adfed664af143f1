/*
 * Builds the tests that Animator.Holds runs on a transition: the parameter is read as a number, a
 * bool or trigger as 1 or 0, and one failed test blocks the transition.
 */
namespace Tumbleshire.Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold (or read as a flag).</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);
    /// <summary>
    /// Also holds for a parameter that was never set, since that reads as 0.
    /// </summary>
    public static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);
    public static AnimatorCondition Equals(string parameter, float value) => new(parameter, AnimatorConditionMode.Equals, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, AnimatorConditionMode.NotEqual, value);
    /// <summary>
    /// Strict: with threshold 5, a value of 5 fails.
    /// </summary>
    public static AnimatorCondition Greater(string parameter, float value) => new(parameter, AnimatorConditionMode.Greater, value);
    public static AnimatorCondition Less(string parameter, float value) => new(parameter, AnimatorConditionMode.Less, value);
}
