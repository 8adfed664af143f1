using Raylib_cs;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// GPU buffers for the batched shapes: a vertex array per chunk drawn this frame. A buffer is written
/// once per frame and never again until the next, so the rasteriser never has to stop and wait for
/// a draw that still reads it. Buffers grow to the largest chunk seen and are then reused.
/// </summary>
internal sealed class BatchBuffers : IDisposable
{
    private sealed class Slot
    {
        public uint Vao, Vbo, Ebo;
        public int VertexCapacity, IndexCapacity;
    }

    private readonly List<Slot> _slots = new();
    private readonly LitMaterial _material;
    private int _next;

    public BatchBuffers(LitMaterial material) => _material = material;

    /// <summary>Buffers from the last frame are free again.</summary>
    public void BeginFrame() => _next = 0;

    /// <summary>Uploads the batch and draws it, one indexed draw per chunk, with the bound material.</summary>
    public unsafe void Draw(PrimitiveBatcher batch)
    {
        var vertices = batch.Vertices;
        var indices = batch.Indices;
        foreach (var chunk in batch.Chunks)
        {
            if (chunk.IndexCount == 0) continue;
            var slot = NextSlot(chunk.VertexCount, chunk.IndexCount);
            if (!Rlgl.EnableVertexArray(slot.Vao)) continue;
            fixed (LitVertex* v = &vertices[chunk.FirstVertex])
                Rlgl.UpdateVertexBuffer(slot.Vbo, v, chunk.VertexCount * LitVertex.Size, 0);
            fixed (ushort* i = &indices[chunk.FirstIndex])
                Rlgl.UpdateVertexBufferElements(slot.Ebo, i, chunk.IndexCount * sizeof(ushort), 0);
            Rlgl.DrawVertexArrayElements(0, chunk.IndexCount, null);
            Rlgl.DisableVertexArray();
        }
    }

    private Slot NextSlot(int vertices, int indices)
    {
        if (_next == _slots.Count) _slots.Add(new Slot());
        var slot = _slots[_next++];
        if (slot.VertexCapacity < vertices || slot.IndexCapacity < indices)
        {
            Release(slot);
            // Room to spare, so a slightly busier frame does not rebuild the buffers.
            Create(slot, Math.Min(PrimitiveBatcher.MaxChunkVertices, Math.Max(vertices * 3 / 2, 4096)), Math.Max(indices * 3 / 2, 8192));
        }
        return slot;
    }

    private unsafe void Create(Slot slot, int vertexCapacity, int indexCapacity)
    {
        slot.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(slot.Vao);
        slot.Vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * LitVertex.Size, true);
        Attribute(_material.LocPosition, 3, Rlgl.FLOAT, false, 0);
        Attribute(_material.LocNormal, 3, Rlgl.FLOAT, false, LitVertex.NormalOffset);
        Attribute(_material.LocColor, 4, Rlgl.UNSIGNED_BYTE, true, LitVertex.ColorOffset);
        Attribute(_material.LocEmissive, 1, Rlgl.FLOAT, false, LitVertex.EmissiveOffset);
        slot.Ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        slot.VertexCapacity = vertexCapacity;
        slot.IndexCapacity = indexCapacity;
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        // A shader that has no use for an attribute reports it at -1.
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, LitVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static void Release(Slot slot)
    {
        if (slot.Vao != 0) Rlgl.UnloadVertexArray(slot.Vao);
        if (slot.Vbo != 0) Rlgl.UnloadVertexBuffer(slot.Vbo);
        if (slot.Ebo != 0) Rlgl.UnloadVertexBuffer(slot.Ebo);
        slot.Vao = slot.Vbo = slot.Ebo = 0;
        slot.VertexCapacity = slot.IndexCapacity = 0;
    }

    public void Dispose()
    {
        foreach (var s in _slots) Release(s);
        _slots.Clear();
    }
}
