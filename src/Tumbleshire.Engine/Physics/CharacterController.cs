using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Physics;

/// <summary>
/// An upright capsule that moves by <see cref="Move"/>, sliding along the colliders it meets instead
/// of passing through them. It reports which sides touched, whether it stands on ground, and every
/// collider it ran into to the <see cref="IControllerColliderHitHandler"/> components of its object.
/// Colliders on its own object and below it are not obstacles.
/// </summary>
public sealed class CharacterController : Component
{
    // A move is cut into steps of at most half the radius, so nothing thicker than a sliver is
    // passed over however far one move goes. The cap only guards against a runaway number.
    private const int MaxSubsteps = 4096;
    private const int Iterations = 3;
    private readonly List<ControllerColliderHit> _hits = new();

    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>Centre of the capsule in the object's space (rotation and scale are not applied).</summary>
    public Vector3 Center { get; set; } = new(0, 1, 0);

    /// <summary>Ground this close below the capsule still counts as stood on.</summary>
    public float SkinWidth { get; set; } = 0.04f;

    /// <summary>Surfaces steeper than this (degrees from level) are walls, not ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>A ledge up to this high in the way of a move along the ground is stepped onto, not walked into.</summary>
    public float StepOffset { get; set; } = 0.3f;

    public bool IsGrounded { get; private set; }
    public CollisionFlags Flags { get; private set; }

    /// <summary>The last move's displacement divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        _hits.Clear();
        Flags = CollisionFlags.None;
        // A broken motion (NaN, infinity) would carry the character off for good: it is not made.
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;
        var stepLength = MathF.Max(Radius * 0.5f, 0.01f);
        var steps = (int)Math.Clamp(MathF.Ceiling(motion.Length() / stepLength), 1, MaxSubsteps);
        var step = motion / steps;
        var pos = start;
        var colliders = Obstacles();
        var grounded = IsGrounded;
        for (var s = 0; s < steps; s++)
        {
            var before = pos;
            var beforeFlags = Flags;
            pos += step;
            var blocked = false;
            for (var i = 0; i < Iterations; i++)
                if (!Resolve(ref pos, colliders, motion, ref blocked)) break;
            if (blocked && (grounded || (beforeFlags & CollisionFlags.Below) != 0) && TryStepUp(before, step, pos, colliders, out var stepped))
            {
                pos = stepped;
                Flags = beforeFlags | CollisionFlags.Below;
            }
            if ((Flags & CollisionFlags.Below) != 0) grounded = true;
        }
        Transform.Position = pos;
        IsGrounded = (Flags & CollisionFlags.Below) != 0 || GroundWithinSkin(pos, colliders);
        var dt = EngineHost.Current.Clock.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        Report();
        return Flags;
    }

    private bool Resolve(ref Vector3 pos, List<Collider> colliders, Vector3 motion, ref bool blocked)
    {
        var moved = false;
        var (a, b) = Capsule(pos);
        foreach (var c in colliders)
        {
            if (!c.Overlap(a, b, Radius, out var contact)) continue;
            pos += contact.Push;
            (a, b) = Capsule(pos);
            moved = true;
            var side = Classify(contact.Normal);
            if (side == CollisionFlags.Sides) blocked = true;
            Flags |= side;
            Note(c, contact, motion);
        }
        return moved;
    }

    /// <summary>
    /// A step along the ground that met a wall: a probe a radius further on, lifted by the step
    /// offset and let down again, finds the top of a ledge low enough to climb. The character is
    /// then raised to that top where it stands, so the walk carries it on over the edge.
    /// </summary>
    private bool TryStepUp(Vector3 before, Vector3 step, Vector3 walked, List<Collider> colliders, out Vector3 stepped)
    {
        stepped = walked;
        var along = new Vector3(step.X, 0, step.Z);
        if (StepOffset <= 0 || along.LengthSquared() < Geometry.Epsilon) return false;
        var ahead = Vector3.Normalize(along) * Radius;
        var probe = before + new Vector3(0, StepOffset, 0) + ahead;
        if (OverlapsWall(probe, colliders)) return false;
        // Down in small pieces until the probe rests on something (at most back to the walk's height).
        var piece = MathF.Max(Radius * 0.05f, 0.005f);
        var pieces = (int)MathF.Ceiling(StepOffset / piece);
        var top = float.NaN;
        for (var k = 1; k <= pieces && float.IsNaN(top); k++)
        {
            var at = probe - new Vector3(0, piece * k, 0);
            var (a, b) = Capsule(at);
            foreach (var c in colliders)
            {
                if (!c.Overlap(a, b, Radius, out var contact) || Classify(contact.Normal) != CollisionFlags.Below) continue;
                top = (at + contact.Push).Y;
                break;
            }
        }
        // Flat ground under the probe is no ledge; a top above the offset is too high.
        if (float.IsNaN(top) || top <= before.Y + 0.01f || top > before.Y + StepOffset + Geometry.Epsilon) return false;
        var raised = new Vector3(walked.X, top + 0.001f, walked.Z);
        if (OverlapsWall(raised, colliders)) return false;
        stepped = raised;
        return true;
    }

    private bool OverlapsWall(Vector3 pos, List<Collider> colliders)
    {
        var (a, b) = Capsule(pos);
        foreach (var c in colliders)
            if (c.Overlap(a, b, Radius, out var contact) && Classify(contact.Normal) != CollisionFlags.Below) return true;
        return false;
    }

    private CollisionFlags Classify(Vector3 normal)
    {
        // A slope of exactly the limit is still ground: its normal comes out a rounding error off.
        var level = MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-4f;
        if (normal.Y >= level) return CollisionFlags.Below;
        if (normal.Y <= -level) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    private bool GroundWithinSkin(Vector3 pos, List<Collider> colliders)
    {
        var (a, b) = Capsule(pos - new Vector3(0, SkinWidth, 0));
        foreach (var c in colliders)
            if (c.Overlap(a, b, Radius, out var contact) && Classify(contact.Normal) == CollisionFlags.Below) return true;
        return false;
    }

    private void Note(Collider c, in Contact contact, Vector3 motion)
    {
        foreach (var h in _hits)
            if (h.Collider == c) return;
        var len = motion.Length();
        _hits.Add(new ControllerColliderHit(this, c, contact.Point, contact.Normal, len > 0 ? motion / len : Vector3.Zero, len));
    }

    private void Report()
    {
        if (_hits.Count == 0) return;
        var handlers = Object.GetComponents<IControllerColliderHitHandler>();
        foreach (var hit in _hits.ToArray())
            foreach (var h in handlers)
                Safe(() => h.OnControllerColliderHit(hit), "OnControllerColliderHit");
    }

    /// <summary>The capsule's two cap centres with the object at <paramref name="pos"/>.</summary>
    public (Vector3 Bottom, Vector3 Top) Capsule(Vector3 pos)
    {
        var centre = pos + Center;
        var half = MathF.Max(0, Height / 2 - Radius);
        return (centre - new Vector3(0, half, 0), centre + new Vector3(0, half, 0));
    }

    private List<Collider> Obstacles()
    {
        var list = new List<Collider>();
        foreach (var c in Physics.Live())
            if (!IsOwn(c)) list.Add(c);
        return list;
    }

    private bool IsOwn(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
            if (o == Object) return true;
        return false;
    }
}
