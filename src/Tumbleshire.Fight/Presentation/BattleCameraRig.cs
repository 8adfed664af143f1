using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Keeps both fighters whole in the battle camera's view: it looks at them from the +Z side, slightly
/// from above, with the floor line at a steady height on screen, their heads clear of the HUD and a
/// margin at the sides; it backs off as they separate, follows smoothly and stays inside the arena.
/// On top of that framing it plays the battle's camera moves: a sweep in at round start, a punch-in
/// on the final KO, a slow orbit round the winner, and shakes on heavy blows.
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
    private float _introTime = -1f;
    private float _introSide = 1f;
    private float _punch;
    private float _punchTarget;
    private float _punchHold;
    private float _orbitTime;

    public Transform? FighterA { get; set; }
    public Transform? FighterB { get; set; }

    /// <summary>Standing heights of the two fighters, in metres.</summary>
    public float HeightA { get; set; } = 1.95f;
    public float HeightB { get; set; } = 1.95f;

    /// <summary>Space kept outside each fighter for limbs and falling bodies, in metres.</summary>
    public float Margin { get; set; } = 0.95f;
    /// <summary>Space kept above the higher head.</summary>
    public float HeadRoom { get; set; } = 0.22f;
    public float MinDistance { get; set; } = 4.2f;
    public float MaxDistance { get; set; } = 10f;

    /// <summary>Where the floor under the fighters sits on screen (-1 bottom edge, 1 top edge).</summary>
    public float FloorLine { get; set; } = -0.6f;
    /// <summary>How far the floor line may drop while someone is high in the air.</summary>
    public float FloorLineAirborne { get; set; } = -0.86f;
    /// <summary>The highest a head plus head room may reach on screen; the HUD sits above it.</summary>
    public float TopLine { get; set; } = 0.64f;
    /// <summary>How far to the sides a fighter's outer margin may reach on screen.</summary>
    public float SideLine { get; set; } = 0.9f;
    /// <summary>Height the camera sits above its look point per metre of distance (a gentle look down).</summary>
    public float Pitch { get; set; } = 0.1f;
    /// <summary>How far the camera's centre may travel from the arena's middle.</summary>
    public float LimitX { get; set; } = ArenaBuilder.CameraLimitX;
    /// <summary>How quickly it catches up (per second); higher is stiffer.</summary>
    public float Stiffness { get; set; } = 4.5f;
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>Length of the round-start sweep, in seconds.</summary>
    public float IntroSeconds { get; set; } = 1.35f;

    /// <summary>When set, the view frames this fighter alone and orbits it slowly (the winner).</summary>
    public Transform? Focus { get; private set; }
    private float _focusHeight = 1.95f;
    private float _focusFacing = 1f;

    public Vector3 CurrentPosition => _position;
    public Vector3 CurrentLookAt => _look;
    public float ShakeAmount => _shake;
    public bool IsPlayingIntro => _introTime >= 0;
    public float PunchAmount => _punch;

    /// <summary>Starts a shake; a stronger one replaces a weaker one. 1 is a heavy blow.</summary>
    public void Shake(float strength, float duration = 0.3f)
    {
        if (strength <= _shake) return;
        _shake = strength;
        _shakeTime = 0;
        _shakeDuration = MathF.Max(0.05f, duration);
    }

    /// <summary>Ends the shake at once (the blow that started it was taken back).</summary>
    public void CalmShake() => _shake = 0;

    /// <summary>Lets a punch-in go at once (the knock-out that started it was taken back).</summary>
    public void CancelPunch() => _punchTarget = _punchHold = 0;

    /// <summary>Pushes the view in by a share of its distance, holds it, then lets it go (the final KO).</summary>
    public void PunchIn(float amount, float holdSeconds)
    {
        _punchTarget = Math.Clamp(amount, 0f, 0.6f);
        _punchHold = MathF.Max(0f, holdSeconds);
    }

    /// <summary>The round-start sweep from high and wide at one side into the fight framing.</summary>
    public void PlayIntro(int round)
    {
        _introTime = 0f;
        _introSide = round % 2 == 1 ? 1f : -1f;
        Focus = null;
        _punch = _punchTarget = _punchHold = 0;
    }

    /// <summary>Frames one fighter (facing +1 right, -1 left) and orbits slowly round to its front.</summary>
    public void FocusOn(Transform? fighter, float height, float facing)
    {
        Focus = fighter;
        _focusHeight = height;
        _focusFacing = facing < 0 ? -1f : 1f;
        _orbitTime = 0;
    }

    public void ClearFocus() => Focus = null;

    /// <summary>
    /// Where the camera wants to be to frame two fighters standing at <paramref name="a"/> and
    /// <paramref name="b"/> (floor points): the floor on <see cref="FloorLine"/>, the higher head plus
    /// head room no higher than <see cref="TopLine"/>, both outer margins inside <see cref="SideLine"/>.
    /// </summary>
    public void ComputeGoal(Vector3 a, Vector3 b, float fieldOfViewDeg, out Vector3 position, out Vector3 lookAt) =>
        ComputeGoal(a, b, HeightA, HeightB, Margin, fieldOfViewDeg, out position, out lookAt);

    private void ComputeGoal(Vector3 a, Vector3 b, float heightA, float heightB, float margin, float fieldOfViewDeg,
        out Vector3 position, out Vector3 lookAt)
    {
        var tanV = MathF.Tan(fieldOfViewDeg * 0.5f * MathF.PI / 180f);
        var tanH = tanV * Aspect;
        var k = Pitch;
        var floor = 0f;
        var top = MathF.Max(a.Y + heightA, b.Y + heightB) + HeadRoom;
        // Someone high in the air lets the floor line sink rather than pulling the whole view back.
        var air = Math.Clamp(MathF.Max(a.Y, b.Y) / 0.7f, 0f, 1f);
        var nF = FloorLine + (FloorLineAirborne - FloorLine) * air;
        var nT = TopLine;
        var h = top - floor;

        // For a camera pitched down by atan(k) at distance d, a point e above the look height appears at
        // n = e / ((D - k e) tanV) with D = d (1 + k²); so e = n tanV D / (1 + n k tanV).
        var gF = nF / (1 + nF * k * tanV);
        var gT = nT / (1 + nT * k * tanV);
        var dVertical = h / (tanV * (gT - gF));
        var left = MathF.Min(a.X, b.X) - margin;
        var right = MathF.Max(a.X, b.X) + margin;
        var mid = (left + right) * 0.5f;
        var x = Math.Clamp(mid, -LimitX, LimitX);
        var half = MathF.Max(right - x, x - left);
        // The sides are tested at head height, the nearest (so widest) part of the picture.
        var cF = gF * tanV;
        var s = 1 + k * k;
        var dSide = (half * MathF.Sqrt(s) / (SideLine * tanH) + k * h) / (1 - k * cF);
        var big = MathF.Max(dVertical, dSide);
        var distance = Math.Clamp(big / s, MinDistance, MaxDistance);
        var lookY = floor - cF * distance * s;
        var z = (a.Z + b.Z) * 0.5f;
        lookAt = new Vector3(x, lookY, z);
        position = new Vector3(x, lookY + k * distance, z + distance);
    }

    /// <summary>Jumps straight to the framing (round start, scene load).</summary>
    public void Snap()
    {
        if (!Goal(out _position, out _look)) return;
        _placed = true;
        Apply(_position, _look);
    }

    protected override void LateUpdate()
    {
        var dt = EngineHost.Current.Clock.DeltaTime;
        if (Goal(out var goal, out var look))
        {
            if (!_placed) { _position = goal; _look = look; _placed = true; }
            else
            {
                var k = 1f - MathF.Exp(-(Focus != null ? Stiffness * 0.45f : Stiffness) * dt);
                _position += (goal - _position) * k;
                _look += (look - _look) * k;
            }
        }
        if (!_placed) return;
        var pos = _position;
        var at = _look;
        Moves(dt, ref pos, ref at);
        var shake = ShakeOffset(dt);
        Apply(pos + shake, at + shake * 0.6f);
    }

    /// <summary>The intro sweep, the KO punch-in and the winner's orbit, on top of the framing.</summary>
    private void Moves(float dt, ref Vector3 pos, ref Vector3 at)
    {
        if (_introTime >= 0)
        {
            _introTime += dt;
            var t = Math.Clamp(_introTime / MathF.Max(0.05f, IntroSeconds), 0f, 1f);
            var w = 1f - t;
            w = w * w * w;
            // From high and wide at one side, craning down and round into the fight framing; starting
            // wider than the framing keeps both fighters whole all the way.
            pos = Orbit(pos, at, _introSide * 0.38f * w);
            pos = at + (pos - at) * (1f + 0.3f * w);
            pos.Y += 0.9f * w;
            if (t >= 1f) _introTime = -1f;
        }
        if (_punchHold > 0) _punchHold -= dt;
        else _punchTarget = 0;
        // In fast, out slowly.
        var rate = _punchTarget > _punch ? 18f : 2.2f;
        _punch += (_punchTarget - _punch) * (1f - MathF.Exp(-rate * dt));
        if (_punch > 0.0005f) pos = at + (pos - at) * (1f - _punch);
        if (Focus != null)
        {
            _orbitTime += dt;
            var ease = 1f - MathF.Exp(-_orbitTime * 1.2f);
            pos = Orbit(pos, at, _focusFacing * (0.42f * ease + 0.05f * MathF.Sin(_orbitTime * 0.5f)));
        }
    }

    private static Vector3 Orbit(Vector3 pos, Vector3 about, float yaw)
    {
        var rel = pos - about;
        var rot = Vector3.Transform(rel, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        return about + rot;
    }

    private Vector3 ShakeOffset(float dt)
    {
        if (_shake <= 0) return Vector3.Zero;
        _shakeTime += dt;
        var left = 1f - _shakeTime / _shakeDuration;
        if (left <= 0) { _shake = 0; return Vector3.Zero; }
        var amp = _shake * left * left * 0.12f;
        return new Vector3(MathF.Sin(_shakeTime * 71f), MathF.Sin(_shakeTime * 53f + 1.3f) * 0.8f, 0) * amp;
    }

    private void Apply(Vector3 position, Vector3 lookAt)
    {
        Transform.LocalPosition = position;
        var cam = GetComponent<Camera>();
        if (cam != null) cam.LookAt = lookAt;
    }

    private float FieldOfView() => GetComponent<Camera>()?.FieldOfView ?? 45f;

    private bool Goal(out Vector3 position, out Vector3 lookAt)
    {
        if (Focus != null)
        {
            var p = Focus.Position;
            ComputeGoal(p, p, _focusHeight, _focusHeight, Margin * 0.9f, FieldOfView(), out position, out lookAt);
            return true;
        }
        if (!TryTargets(out var a, out var b)) { position = lookAt = default; return false; }
        ComputeGoal(a, b, FieldOfView(), out position, out lookAt);
        return true;
    }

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
