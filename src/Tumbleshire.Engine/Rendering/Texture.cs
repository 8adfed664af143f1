using System.Threading;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// Picture pixels in RGBA order, top row first. The backend uploads a texture the first time it is
/// drawn (on the frame thread) and frees it after <see cref="Dispose"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    private static int _nextId;

    public Texture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size");
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>Bumped when the pixels change so the backend uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public void Dispose() => IsDisposed = true;
}
