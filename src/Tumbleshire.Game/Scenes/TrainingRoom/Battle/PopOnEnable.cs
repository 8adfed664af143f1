using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>Each time its object comes on it lands from a larger size with a small overshoot (stars, scores).</summary>
public sealed class PopOnEnable : Component
{
    public float from = 1.8f;
    public float duration = 0.3f;

    private float _t = 1;

    protected override void OnEnable()
    {
        _t = 0;
        Apply();
    }

    protected override void Update()
    {
        if (_t >= 1) return;
        _t = duration > 0 ? MathF.Min(1, _t + EngineHost.Current.Clock.UnscaledDeltaTime / duration) : 1;
        Apply();
    }

    private void Apply()
    {
        var s = from + (1 - from) * Easing.Evaluate(EaseType.easeOutBack, _t);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
