using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The pictures the sandbox paints at start: running water, the range sector and the target cursor.</summary>
public static class SandboxTextures
{
    /// <summary>
    /// Streaks of water running along u (the waterfall's quad lays u down the fall), light foam bands
    /// over a deep blue; the picture repeats seamlessly both ways.
    /// </summary>
    public static Texture Water(int width = 128, int height = 64)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = x / (float)width * MathF.PI * 2;
            var v = y / (float)height * MathF.PI * 2;
            var streak = 0.5f + 0.5f * MathF.Sin(v * 5 + MathF.Sin(u * 2) * 1.3f);
            var foam = MathF.Pow(0.5f + 0.5f * MathF.Sin(u * 3 + MathF.Sin(v * 3) * 0.8f), 6);
            var k = Math.Clamp(0.25f + 0.35f * streak + 0.6f * foam, 0, 1);
            Put(px, (y * width + x) * 4, 0.12f + 0.75f * k, 0.38f + 0.55f * k, 0.72f + 0.28f * k, 0.88f);
        }
        return new Texture(width, height, px);
    }

    /// <summary>Solid over the upper half of v (the disc's shown sector), clear over the lower half; a brighter rim toward u = 1.</summary>
    public static Texture Sector(int width = 32, int height = 64)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            if (y >= height / 2) { Put(px, i, 0, 0, 0, 0); continue; }
            var u = x / (float)(width - 1);
            var rim = u > 0.9f ? 1f : 0f;
            Put(px, i, 1f, 0.55f + 0.3f * rim, 0.15f + 0.5f * rim, 0.22f + 0.5f * rim + 0.15f * u);
        }
        return new Texture(width, height, px);
    }

    /// <summary>A 32×32 red target ring with a cross and a dark outline; its hot spot is the centre (16, 16).</summary>
    public static Texture TargetCursor()
    {
        const int n = 32;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            var dx = x + 0.5f - 16;
            var dy = y + 0.5f - 16;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var ring = MathF.Abs(r - 10.5f) < 1.6f;
            var ringEdge = MathF.Abs(r - 10.5f) < 2.8f;
            var cross = (MathF.Abs(dx) < 1.1f || MathF.Abs(dy) < 1.1f) && r > 4 && r < 15.5f;
            var crossEdge = (MathF.Abs(dx) < 2.2f || MathF.Abs(dy) < 2.2f) && r > 3 && r < 16;
            var dot = r < 1.6f;
            var i = (y * n + x) * 4;
            if (ring || cross || dot) Put(px, i, 1f, 0.25f, 0.2f, 1f);
            else if (ringEdge || crossEdge || r < 2.6f) Put(px, i, 0.05f, 0.03f, 0.05f, 0.85f);
            else Put(px, i, 0, 0, 0, 0);
        }
        return new Texture(n, n, px);
    }

    private static void Put(byte[] px, int i, float r, float g, float b, float a)
    {
        px[i] = (byte)(Math.Clamp(r, 0, 1) * 255);
        px[i + 1] = (byte)(Math.Clamp(g, 0, 1) * 255);
        px[i + 2] = (byte)(Math.Clamp(b, 0, 1) * 255);
        px[i + 3] = (byte)(Math.Clamp(a, 0, 1) * 255);
    }
}
