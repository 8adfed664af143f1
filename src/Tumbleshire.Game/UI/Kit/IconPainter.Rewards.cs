/*
 * Draws the reward, achievement and utility icons that IconPainter.Draw picks by kind. Each method
 * gets a Pen and lays shapes down in unit coordinates, back to front, so the order of the calls
 * decides what covers what. Colours come from the pen, except for a few parts that take fixed
 * theme colours and keep them whatever main colour the caller passes.
 */
using System.Numerics;

namespace Tumbleshire.Game.UI.Kit;

// The reward and achievement icons.
public static partial class IconPainter
{
    private static void Trophy(Pen p)
    {
        // Handles behind the cup.
        p.Ring(-0.55f, -0.42f, 0.16f, 0.3f, 90, 270, p.Dark);
        p.Ring(0.55f, -0.42f, 0.16f, 0.3f, -90, 90, p.Dark);
        p.Box(-0.58f, -0.86f, 0.58f, -0.2f, p.Main);
        // An inner radius of 0 turns the ring into a filled sector, and 0 to 180 is the lower half
        // because y points down. Its radius equals the box's half-width, 0.58, so the cup's sides
        // run straight into the bowl.
        p.Ring(0, -0.2f, 0, 0.58f, 0, 180, p.Main);
        p.Box(-0.12f, 0.3f, 0.12f, 0.62f, p.Dark);
        p.RoundBox(-0.5f, 0.58f, 0.5f, 0.9f, 0.08f, p.Dark);
        p.Star(0, -0.36f, 0.26f, 0.11f, p.Light);
    }

    private static void Info(Pen p)
    {
        p.Circle(0, 0, 0.96f, p.Main);
        p.Circle(0, -0.46f, 0.14f, p.Detail);
        p.RoundBox(-0.12f, -0.18f, 0.12f, 0.58f, 0.06f, p.Detail);
    }

    private static void Cart(Pen p)
    {
        p.Stroke(-0.95f, -0.72f, -0.7f, -0.72f, 0.13f, p.Main);
        p.Stroke(-0.7f, -0.72f, -0.46f, 0.4f, 0.13f, p.Main);
        p.Stroke(-0.46f, 0.4f, 0.66f, 0.4f, 0.12f, p.Main);
        // Poly fans from its first point, so the basket's corners must stay in order around the
        // outline.
        p.Poly(p.Main, -0.64f, -0.46f, 0.86f, -0.46f, 0.66f, 0.22f, -0.5f, 0.22f);
        p.Box(-0.2f, -0.4f, -0.12f, 0.16f, p.Detail);
        p.Box(0.22f, -0.4f, 0.3f, 0.16f, p.Detail);
        p.Circle(-0.3f, 0.7f, 0.16f, p.Main);
        p.Circle(0.52f, 0.7f, 0.16f, p.Main);
    }

    private static void Gift(Pen p)
    {
        var ribbon = Theme.Gold;
        // The loops reach down to -0.62 + 0.24 = -0.38, past the lid's top at -0.46, so the lid
        // drawn later hides where they end.
        p.Ring(-0.24f, -0.62f, 0.1f, 0.24f, 0, 360, ribbon);
        p.Ring(0.24f, -0.62f, 0.1f, 0.24f, 0, 360, ribbon);
        p.RoundBox(-0.7f, -0.18f, 0.7f, 0.9f, 0.08f, p.Main);
        p.RoundBox(-0.84f, -0.46f, 0.84f, -0.12f, 0.08f, p.Light);
        p.Box(-0.13f, -0.46f, 0.13f, 0.9f, ribbon);
    }

    private static void Wheel(Pen p)
    {
        var other = Theme.Gold;
        // Eight slices of 45 degrees close the circle, and the even count keeps the last slice
        // (gold) different from the first (main).
        for (var k = 0; k < 8; k++)
            p.Ring(0, 0.08f, 0, 0.84f, k * 45, (k + 1) * 45, k % 2 == 0 ? p.Main : other);
        p.Ring(0, 0.08f, 0.8f, 0.92f, 0, 360, p.Dark);
        p.Circle(0, 0.08f, 0.16f, p.Dark);
        // Drawn last to lie over the rim: the tip at -0.6 passes the rim's inner edge at 0.08 -
        // 0.8 = -0.72 and points into the slices.
        p.Tri(-0.18f, -0.98f, 0.18f, -0.98f, 0f, -0.6f, p.Detail);
    }

    private static void Medal(Pen p)
    {
        var red = Theme.HealthRed;
        var blue = Theme.Secondary.Shade(0.25f);
        p.Poly(red, -0.52f, -0.98f, -0.16f, -0.98f, 0.12f, -0.2f, -0.24f, -0.2f);
        p.Poly(blue, 0.16f, -0.98f, 0.52f, -0.98f, 0.24f, -0.2f, -0.12f, -0.2f);
        // The disc's top is at -0.32, so it covers the lower ends of both ribbons at -0.2.
        p.Circle(0, 0.3f, 0.62f, p.Dark);
        p.Circle(0, 0.3f, 0.5f, p.Main);
        p.Star(0, 0.32f, 0.32f, 0.14f, p.Dark);
    }

