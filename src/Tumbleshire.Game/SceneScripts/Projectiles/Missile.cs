/*
 * Flies a shot along its forward axis and ends it on an enemy or by age. Each frame casts a ray
 * over the coming step against each live enemy's collider, and NearestEnemy keeps the closest of
 * those hit. A strike shows the damage and burst and destroys the shot; only a frame without one
 * moves it and checks its lifespan.
 */
using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;

namespace Tumbleshire.Game.SceneScripts.Projectiles;

/// <summary>
/// A travelling shot: each frame it looks ahead as far as it will fly this frame, and on the nearest
/// enemy there shows a hit number and a burst and goes; otherwise it flies on until its lifespan ends.
/// </summary>
public sealed class Missile : Component
{
    public const float ReportRaise = 1.6f;
    public const float BurstRaise = 1.5f;
    public const float BurstTowardsCamera = 2f;

    public Enemy[] enemies = Array.Empty<Enemy>();
    public float speed = 20f;
    public float damage;
    public float abc;
    public float lifespan = 3f;
    public float startTime;
    public ObjectTemplate? hitReport;
    public ObjectTemplate? particleHit;

    public Enemy? Struck { get; private set; }

    protected override void Start() => startTime = (float)EngineHost.Current.Clock.FixedTime;

    protected override void Update()
    {
        var clock = EngineHost.Current.Clock;
        // The ray is exactly as long as this frame's step, 0.4 units at speed 20 and a dt of 0.02,
        // so a fast shot cannot skip over a thin collider between frames.
        var travel = speed * clock.DeltaTime;
        var from = Transform.Position;
        var ray = new Ray(from, Transform.Forward);
        var nearest = new NearestEnemy(from);
        foreach (var enemy in enemies)
        {
            if (enemy == null || enemy.IsDestroyed) continue;
            var collider = enemy.GetComponent<Collider>();
            // The ray only qualifies an enemy; the choice goes by distance to its position, not to
            // the point hit.
            if (collider != null && collider.Raycast(ray, travel, out _)) nearest.Offer(enemy);
        }

        if (nearest.Best is { } struck)
        {
            Struck = struck;
            var at = struck.Transform.Position;
            Character.AllStarChar.Hit.Show(hitReport, at + new Vector3(0, ReportRaise, 0), damage.ToString(CultureInfo.InvariantCulture));
            if (particleHit != null)
            {
                var burst = particleHit.Instantiate(at + new Vector3(0, BurstRaise, 0), Quaternion.Identity);
                if (CameraMath.Main(Object.World) is { } cam) burst.Transform.LookAt(cam.Transform.Position);
                // Needs the turn towards the camera first: forward then points at the viewer,
                // which brings the burst out in front of the enemy.
                burst.Transform.Position += burst.Transform.Forward * BurstTowardsCamera;
                burst.SetActive(true);
            }
            SceneObject.Destroy(Object);
            return;
        }

        Transform.Position += Transform.Forward * travel;
        if (clock.FixedTime - startTime > lifespan) SceneObject.Destroy(Object);
    }
}
