/*
 * Maps each engine texture's id to a GPU copy, held with a weak reference so the cache does not
 * keep the engine texture alive. TryGet creates the copy on first use and refreshes it when the
 * version differs. Sweep has to be called regularly to release copies whose source is gone, and
 * Dispose releases whatever remains.
 */
using Raylib_cs;
using Tumbleshire.Engine.Rendering;
using Image = Raylib_cs.Image;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, uploaded the first time they are drawn and again when their
/// version changes; freed once the engine texture is disposed or forgotten. Frame thread only.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public required WeakReference<Texture> Source;
        public Texture2D Gpu;
        public int Version;
    }

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();

    public int Count => _entries.Count;

    public bool TryGet(Texture texture, out Texture2D gpu)
    {
        gpu = default;
        if (texture.IsDisposed) return false;
        if (_entries.TryGetValue(texture.Id, out var e))
        {
            if (e.Version != texture.Version)
            {
                Upload(texture, e.Gpu);
                e.Version = texture.Version;
            }
            gpu = e.Gpu;
            return gpu.Id != 0;
        }

        gpu = Create(texture);
        // A failed creation is stored too, with id 0, so later calls return false without trying
        // again while the entry stands.
        _entries[texture.Id] = new Entry { Source = new WeakReference<Texture>(texture), Gpu = gpu, Version = texture.Version };
        return gpu.Id != 0;
    }

    /// <summary>Frees textures whose engine side was disposed or collected (once per frame).</summary>
    public void Sweep()
    {
        _dead.Clear();
        foreach (var (id, e) in _entries)
            if (!e.Source.TryGetTarget(out var t) || t.IsDisposed) _dead.Add(id);
        // Ids are collected first and removed in this second loop, so the dictionary is not
        // changed while it is enumerated.
        foreach (var id in _dead)
        {
            var e = _entries[id];
            if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
            _entries.Remove(id);
        }
    }

    private static unsafe Texture2D Create(Texture t)
    {
        Texture2D gpu;
        fixed (byte* p = t.Pixels)
        {
            // The image only borrows the pinned pixels, so the upload has to finish inside the
            // fixed block and the image is not unloaded.
            var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0) return gpu;
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private static unsafe void Upload(Texture t, Texture2D gpu)
    {
        // UpdateTexture reads as many bytes as the GPU texture's own size calls for, so the sizes
        // must match.
        if (gpu.Id == 0 || gpu.Width != t.Width || gpu.Height != t.Height) return;
        fixed (byte* p = t.Pixels) Raylib.UpdateTexture(gpu, p);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Gpu.Id != 0) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