    private static void Shield(Pen p)
    {
        p.Poly(p.Dark, 0f, -0.96f, 0.82f, -0.62f, 0.74f, 0.12f, 0f, 0.98f, -0.74f, 0.12f, -0.82f, -0.62f);
        p.Poly(p.Main, 0f, -0.8f, 0.66f, -0.52f, 0.6f, 0.08f, 0f, 0.8f, -0.6f, 0.08f, -0.66f, -0.52f);
        p.Star(0, -0.04f, 0.4f, 0.17f, Theme.Gold);
    }

    private static void Crown(Pen p)
    {
        // The zigzag top is not convex, so Poly could not fan it; three triangles overlap each
        // other by 0.06 and dip under the band's top edge to leave no seam.
        p.Tri(-0.8f, -0.02f, -0.8f, -0.6f, -0.36f, -0.02f, p.Main);
        p.Tri(-0.42f, -0.02f, 0f, -0.8f, 0.42f, -0.02f, p.Main);
        p.Tri(0.36f, -0.02f, 0.8f, -0.6f, 0.8f, -0.02f, p.Main);
        p.RoundBox(-0.8f, -0.06f, 0.8f, 0.56f, 0.06f, p.Main);
        p.RoundBox(-0.86f, 0.5f, 0.86f, 0.76f, 0.08f, p.Dark);
        p.Circle(-0.8f, -0.64f, 0.12f, p.Light);
        p.Circle(0f, -0.84f, 0.12f, p.Light);
        p.Circle(0.8f, -0.64f, 0.12f, p.Light);
        p.Circle(0f, 0.25f, 0.14f, Theme.HealthRed);
        p.Circle(-0.48f, 0.25f, 0.1f, Theme.Gem);
        p.Circle(0.48f, 0.25f, 0.1f, Theme.Gem);
    }

    private static void Gem(Pen p)
    {
        p.Poly(p.Main, -0.86f, -0.3f, -0.44f, -0.78f, 0.44f, -0.78f, 0.86f, -0.3f, 0f, 0.9f);
        // Repeats the first four points of the outline above, so the lighter top meets the edges
        // exactly.
        p.Poly(p.Light, -0.86f, -0.3f, -0.44f, -0.78f, 0.44f, -0.78f, 0.86f, -0.3f);
        p.Tri(-0.3f, -0.3f, 0.3f, -0.3f, 0f, 0.9f, p.Dark.MultiplyAlpha(0.6f));
    }

    private static void Bolt(Pen p)
    {
        p.Poly(p.Main, 0.24f, -0.98f, -0.6f, 0.14f, 0.12f, 0.14f);
        // The same triangle as above turned by half a turn (each coordinate negated); the two
        // overlap in the middle to form the bolt.
        p.Poly(p.Main, -0.12f, -0.14f, 0.6f, -0.14f, -0.24f, 0.98f);
    }

    private static void Heart(Pen p)
    {
        p.Circle(-0.42f, -0.3f, 0.46f, p.Main);
        p.Circle(0.42f, -0.3f, 0.46f, p.Main);
        // Fills the space between and below the two lobes down to the point.
        p.Poly(p.Main, -0.86f, -0.16f, 0.86f, -0.16f, 0f, 0.86f);
        p.Circle(-0.5f, -0.44f, 0.14f, p.Light);
    }

    private static void Clock(Pen p)
    {
        p.Circle(0, 0, 0.96f, p.Main);
        p.Circle(0, 0, 0.8f, p.Detail);
        p.Stroke(0, 0, 0, -0.56f, 0.14f, p.Main);
        p.Stroke(0, 0, 0.4f, 0.16f, 0.14f, p.Main);
    }

    /// <summary>A circular arrow: the ring runs clockwise from the right and the head points on down.</summary>
    private static void Restart(Pen p)
    {
        // Leaves a gap from 0 to 75 degrees for the arrowhead, which sits at x 0.65, the middle of
        // the 0.5 to 0.8 band, and starts 0.1 above the ring's end so that they join.
        p.Ring(0, 0.04f, 0.5f, 0.8f, 75, 360, p.Main);
        p.Tri(0.3f, -0.06f, 1.0f, -0.06f, 0.65f, 0.4f, p.Main);
    }

    private static void Share(Pen p)
    {
        var a = new Vector2(0.55f, -0.6f);
        var b = new Vector2(-0.55f, 0f);
        var c = new Vector2(0.55f, 0.6f);
        p.Stroke(a.X, a.Y, b.X, b.Y, 0.14f, p.Main);
        p.Stroke(b.X, b.Y, c.X, c.Y, 0.14f, p.Main);
        // The dots come after the lines and cover their ends.
        p.Circle(a.X, a.Y, 0.28f, p.Main);
        p.Circle(b.X, b.Y, 0.28f, p.Main);
        p.Circle(c.X, c.Y, 0.28f, p.Main);
    }
}
