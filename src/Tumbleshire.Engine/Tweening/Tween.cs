/*
 * Holds the state of one motion and applies its values to a Transform. TweenRunner adds frame time
 * to Elapsed, fills From through Read once the delay has passed, then calls Write each frame and
 * Complete at the end. Cancelling or completing only sets IsDone; the runner skips such tweens and
 * drops them after its pass.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Tweening;

public enum TweenKind { MoveLocal, MoveWorld, Scale }

/// <summary>One running motion. The axes mask says which components of the vector it drives.</summary>
public sealed class Tween
{
    internal Tween(Transform target, TweenKind kind, Vector3 to, int axes, float duration, float delay, EaseType ease, bool ignoreTimeScale)
    {
        Target = target; Kind = kind; To = to; Axes = axes;
        // Negative times become 0, and a zero duration makes the runner jump straight to the end
        // value.
        Duration = Math.Max(0, duration); Delay = Math.Max(0, delay); Ease = ease; IgnoreTimeScale = ignoreTimeScale;
    }

    public Transform Target { get; }
    public TweenKind Kind { get; }
    public Vector3 To { get; }
    /// <summary>
    /// Bit 1 is X, 2 is Y and 4 is Z; the runner clears bits that a newer motion takes over.
    /// </summary>
    public int Axes { get; internal set; }
    public float Duration { get; }
    public float Delay { get; }
    public EaseType Ease { get; }
    public bool IgnoreTimeScale { get; }
    public bool IsDone { get; private set; }
    public bool HasStarted { get; internal set; }

    /// <summary>
    /// Counts the delay too: with Delay 0.5 and Duration 2, an Elapsed of 1.5 is progress 0.5.
    /// </summary>
    internal float Elapsed;
    internal Vector3 From;
    private List<Action>? _onComplete;

    /// <summary>Adds an action run once when the motion completes (not when it is cancelled).</summary>
    public Tween OnComplete(Action action)
    {
        (_onComplete ??= new()).Add(action);
        return this;
    }

    public void Cancel() => IsDone = true;

    internal void Complete()
    {
        IsDone = true;
        if (_onComplete == null) return;
        foreach (var a in _onComplete)
        {
            // Caught one by one, so a throwing action stops neither the remaining actions nor the
            // runner's pass.
            try { a(); }
            catch (Exception e) { Diagnostics.Log.Error("Tween completion failed: " + e); }
        }
    }

    internal Vector3 Read() => Kind switch
    {
        TweenKind.MoveLocal => Target.LocalPosition,
        TweenKind.MoveWorld => Target.Position,
        _ => Target.LocalScale,
    };

    internal void Write(Vector3 v)
    {
        var cur = Read();
        // Undriven axes get their current value back, so motions on different axes can share a
        // target.
        var next = new Vector3((Axes & 1) != 0 ? v.X : cur.X, (Axes & 2) != 0 ? v.Y : cur.Y, (Axes & 4) != 0 ? v.Z : cur.Z);
        switch (Kind)
        {
            case TweenKind.MoveLocal: Target.LocalPosition = next; break;
            case TweenKind.MoveWorld: Target.Position = next; break;
            default: Target.LocalScale = next; break;
        }
    }
}
