/*
 * Builds the two kinds of shot the sandbox fires, a ray and a missile, as new scene objects on
 * each call. Both methods take the same path: create the object switched off, add its visible
 * parts and its shot component with the targets, damage and hit templates, then switch it on and
 * leave a muzzle flash at the start point. No state is kept here between calls, and the caller
 * gets the shot component back.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Effects;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>Makes the sandbox's ray shots and missiles, fired from the character's chest.</summary>
public static class SandboxShots
{
    public const float RayDamage = 25f;
    public const float MissileDamage = 40f;
    public const float RayLength = 30f;

    public static RayShot FireRay(Vector3 from, Vector3 direction, Enemy[] enemies, ObjectTemplate hitReport)
    {
        var o = new SceneObject("Ray shot");
        // Switched off until the line, the end ball and the shot's fields are all set, so the ray
        // does not go live half built.
        o.SetActive(false);
        o.Transform.Position = from;
        var line = o.AddComponent(new LineRenderer { Color = Color.Hex("#6FE3FF"), Width = 0.07f, Emissive = 1f });
        // Both points start at the muzzle, so the line has no length to begin with.
        line.SetPosition(0, from);
        line.SetPosition(1, from);
        var end = new SceneObject("Ray end", parent: o);
        end.Transform.LocalScale = new Vector3(0.35f);
        end.AddComponent(new PrimitiveRenderer { Shape = Primitive.Sphere, Color = Color.Hex("#C9F6FF"), Emissive = 1f });
        end.SetActive(false);
        // The direction is normalised, so only its heading counts: from (0, 1, 0) with direction
        // (0, 0, 2) the end is (0, 1, 30). The direction must not be zero, as normalising that
        // gives NaN.
        var shot = o.AddComponent(new RayShot
        {
            rayEnd = end, hitReport = hitReport, enemies = enemies, damage = RayDamage, lifespan = 0.35f,
            endPos = from + Vector3.Normalize(direction) * RayLength,
        });
        o.SetActive(true);
        Flash(from, Color.Hex("#6FE3FF"));
        return shot;
    }

    public static Missile FireMissile(Vector3 from, Vector3 direction, Enemy[] enemies, ObjectTemplate hitReport, ObjectTemplate burst)
    {
        var o = new SceneObject("Missile");
        o.SetActive(false);
        o.Transform.Position = from;
        o.Transform.Rotation = Orientation.LookRotation(direction);
        var body = new SceneObject("Body", parent: o);
        body.Transform.LocalScale = new Vector3(0.16f, 0.55f, 0.16f);
        // A quarter turn about X lays the capsule's long Y axis along the missile's Z, the axis
        // the glow is set back on.
        body.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        body.AddComponent(new PrimitiveRenderer { Shape = Primitive.Capsule, Color = Color.Hex("#FF8A3D"), Emissive = 0.9f });
        var glow = new SceneObject("Glow", parent: o);
        glow.Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        glow.Transform.LocalScale = new Vector3(0.24f);
        glow.AddComponent(new PrimitiveRenderer { Shape = Primitive.Sphere, Color = Color.Hex("#FFE08A"), Emissive = 1f });
        var missile = o.AddComponent(new Missile
        {
            enemies = enemies, speed = 22f, damage = MissileDamage, lifespan = 2.5f, hitReport = hitReport, particleHit = burst,
        });
        o.SetActive(true);
        Flash(from, Color.Hex("#FF8A3D"));
        return missile;
    }

    /// <summary>A small muzzle flash, gone half a second later.</summary>
    private static void Flash(Vector3 at, Color color)
    {
        // A root object of its own, not a child of the shot, so it stays at the muzzle when the
        // shot moves or goes.
        var o = new SceneObject("Muzzle flash");
        o.Transform.Position = at;
        o.AddComponent(new ParticleBurst { Count = 8, Speed = 1.6f, Size = 0.1f, Fall = 0, Life = 0.3f, Color = color });
        o.AddComponent<DestroyScript>();
    }
}
