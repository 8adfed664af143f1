namespace Tumbleshire.Engine.Animation;

/// <summary>
/// A way from one state (or from any state when <see cref="From"/> is null) to another, taken when
/// every condition holds and the state has run for at least <see cref="MinTimeInState"/> seconds.
/// Triggers it reads are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Conditions = conditions;
    }

    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }
    public float MinTimeInState { get; set; }

    /// <summary>For any-state transitions: whether it may re-enter the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }
}
