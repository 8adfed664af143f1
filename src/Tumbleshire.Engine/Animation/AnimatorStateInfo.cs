namespace Tumbleshire.Engine.Animation;

/// <summary>
/// Where an animator is in a state: its name, its length in seconds and the normalised time (seconds
/// in the state ÷ length: 1 at the end of the first play, 2 after a loop's second round).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => Name == name;
}
