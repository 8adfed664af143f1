using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;
using EngineCamera = Tumbleshire.Engine.Rendering.Camera;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The battle's camera: it looks from the front at the point between the fighters, pulls back as they
/// part and rises a little for jumps, eases towards its aim, and shakes on heavy blows (a decaying
/// wobble that needs no random numbers).
/// </summary>
public sealed class BattleCamera : Component
{
    private EngineCamera _cam = null!;
    private Vector3 _focus;
    private float _distance = 5.6f;
    private float _shake;
    private float _shakeClock;

    public Color Background { get => _cam.ClearColor; set => _cam.ClearColor = value; }
    public float ShakeAmount => _shake;
    public EngineCamera View => _cam;

    protected override void Awake()
    {
        _cam = Object.AddComponent<EngineCamera>();
        _cam.FieldOfView = 38f;
        _cam.Depth = 0;
    }

    public void Shake(float amount) => _shake = MathF.Max(_shake, amount);

    public void Snap(in BattleState s)
    {
        (_focus, _distance) = Aim(in s);
        Place();
    }

    public void Follow(in BattleState s, float dt)
    {
        var (focus, distance) = Aim(in s);
        var k = 1f - MathF.Exp(-dt * 6f);
        _focus = Vector3.Lerp(_focus, focus, k);
        _distance += (distance - _distance) * k;
        _shakeClock += dt;
        _shake = MathF.Max(0f, _shake - dt * 0.9f);
        Place();
    }

    private static (Vector3, float) Aim(in BattleState s)
    {
        var x1 = s.P1.X / 1000f;
        var x2 = s.P2.X / 1000f;
        var mid = Math.Clamp((x1 + x2) / 2f, -ArenaBuilder.CameraLimitX, ArenaBuilder.CameraLimitX);
        var apart = MathF.Abs(x1 - x2);
        var high = MathF.Max(s.P1.Y, s.P2.Y) / 1000f;
        return (new Vector3(mid, 0.95f + high * 0.3f, 0), Math.Clamp(4.8f + apart * 0.5f, 5.8f, 8f));
    }

    private void Place()
    {
        var wobble = new Vector3(MathF.Sin(_shakeClock * 61f), MathF.Sin(_shakeClock * 47f + 1.3f), 0) * _shake * 0.5f;
        var eye = _focus + new Vector3(0, 0.35f + _distance * 0.05f, _distance) + wobble;
        Transform.LocalPosition = eye;
        _cam.LookAt = _focus + wobble * 0.6f;
    }
}
