using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Bursts of small bright pieces where a blow lands: a flash, then chips that fly out away from the
/// attacker, tumble and fade. Pooled: a busy fight reuses the oldest pieces.
/// </summary>
public sealed class HitSparkPool : Component, IDrawable3D
{
    private static readonly Color HitCore = new(1f, 0.97f, 0.75f);
    private static readonly Color HitHot = new(1f, 0.72f, 0.18f);
    private static readonly Color HitCool = new(0.95f, 0.3f, 0.05f, 0f);
    private static readonly Color BlockCore = new(0.92f, 0.97f, 1f);
    private static readonly Color BlockHot = new(0.55f, 0.78f, 1f);
    private static readonly Color BlockCool = new(0.25f, 0.45f, 1f, 0f);

    private readonly ParticleBuffer _buffer = new(160);

    public int ActiveCount => _buffer.ActiveCount;

    /// <summary>
    /// A burst at <paramref name="at"/>; <paramref name="direction"/> is +1 when the blow travels
    /// towards +X. A non-zero <paramref name="tag"/> lets <see cref="Retract"/> take it back.
    /// </summary>
    public void Spawn(Vector3 at, HitSparkKind kind, float direction, int tag = 0)
    {
        var block = kind == HitSparkKind.Block;
        var heavy = kind == HitSparkKind.HeavyHit;
        var core = block ? BlockCore : HitCore;
        var hot = block ? BlockHot : HitHot;
        var cool = block ? BlockCool : HitCool;
        var dir = direction < 0 ? -1f : 1f;

        // The flash: one sphere that swells and fades at the point of contact.
        ref var flash = ref _buffer.Spawn();
        flash = new Particle
        {
            Position = at, Life = heavy ? 0.16f : 0.11f, Size = heavy ? 0.34f : 0.24f, EndScale = 1.8f,
            Start = core, End = hot.WithAlpha(0), Shape = Primitive.Sphere, Tag = tag,
        };

        var pieces = heavy ? 18 : block ? 10 : 12;
        var speed = heavy ? 5.5f : 4f;
        for (int i = 0; i < pieces; i++)
        {
            ref var p = ref _buffer.Spawn();
            // Mostly outwards from the blow, in a wide cone, some up and down.
            var spread = GameRandom.Range(-1.2f, 1.2f);
            var v = new Vector3(dir * MathF.Cos(spread) * GameRandom.Range(0.4f, 1f),
                MathF.Sin(spread) * GameRandom.Range(0.5f, 1.2f) + 0.3f,
                GameRandom.Range(-0.6f, 0.6f)) * speed * GameRandom.Range(0.6f, 1.2f);
            if (block) v.X = -v.X * 0.6f + dir * 0.5f; // a guard throws the sparks back at the attacker
            p = new Particle
            {
                Position = at, Velocity = v, Life = GameRandom.Range(0.18f, 0.34f) * (heavy ? 1.3f : 1f),
                Size = GameRandom.Range(0.035f, 0.07f) * (heavy ? 1.3f : 1f), EndScale = 0.2f,
                Spin = GameRandom.Range(-14f, 14f), Start = i % 3 == 0 ? core : hot, End = cool,
                Shape = i % 4 == 0 ? Primitive.Sphere : Primitive.Cube, Gravity = 9f, Drag = 4f, Tag = tag,
            };
        }
    }

    /// <summary>Puts out a burst whose blow never happened (an online guess the peer's input undid).</summary>
    public void Retract(int tag) => _buffer.Retract(tag);

    public void Clear() => _buffer.Clear();

    protected override void Update() => _buffer.Step(EngineHost.Current.Clock.DeltaTime);

    // Sparks are light, not material: they keep their colour whichever way they face.
    public void Draw3D(IRenderer renderer) => _buffer.Draw(renderer, 1f);
}
