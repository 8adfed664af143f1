using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Character.AllStarChar;
using Tumbleshire.Game.SceneScripts.Effects;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The recipes the sandbox's shots copy: the floating hit number and the hit burst.</summary>
public static class SandboxTemplates
{
    public static readonly Color NumberYellow = Color.Hex("#FFD23F");

    public static ObjectTemplate HitNumber() => new("Hit number", () =>
    {
        var o = new SceneObject("Hit number");
        // Numbers pop in from nothing.
        o.Transform.LocalScale = new Vector3(0.03f);
        var shadow = new SceneObject("Black", parent: o);
        // Just behind and below the text, so it reads as a drop shadow from any side.
        shadow.Transform.LocalPosition = new Vector3(0.05f, -0.05f, -0.03f);
        var black = shadow.AddComponent(new TextLabel3D { Height = 0.8f, Color = new Color(0.05f, 0.03f, 0.08f, 1f) });
        var front = new SceneObject("Yellow", parent: o);
        var yellow = front.AddComponent(new TextLabel3D { Height = 0.8f, Color = NumberYellow });
        o.AddComponent(new Hit { yellow = yellow, black = black, lifespan = 1.1f, fadeTime = 0.55f, fadeSpeed = 0.55f, maxSize = 1.5f, speed = 1.6f });
        return o;
    });

    public static ObjectTemplate HitBurst() => new("Hit burst", () =>
    {
        var o = new SceneObject("Hit burst");
        o.AddComponent(new ParticleBurst { Count = 22, Speed = 5f, Size = 0.17f, Fall = 7f, Life = 0.7f, Color = Color.Hex("#FF8A3D") });
        o.AddComponent(new killParticle { lifespan = 0.7f });
        return o;
    });
}
