/*
 * Lays out and draws text with simple markup. Draw asks FitSize for a size, which runs Layout as
 * often as needed and leaves the lines for that size in _lines; Draw then walks those lines.
 * Layout takes its pieces from Parse, which turns markup into runs of text with a weight and
 * colour. Two caches, one for the layout and one for the fitted size, spare unchanged text from
 * being measured again.
 */
using System.Numerics;
using System.Text;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Text in the object's rectangle: font, size, colour and alignment, wrapped at the rectangle's
/// width, optionally shrunk to fit. Simple rich text: &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB&gt;…&lt;/color&gt;
/// (a run changes colour or weight; markup is never shown).
/// </summary>
public sealed class Label : UiElement
{
    private string _text = "";
    /// <summary>
    /// With the next three fields, the key of the layout held in _lines. It starts as null, which
    /// _text never is, so the first Layout always runs.
    /// </summary>
    private string? _cachedFor;
    private FontKind _cachedFont;
    private float _cachedSize;
    private float _cachedWidth;
    private List<Line> _lines = new();

    /// <summary>
    /// A null Color means the label's own colour, looked up when drawing, so changing that colour
    /// needs no new layout. Width is measured at the layout's size and includes a leading space.
    /// </summary>
    private readonly record struct Run(string Text, bool Bold, Color? Color, float Width);

    private sealed class Line
    {
        public readonly List<Run> Runs = new();
        /// <summary>
        /// Sum of the run widths; wrapping, shrinking and horizontal alignment all depend on it.
        /// </summary>
        public float Width;
    }

    public Label() { RaycastTarget = false; }

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public FontKind Font { get; set; } = FontKind.Body;
    public float FontSize { get; set; } = 28;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size (down to half) until the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>A soft shadow under the text, for legibility over pictures.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    public override void Draw(in UiDrawContext ctx)
    {
        if (_text.Length == 0) return;
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        // Must come before TotalHeight and the loop below, as it fills _lines.
        var size = FitSize(r, rect);
        var lineH = size * LineSpacing;
        var total = TotalHeight(size);
        // Relies on TextAnchor being numbered row by row in threes: the quotient is top, middle or
        // bottom, the remainder left, centre or right. Value 5 gives 1 and 2, so middle right.
        var v = (int)Alignment / 3;
        var h = (int)Alignment % 3;
        // Text taller than the rectangle is not cut here. When centred, it sticks out equally at
        // both ends: a total of 60 in a height of 40 starts 10 above the top.
        var y = v == 0 ? rect.Y : v == 1 ? rect.Y + (rect.Height - total) / 2 : rect.Bottom - total;
        var baseColor = Color.MultiplyAlpha(ctx.Alpha);
        foreach (var line in _lines)
        {
            var x = h == 0 ? rect.X : h == 1 ? rect.X + (rect.Width - line.Width) / 2 : rect.Right - line.Width;
            foreach (var run in line.Runs)
            {
                var font = run.Bold ? Bolder(Font) : Font;
                // A run's colour replaces the label's colour entirely, including its alpha; only
                // the context's alpha still applies.
                var col = run.Color?.MultiplyAlpha(ctx.Alpha) ?? baseColor;
                // Drawn before the run's own text so that it lies beneath, with an offset that
                // grows with the font size.
                if (Shadow.A > 0) r.DrawText(run.Text, new Vector2(x + size * 0.05f, y + size * 0.07f), font, size, Shadow.MultiplyAlpha(ctx.Alpha * col.A));
                // Half of the extra line spacing goes above the text: size 20 with spacing 1.1
                // gives a line of 22 and a shift of 1.
                r.DrawText(run.Text, new Vector2(x, y + (lineH - size) / 2), font, size, col);
                x += run.Width;
            }
            y += lineH;
        }
    }

    /// <summary>The size the text needs at the label's font size, unwrapped.</summary>
    public Vector2 PreferredSize(IRenderer r) => r.MeasureText(StripMarkup(_text), Font, FontSize);

    /// <summary>
    /// Uses the same Parse as the layout, so exactly the tags that drawing hides are removed; an
    /// unknown tag such as &lt;i&gt; stays as text.
    /// </summary>
    public static string StripMarkup(string s)
    {
        var sb = new StringBuilder();
        foreach (var (text, _, _) in Parse(s)) sb.Append(text);
        return sb.ToString();
    }

    // The fitted size is kept: shrinking re-lays the text out several times, which must not happen every frame.
    private string? _fitFor;
    private float _fitFontSize, _fitWidth, _fitHeight, _fitSize;
    private bool _fitShrink;
    private FontKind _fitFont;

