/*
 * Counts down frame time and, each time it runs out, drops one spray burst at a random spot round
 * its own position.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.SceneScripts.Effects;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>Sets off short-lived spray bursts along a line, each removed by its own <see cref="killParticle"/>.</summary>
public sealed class SplashEmitter : Component
{
    /// <summary>
    /// Seconds left until the next burst; it starts at zero, so the first update already makes one.
    /// </summary>
    private float _next;

    public float Width { get; set; } = 4f;
    public float Every { get; set; } = 0.18f;

    protected override void Update()
    {
        _next -= EngineHost.Current.Clock.DeltaTime;
        if (_next > 0) return;
        // Restarts from the full interval, so one update makes at most one burst. With 0.05 s
        // frames and 0.18 s set, bursts come every fourth frame.
        _next = Every;
        var burst = new SceneObject("Spray");
        burst.Transform.Position = Transform.Position + new Vector3(GameRandom.Range(-Width / 2, Width / 2), 0, GameRandom.Range(-0.3f, 0.3f));
        burst.AddComponent(new ParticleBurst { Count = 7, Speed = 2.2f, Size = 0.13f, Fall = 5f, Life = 0.8f, Color = new Color(0.82f, 0.93f, 1f, 0.85f) });
        // The lifespan matches the particles' Life, so change the two together.
        burst.AddComponent(new killParticle { lifespan = 0.8f });
    }
}
