using System.Numerics;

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

    /// <summary>Seconds of one play of the state's animation (normalised time is measured in these).</summary>
    public float Length { get; set; } = 1f;

    /// <summary>
    /// The travel the state's animation gives its object, in the object's own space per second (a walk
    /// moves forward). The animator applies it while root motion is on.
    /// </summary>
    public Vector3 RootMotion { get; set; }

    /// <summary>Behaviours told about entering, playing and leaving the state, in order.</summary>
    public List<StateMachineBehaviour> Behaviours { get; } = new();

    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        Behaviours.Add(behaviour);
        return behaviour;
    }
}