    private float FitSize(IRenderer r, RectF rect)
    {
        // Only the rectangle's width and height count, so a label that merely moves keeps its
        // fitted size.
        if (_fitFor != _text || _fitFont != Font || _fitFontSize != FontSize || _fitWidth != rect.Width || _fitHeight != rect.Height
            || _fitShrink != ShrinkToFit)
        {
            var size = FontSize;
            Layout(r, rect.Width, size);
            if (ShrinkToFit)
            {
                // The size is tested before each step, so the last one can land just under half:
                // from 28, nine steps of 0.92 end near 13.2. Text still too big then is drawn as
                // it is. Width is checked as well because a single long word cannot be wrapped.
                while (size > FontSize * 0.5f && (TotalHeight(size) > rect.Height + 0.5f || Widest() > rect.Width + 0.5f))
                {
                    size *= 0.92f;
                    Layout(r, rect.Width, size);
                }
            }
            _fitFor = _text; _fitFont = Font; _fitFontSize = FontSize; _fitWidth = rect.Width; _fitHeight = rect.Height; _fitShrink = ShrinkToFit;
            _fitSize = size;
        }
        // Makes sure _lines matches the returned size; it returns at once when that layout is
        // already in place.
        Layout(r, rect.Width, _fitSize);
        return _fitSize;
    }

    /// <summary>
    /// Counts the lines of the latest Layout, so it is meaningful only for the size that Layout was
    /// given.
    /// </summary>
    private float TotalHeight(float size) => _lines.Count * size * LineSpacing;

    private float Widest()
    {
        var w = 0f;
        foreach (var l in _lines) w = MathF.Max(w, l.Width);
        return w;
    }

    /// <summary>
    /// Only Body has a bold partner here; with other fonts, &lt;b&gt; changes nothing.
    /// </summary>
    private static FontKind Bolder(FontKind f) => f == FontKind.Body ? FontKind.BodyBold : f;

    private void Layout(IRenderer r, float width, float size)
    {
        if (_cachedFor == _text && _cachedFont == Font && _cachedSize == size && _cachedWidth == width) return;
        _cachedFor = _text; _cachedFont = Font; _cachedSize = size; _cachedWidth = width;
        // Starts with one empty line so that _lines[^1] always exists.
        _lines = new List<Line> { new() };
        foreach (var (text, bold, color) in Parse(_text))
        {
            var font = bold ? Bolder(Font) : Font;
            var paragraphs = text.Split('\n');
            for (var p = 0; p < paragraphs.Length; p++)
            {
                // The first paragraph of a run continues the current line, so a tag in
                // mid-sentence causes no break. Each newline adds a line, and a blank one still
                // counts towards the height.
                if (p > 0) _lines.Add(new Line());
                var words = paragraphs[p].Split(' ');
                for (var w = 0; w < words.Length; w++)
                {
                    // The space belongs to the word after it. A run's first word gets none, so a
                    // tag inside a word opens no gap.
                    var piece = (w > 0 ? " " : "") + words[w];
                    var line = _lines[^1];
                    var pw = r.MeasureText(piece, font, size).X;
                    // With a width of 100, a line at 80 and a piece of 30, the word moves to a new
                    // line and loses its space. The check for a non-empty line keeps an overlong
                    // word from leaving a blank line before it.
                    if (Wrap && line.Width > 0 && line.Width + pw > width)
                    {
                        line = new Line();
                        _lines.Add(line);
                        piece = words[w];
                        pw = r.MeasureText(piece, font, size).X;
                    }
                    if (piece.Length == 0) continue;
                    line.Runs.Add(new Run(piece, bold, color, pw));
                    line.Width += pw;
                }
            }
        }
    }

    /// <summary>
    /// Yields a run each time a known tag ends some collected text: a&lt;b&gt;c&lt;/b&gt; gives "a"
    /// plain, then "c" bold. Bold is a flag, so one &lt;/b&gt; ends it however often it was opened,
    /// while colours are stacked and a closing tag brings back the outer one.
    /// </summary>
    private static IEnumerable<(string Text, bool Bold, Color? Color)> Parse(string s)
    {
        var bold = false;
        var colors = new Stack<Color>();
        var sb = new StringBuilder();
        var i = 0;
        while (i < s.Length)
        {
            if (s[i] == '<')
            {
                // A '<' without a closing '>', or with an unknown tag, falls through and is kept
                // as ordinary text.
                var end = s.IndexOf('>', i);
                if (end > i)
                {
                    var tag = s.Substring(i + 1, end - i - 1);
                    bool? handled = tag switch
                    {
                        "b" => true,
                        "/b" => true,
                        "/color" => true,
                        _ when tag.StartsWith("color=", StringComparison.Ordinal) => true,
                        _ => null,
                    };
                    if (handled == true)
                    {
                        // Text collected so far is yielded before the state changes, so it keeps
                        // the style it was written under.
                        if (sb.Length > 0) { yield return (sb.ToString(), bold, colors.Count > 0 ? colors.Peek() : null); sb.Clear(); }
                        if (tag == "b") bold = true;
                        else if (tag == "/b") bold = false;
                        else if (tag == "/color") { if (colors.Count > 0) colors.Pop(); }
                        else
                        {
                            // An unreadable colour still pushes an entry, a copy of the current
                            // one or white, so that its closing tag does not pop an outer colour.
                            try { colors.Push(Color.Hex(tag[6..].Trim('"'))); }
                            catch (FormatException) { colors.Push(colors.Count > 0 ? colors.Peek() : Color.White); }
                        }
                        i = end + 1;
                        continue;
                    }
                }
            }
            sb.Append(s[i]);
            i++;
        }
        // Yields what follows the last tag; a tag left open applies up to the end.
        if (sb.Length > 0) yield return (sb.ToString(), bold, colors.Count > 0 ? colors.Peek() : null);
    }
}
