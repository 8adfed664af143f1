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
        var pos = Transform.Position + v * dt;

        Grounded = false;
        var ball = GetComponent<SphereCollider>();
        if (ball != null) Collide(ball, ref pos, ref v);
        Transform.Position = pos;
        Velocity = v;

        var spin = AngularVelocity;
        var angle = spin.Length() * dt;
        if (angle > 1e-7f)
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * Transform.LocalRotation);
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
            if (into < 0) v -= (1 + Bounciness) * into * contact.Normal;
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
