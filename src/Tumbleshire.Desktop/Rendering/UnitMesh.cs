using System.Numerics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// One of the engine's unit shapes as an indexed triangle list, centred on the origin, wound
/// counter-clockwise seen from outside. Built once; the batcher copies it into the frame's buffers.
/// </summary>
internal sealed class UnitMesh
{
    public UnitMesh(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("a normal per position");
        if (indices.Length % 3 != 0) throw new ArgumentException("whole triangles only");
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;
}
