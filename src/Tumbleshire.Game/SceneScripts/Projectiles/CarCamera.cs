using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Projectiles;

/// <summary>
/// A follow camera for a rolling or driving body: it hangs behind the body's smoothed direction of
/// travel, comes closer and widens its view with speed (55° at 17.5 units at rest, 72° at 16.5 from
/// 70 units per second), and a wall between it and the body pulls it in.
/// </summary>
public sealed class CarCamera : Component
{
    public const float TopSpeed = 70f;
    public const float RestFieldOfView = 55f;
    public const float FastFieldOfView = 72f;
    public const float RestDistance = 17.5f;
    public const float FastDistance = 16.5f;

    public Transform? target;
    public float height = 1f;
    public float positionDamping = 13f;
    public float velocityDamping = 13f;
    public float distance = 20f;
    public int ignoreLayers = Layers.All;
    public RaycastHit hit;
    public Vector3 prevVelocity;
    public Vector3 currentVelocity;
    public int raycastLayers;

    // At rest the body has no direction of travel: the camera keeps the last one it had.
    private Vector3 _lastDirection;

    protected override void Start() => raycastLayers = ~ignoreLayers;

    private RigidBody? Body => target?.Root.Object.GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        var v = Body?.Velocity ?? Vector3.Zero;
        var k = velocityDamping * EngineHost.Current.Clock.FixedDeltaTime;
        currentVelocity = Vector3.Lerp(prevVelocity, v, k);
        currentVelocity.Y = 0;
        prevVelocity = currentVelocity;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        var f = Math.Clamp((Body?.Speed ?? 0) / TopSpeed, 0, 1);
        var cam = GetComponent<Camera>();
        if (cam != null) cam.FieldOfView = RestFieldOfView + (FastFieldOfView - RestFieldOfView) * f;
        var d = RestDistance + (FastDistance - RestDistance) * f;

        if (currentVelocity.LengthSquared() > 1e-10f)
        {
            currentVelocity = Vector3.Normalize(currentVelocity);
            _lastDirection = currentVelocity;
        }
        else
        {
            if (_lastDirection == Vector3.Zero) _lastDirection = Flat(target.Forward);
            currentVelocity = _lastDirection;
        }

        var look = target.Position + Vector3.UnitY * height;
        var point = look - currentVelocity * d;
        point.Y = look.Y;
        if (Physics.Raycast(new Ray(look, point - look), out var h, d, raycastLayers))
        {
            hit = h;
            point = h.Point;
        }
        Transform.Position = point;
        Transform.LookAt(look);
        if (cam != null) cam.LookAt = null;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
