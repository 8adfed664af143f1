using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>
/// A flat floor facing the object's +Y: the 1×1 square of the plane shape scaled by the object, or
/// without end when <see cref="Infinite"/>. Rays meet it from either side; bodies are pushed out on
/// its upper side only, so nothing falls through a floor.
/// </summary>
public sealed class PlaneCollider : Collider
{
    public bool Infinite { get; set; }

    public Vector3 Normal => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Transform.Rotation));

    protected override bool RaycastShape(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        var n = Normal;
        normal = n;
        var denom = Vector3.Dot(ray.Direction, n);
        if (MathF.Abs(denom) < Geometry.Epsilon) return false;
        distance = Vector3.Dot(WorldCenter - ray.Origin, n) / denom;
        if (distance < 0 || !Within(ray.GetPoint(distance), 0)) return false;
        if (denom > 0) normal = -n;
        return true;
    }

    public override bool Overlap(Vector3 a, Vector3 b, float radius, out Contact contact)
    {
        contact = default;
        var n = Normal;
        var p0 = WorldCenter;
        var low = Vector3.Dot(a - p0, n) <= Vector3.Dot(b - p0, n) ? a : b;
        var height = Vector3.Dot(low - p0, n);
        // Deep below counts as having gone under the floor from above only within a body's reach.
        if (height >= radius || height < -4 * radius || !Within(low, radius)) return false;
        contact = new Contact(n * (radius - height), n, low - n * height);
        return true;
    }

    private bool Within(Vector3 p, float margin)
    {
        if (Infinite) return true;
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inv)) return false;
        var local = Vector3.Transform(p, inv) - Center;
        var s = Transform.LossyScale;
        var mx = margin / MathF.Max(MathF.Abs(s.X), 1e-6f);
        var mz = margin / MathF.Max(MathF.Abs(s.Z), 1e-6f);
        return MathF.Abs(local.X) <= 0.5f + mx && MathF.Abs(local.Z) <= 0.5f + mz;
    }
}
