namespace Tumbleshire.Desktop.Rendering;

/// <summary>One row of a shape cut into horizontal slabs: at height <see cref="Y"/> it spans Left..Right.</summary>
internal readonly record struct SlabRow(float Y, float Left, float Right);
