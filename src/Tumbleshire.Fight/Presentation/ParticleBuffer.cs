using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>One short-lived bit of an effect.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    /// <summary>Size multiplier reached at the end of life (sparks shrink, dust grows).</summary>
    public float EndScale;
    public float Spin;
    public Color Start;
    public Color End;
    public Primitive Shape;
    public float Gravity;
    public float Drag;
    /// <summary>Which effect spawned it (0: none in particular), so an effect that never happened can be taken back.</summary>
    public int Tag;
}

/// <summary>
/// A fixed ring of particles: spawning reuses the oldest slot when all are busy, so an effect never
/// allocates during a fight.
/// </summary>
internal sealed class ParticleBuffer
{
    private readonly Particle[] _items;
    private int _next;

    public ParticleBuffer(int capacity) => _items = new Particle[Math.Max(1, capacity)];

    public int Capacity => _items.Length;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (ref readonly var p in _items.AsSpan()) if (p.Age < p.Life) n++;
            return n;
        }
    }

    public ref Particle Spawn()
    {
        // Prefer a free slot; otherwise the next in turn (the oldest, roughly).
        for (int i = 0; i < _items.Length; i++)
        {
            var k = (_next + i) % _items.Length;
            if (_items[k].Age >= _items[k].Life)
            {
                _next = (k + 1) % _items.Length;
                return ref _items[k];
            }
        }
        ref var slot = ref _items[_next];
        _next = (_next + 1) % _items.Length;
        return ref slot;
    }

    public void Step(float dt)
    {
        if (dt <= 0) return;
        for (int i = 0; i < _items.Length; i++)
        {
            ref var p = ref _items[i];
            if (p.Age >= p.Life) continue;
            p.Age += dt;
            p.Velocity.Y -= p.Gravity * dt;
            p.Velocity *= MathF.Max(0, 1f - p.Drag * dt);
            p.Position += p.Velocity * dt;
        }
    }

    /// <summary>Ends every live particle of one effect at once.</summary>
    public void Retract(int tag)
    {
        if (tag == 0) return;
        for (int i = 0; i < _items.Length; i++)
            if (_items[i].Tag == tag) _items[i].Life = _items[i].Age;
    }

    public void Clear()
    {
        for (int i = 0; i < _items.Length; i++) _items[i].Age = _items[i].Life = 0;
    }

    /// <summary>Draws the live particles; <paramref name="emissive"/> makes them glow (sparks) or not (dust).</summary>
    public void Draw(IRenderer renderer, float emissive = 0f)
    {
        foreach (ref readonly var p in _items.AsSpan())
        {
            if (p.Age >= p.Life) continue;
            var t = p.Age / p.Life;
            var s = p.Size * (1f + (p.EndScale - 1f) * t);
            if (s <= 0.0005f) continue;
            var c = Color.Lerp(p.Start, p.End, t);
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateRotationZ(p.Spin * p.Age) * Matrix4x4.CreateRotationY(p.Spin * 0.7f * p.Age)
                    * Matrix4x4.CreateTranslation(p.Position);
            if (emissive > 0) renderer.DrawPrimitive(p.Shape, m, c, emissive);
            else renderer.DrawPrimitive(p.Shape, m, c);
        }
    }
}
