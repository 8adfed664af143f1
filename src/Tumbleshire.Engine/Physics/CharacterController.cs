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
    private const int MaxSubsteps = 32;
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

    public bool IsGrounded { get; private set; }
    public CollisionFlags Flags { get; private set; }

    /// <summary>The last move's displacement divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        _hits.Clear();
        Flags = CollisionFlags.None;
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / MathF.Max(Radius * 0.5f, 0.01f)), 1, MaxSubsteps);
        var step = motion / steps;
        var pos = start;
        var colliders = Obstacles();
        for (var s = 0; s < steps; s++)
        {
            pos += step;
            for (var i = 0; i < Iterations; i++)
                if (!Resolve(ref pos, colliders, motion)) break;
        }
        Transform.Position = pos;
        IsGrounded = (Flags & CollisionFlags.Below) != 0 || GroundWithinSkin(pos, colliders);
        var dt = EngineHost.Current.Clock.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        Report();
        return Flags;
    }

    private bool Resolve(ref Vector3 pos, List<Collider> colliders, Vector3 motion)
    {
        var moved = false;
        var (a, b) = Capsule(pos);
        foreach (var c in colliders)
        {
            if (!c.Overlap(a, b, Radius, out var contact)) continue;
            pos += contact.Push;
            (a, b) = Capsule(pos);
            moved = true;
            Flags |= Classify(contact.Normal);
            Note(c, contact, motion);
        }
        return moved;
    }

    private CollisionFlags Classify(Vector3 normal)
    {
        var level = MathF.Cos(SlopeLimit * MathF.PI / 180f);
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
