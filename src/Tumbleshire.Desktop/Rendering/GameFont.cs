/*
 * Measures and draws text from one font atlas, at a size given in pixels. The constructor copies
 * the native metrics into arrays that share one index, and a dictionary leads from codepoint to
 * that index. Measure and Draw both scale by size over BaseSize and step one line down by size at
 * each newline.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// One loaded font: raylib's atlas plus managed copies of the glyph metrics, so measuring and
/// drawing walk the same advances and never disagree.
/// </summary>
internal sealed class GameFont
{
    private readonly Dictionary<int, int> _index = new();
    private readonly Rectangle[] _recs;
    private readonly int[] _offsetX;
    private readonly int[] _offsetY;
    private readonly float[] _advance;
    private readonly bool _owned;
    private readonly int _fallbackIndex;
    private readonly float _spaceAdvance;

    public unsafe GameFont(string name, Font font, bool owned)
    {
        Name = name;
        Font = font;
        _owned = owned;
        var n = font.GlyphCount;
        _recs = new Rectangle[n];
        _offsetX = new int[n];
        _offsetY = new int[n];
        _advance = new float[n];
        for (var i = 0; i < n; i++)
        {
            var g = font.Glyphs[i];
            _recs[i] = font.Recs[i];
            _offsetX[i] = g.OffsetX;
            _offsetY[i] = g.OffsetY;
            // A glyph without an advance would overprint the next one, so its right edge serves
            // instead: width 40 with offset 3 advances 43.
            _advance[i] = g.AdvanceX > 0 ? g.AdvanceX : _recs[i].Width + g.OffsetX;
            // On a duplicate codepoint the first entry wins.
            _index.TryAdd(g.Value, i);
        }
        _spaceAdvance = _index.TryGetValue(' ', out var sp) ? _advance[sp] : font.BaseSize * 0.28f;
        _fallbackIndex = _index.TryGetValue('?', out var q) ? q : 0;
    }

    public string Name { get; }
    public Font Font { get; }
    public float BaseSize => Font.BaseSize;

    public bool HasGlyph(int codepoint) =>
        _index.TryGetValue(codepoint, out var i) && _recs[i].Width > 0 && _recs[i].Height > 0;

    public Vector2 Measure(string text, float size)
    {
        var scale = size / BaseSize;
        float widest = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            line += Advance(rune) * scale;
        }
        // The last line has no newline to close it, so it is compared here. Empty text measures 0
        // by one line height, and a trailing newline counts as another line.
        return new Vector2(MathF.Max(widest, line), lines * size);
    }

    public void Draw(string text, Vector2 topLeft, float size, RlColor tint)
    {
        var scale = size / BaseSize;
        var pad = Font.GlyphPadding;
        var x = topLeft.X;
        var y = topLeft.Y;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                x = topLeft.X;
                y += size;
                continue;
            }
            if (Rune.IsWhiteSpace(rune))
            {
                x += Advance(rune) * scale;
                continue;
            }
            var i = GlyphIndex(rune.Value);
            var r = _recs[i];
            if (r.Width > 0 && r.Height > 0)
            {
                // Takes in the padding around the glyph so its soft edge is not cut off, and the
                // target shifts back by the same amount to keep the glyph in place. With padding
                // 8, a glyph 40 wide is read as 56 and drawn 14 wide at scale 0.25.
                var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                var dst = new Rectangle(x + (_offsetX[i] - pad) * scale, y + (_offsetY[i] - pad) * scale,
                    src.Width * scale, src.Height * scale);
                Raylib.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, tint);
            }
            x += _advance[i] * scale;
        }
    }

    private float Advance(Rune rune)
    {
        // Whitespace without a picture must not reach GlyphIndex, which could give it the width of
        // the fallback glyph.
        if (Rune.IsWhiteSpace(rune) && !HasGlyph(rune.Value))
            return rune.Value == '\t' ? _spaceAdvance * 4 : _spaceAdvance;
        return _advance[GlyphIndex(rune.Value)];
    }

    private int GlyphIndex(int codepoint)
    {
        // An entry with neither width nor advance counts as absent, since using it would make the
        // character vanish without a trace.
        if (_index.TryGetValue(codepoint, out var i) && (_recs[i].Width > 0 || _advance[i] > 0)) return i;
        return _fallbackIndex;
    }

    public void Unload()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }
}
