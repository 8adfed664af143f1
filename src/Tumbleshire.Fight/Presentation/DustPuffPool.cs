using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>Soft puffs along the floor where a body lands or a foot skids. Pooled.</summary>
public sealed class DustPuffPool : Component, IDrawable3D
{
    private readonly ParticleBuffer _buffer = new(64);

    /// <summary>Dust colour; set it from the arena (pale wood, concrete, stone).</summary>
    public Color Tint { get; set; } = new(0.9f, 0.84f, 0.76f);

    public int ActiveCount => _buffer.ActiveCount;

    /// <summary>A ring of puffs at floor point <paramref name="at"/>; <paramref name="width"/> in metres.</summary>
    public void Spawn(Vector3 at, float width = 1f, int puffs = 10, int tag = 0)
    {
        for (int i = 0; i < puffs; i++)
        {
            ref var p = ref _buffer.Spawn();
            var side = i % 2 == 0 ? -1f : 1f;
            var along = GameRandom.Range(0.2f, 1f) * side;
            p = new Particle
            {
                Position = at + new Vector3(along * width * 0.5f, 0.05f, GameRandom.Range(-0.25f, 0.25f)),
                Velocity = new Vector3(along * 1.6f, GameRandom.Range(0.3f, 0.9f), GameRandom.Range(-0.4f, 0.4f)),
                Life = GameRandom.Range(0.45f, 0.8f), Size = GameRandom.Range(0.12f, 0.22f), EndScale = 2.6f,
                Spin = GameRandom.Range(-2f, 2f), Start = Tint.WithAlpha(0.45f), End = Tint.WithAlpha(0f),
                Shape = Primitive.Sphere, Gravity = -0.4f, Drag = 3f, Tag = tag,
            };
        }
    }

    /// <summary>Clears the puffs of a landing or fall that never happened.</summary>
    public void Retract(int tag) => _buffer.Retract(tag);

    public void Clear() => _buffer.Clear();

    protected override void Update() => _buffer.Step(EngineHost.Current.Clock.DeltaTime);

    public void Draw3D(IRenderer renderer) => _buffer.Draw(renderer);
}
