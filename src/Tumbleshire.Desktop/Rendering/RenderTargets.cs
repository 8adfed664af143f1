using Raylib_cs;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>Render textures that are made once and remade only when their size changes.</summary>
internal static class RenderTargets
{
    /// <summary>Makes <paramref name="rt"/> a <paramref name="w"/>×<paramref name="h"/> target (clamped, with the filter) unless it is one already; false when it could not be made.</summary>
    public static bool Ensure(ref RenderTexture2D rt, int w, int h, TextureFilter filter)
    {
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h) return true;
        if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        rt = Raylib.LoadRenderTexture(w, h);
        if (rt.Id == 0) return false;
        Raylib.SetTextureFilter(rt.Texture, filter);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return true;
    }
}
