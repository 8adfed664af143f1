/*
 * Turns an icon kind into filled shapes on a renderer. Draw builds one Pen from the target
 * rectangle and the two colours, then hands it to the method for that kind, which works only in
 * unit coordinates while the pen scales and places each shape. Triangles, polygons and stars all
 * end in Triangle, which settles their winding. Nothing is kept between calls, so an icon is drawn
 * anew each time, and later shapes cover earlier ones.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// Draws the kit's icons with plain shapes. Each icon lives in a square of half-size 1 around the
/// centre of the rectangle (y down), so shapes are written once in unit coordinates.
/// </summary>
public static partial class IconPainter
{
    /// <summary>One icon drawing: the renderer, the unit square and the colours.</summary>
    private readonly struct Pen
    {
        public readonly IRenderer R;
        public readonly Vector2 C;
        /// <summary>
        /// Half the shorter side, so the icon keeps its proportions and is centred in a rectangle
        /// that is not square: 60 by 40 gives 20, and the icon spans 40 by 40.
        /// </summary>
        public readonly float H;
        public readonly Color Main;
        /// <summary>
        /// Both shades derive from the main colour, so an icon can be recoloured through that one
        /// argument.
        /// </summary>
        public readonly Color Dark;
        public readonly Color Light;
        public readonly Color Detail;

        public Pen(IRenderer r, RectF rect, Color main, Color detail)
        {
            R = r;
            C = rect.Center;
            H = MathF.Min(rect.Width, rect.Height) / 2f;
            Main = main;
            Dark = main.Shade(-0.38f);
            Light = main.Shade(0.5f);
            Detail = detail;
        }

        /// <summary>
        /// Maps a unit point to the canvas: with the centre at (30, 20) and H = 20, (0.5, -0.5)
        /// becomes (40, 10).
        /// </summary>
        public Vector2 P(float x, float y) => C + new Vector2(x * H, y * H);

        /// <summary>
        /// Scales a length only; adding the centre, as P does, would be wrong for radii and widths.
        /// </summary>
        public float S(float v) => v * H;

        public void Circle(float x, float y, float r, Color c) => R.FillCircle(P(x, y), S(r), c);

        /// <summary>
        /// Radii are in units, but the angles pass through unscaled in degrees, with 0 at the right
        /// and growing clockwise.
        /// </summary>
        public void Ring(float x, float y, float inner, float outer, float from, float to, Color c) =>
            R.FillRing(P(x, y), S(inner), S(outer), from, to, c);

        /// <summary>
        /// Takes two opposite corners, not a size, so x0 and y0 must be the smaller values to give
        /// a positive width and height.
        /// </summary>
        public void Box(float x0, float y0, float x1, float y1, Color c) =>
            R.FillRect(new RectF(C.X + x0 * H, C.Y + y0 * H, (x1 - x0) * H, (y1 - y0) * H), c);

        public void RoundBox(float x0, float y0, float x1, float y1, float radius, Color c) =>
            R.FillRoundedRect(new RectF(C.X + x0 * H, C.Y + y0 * H, (x1 - x0) * H, (y1 - y0) * H), S(radius), c);

        /// <summary>A thick stroke with round ends.</summary>
        public void Stroke(float x0, float y0, float x1, float y1, float width, Color c)
        {
            R.DrawLine(P(x0, y0), P(x1, y1), S(width), c);
            // The end discs are as wide as the line, so strokes that share an end point join
            // without a notch.
            R.FillCircle(P(x0, y0), S(width / 2), c);
            R.FillCircle(P(x1, y1), S(width / 2), c);
        }

        public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
            Triangle(R, P(ax, ay), P(bx, by), P(cx, cy), c);

        /// <summary>A convex polygon, fanned from its first point.</summary>
        public void Poly(Color c, params float[] xy)
        {
            // Four points (8 numbers) give i = 2 and 4, hence two triangles. Fewer than three
            // points draw nothing, and an odd number left at the end is ignored.
            for (var i = 2; i + 3 < xy.Length; i += 2)
                Tri(xy[0], xy[1], xy[i], xy[i + 1], xy[i + 2], xy[i + 3], c);
        }

        /// <summary>A five-pointed star, top point up.</summary>
        public void Star(float x, float y, float outer, float inner, Color c)
        {
            var centre = P(x, y);
            // Ten slices of 36 degrees around the centre, each spanning from a tip to a notch or
            // back: k = 0 runs from the outer radius at -90 to the inner at -54, and k = 1 from
            // there to the outer at -18.
            for (var k = 0; k < 10; k++)
            {
                var a0 = (-90 + k * 36) * MathF.PI / 180f;
                var a1 = (-90 + (k + 1) * 36) * MathF.PI / 180f;
                var r0 = k % 2 == 0 ? outer : inner;
                var r1 = k % 2 == 0 ? inner : outer;
                // The centre is already in canvas coordinates, so only the offset is scaled here.
                var p0 = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * S(r0);
                var p1 = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * S(r1);
                Triangle(R, centre, p0, p1, c);
            }
        }
    }

    /// <summary>
    /// Every triangle goes to the renderer in one winding (counter-clockwise as seen on the y-down
    /// canvas), since a back-end may cull the other.
    /// </summary>
    public static void Triangle(IRenderer r, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Positive means clockwise on the y-down canvas. For (0,0), (1,0), (0,1) it is 1, so b and
        // c swap and the order becomes right, down, left about the shape reversed: (0,0), (0,1),
        // (1,0). Callers can therefore list corners in either order.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        r.FillTriangle(a, b, c, color);
    }

    /// <summary>Draws an icon into the rectangle. <paramref name="detail"/> colours cut-outs and marks.</summary>
    public static void Draw(IRenderer r, IconKind kind, RectF rect, Color main, Color detail)
    {
        // A fully transparent main colour skips the whole icon, its detail marks included.
        if (kind == IconKind.None || main.A <= 0) return;
        var p = new Pen(r, rect, main, detail);
        // There is no default case, so a new IconKind draws nothing until it gets a line here.
        switch (kind)
        {
            case IconKind.Coin: Coin(p); break;
            case IconKind.Star: StarIcon(p); break;
            case IconKind.Lock: Lock(p); break;
            case IconKind.Video: Video(p); break;
            case IconKind.Play: Play(p); break;
            case IconKind.Gear: Gear(p); break;
            case IconKind.Back: Back(p); break;
            case IconKind.Close: Close(p); break;
            case IconKind.Sound: Speaker(p, p.Main); Waves(p); break;
            // The speaker is faded while the cross keeps full strength, so the "off" mark stands
            // out; MusicOff does the same with its slash.
            case IconKind.SoundOff: Speaker(p, p.Main.MultiplyAlpha(0.45f)); Cross(p, 0.58f, 0f, 0.28f, p.Main); break;
            case IconKind.Music: Note(p, p.Main); break;
            case IconKind.MusicOff: Note(p, p.Main.MultiplyAlpha(0.45f)); p.Stroke(-0.8f, -0.8f, 0.8f, 0.8f, 0.16f, p.Main); break;
            case IconKind.Trophy: Trophy(p); break;
            case IconKind.Check: p.Stroke(-0.62f, 0.02f, -0.18f, 0.48f, 0.26f, p.Main); p.Stroke(-0.18f, 0.48f, 0.66f, -0.48f, 0.26f, p.Main); break;
            case IconKind.Info: Info(p); break;
            case IconKind.Cart: Cart(p); break;
            case IconKind.Gift: Gift(p); break;
            case IconKind.Wheel: Wheel(p); break;
            case IconKind.Plus: p.RoundBox(-0.7f, -0.14f, 0.7f, 0.14f, 0.12f, p.Main); p.RoundBox(-0.14f, -0.7f, 0.14f, 0.7f, 0.12f, p.Main); break;
            case IconKind.Medal: Medal(p); break;
            case IconKind.Shield: Shield(p); break;
            case IconKind.Crown: Crown(p); break;
            case IconKind.Gem: Gem(p); break;
            case IconKind.Bolt: Bolt(p); break;
            case IconKind.Heart: Heart(p); break;
            case IconKind.Clock: Clock(p); break;
            case IconKind.Share: Share(p); break;
            case IconKind.Restart: Restart(p); break;
        }
    }

    private static void Coin(Pen p)
    {
        p.Circle(0, 0, 0.98f, p.Dark);
        // Raised by 0.05 over the dark disc, so the rim shows 0.17 at the bottom but only 0.07 at
        // the top and looks like thickness.
        p.Circle(0, -0.05f, 0.86f, p.Main);
        p.Ring(0, -0.05f, 0.62f, 0.7f, 0, 360, p.Dark);
        p.Star(0, -0.05f, 0.42f, 0.18f, p.Dark);
        p.Ring(0, -0.05f, 0.74f, 0.82f, 200, 250, p.Light);
    }

    private static void StarIcon(Pen p)
    {
        p.Star(0, 0.06f, 1.0f, 0.45f, p.Dark);
        // Keeps nearly the same inner to outer ratio as the star behind it (about 0.45), which
        // leaves an even dark border.
        p.Star(0, 0.06f, 0.78f, 0.35f, p.Main);
        p.Star(-0.08f, -0.02f, 0.3f, 0.13f, p.Light);
    }

    private static void Lock(Pen p)
    {
        p.Ring(0, -0.28f, 0.3f, 0.5f, 180, 360, p.Light);
        // The legs are as wide as the arch's band (0.3 to 0.5), start just above its ends, and run
        // under the body, which is drawn next.
        p.Box(-0.5f, -0.29f, -0.3f, 0.05f, p.Light);
        p.Box(0.3f, -0.29f, 0.5f, 0.05f, p.Light);
        p.RoundBox(-0.68f, -0.02f, 0.68f, 0.92f, 0.16f, p.Dark);
        p.RoundBox(-0.62f, -0.02f, 0.62f, 0.84f, 0.14f, p.Main);
        p.Circle(0, 0.34f, 0.15f, p.Detail);
        p.Poly(p.Detail, -0.08f, 0.36f, 0.08f, 0.36f, 0.12f, 0.66f, -0.12f, 0.66f);
    }

    private static void Video(Pen p)
    {
        p.RoundBox(-0.95f, -0.58f, 0.4f, 0.58f, 0.2f, p.Main);
        p.Poly(p.Main, 0.32f, -0.12f, 0.95f, -0.52f, 0.95f, 0.52f, 0.32f, 0.12f);
        p.Tri(-0.42f, -0.3f, -0.42f, 0.3f, 0.08f, 0f, p.Detail);
    }

    private static void Play(Pen p)
    {
        p.Circle(0, 0, 0.96f, p.Main);
        // The x values average about 0, so the triangle looks centred on the disc although its tip
        // reaches further right.
        p.Tri(-0.26f, -0.44f, -0.26f, 0.44f, 0.5f, 0f, p.Detail);
    }

    private static void Gear(Pen p)
    {
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // Places a point by its distance along the tooth and its offset across it. For k = 0
            // the corners are (0.55, 0.2), (0.98, 0.15), (0.98, -0.15) and (0.55, -0.2), a tooth
            // that narrows outwards.
            Vector2 At(float radius, float half) => dir * radius + side * half;
            var q0 = At(0.55f, 0.2f); var q1 = At(0.98f, 0.15f); var q2 = At(0.98f, -0.15f); var q3 = At(0.55f, -0.2f);
            p.Poly(p.Main, q0.X, q0.Y, q1.X, q1.Y, q2.X, q2.Y, q3.X, q3.Y);
        }
        // Covers the teeth's roots, which start at 0.55, and leaves the hole inside 0.3 open.
        p.Ring(0, 0, 0.3f, 0.74f, 0, 360, p.Main);
    }

    private static void Back(Pen p)
    {
        const float w = 0.24f;
        p.Stroke(0.72f, 0f, -0.62f, 0f, w, p.Main);
        p.Stroke(-0.66f, 0f, -0.08f, -0.58f, w, p.Main);
        p.Stroke(-0.66f, 0f, -0.08f, 0.58f, w, p.Main);
    }

    private static void Close(Pen p) => Cross(p, 0, 0, 0.62f, p.Main, 0.26f);

    private static void Cross(Pen p, float x, float y, float half, Color c, float width = 0.16f)
    {
        p.Stroke(x - half, y - half, x + half, y + half, width, c);
        p.Stroke(x + half, y - half, x - half, y + half, width, c);
    }

    /// <summary>
    /// The colour is passed apart from the pen so that SoundOff can fade the speaker alone; Note
    /// does this for MusicOff.
    /// </summary>
    private static void Speaker(Pen p, Color c)
    {
        p.RoundBox(-0.9f, -0.3f, -0.45f, 0.3f, 0.06f, c);
        p.Poly(c, -0.5f, -0.3f, 0.05f, -0.72f, 0.05f, 0.72f, -0.5f, 0.3f);
    }

    private static void Waves(Pen p)
    {
        p.Ring(0.05f, 0, 0.3f, 0.44f, -50, 50, p.Main);
        p.Ring(0.05f, 0, 0.6f, 0.74f, -55, 55, p.Main);
    }

    private static void Note(Pen p, Color c)
    {
        p.Circle(-0.42f, 0.56f, 0.27f, c);
        p.Circle(0.5f, 0.4f, 0.27f, c);
        p.Box(-0.24f, -0.55f, -0.08f, 0.56f, c);
        p.Box(0.68f, -0.72f, 0.84f, 0.4f, c);
        // The beam's ends line up with the stems' outer edges at -0.24 and 0.84, and it covers
        // both stem tops.
        p.Poly(c, -0.24f, -0.55f, 0.84f, -0.8f, 0.84f, -0.52f, -0.24f, -0.27f);
    }
}
