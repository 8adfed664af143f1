/*
 * Paints a product with renderer primitives, with no image file. Draw takes its sizes from the
 * shorter side of its rectangle and its movement from Phase, then paints back to front: rays,
 * halo, and the shapes of the product's kind. It keeps nothing between frames, so the same Phase,
 * rectangle and alpha give the same picture. Owners set Product and Glow and advance Phase; Box
 * places the rectangles.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// Draws a made-up product by code, bobbing on rotating rays. <see cref="Phase"/> (seconds) drives
/// the animation; the views advance it on the unscaled clock.
/// </summary>
public sealed class ProductArt : UiElement
{
    /// <summary>
    /// The drawing takes no taps itself, so it cannot block a control it overlaps.
    /// </summary>
    public ProductArt() { RaycastTarget = false; }

    public SandboxProduct? Product { get; set; }
    public Color Glow { get; set; } = Color.White;
    public float Phase { get; set; }
    /// <summary>
    /// When false, Phase is ignored and the product is drawn in a fixed pose.
    /// </summary>
    public bool Animated { get; set; } = true;

    public override void Draw(in UiDrawContext ctx)
    {
        if (Product == null) return;
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha;
        var size = MathF.Min(rect.Width, rect.Height);
        // The bob is 3% of the size each way: 6 units at size 200, with one full swing in about
        // 2.9 seconds.
        var bob = Animated ? MathF.Sin(Phase * 2.2f) * size * 0.03f : 0f;
        // Only the product's centre carries the bob; rays and halo use rect.Center, so the product
        // floats in front of a steady background.
        var c = new Vector2(rect.Center.X, rect.Center.Y + bob);

        // Rays and a halo behind the product.
        var turn = Animated ? Phase * 18f : 0f;
        // Twelve rays 30 degrees apart fill the circle, each 12 wide with a gap of 18. At 18
        // degrees a second a full turn takes 20 seconds.
        for (var i = 0; i < 12; i++)
        {
            var start = turn + i * 30f;
            r.FillRing(rect.Center, size * 0.12f, size * 0.5f, start, start + 12f, Glow.MultiplyAlpha(a * 0.16f));
        }
        r.FillCircle(rect.Center, size * 0.34f, Glow.MultiplyAlpha(a * 0.22f));

        // The shapes below are measured in s, half the size, from the centre c, with y growing
        // downwards. The element's alpha is multiplied into each colour so that the parts fade
        // together.
        var s = size * 0.5f;
        var main = Product.Main.MultiplyAlpha(a);
        var second = Product.Second.MultiplyAlpha(a);
        var dark = new Color(0f, 0f, 0f, 0.25f * a);
        var shine = new Color(1f, 1f, 1f, 0.55f * a);
        switch (Product.Art)
        {
            case ProductArtKind.JamJar:
                // Later shapes cover earlier ones, so the order matters: body, lid, label, the two
                // dots on the label, and the shine last.
                r.FillRoundedRect(Box(c, s * 0.62f, s * 0.72f, 0, s * 0.08f), s * 0.12f, main);
                r.FillRoundedRect(Box(c, s * 0.7f, s * 0.16f, 0, -s * 0.34f), s * 0.05f, second);
                r.FillRoundedRect(Box(c, s * 0.42f, s * 0.26f, 0, s * 0.1f), s * 0.04f, new Color(1f, 1f, 1f, 0.9f * a));
                r.FillCircle(c + new Vector2(-s * 0.07f, s * 0.1f), s * 0.05f, main);
                r.FillCircle(c + new Vector2(s * 0.07f, s * 0.1f), s * 0.05f, main);
                r.FillRoundedRect(Box(c, s * 0.08f, s * 0.4f, -s * 0.22f, s * 0.05f), s * 0.04f, shine);
                break;
            case ProductArtKind.RainBoot:
                r.FillRoundedRect(Box(c, s * 0.34f, s * 0.7f, -s * 0.08f, -s * 0.05f), s * 0.08f, main);
                r.FillRoundedRect(Box(c, s * 0.62f, s * 0.24f, s * 0.06f, s * 0.26f), s * 0.1f, main);
                r.FillRoundedRect(Box(c, s * 0.66f, s * 0.07f, s * 0.06f, s * 0.38f), s * 0.03f, second);
                r.FillRoundedRect(Box(c, s * 0.38f, s * 0.08f, -s * 0.08f, -s * 0.38f), s * 0.03f, second);
                r.FillRoundedRect(Box(c, s * 0.06f, s * 0.45f, -s * 0.18f, -s * 0.08f), s * 0.03f, shine);
                break;
            case ProductArtKind.Mug:
                // The handle is drawn first so that the body hides the inner part of its ring.
                r.StrokeCircle(c + new Vector2(s * 0.3f, s * 0.05f), s * 0.14f, s * 0.07f, main);
                r.FillRoundedRect(Box(c, s * 0.56f, s * 0.6f, 0, s * 0.08f), s * 0.1f, main);
                r.FillRoundedRect(Box(c, s * 0.46f, s * 0.08f, 0, -s * 0.18f), s * 0.04f, second);
                for (var i = -1; i <= 1; i++)
                {
                    // Adding i shifts the sine, so the three lines of steam do not sway in step.
                    // The drift counts once at the lower end and twice at the upper, which makes
                    // each line lean.
                    var drift = Animated ? MathF.Sin(Phase * 3f + i) * s * 0.04f : 0f;
                    var x = c.X + i * s * 0.15f + drift;
                    r.DrawLine(new Vector2(x, c.Y - s * 0.3f), new Vector2(x + drift, c.Y - s * 0.52f), s * 0.035f, new Color(1f, 1f, 1f, 0.6f * a));
                }
                break;
            case ProductArtKind.Kite:
            {
                var top = c + new Vector2(0, -s * 0.45f);
                var left = c + new Vector2(-s * 0.32f, -s * 0.05f);
                var right = c + new Vector2(s * 0.32f, -s * 0.05f);
                var bottom = c + new Vector2(0, s * 0.38f);
                // The two triangles share the edge from left to right, so together they form the
                // kite without a gap.
                r.FillTriangle(top, left, right, main);
                r.FillTriangle(left, bottom, right, second);
                r.DrawLine(top, bottom, s * 0.02f, dark);
                r.DrawLine(left, right, s * 0.02f, dark);
                var prev = bottom;
                for (var i = 1; i <= 5; i++)
                {
                    // The shift of 0.9 per knot makes the wave run down the tail; without
                    // animation the same term still leaves it curved. The last knot lies 0.38 + 5
                    // × 0.09 = 0.83 s below the centre, inside the element's half size.
                    var wave = Animated ? MathF.Sin(Phase * 4f + i * 0.9f) : MathF.Sin(i * 0.9f);
                    var p = bottom + new Vector2(wave * s * 0.08f, i * s * 0.09f);
                    r.DrawLine(prev, p, s * 0.02f, dark);
                    r.FillCircle(p, s * 0.03f, i % 2 == 0 ? main : second);
                    prev = p;
                }
                break;
            }
            // Takes every kind not named above. The flicker runs from 0.6 to 1 and dims the glow
            // and the body, while the frame and ring keep their strength.
            default:
            {
                var flicker = Animated ? 0.8f + 0.2f * MathF.Sin(Phase * 9f) : 1f;
                r.FillCircle(c, s * 0.3f, main.MultiplyAlpha(0.35f * flicker));
                r.FillRoundedRect(Box(c, s * 0.4f, s * 0.5f, 0, s * 0.02f), s * 0.12f, main.MultiplyAlpha(flicker));
                r.FillRoundedRect(Box(c, s * 0.5f, s * 0.08f, 0, -s * 0.26f), s * 0.03f, second);
                r.FillRoundedRect(Box(c, s * 0.5f, s * 0.08f, 0, s * 0.3f), s * 0.03f, second);
                r.StrokeCircle(c + new Vector2(0, -s * 0.36f), s * 0.08f, s * 0.03f, second);
                break;
            }
        }
    }

    /// <summary>
    /// Turns a centre, a size and an offset into a corner-based rectangle: centre (100, 100), size
    /// 62 by 72 and offset (0, 8) give a corner at (69, 72).
    /// </summary>
    private static RectF Box(Vector2 c, float w, float h, float dx, float dy) => new(c.X + dx - w / 2, c.Y + dy - h / 2, w, h);
}
