using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>Today's claim button breathes gently so the eye finds it; switched off it rests at full size.</summary>
public sealed class ClaimPulse : Component
{
    public float amount = 0.05f;
    public float speed = 4f;

    private float _t;

    protected override void Update()
    {
        _t += EngineHost.Current.Clock.UnscaledDeltaTime;
        var s = 1f + amount * (0.5f + 0.5f * MathF.Sin(_t * speed));
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    protected override void OnDisable()
    {
        _t = 0;
        if (!IsDestroyed) Transform.LocalScale = Vector3.One;
    }
}
