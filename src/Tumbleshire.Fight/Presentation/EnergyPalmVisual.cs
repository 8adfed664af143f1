using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// The thrown energy palm: a pulsing glowing ball with a white core, sparks circling it and a
/// fading trail of where it has been. The presenter moves it from the projectile's state each frame.
/// </summary>
public sealed class EnergyPalmVisual : Component, IDrawable3D
{
    private const int TrailLength = 12;
    private readonly Vector3[] _trail = new Vector3[TrailLength];
    private int _trailCount;
    private int _trailHead;
    private float _age;

    public Color Glow { get; set; } = new(0.35f, 0.8f, 1f);
    public Color Core { get; set; } = new(0.95f, 1f, 1f);
    /// <summary>Diameter of the ball in metres.</summary>
    public float Size { get; set; } = 0.38f;

    public bool Visible { get; private set; }
    public Vector3 Position { get; private set; }
    public float Direction { get; private set; } = 1f;

    /// <summary>Places the ball (world position of its centre); the first call after a hide starts a new trail.</summary>
    public void Show(Vector3 position, float direction)
    {
        if (!Visible) { _trailCount = 0; _age = 0; }
        Visible = true;
        Position = position;
        Direction = direction < 0 ? -1f : 1f;
    }

    public void Hide()
    {
        Visible = false;
        _trailCount = 0;
    }

    /// <summary>Tints it with a fighter's accent colour, keeping the core white-hot.</summary>
    public void TintFrom(Color accent)
    {
        // A dull accent would make a dim ball even glowing, so push it towards its brightest hue.
        var peak = MathF.Max(accent.R, MathF.Max(accent.G, accent.B));
        var bright = peak > 0.05f ? new Color(accent.R / peak, accent.G / peak, accent.B / peak) : new Color(0.6f, 0.9f, 1f);
        Glow = Color.Lerp(bright, Color.White, 0.3f);
        Core = Color.Lerp(bright, Color.White, 0.85f);
    }

    protected override void LateUpdate()
    {
        if (!Visible) return;
        _age += EngineHost.Current.Clock.DeltaTime;
        _trail[_trailHead] = Position;
        _trailHead = (_trailHead + 1) % TrailLength;
        _trailCount = Math.Min(TrailLength, _trailCount + 1);
    }

    public void Draw3D(IRenderer renderer)
    {
        if (!Visible) return;
        var pulse = 1f + 0.12f * MathF.Sin(_age * 30f);
        // Inside out: the white-hot core and its sparks first, then the see-through shells around
        // them, so each shell blends over what it holds instead of hiding it. The outer shells keep a
        // touch of shading so the ball still reads as round.
        renderer.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(Size * 0.55f) * Matrix4x4.CreateTranslation(Position), Core, 1f);
        for (int i = 0; i < 4; i++)
        {
            var a = _age * 14f + i * MathF.PI / 2;
            var orbit = new Vector3(MathF.Cos(a) * 0.1f * Direction, MathF.Sin(a), MathF.Cos(a)) * Size * 0.75f;
            var m = Matrix4x4.CreateScale(Size * 0.16f) * Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(Position + orbit);
            renderer.DrawPrimitive(Primitive.Cube, m, Core, 1f);
        }
        renderer.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(Size * pulse) * Matrix4x4.CreateTranslation(Position), Glow.WithAlpha(0.8f), 0.75f);
        renderer.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(Size * 1.35f * pulse) * Matrix4x4.CreateTranslation(Position), Glow.WithAlpha(0.35f), 0.9f);
        // The trail last: where it passes behind the ball, the ball hides it.
        for (int i = 1; i < _trailCount; i++)
        {
            // Newest first; older points shrink and fade.
            var idx = (_trailHead - 1 - i + TrailLength * 2) % TrailLength;
            var k = 1f - (float)i / TrailLength;
            var s = Size * 0.6f * k;
            renderer.DrawPrimitive(Primitive.Sphere, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(_trail[idx]), Glow.WithAlpha(0.3f * k), 1f);
        }
    }
}
