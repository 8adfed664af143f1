namespace Tumbleshire.Desktop.Rendering;

/// <summary>A run of the batch that one indexed draw covers (16-bit indices, relative to its first vertex).</summary>
internal readonly record struct BatchChunk(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
