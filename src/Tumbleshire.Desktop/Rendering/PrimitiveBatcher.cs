using System.Numerics;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Gathers one camera pass's primitives into world-space vertex and index arrays, in the order they
/// were drawn (so see-through shapes blend as before), split into chunks that 16-bit indices can
/// reach. The software rasteriser pays a lot per draw call and little per vertex, so a few big
/// draws replace hundreds of small ones. Shapes outside the view are left out; round shapes that
/// cover few pixels get a coarser mesh. No GPU calls here, so it is tested and measured headless.
/// </summary>
internal sealed class PrimitiveBatcher
{
    public const int MaxChunkVertices = 1 << 16;

    // Projected radius in pixels from which the medium and the fine mesh are used.
    private const float MediumDetailPixels = 14f;
    private const float HighDetailPixels = 48f;

    private readonly UnitMesh _cube = UnitMeshes.Cube();
    private readonly UnitMesh _plane = UnitMeshes.Plane();
    private readonly UnitMesh[] _sphere = new UnitMesh[UnitMeshes.DetailLevels];
    private readonly UnitMesh[] _cylinder = new UnitMesh[UnitMeshes.DetailLevels];
    private readonly UnitMesh[] _cone = new UnitMesh[UnitMeshes.DetailLevels];
    private readonly List<BatchChunk> _chunks = new();
    private LitVertex[] _vertices = new LitVertex[16384];
    private ushort[] _indices = new ushort[32768];
    private int _vertexCount, _indexCount;
    private int _chunkVertex, _chunkIndex;
    private ViewVolume _view = ViewVolume.Everything;

    public PrimitiveBatcher()
    {
        for (var i = 0; i < UnitMeshes.DetailLevels; i++)
        {
            _sphere[i] = UnitMeshes.Sphere(i);
            _cylinder[i] = UnitMeshes.Cylinder(i);
            _cone[i] = UnitMeshes.Cone(i);
        }
    }

    public ReadOnlySpan<LitVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The draws of the pass; valid after <see cref="Finish"/>.</summary>
    public IReadOnlyList<BatchChunk> Chunks => _chunks;

    /// <summary>Shapes taken in (a capsule counts once) and shapes left out as outside the view.</summary>
    public int ShapeCount { get; private set; }
    public int CulledCount { get; private set; }

    /// <summary>Starts a pass seen through <paramref name="view"/> (culling and detail).</summary>
    public void Begin(in ViewVolume view)
    {
        _view = view;
        _vertexCount = _indexCount = 0;
        _chunkVertex = _chunkIndex = 0;
        _chunks.Clear();
        ShapeCount = CulledCount = 0;
    }

    /// <summary>Closes the last chunk.</summary>
    public void Finish()
    {
        if (_indexCount > _chunkIndex)
            _chunks.Add(new BatchChunk(_chunkVertex, _vertexCount - _chunkVertex, _chunkIndex, _indexCount - _chunkIndex));
        _chunkVertex = _vertexCount;
        _chunkIndex = _indexCount;
    }

    public void Add(Primitive shape, in Matrix4x4 world, EngineColor color, float emissive)
    {
        if (!_view.MayShow(world))
        {
            CulledCount++;
            return;
        }
        ShapeCount++;
        var packed = Pack(color);
        emissive = float.IsNaN(emissive) ? 0f : Math.Clamp(emissive, 0f, 1f);
        switch (shape)
        {
            case Primitive.Cube: Append(_cube, world, packed, emissive); break;
            case Primitive.Plane: Append(_plane, world, packed, emissive); break;
            case Primitive.Sphere: Append(_sphere[Detail(world)], world, packed, emissive); break;
            case Primitive.Cylinder: Append(_cylinder[Detail(world)], world, packed, emissive); break;
            case Primitive.Cone: Append(_cone[Detail(world)], world, packed, emissive); break;
            case Primitive.Capsule: AppendCapsule(world, packed, emissive); break;
        }
    }

    /// <summary>
    /// A capsule is a cylinder with two round caps. The caps stay round under a stretched world
    /// matrix: their radius follows the world width, and the body shortens to make room for them.
    /// </summary>
    private void AppendCapsule(in Matrix4x4 world, uint color, float emissive)
    {
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        if (sy < 1e-6f) return;
        var radius = 0.25f * (sx + sz);
        var capY = MathF.Min(radius / sy, 0.5f);
        var body = 1f - 2f * capY;
        var detail = Detail(world);
        if (body > 1e-4f) Append(_cylinder[detail], Matrix4x4.CreateScale(1, body, 1) * world, color, emissive);
        var cap = Matrix4x4.CreateScale(1, 2f * capY, 1);
        Append(_sphere[detail], cap * Matrix4x4.CreateTranslation(0, 0.5f - capY, 0) * world, color, emissive);
        Append(_sphere[detail], cap * Matrix4x4.CreateTranslation(0, -0.5f + capY, 0) * world, color, emissive);
    }

    private int Detail(in Matrix4x4 world)
    {
        var px = _view.ProjectedRadius(world);
        return px >= HighDetailPixels ? 2 : px >= MediumDetailPixels ? 1 : 0;
    }

    /// <summary>
    /// Copies a unit mesh through the world matrix. Normals go through the inverse transpose (the
    /// cofactor matrix, signed by the determinant), so stretched shapes shade right; a mirroring
    /// matrix also turns each triangle round so faces keep pointing out (and back faces can be culled).
    /// </summary>
    private void Append(UnitMesh mesh, in Matrix4x4 world, uint color, float emissive)
    {
        var nv = mesh.VertexCount;
        var ni = mesh.Indices.Length;
        if (_vertexCount - _chunkVertex + nv > MaxChunkVertices) Finish();
        EnsureRoom(nv, ni);

        var r1 = new Vector3(world.M11, world.M12, world.M13);
        var r2 = new Vector3(world.M21, world.M22, world.M23);
        var r3 = new Vector3(world.M31, world.M32, world.M33);
        var c1 = Vector3.Cross(r2, r3);
        var c2 = Vector3.Cross(r3, r1);
        var c3 = Vector3.Cross(r1, r2);
        var det = Vector3.Dot(r1, c1);
        if (det < 0) { c1 = -c1; c2 = -c2; c3 = -c3; }

        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var dst = _vertices.AsSpan(_vertexCount, nv);
        for (var i = 0; i < dst.Length; i++)
        {
            ref var v = ref dst[i];
            v.Position = Vector3.Transform(positions[i], world);
            var n = normals[i];
            var wn = n.X * c1 + n.Y * c2 + n.Z * c3;
            var len = wn.LengthSquared();
            // A shape flattened to nothing has no normal; light it from above.
            v.Normal = len > 1e-30f ? wn / MathF.Sqrt(len) : Vector3.UnitY;
            v.Color = color;
            v.Emissive = emissive;
        }

        var baseIndex = _vertexCount - _chunkVertex;
        var src = mesh.Indices;
        var idx = _indices.AsSpan(_indexCount, ni);
        if (det >= 0)
        {
            for (var i = 0; i < ni; i++) idx[i] = (ushort)(baseIndex + src[i]);
        }
        else
        {
            for (var i = 0; i < ni; i += 3)
            {
                idx[i] = (ushort)(baseIndex + src[i]);
                idx[i + 1] = (ushort)(baseIndex + src[i + 2]);
                idx[i + 2] = (ushort)(baseIndex + src[i + 1]);
            }
        }
        _vertexCount += nv;
        _indexCount += ni;
    }

    private void EnsureRoom(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }

    private static uint Pack(EngineColor c) => LitVertex.Pack(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
