using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Desktop.Dev;

/// <summary>Turns its object about one axis at a steady rate (degrees per second, game time).</summary>
public sealed class Spinner : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 45f;
    private float _angle;

    protected override void Update()
    {
        _angle += DegreesPerSecond * EngineHost.Current.Clock.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), _angle * MathF.PI / 180f) * BaseRotation;
    }

    public Quaternion BaseRotation { get; set; } = Quaternion.Identity;
}
