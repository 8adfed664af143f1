namespace Tumbleshire.Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: what to do on entering and leaving it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name) { Name = name; }

    public string Name { get; }

    /// <summary>Run each time the state is entered (e.g. start the "In" tween of a panel).</summary>
    public Action? OnEnter { get; set; }

    public Action? OnExit { get; set; }

    /// <summary>Run every frame while the state is current, with the seconds spent in it.</summary>
    public Action<float>? OnUpdate { get; set; }
}
