using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.SceneScripts.Effects;

/// <summary>
/// A burst of glowing specks thrown out from the object and pulled down, shrinking as they go; a
/// <see cref="killParticle"/> or <see cref="DestroyScript"/> beside it says when the burst is over.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable3D
{
    private Vector3[] _pos = Array.Empty<Vector3>();
    private Vector3[] _vel = Array.Empty<Vector3>();
    private float _age;

    public int Count { get; set; } = 18;
    public float Speed { get; set; } = 4f;
    public float Size { get; set; } = 0.16f;
    public float Fall { get; set; } = 6f;

    /// <summary>Seconds over which the specks shrink to nothing.</summary>
    public float Life { get; set; } = 0.9f;

    public Color Color { get; set; } = new(1f, 0.75f, 0.25f);

    /// <summary>Share of the speed thrown along the object's forward axis (0 = all round).</summary>
    public float Forwardness { get; set; }

    protected override void Start()
    {
        _pos = new Vector3[Count];
        _vel = new Vector3[Count];
        var fwd = Transform.Forward;
        for (var i = 0; i < Count; i++)
        {
            var dir = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-0.2f, 1f), GameRandom.Range(-1f, 1f));
            if (dir.LengthSquared() < 1e-4f) dir = Vector3.UnitY;
            dir = Vector3.Normalize(Vector3.Normalize(dir) + fwd * Forwardness);
            _pos[i] = Transform.Position;
            _vel[i] = dir * Speed * GameRandom.Range(0.5f, 1f);
        }
    }

    protected override void Update()
    {
        var dt = EngineHost.Current.Clock.DeltaTime;
        _age += dt;
        for (var i = 0; i < _pos.Length; i++)
        {
            _vel[i] += new Vector3(0, -Fall * dt, 0);
            _pos[i] += _vel[i] * dt;
        }
    }

    public void Draw3D(IRenderer renderer)
    {
        var k = Math.Clamp(1 - _age / MathF.Max(Life, 0.01f), 0, 1);
        if (k <= 0) return;
        var s = Size * (0.3f + 0.7f * k);
        foreach (var p in _pos)
            renderer.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(p), Color.MultiplyAlpha(0.4f + 0.6f * k), 1f);
    }
}
