using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Keeps both fighters in the battle camera's view: it looks at their midpoint from the +Z side,
/// backs off as they separate, follows smoothly, stays inside the arena, and shakes on heavy blows.
/// Put it on the camera's object.
/// </summary>
public sealed class BattleCameraRig : Component
{
    private Vector3 _position;
    private Vector3 _look;
    private bool _placed;
    private float _shake;
    private float _shakeTime;
    private float _shakeDuration = 0.3f;

    public Transform? FighterA { get; set; }
    public Transform? FighterB { get; set; }

    /// <summary>Space kept beside each fighter, in metres.</summary>
    public float Margin { get; set; } = 1.1f;
    public float MinDistance { get; set; } = 3.6f;
    public float MaxDistance { get; set; } = 8.5f;
    /// <summary>Height kept in view above a fighter's floor point (the tallest fighter plus a little).</summary>
    public float HeadRoom { get; set; } = 2.15f;
    /// <summary>How far above its target the camera sits, looking slightly down.</summary>
    public float Rise { get; set; } = 0.35f;
    /// <summary>How far the camera's centre may travel from the arena's middle.</summary>
    public float LimitX { get; set; } = ArenaBuilder.CameraLimitX;
    /// <summary>How quickly it catches up (per second); higher is stiffer.</summary>
    public float Stiffness { get; set; } = 5f;
    public float Aspect { get; set; } = 16f / 9f;

    public Vector3 CurrentPosition => _position;
    public Vector3 CurrentLookAt => _look;
    public float ShakeAmount => _shake;

    /// <summary>Starts a shake; a stronger one replaces a weaker one. 1 is a heavy blow.</summary>
    public void Shake(float strength, float duration = 0.3f)
    {
        if (strength <= _shake) return;
        _shake = strength;
        _shakeTime = 0;
        _shakeDuration = MathF.Max(0.05f, duration);
    }

    /// <summary>
    /// Where the camera wants to be to frame two fighters standing at <paramref name="a"/> and
    /// <paramref name="b"/> (floor points): close enough to fill the picture, far enough that both fit
    /// across it with a margin and from the floor to above the higher one's head.
    /// </summary>
    public void ComputeGoal(Vector3 a, Vector3 b, float fieldOfViewDeg, out Vector3 position, out Vector3 lookAt)
    {
        var mid = (a + b) * 0.5f;
        var span = MathF.Abs(a.X - b.X) + Margin * 2;
        var tanV = MathF.Tan(fieldOfViewDeg * 0.5f * MathF.PI / 180f);
        var tanH = tanV * Aspect;
        var bottom = -0.15f;
        var top = MathF.Max(MathF.Max(a.Y, b.Y), 0) + HeadRoom;
        var across = span * 0.5f / tanH;
        var upright = (top - bottom) * 0.5f / tanV;
        var distance = Math.Clamp(MathF.Max(across, upright), MinDistance, MaxDistance);
        var x = Math.Clamp(mid.X, -LimitX, LimitX);
        var lookY = (top + bottom) * 0.5f;
        position = new Vector3(x, lookY + Rise + (distance - MinDistance) * 0.08f, mid.Z + distance);
        lookAt = new Vector3(x, lookY, mid.Z);
    }

    /// <summary>Jumps straight to the framing (round start, scene load).</summary>
    public void Snap()
    {
        if (!TryTargets(out var a, out var b)) return;
        ComputeGoal(a, b, FieldOfView(), out _position, out _look);
        _placed = true;
        Apply(Vector3.Zero);
    }

    protected override void LateUpdate()
    {
        var dt = EngineHost.Current.Clock.DeltaTime;
        if (TryTargets(out var a, out var b))
        {
            ComputeGoal(a, b, FieldOfView(), out var goal, out var look);
            if (!_placed) { _position = goal; _look = look; _placed = true; }
            else
            {
                var k = 1f - MathF.Exp(-Stiffness * dt);
                _position += (goal - _position) * k;
                _look += (look - _look) * k;
            }
        }
        var offset = Vector3.Zero;
        if (_shake > 0)
        {
            _shakeTime += dt;
            var left = 1f - _shakeTime / _shakeDuration;
            if (left <= 0) _shake = 0;
            else
            {
                var amp = _shake * left * left * 0.09f;
                offset = new Vector3(MathF.Sin(_shakeTime * 71f), MathF.Sin(_shakeTime * 53f + 1.3f), 0) * amp;
            }
        }
        Apply(offset);
    }

    private void Apply(Vector3 shake)
    {
        if (!_placed) return;
        Transform.LocalPosition = _position + shake;
        var cam = GetComponent<Camera>();
        if (cam != null) cam.LookAt = _look + shake * 0.6f;
    }

    private float FieldOfView() => GetComponent<Camera>()?.FieldOfView ?? 45f;

    private bool TryTargets(out Vector3 a, out Vector3 b)
    {
        a = FighterA?.Position ?? default;
        b = FighterB?.Position ?? default;
        if (FighterA == null && FighterB == null) return false;
        if (FighterA == null) a = b;
        if (FighterB == null) b = a;
        return true;
    }
}
