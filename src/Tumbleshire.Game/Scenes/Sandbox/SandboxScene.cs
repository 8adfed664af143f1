using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>
/// A test arena for the scene scripts: the test character walks, attacks, jumps and dies on command,
/// enemies mark themselves under the pointer and take ray shots and missiles, hit numbers float up,
/// a range sector follows the character, water runs down a cliff, spray and sparks come and go, about
/// half of a row of crystals turn, and a ball rolls with a follow camera to chase it.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const int BallLayer = 10;

    public static readonly Vector3[] EnemyPlaces =
    {
        new(-7, 0, 6), new(-2.5f, 0, 9.5f), new(2.5f, 0, 8), new(7.5f, 0, 4.5f),
    };

    public static readonly Vector3 CharacterStart = new(0, 0, -4);

    /// <summary>A development scene: registered in development runs only.</summary>
    public static void Register(SceneManager scenes)
    {
        if (Engine.App.AppInfo.IsDevelopment) scenes.Register(Name, Build);
    }

    public static void Build()
    {
        // All of the light is set: the scene it was opened from may have left a sunset behind.
        var light = EngineHost.Current.Lighting;
        light.Fog = true;
        light.FogStart = 32f;
        light.FogEnd = 85f;
        light.FogColor = Color.Hex("#1B2236");
        light.AmbientSky = Color.Hex("#8D9CC6");
        light.AmbientEquator = new Color(0.4f, 0.4f, 0.45f);
        light.AmbientGround = new Color(0.2f, 0.18f, 0.16f);
        light.KeyLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));
        light.KeyLightColor = new Color(1f, 0.95f, 0.85f);

        var floor = SandboxArena.BuildFloor();
        SandboxArena.BuildWalls();
        SandboxArena.BuildWaterfall(new Vector3(-11, 0, 16.5f));
        SandboxArena.BuildPropRow(new Vector3(13.5f, 0, -9), new Vector3(0, 0, 2.4f));
        SandboxArena.BuildProbe();

        var hitNumber = SandboxTemplates.HitNumber();
        var enemies = SandboxTargets.Build(EnemyPlaces, CharacterStart);
        var body = SandboxCharacter.Build(floor, CharacterStart, enemies, hitNumber);
        var angler = SandboxCharacter.AddRangeIndicator(body, range: 3f, angle: 90f);

        var arena = new SceneObject("Arena camera") { Tag = "MainCamera" };
        var arenaCam = arena.AddComponent(new Camera { FieldOfView = 46f, ClearColor = Color.Hex("#121A2C") });
        arena.AddComponent(new ArenaCameraRig { target = body.Transform }).Snap();
        arena.AddComponent(new PointerRaycaster { LayerMask = ~Layers.Mask(SandboxArena.FenceLayer) });

        var ball = BuildBall(new Vector3(-6, 0.8f, -7));
        var follow = new SceneObject("Follow camera");
        follow.Transform.Position = ball.Transform.Position + new Vector3(0, 1.5f, -17.5f);
        var followCam = follow.AddComponent(new Camera { FieldOfView = CarCamera.RestFieldOfView, ClearColor = Color.Hex("#121A2C") });
        followCam.Enabled = false;
        follow.AddComponent(new CarCamera
        {
            target = ball.Transform, height = 2.5f,
            ignoreLayers = Layers.Mask(SandboxArena.FloorLayer, BallLayer, SandboxTargets.Layer, SandboxCharacter.Layer),
        });

        var controls = new SceneObject("Sandbox controls").AddComponent(new SandboxControls
        {
            character = body, angler = angler, arenaCamera = arenaCam, followCamera = followCam, ball = ball,
            enemies = enemies, hitReport = hitNumber, hitBurst = SandboxTemplates.HitBurst(),
        });
        SandboxLegend.Build(controls);
    }

    /// <summary>A striped ball with a rigid body; its spots show it rolling.</summary>
    private static RigidBody BuildBall(Vector3 at)
    {
        var o = new SceneObject("Ball") { Layer = BallLayer };
        o.Transform.Position = at;
        o.AddComponent(new SphereCollider { Radius = 0.8f });
        var body = o.AddComponent(new RigidBody { Mass = 2f, Drag = 0.35f, Bounciness = 0.45f });
        var skin = new SceneObject("Skin", parent: o);
        skin.Transform.LocalScale = new Vector3(1.6f);
        skin.AddComponent(new PrimitiveRenderer { Shape = Primitive.Sphere, Color = Color.Hex("#E9EDF7") });
        var band = new SceneObject("Band", parent: o);
        band.Transform.LocalScale = new Vector3(1.63f, 0.34f, 1.63f);
        band.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cylinder, Color = Color.Hex("#F08A24") });
        foreach (var dir in new[] { Vector3.UnitY, -Vector3.UnitY })
        {
            var spot = new SceneObject("Spot", parent: o);
            spot.Transform.LocalPosition = dir * 0.74f;
            spot.Transform.LocalScale = new Vector3(0.5f, 0.14f, 0.5f);
            spot.AddComponent(new PrimitiveRenderer { Shape = Primitive.Cylinder, Color = Color.Hex("#2E6BE6") });
        }
        return body;
    }
}
