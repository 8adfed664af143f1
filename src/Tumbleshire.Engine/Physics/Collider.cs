using System.Numerics;
using System.Runtime.CompilerServices;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Physics;

/// <summary>
/// A shape of an object that rays and moving bodies meet. The shape follows the object's transform;
/// colliders of inactive objects or disabled colliders take no part.
/// </summary>
public abstract class Collider : Component
{
    private static readonly ConditionalWeakTable<World, List<Collider>> Live = new();

    /// <summary>Offset of the shape's centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The nearest point where the ray enters the shape within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!IsActiveAndEnabled || ray.Direction == Vector3.Zero || maxDistance < 0) return false;
        if (!RaycastShape(ray, out var distance, out var normal) || distance > maxDistance) return false;
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    protected abstract bool RaycastShape(in Ray ray, out float distance, out Vector3 normal);

    /// <summary>Whether a capsule (segment a-b swept by a radius) overlaps the shape, and the push out of it.</summary>
    public abstract bool Overlap(Vector3 a, Vector3 b, float radius, out Contact contact);

    /// <summary>The shape's centre in the world.</summary>
    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.WorldMatrix);

    protected float MaxScale
    {
        get
        {
            var s = Transform.LossyScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    protected override void OnEnable() => For(Object.World).Add(this);

    protected override void OnDisable() => For(Object.World).Remove(this);

    internal static List<Collider> For(World world) => Live.GetValue(world, static _ => new List<Collider>());
}
