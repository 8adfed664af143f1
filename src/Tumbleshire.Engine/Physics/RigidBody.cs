using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Physics;

/// <summary>
/// A body moved by its velocity every physics step, with gravity, drag and forces. With a sphere
/// collider on its object it also bounces off and rolls over the other colliders (turning as a ball
/// rolls without slipping); other shapes just fly.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _force;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Loss of speed per second (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>Share of the speed into a surface that comes back out of it (0..1).</summary>
    public float Bounciness { get; set; } = 0.2f;

    /// <summary>Kept still: no integration at all.</summary>
    public bool IsKinematic { get; set; }

    public bool Grounded { get; private set; }

    public float Speed => Velocity.Length();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var m = MathF.Max(Mass, 1e-4f);
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Impulse: Velocity += force / m; break;
            default: Velocity += force; break;
        }
    }

    protected override void FixedUpdate()
    {
        if (IsKinematic) { _force = Vector3.Zero; return; }
        var dt = EngineHost.Current.Clock.FixedDeltaTime;
        var v = Velocity + _force / MathF.Max(Mass, 1e-4f) * dt;
        _force = Vector3.Zero;
        if (UseGravity) v += Physics.Gravity * dt;
        if (Drag > 0) v /= 1 + Drag * dt;
        var from = Transform.Position;
        var pos = from + v * dt;

        Grounded = false;
        var ball = GetComponent<SphereCollider>();
        if (ball != null)
        {
            pos = Sweep(ball, from, pos);
            Collide(ball, ref pos, ref v);
        }
        Transform.Position = pos;
        Velocity = v;

        var spin = AngularVelocity;
        var angle = spin.Length() * dt;
        if (angle > 1e-7f)
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * Transform.LocalRotation);
    }

    /// <summary>
    /// Where a ball moving from one place to another first meets a collider on the way: the path is
    /// a capsule (the ball swept along it), so a fast ball cannot step over a thin wall between two
    /// physics steps. Surfaces the ball already touches at the start are left to the contact pass.
    /// </summary>
    private Vector3 Sweep(SphereCollider ball, Vector3 from, Vector3 to)
    {
        var r = ball.WorldRadius;
        var offset = ball.WorldCenter - Transform.Position;
        var start = from + offset;
        var end = to + offset;
        // Moves shorter than half the radius cannot pass anything the end test would miss.
        if (Vector3.DistanceSquared(start, end) <= r * r * 0.25f) return to;
        var first = 1f;
        foreach (var c in Physics.Live())
        {
            if (c == ball || c.Object == Object) continue;
            if (!c.Overlap(start, end, r, out _) || c.Overlap(start, start, r, out _)) continue;
            float lo = 0, hi = first;
            if (!c.Overlap(start, Vector3.Lerp(start, end, hi), r, out _)) continue;
            for (var i = 0; i < 20; i++)
            {
                var mid = (lo + hi) / 2;
                if (c.Overlap(start, Vector3.Lerp(start, end, mid), r, out _)) hi = mid;
                else lo = mid;
            }
            first = hi;
        }
        return Vector3.Lerp(from, to, first);
    }

    private void Collide(SphereCollider ball, ref Vector3 pos, ref Vector3 v)
    {
        var r = ball.WorldRadius;
        var offset = ball.WorldCenter - Transform.Position;
        foreach (var c in Physics.Live())
        {
            if (c == ball || c.Object == Object) continue;
            var centre = pos + offset;
            if (!c.Overlap(centre, centre, r, out var contact)) continue;
            pos += contact.Push;
            var into = Vector3.Dot(v, contact.Normal);
            // A bounce gives back at most what came in.
            if (into < 0) v -= (1 + Math.Clamp(Bounciness, 0f, 1f)) * into * contact.Normal;
            if (contact.Normal.Y > 0.7f)
            {
                Grounded = true;
                // Bounces too small to see would make the ball shiver on the floor.
                var up = Vector3.Dot(v, contact.Normal);
                if (up < 0.5f) v -= up * contact.Normal;
                AngularVelocity = Vector3.Cross(contact.Normal, v) / MathF.Max(r, 1e-4f);
            }
        }
    }
}
