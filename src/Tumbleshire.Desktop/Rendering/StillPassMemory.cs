using System.Runtime.InteropServices;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Remembers what a clearing camera pass gathered last frame, byte for byte, with the view and the
/// light it was seen in. A pass that gathers exactly the same again (the menu's rooftop while the
/// fighter idles in front of it) has the same picture, so the renderer can copy the picture it kept
/// instead of shading the whole scene again. No GPU calls here, so it is tested headless.
/// </summary>
internal sealed class StillPassMemory
{
    private LitVertex[] _vertices = Array.Empty<LitVertex>();
    private ushort[] _indices = Array.Empty<ushort>();
    private int _vertexCount, _indexCount;
    private CameraView _view;
    private SceneLighting _lighting;
    private int _width, _height;
    private bool _remembered;

    /// <summary>Frames in a row that gathered the same as the one before (0 after any change).</summary>
    public int SameFrames { get; private set; }

    /// <summary>
    /// Compares this frame's pass with the last one and keeps it for the next. True when nothing at
    /// all differs: every vertex and index, the view, the light and the pixel size.
    /// </summary>
    public bool Observe(ReadOnlySpan<LitVertex> vertices, ReadOnlySpan<ushort> indices, in CameraView view,
        in SceneLighting lighting, int width, int height)
    {
        var same = _remembered && width == _width && height == _height && view == _view && lighting == _lighting
            && MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount)))
            && indices.SequenceEqual(_indices.AsSpan(0, _indexCount));
        if (same)
        {
            SameFrames++;
            return true;
        }
        if (_vertices.Length < vertices.Length) _vertices = new LitVertex[vertices.Length];
        if (_indices.Length < indices.Length) _indices = new ushort[indices.Length];
        vertices.CopyTo(_vertices);
        indices.CopyTo(_indices);
        _vertexCount = vertices.Length;
        _indexCount = indices.Length;
        _view = view;
        _lighting = lighting;
        _width = width;
        _height = height;
        _remembered = true;
        SameFrames = 0;
        return false;
    }

    /// <summary>The pass drew something that is not kept here: the next frame starts afresh.</summary>
    public void Forget()
    {
        _remembered = false;
        SameFrames = 0;
    }
}
