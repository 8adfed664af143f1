using System.Numerics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Builds the unit shapes the renderer batches: a cube of edge 1, a sphere of diameter 1, a cylinder
/// and a cone of diameter 1 and height 1 along +Y (y from -0.5 to 0.5, the cone's tip up) and a 1×1
/// plane in XZ facing +Y (and, as a second face, -Y). Round shapes come in three levels of detail so
/// small ones cost little.
/// </summary>
internal static class UnitMeshes
{
    public const int DetailLevels = 3;

    // Rings × segments of the sphere, and segments round the cylinder and cone, per level (low first).
    private static readonly (int Rings, int Segments)[] SphereDetail = [(6, 10), (10, 16), (16, 24)];
    private static readonly int[] RoundDetail = [8, 12, 20];

    public static UnitMesh Sphere(int level) => BuildSphere(SphereDetail[level].Rings, SphereDetail[level].Segments);
    public static UnitMesh Cylinder(int level) => BuildCylinder(RoundDetail[level]);
    public static UnitMesh Cone(int level) => BuildCone(RoundDetail[level]);

    public static UnitMesh Cube()
    {
        var p = new List<Vector3>(24);
        var n = new List<Vector3>(24);
        var idx = new List<ushort>(36);
        // Each face: its normal and two edge directions whose cross product is the normal (CCW outside).
        Face(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return new UnitMesh(p.ToArray(), n.ToArray(), idx.ToArray());

        void Face(Vector3 normal, Vector3 u, Vector3 v)
        {
            var start = (ushort)p.Count;
            var c = normal * 0.5f;
            p.Add(c + (-u - v) * 0.5f);
            p.Add(c + (u - v) * 0.5f);
            p.Add(c + (u + v) * 0.5f);
            p.Add(c + (-u + v) * 0.5f);
            for (var i = 0; i < 4; i++) n.Add(normal);
            Quad(idx, start, (ushort)(start + 1), (ushort)(start + 2), (ushort)(start + 3));
        }
    }

    /// <summary>Both faces, so the plane shows from below too with back faces culled.</summary>
    public static UnitMesh Plane()
    {
        Vector3[] corners = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)];
        Vector3[] p = [.. corners, .. corners];
        Vector3[] n = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY];
        return new UnitMesh(p, n, [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6]);
    }

    /// <summary>Latitude rows from the top pole down; angle runs from +X towards -Z so faces wind outwards.</summary>
    private static UnitMesh BuildSphere(int rings, int segments)
    {
        var row = segments + 1;
        var p = new Vector3[(rings + 1) * row];
        var n = new Vector3[p.Length];
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            var y = MathF.Cos(phi);
            var ring = MathF.Sin(phi);
            for (var s = 0; s <= segments; s++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
                var dir = new Vector3(ring * cos, y, -ring * sin);
                n[r * row + s] = Vector3.Normalize(dir);
                p[r * row + s] = dir * 0.5f;
            }
        }
        var idx = new List<ushort>(segments * (rings - 1) * 6);
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < segments; s++)
        {
            var a = (ushort)(r * row + s);
            var b = (ushort)((r + 1) * row + s);
            // The triangles touching a pole would have no area: leave them out.
            if (r != rings - 1) idx.AddRange([a, b, (ushort)(b + 1)]);
            if (r != 0) idx.AddRange([a, (ushort)(b + 1), (ushort)(a + 1)]);
        }
        return new UnitMesh(p, n, idx.ToArray());
    }

    private static UnitMesh BuildCylinder(int segments)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var idx = new List<ushort>();
        // The side: a top and a bottom row with outward normals.
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            p.Add(new Vector3(d.X * 0.5f, 0.5f, d.Z * 0.5f)); n.Add(d);
            p.Add(new Vector3(d.X * 0.5f, -0.5f, d.Z * 0.5f)); n.Add(d);
        }
        for (var s = 0; s < segments; s++)
        {
            var top = (ushort)(s * 2);
            Quad(idx, top, (ushort)(top + 1), (ushort)(top + 3), (ushort)(top + 2));
        }
        Cap(p, n, idx, 0.5f, segments);
        Cap(p, n, idx, -0.5f, segments);
        return new UnitMesh(p.ToArray(), n.ToArray(), idx.ToArray());
    }

    /// <summary>A tip vertex per segment, so each side facet's tip gets its own normal.</summary>
    private static UnitMesh BuildCone(int segments)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var idx = new List<ushort>();
        // Radius 0.5 over height 1: the side leans back by atan(0.5), so its normal has y = 0.5 per unit out.
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            p.Add(new Vector3(d.X * 0.5f, -0.5f, d.Z * 0.5f));
            n.Add(Vector3.Normalize(new Vector3(d.X, 0.5f, d.Z)));
        }
        for (var s = 0; s < segments; s++)
        {
            var mid = Around(s + 0.5f, segments);
            var tip = (ushort)p.Count;
            p.Add(new Vector3(0, 0.5f, 0));
            n.Add(Vector3.Normalize(new Vector3(mid.X, 0.5f, mid.Z)));
            idx.AddRange([tip, (ushort)s, (ushort)(s + 1)]);
        }
        Cap(p, n, idx, -0.5f, segments);
        return new UnitMesh(p.ToArray(), n.ToArray(), idx.ToArray());
    }

    /// <summary>A flat disc of radius 0.5 at height y, facing up at the top and down at the bottom.</summary>
    private static void Cap(List<Vector3> p, List<Vector3> n, List<ushort> idx, float y, int segments)
    {
        var up = y > 0;
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = (ushort)p.Count;
        p.Add(new Vector3(0, y, 0));
        n.Add(normal);
        for (var s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            p.Add(new Vector3(d.X * 0.5f, y, d.Z * 0.5f));
            n.Add(normal);
        }
        for (var s = 0; s < segments; s++)
        {
            var a = (ushort)(centre + 1 + s);
            if (up) idx.AddRange([centre, a, (ushort)(a + 1)]);
            else idx.AddRange([centre, (ushort)(a + 1), a]);
        }
    }

    private static Vector3 Around(float s, int segments)
    {
        var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
        return new Vector3(cos, 0, -sin);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    private static void Quad(List<ushort> idx, ushort a, ushort b, ushort c, ushort d) => idx.AddRange([a, b, c, a, c, d]);
}
