/*
 * Draws one projectile as stacked spheres from the state last handed to Show. Draw3D only reads
 * that state, so position, age and direction stay frozen until Show is called again, and an
 * inactive view draws nothing.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Engine;

/// <summary>A thrown energy ball: a bright core in a pulsing shell of the thrower's accent colour, with a short trail.</summary>
public sealed class ProjectileView : Component, IDrawable3D
{
    private bool _active;
    private Vector3 _at;
    private int _age;
    private int _vx;

    public Color Tint { get; set; } = new(0.4f, 0.8f, 1f);

    public void Show(bool active, Vector3 at, int age, int vx)
    {
        _active = active;
        _at = at;
        _age = age;
        _vx = vx;
    }

    public void Draw3D(IRenderer r)
    {
        if (!_active) return;
        var pulse = 1f + 0.12f * MathF.Sin(_age * 0.7f);
        // Starts at 0.4 of full size and reaches 1 at age 5, where the cap stops further growth.
        var grow = MathF.Min(1f, 0.4f + _age * 0.12f);
        var size = 0.34f * pulse * grow;
        // The trail points against the travel along X; zero speed counts as moving right.
        var back = _vx >= 0 ? -1f : 1f;
        // Runs from the farthest ball inwards: i = 3 sits 0.48 behind at 0.4 of the size and 0.11
        // alpha.
        for (int i = 3; i >= 1; i--)
        {
            var trail = _at + new Vector3(back * i * 0.16f, 0, 0);
            var s = size * (1f - i * 0.2f);
            r.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(trail), Tint.WithAlpha(0.35f - i * 0.08f));
        }
        r.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(size * 1.35f) * Matrix4x4.CreateTranslation(_at), Tint.WithAlpha(0.45f));
        r.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(_at), Color.Lerp(Tint, Color.White, 0.5f));
        r.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(size * 0.55f) * Matrix4x4.CreateTranslation(_at), Color.White);
    }
}
