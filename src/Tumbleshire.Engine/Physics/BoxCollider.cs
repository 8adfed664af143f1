using System.Numerics;

namespace Tumbleshire.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around the centre, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>From the box's unit space (edge 1, centred) to the world.</summary>
    private Matrix4x4 UnitToWorld => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Center) * Transform.WorldMatrix;

    protected override bool RaycastShape(in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var m = UnitToWorld;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        // The direction is not normalised in box space, so the distance stays in world units.
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        if (!Geometry.RayBoxLocal(o, d, new Vector3(0.5f), out distance, out var local)) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(inv)));
        return true;
    }

    public override bool Overlap(Vector3 a, Vector3 b, float radius, out Contact contact)
    {
        contact = default;
        var world = Transform.WorldMatrix;
        var rot = Transform.Rotation;
        var axes = new[] { Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot), Vector3.Transform(Vector3.UnitZ, rot) };
        var s = Transform.LossyScale;
        var half = new Vector3(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y), MathF.Abs(Size.Z * s.Z)) / 2;
        var centre = Vector3.Transform(Center, world);

        // Alternate closest points between the segment and the box; a few rounds settle.
        var onBox = centre;
        var onSeg = a;
        for (var i = 0; i < 4; i++)
        {
            onSeg = Geometry.ClosestOnSegment(a, b, onBox);
            onBox = ClosestOnBox(onSeg, centre, axes, half, out _);
        }
        var d = onSeg - onBox;
        var dist = d.Length();
        if (dist > Geometry.Epsilon)
        {
            if (dist >= radius) return false;
            var n = d / dist;
            contact = new Contact(n * (radius - dist), n, onBox);
            return true;
        }
        // The segment's point is inside the box: leave through the nearest face.
        ClosestOnBox(onSeg, centre, axes, half, out var local);
        var best = float.PositiveInfinity;
        var normal = Vector3.UnitY;
        var depth = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var c = Geometry.Component(local, axis);
            var h = Geometry.Component(half, axis);
            var room = h - MathF.Abs(c);
            if (room < best)
            {
                best = room;
                normal = axes[axis] * (c >= 0 ? 1 : -1);
                depth = room + radius;
            }
        }
        contact = new Contact(normal * depth, normal, onSeg + normal * best);
        return true;
    }

    private static Vector3 ClosestOnBox(Vector3 p, Vector3 centre, Vector3[] axes, Vector3 half, out Vector3 local)
    {
        var d = p - centre;
        local = new Vector3(Vector3.Dot(d, axes[0]), Vector3.Dot(d, axes[1]), Vector3.Dot(d, axes[2]));
        var c = Vector3.Clamp(local, -half, half);
        return centre + axes[0] * c.X + axes[1] * c.Y + axes[2] * c.Z;
    }
}
