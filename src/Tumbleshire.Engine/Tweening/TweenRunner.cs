using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Tweening;

/// <summary>
/// Advances every tween once per frame. When a motion begins (after its delay) it takes over the
/// axes it drives from any older motion of the same kind on the same object, so the newest wins.
/// </summary>
public sealed class TweenRunner(Clock clock)
{
    private readonly List<Tween> _tweens = new();

    public int Count => _tweens.Count;

    internal Tween Add(Tween t)
    {
        _tweens.Add(t);
        return t;
    }

    public void CancelAll(Transform target)
    {
        foreach (var t in _tweens)
            if (t.Target == target) t.Cancel();
    }

    public void CancelAll()
    {
        foreach (var t in _tweens) t.Cancel();
        _tweens.Clear();
    }

    public bool IsTweening(Transform target)
    {
        foreach (var t in _tweens)
            if (t.Target == target && !t.IsDone) return true;
        return false;
    }

    internal void Advance()
    {
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsDone) continue;
            if (t.Target.Object.IsDestroyed) { t.Cancel(); continue; }
            t.Elapsed += t.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (!t.HasStarted)
            {
                if (t.Elapsed < t.Delay) continue;
                Begin(t);
            }
            var p = t.Duration <= 0 ? 1f : Math.Min(1f, (t.Elapsed - t.Delay) / t.Duration);
            var k = Easing.Evaluate(t.Ease, p);
            t.Write(t.From + (t.To - t.From) * k);
            if (p >= 1f)
            {
                t.Write(t.To);
                t.Complete();
            }
        }
        _tweens.RemoveAll(static t => t.IsDone);
    }

    private void Begin(Tween t)
    {
        t.HasStarted = true;
        t.From = t.Read();
        foreach (var other in _tweens)
        {
            if (other == t || other.IsDone || !other.HasStarted || other.Target != t.Target) continue;
            // Local and world moves drive the same position; scale is separate.
            if ((other.Kind == TweenKind.Scale) != (t.Kind == TweenKind.Scale)) continue;
            other.Axes &= ~t.Axes;
            if (other.Axes == 0) other.Cancel();
        }
    }
}
