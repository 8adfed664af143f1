/*
 * Paints a board of sample shapes, text and textures afresh on each Draw, straight through the
 * renderer of the draw context. Everything is placed by fixed offsets from the element's top-left
 * corner, with y growing downwards, so a different element size moves or scales none of the
 * samples. Later calls paint over earlier ones, which makes their order part of the layout.
 * MakePicture builds the sample texture, and RendererTestScene stores it in Picture when it
 * creates the board.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Desktop.Dev;

/// <summary>Calls every 2D drawing operation once, laid out so a screenshot shows each at a glance.</summary>
public sealed class ShapeBoard : UiElement
{
    private static readonly Color Navy = Color.Hex("#141B2E");
    private static readonly Color Panel = Color.Hex("#22304F");
    private static readonly Color Outline = Color.Hex("#9FB4E0");
    private static readonly Color Orange = Color.Hex("#FF8A1F");
    private static readonly Color Gold = Color.Hex("#FFC93C");

    /// <summary>
    /// While this is null, Draw leaves out the two texture samples and still paints the rest.
    /// </summary>
    public Texture? Picture { get; set; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        // Only the progress arc uses the time; the other samples look the same on each frame.
        var t = (float)EngineHost.Current.Clock.Time;
        var o = new Vector2(ctx.Rect.X, ctx.Rect.Y);

        // Has to come first, as it covers the whole element. It alone follows the element's size.
        r.FillGradientRect(new RectF(o.X, o.Y, ctx.Rect.Width, ctx.Rect.Height), Navy.WithAlpha(0.95f), Color.Hex("#0B0F1A").WithAlpha(0.95f));

        // Panel with outline and text of the three faces.
        var panel = new RectF(o.X + 20, o.Y + 20, 520, 250);
        r.FillRoundedRect(panel, 18, Panel);
        r.StrokeRoundedRect(panel, 18, 2, Outline);
        r.DrawText("TUMBLESHIRE", new Vector2(panel.X + 24, panel.Y + 14), FontKind.Title, 72, Gold);
        r.DrawText("Body: The quick brown fox • jumps – over — the lazy dog…", new Vector2(panel.X + 24, panel.Y + 100), FontKind.Body, 20, Color.White);
        r.DrawText("Bold: Coins × 750 ★★★ ✓ Unlocked", new Vector2(panel.X + 24, panel.Y + 130), FontKind.BodyBold, 24, Gold);
        r.DrawText("Latin-1: àéîõü ÀÉÎÕÜ ß ñ ç ø å æ ¿¡ £ ©", new Vector2(panel.X + 24, panel.Y + 164), FontKind.Body, 20, Color.White);
        const string small = "Small print at 14 units stays legible";
        r.DrawText(small, new Vector2(panel.X + 24, panel.Y + 198), FontKind.Body, 14, Outline);
        // Measured with the same face and size as the text drawn above, so the line below matches
        // its width and sits 2 units under its measured height. Change the three together.
        var m = r.MeasureText(small, FontKind.Body, 14);
        r.DrawLine(new Vector2(panel.X + 24, panel.Y + 198 + m.Y + 2), new Vector2(panel.X + 24 + m.X, panel.Y + 198 + m.Y + 2), 1, Orange);

        // Primary button.
        var button = new RectF(o.X + 20, o.Y + 290, 250, 70);
        // A radius of 35 is half the button's height of 70, so both ends become half circles.
        r.FillRoundedRect(button, 35, Orange);
        var label = "PLAY";
        var ls = r.MeasureText(label, FontKind.Title, 48);
        // DrawText takes the top-left corner of the text, so half the measured size is taken off
        // the centre.
        r.DrawText(label, button.Center - ls / 2, FontKind.Title, 48, Color.White);

        // Circles, rings, a progress arc from the top, clockwise.
        r.FillCircle(new Vector2(o.X + 330, o.Y + 325), 34, Gold);
        r.StrokeCircle(new Vector2(o.X + 420, o.Y + 325), 34, 5, Color.White);
        // One turn takes 4 seconds: at t = 3 the value is 0.75, and the arc runs from -90 to 180
        // degrees.
        var progress = (t * 0.25f) % 1f;
        r.FillRing(new Vector2(o.X + 505, o.Y + 325), 24, 34, -90, -90 + 360 * progress, Orange);

        // Triangles in both windings, lines of several widths.
        r.FillTriangle(new Vector2(o.X + 30, o.Y + 470), new Vector2(o.X + 80, o.Y + 390), new Vector2(o.X + 130, o.Y + 470), Color.Hex("#4CD964"));
        r.FillTriangle(new Vector2(o.X + 150, o.Y + 390), new Vector2(o.X + 250, o.Y + 390), new Vector2(o.X + 200, o.Y + 470), Color.Hex("#FF3B30"));
        // Widths are 1, 3, 5 and 7. The left ends step by 22 and the right ends by 26, so each
        // line has its own slope.
        for (var i = 0; i < 4; i++)
            r.DrawLine(new Vector2(o.X + 270, o.Y + 395 + i * 22), new Vector2(o.X + 400, o.Y + 385 + i * 26), 1 + i * 2, Outline);

        // A texture, stretched, and its top-left quarter.
        if (Picture != null)
        {
            r.DrawTexture(Picture, new RectF(0, 0, Picture.Width, Picture.Height), new RectF(o.X + 420, o.Y + 380, 100, 100), Color.White);
            // Half the width and height drawn at 50 units keeps the scale of the full picture at
            // 100, so the two can be compared directly.
            r.DrawTexture(Picture, new RectF(0, 0, Picture.Width / 2f, Picture.Height / 2f), new RectF(o.X + 420, o.Y + 490, 50, 50), Color.White.WithAlpha(0.8f));
        }
    }

    /// <summary>A checkerboard with a colour ramp, made in code.</summary>
    public static Texture MakePicture()
    {
        const int n = 64;
        var px = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
        {
            // Four bytes per pixel, row after row: x = 1, y = 2 starts at (2 × 64 + 1) × 4 = 516.
            var i = (y * n + x) * 4;
            var check = ((x / 8) + (y / 8)) % 2 == 0;
            // White squares of 8 pixels alternate with the ramp. The largest ramp value is 63 × 4
            // = 252, which still fits a byte; a larger n would wrap.
            px[i] = (byte)(check ? 255 : x * 4);
            px[i + 1] = (byte)(check ? 255 : y * 4);
            px[i + 2] = (byte)(check ? 255 : 160);
            px[i + 3] = 255;
        }
        // A red corner marks the top-left so a flipped upload shows at once.
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 8; x++)
        {
            // Recolours exactly the first white square, so it must run after the loop above, which
            // also set the alpha of these pixels.
            var i = (y * n + x) * 4;
            px[i] = 255; px[i + 1] = 0; px[i + 2] = 0;
        }
        // Each call makes a new texture, so call it once and keep the result instead of calling it
        // from Draw.
        return new Texture(n, n, px);
    }
}
