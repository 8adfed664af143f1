using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The arena camera drifts after the test character, keeping it and what lies ahead of it in view.</summary>
public sealed class ArenaCameraRig : Component
{
    public Transform? target;
    public Vector3 offset = new(0, 9.5f, -12.5f);
    public Vector3 lookAhead = new(0, 0.8f, 3.5f);
    public float follow = 3f;

    /// <summary>The arena's half size: the camera's aim never leaves the floor.</summary>
    public float bounds = 16f;

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        if (target == null) return;
        var k = 1 - MathF.Exp(-follow * EngineHost.Current.Clock.DeltaTime);
        var aim = Aim();
        Transform.Position = Vector3.Lerp(Transform.Position, aim + offset, k);
        Transform.LookAt(Transform.Position - offset + lookAhead);
    }

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = Aim() + offset;
        Transform.LookAt(Transform.Position - offset + lookAhead);
    }

    private Vector3 Aim()
    {
        var p = target!.Position;
        return new Vector3(Math.Clamp(p.X, -bounds, bounds), 0, Math.Clamp(p.Z, -bounds, bounds * 0.6f));
    }
}
