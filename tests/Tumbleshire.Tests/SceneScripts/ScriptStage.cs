using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Character.AllStarChar;

namespace Tumbleshire.Tests.SceneScripts;

/// <summary>A small stage for one script: a floor, a main camera behind the origin looking at it, and helpers to aim the mouse.</summary>
internal sealed class ScriptStage : IDisposable
{
    public ScriptStage(int seed = 3)
    {
        Headless = new HeadlessHost(seed);
        Floor = new SceneObject("Floor");
        Floor.Transform.LocalScale = new Vector3(200, 1, 200);
        Floor.AddComponent<PlaneCollider>();
        var cam = new SceneObject("Main camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 10, -12);
        cam.Transform.LookAt(Vector3.Zero);
        Camera = cam.AddComponent(new Camera { FieldOfView = 50 });
        cam.AddComponent<PointerRaycaster>();
    }

    public HeadlessHost Headless { get; }
    public SceneObject Floor { get; }
    public Camera Camera { get; }

    public void Step(int frames = 1) => Headless.StepFrames(frames);

    public void PointAt(Vector3 world)
    {
        Assert.True(CameraMath.WorldToCanvas(Camera.View(), world, out var canvas, out _));
        Headless.Input.SetMousePosition(Screen.CanvasToScreen(canvas));
    }

    /// <summary>An upright enemy with a capsule of radius 0.5 from the floor to 2 units up.</summary>
    public Enemy Enemy(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2, Center = new Vector3(0, 1, 0) });
        return o.AddComponent<Enemy>();
    }

    /// <summary>The floating hit number's recipe with two labels, as the sandbox makes it.</summary>
    public static ObjectTemplate HitTemplate(float lifespan = 1f, float fadeTime = 0.5f, float fadeSpeed = 0.5f, float maxSize = 1f, float speed = 2f) => new("Hit", () =>
    {
        var o = new SceneObject("Hit number");
        // Numbers pop in from nothing.
        o.Transform.LocalScale = new Vector3(0.03f);
        var yellow = new SceneObject("Yellow", parent: o).AddComponent<TextLabel3D>();
        var black = new SceneObject("Black", parent: o).AddComponent<TextLabel3D>();
        o.AddComponent(new Hit { yellow = yellow, black = black, lifespan = lifespan, fadeTime = fadeTime, fadeSpeed = fadeSpeed, maxSize = maxSize, speed = speed });
        return o;
    });

    public List<Hit> Numbers() => Headless.World.FindComponents<Hit>();

    public void Dispose() => Headless.Dispose();
}
