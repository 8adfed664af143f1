using System.Globalization;
using System.Text;
using Raylib_cs;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// The game's three faces, rasterised once at a large size into mipmapped atlases so they stay
/// crisp from small print to titles. Glyphs a face lacks (★ ✓) come from a symbol face.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 96;
    // Wide padding keeps neighbouring glyphs apart in the smaller mip levels.
    private const int Padding = 8;

    public const string TitleFile = "BebasNeue-Regular.otf";
    public const string BodyFile = "OpenSans-Regular.ttf";
    public const string BoldFile = "OpenSans-Bold.ttf";
    public const string SymbolFile = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// Indexed by the FontKind value cast to int, so a kind whose value is above 2 needs a longer
    /// array.
    /// </summary>
    private readonly GameFont[] _fonts = new GameFont[3];

    private FontSet() { }

    /// <summary>Latin-1 plus the few marks the game's texts use.</summary>
    public static int[] Codepoints()
    {
        // 95 ASCII codes, 96 from Latin-1 and 17 marks give 208 distinct entries; the control
        // codes 0x7F to 0x9F are left out.
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2022, 0x2013, 0x2014, 0x2026, 0x2605, 0x2606, 0x2713, 0x2717,
            0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
        });
        return list.ToArray();
    }

    public static FontSet Load(string assetsFolder)
    {
        var set = new FontSet();
        var prepared = TakePrepared(assetsFolder) ?? Prepare(assetsFolder);
        for (var i = 0; i < prepared.Length; i++) set._fonts[i] = prepared[i].Finish();
        return set;
    }

    /// <summary>
    /// Starts reading the faces and packing their glyphs on spare cores (no GL: that waits for the
    /// window), so the renderer finds them ready when the window is open.
    /// </summary>
    public static void StartPreparing(string assetsFolder)
    {
        lock (Preparing) _preparing = (assetsFolder, Task.Run(() => Prepare(assetsFolder)));
    }

    private static readonly object Preparing = new();
    private static (string Folder, Task<PreparedFont[]> Work)? _preparing;

    private static PreparedFont[]? TakePrepared(string assetsFolder)
    {
        lock (Preparing)
        {
            if (_preparing is not { } p || p.Folder != assetsFolder) return null;
            _preparing = null;
            return p.Work.GetAwaiter().GetResult();
        }
    }

    /// <summary>The three faces' glyphs and atlases, in parallel; in the order of <see cref="FontKind"/>.</summary>
    private static PreparedFont[] Prepare(string assetsFolder)
    {
        var folder = Path.Combine(assetsFolder, "fonts");
        var symbols = Path.Combine(folder, SymbolFile);
        var files = new string[3];
        files[(int)FontKind.Body] = BodyFile;
        files[(int)FontKind.BodyBold] = BoldFile;
        files[(int)FontKind.Title] = TitleFile;
        var fonts = new PreparedFont[files.Length];
        Parallel.For(0, files.Length, i => fonts[i] = PrepareOne(Path.Combine(folder, files[i]), symbols));
        return fonts;
    }

    public GameFont Get(FontKind kind) => _fonts[(int)kind];

    private static unsafe PreparedFont PrepareOne(string path, string symbolPath)
    {
        var name = Path.GetFileName(path);
        if (!File.Exists(path)) return PreparedFont.Failed(name, $"Font {name} is missing; using the built-in font.");

        var codepoints = Codepoints();
        var glyphs = LoadGlyphs(path, codepoints);
        if (glyphs == null) return PreparedFont.Failed(name, $"Font {name} could not be read; using the built-in font.");

        var missing = new List<int>();
        for (var i = 0; i < codepoints.Length; i++)
            if (glyphs[i].Image.Data == null && !IsBlank(codepoints[i])) missing.Add(i);
        if (missing.Count > 0 && File.Exists(symbolPath)) BorrowGlyphs(glyphs, codepoints, missing, symbolPath);

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // The smaller levels too: made by the rasteriser they cost the window's thread about 70 ms a face.
        Raylib.ImageMipmaps(&atlas);
        var empty = new StringBuilder();
        for (var i = 0; i < codepoints.Length; i++)
            if ((recs[i].Width <= 0 || recs[i].Height <= 0) && !IsBlank(codepoints[i]))
                empty.Append(CultureInfo.InvariantCulture, $" U+{codepoints[i]:X4}");
        var problem = empty.Length > 0 ? $"Font {name} has no glyph for{empty}; they show as '?'." : null;
        return new PreparedFont(name, glyphs, recs, codepoints.Length, atlas, problem);
    }

    /// <summary>A face read and packed, not yet a texture (that needs GL, on the window's thread).</summary>
    private sealed unsafe class PreparedFont(string name, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas, string? problem)
    {
        public static PreparedFont Failed(string name, string why) => new(name, null, null, 0, default, why);

        public GameFont Finish()
        {
            // Said here, on the frame thread, in the order the faces were asked for.
            if (problem != null) Log.Error(problem);
            if (glyphs == null) return new GameFont(name, Raylib.GetFontDefault(), owned: false);
            var font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = count,
                GlyphPadding = Padding,
                Glyphs = glyphs,
                Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return new GameFont(name, font, owned: true);
        }
    }

    /// <summary>
    /// Gives null when the file cannot be read; otherwise the caller owns the native array and the
    /// images in it.
    /// </summary>
    private static unsafe GlyphInfo* LoadGlyphs(string path, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(d, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
    }

    /// <summary>Fills the face's gaps with the symbol face's glyphs (same pixel size).</summary>
    private static unsafe void BorrowGlyphs(GlyphInfo* glyphs, int[] codepoints, List<int> missing, string symbolPath)
    {
        var wanted = missing.Select(i => codepoints[i]).ToArray();
        var borrowed = LoadGlyphs(symbolPath, wanted);
        if (borrowed == null) return;
        for (var j = 0; j < missing.Count; j++)
        {
            if (borrowed[j].Image.Data == null)
            {
                // The symbol face lacks this mark too, so the slot in the main array keeps what it
                // had.
                Raylib.UnloadImage(borrowed[j].Image);
                continue;
            }
            // The image moves to the main array, which frees it with the font.
            glyphs[missing[j]] = borrowed[j];
        }
        // Frees only the array itself; unloading the moved images here would leave the main array
        // pointing at freed pixels.
        Raylib.MemFree(borrowed);
    }

    /// <summary>Spaces have no picture; the drawing code advances over them.</summary>
    private static bool IsBlank(int codepoint) => codepoint == 0x20 || codepoint == 0xA0 || codepoint == 0xAD;

    public void Dispose()
    {
        foreach (var f in _fonts) f?.Unload();
    }
}
