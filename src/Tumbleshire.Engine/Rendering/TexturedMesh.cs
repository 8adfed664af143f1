using System.Numerics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>Triangles with texture coordinates (u right, v down the picture), in the object's own space.</summary>
public sealed class TexturedMesh
{
    public TexturedMesh(Vector3[] positions, Vector2[] uvs, int[] triangles)
    {
        if (positions.Length != uvs.Length) throw new ArgumentException("one texture coordinate per position");
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in threes");
        foreach (var i in triangles)
            if (i < 0 || i >= positions.Length) throw new ArgumentException("triangle index out of range");
        Positions = positions;
        Uvs = uvs;
        Triangles = triangles;
    }

    public IReadOnlyList<Vector3> Positions { get; }
    public IReadOnlyList<Vector2> Uvs { get; }
    public IReadOnlyList<int> Triangles { get; }

    private (Vector3 Min, Vector3 Max)? _bounds;

    /// <summary>The box around all positions, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (_bounds is { } known) return known;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in Positions)
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            if (Positions.Count == 0) min = max = Vector3.Zero;
            _bounds = (min, max);
            return _bounds.Value;
        }
    }

    /// <summary>A 1×1 square in XY facing +Z, u along X and v down Y.</summary>
    public static TexturedMesh Quad() => new(
        new[] { new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(-0.5f, -0.5f, 0) },
        new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        new[] { 0, 1, 2, 0, 2, 3 });

    /// <summary>
    /// A flat disc of diameter 1 in XZ facing +Y. u runs from the centre (0) to the rim (1); v is the
    /// angle from +Z either way round over 360 (0 straight ahead, 0.5 straight behind), so a picture
    /// that is solid over v in [0, 0.5) and clear after, shifted by an offset, shows a sector.
    /// </summary>
    public static TexturedMesh Disc(int segments = 64)
    {
        segments = Math.Max(8, segments);
        var pos = new List<Vector3>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.PI * 2 * i / segments - MathF.PI;
            var a1 = MathF.PI * 2 * (i + 1) / segments - MathF.PI;
            var mid = (a0 + a1) / 2;
            var v = MathF.Abs(mid) / (2 * MathF.PI);
            var n = pos.Count;
            pos.Add(Vector3.Zero);
            pos.Add(new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * 0.5f);
            pos.Add(new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * 0.5f);
            uv.Add(new Vector2(0, v));
            uv.Add(new Vector2(1, v));
            uv.Add(new Vector2(1, v));
            tri.AddRange(new[] { n, n + 2, n + 1 });
        }
        return new TexturedMesh(pos.ToArray(), uv.ToArray(), tri.ToArray());
    }
}
