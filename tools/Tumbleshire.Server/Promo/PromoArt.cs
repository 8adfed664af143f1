/*
 * Builds a picture in layers on one PromoCanvas: a sky-to-ground gradient, the scene chosen by the
 * game's motif, then a darkened band with lettering. Paint is the entry point and hands the same
 * canvas to each helper. Later shapes cover earlier ones, so the order of calls inside a scene
 * matters. Scenes place things by fractions of the width and height but size most of them by u,
 * which keeps proportions alike from the square icon to the wide big ad. Nothing is random, so a
 * game and size give the same pixels each time.
 */
namespace Tumbleshire.Server.Promo;

/// <summary>Paints a promoted game's pictures: its scene in its colours, with its title on the larger kinds.</summary>
public static class PromoArt
{
    public static PromoCanvas Paint(PromoGame game, int width, int height, bool title)
    {
        var c = new PromoCanvas(width, height);
        c.VerticalGradient(game.Sky, game.Ground);
        // One hundredth of the shorter side: 2.56 for a 256×256 icon, 7.2 for a 1280×720 big ad.
        var u = Math.Min(width, height) / 100f;
        switch (game.Motif)
        {
            case PromoMotif.Road: Road(c, game, u); break;
            case PromoMotif.Harbour: Harbour(c, game, u); break;
            case PromoMotif.Space: Space(c, game, u); break;
            case PromoMotif.Desert: Desert(c, game, u); break;
            case PromoMotif.Farm: Farm(c, game, u); break;
            // Takes Rockets and also any motif without a case of its own, so a new enum value
            // paints rockets until it gets one.
            default: Rockets(c, game, u); break;
        }
        // Lettering comes last because its translucent band has to darken the finished scene.
        if (title) Title(c, game);
        else Initials(c, game);
        return c;
    }

    private static void Title(PromoCanvas c, PromoGame game)
    {
        var band = c.Height / 4;
        c.FillRect(0, c.Height - band, c.Width, band, Rgb.Black, 0.45f);
        // On a 1280×720 picture the band is 180 high, so the block size starts at 18 and the width
        // limit is 1152. "Skyline Drift" spans 77 columns, which brings it down to 14 (1078
        // pixels).
        PixelFont.DrawCentred(c, game.Name, c.Width / 2, c.Height - band / 2, c.Width * 9 / 10, Math.Max(2, band / 10), Rgb.White, Rgb.Black);
        // A "play free" flash in the top corner, as on a store banner.
        var s = Math.Max(2, c.Height / 120);
        // The text is w - 4s wide and starts 2s inside the box; the box is 11s high for 7s of
        // glyph, which leaves a margin of 2s on all four sides.
        var w = PixelFont.Measure("PLAY FREE", s) + 4 * s;
        c.FillRect(c.Width - w - 3 * s, 3 * s, w, 11 * s, game.Accent, 0.95f);
        PixelFont.Draw(c, "PLAY FREE", c.Width - w - s, 5 * s, s, Rgb.Black, game.Accent);
    }

    private static void Initials(PromoCanvas c, PromoGame game)
    {
        // "Tiny Farm Tales" gives "TF". Words must be parted by single spaces, since an empty
        // piece has no first letter and w[0] would throw.
        var letters = string.Concat(game.Name.Split(' ').Take(2).Select(w => w[0]));
        var band = c.Height * 3 / 10;
        c.FillRect(0, c.Height - band, c.Width, band, Rgb.Black, 0.35f);
        PixelFont.DrawCentred(c, letters, c.Width / 2, c.Height - band / 2, c.Width * 8 / 10, band / 9, Rgb.White, Rgb.Black);
    }

    private static void Road(PromoCanvas c, PromoGame g, float u)
    {
        c.FillCircle(c.Width / 2f, c.Height * 0.42f, 22 * u, g.Accent);
        // Painted after the sun so that the ground hides its lower part. The height overshoots the
        // picture and FillRect clips it.
        c.FillRect(0, (int)(c.Height * 0.55f), c.Width, c.Height, g.Ground);
        var cx = c.Width / 2f;
        var top = c.Height * 0.55f;
        // The road widens from 8u at the horizon to 120u at the bottom edge, more than a square
        // picture holds; FillPolygon cuts off the sides.
        c.FillPolygon(new[] { (cx - 4 * u, top), (cx + 4 * u, top), (cx + 60 * u, (float)c.Height), (cx - 60 * u, (float)c.Height) }, Rgb.Hex("#3B3B4F"));
        for (var k = 0; k < 4; k++)
        {
            // The dashes sit 10, 32, 54 and 76 percent of the way down the road and grow wider
            // towards the viewer.
            var y = top + (c.Height - top) * (0.1f + 0.22f * k);
            var w = 1 + 2.2f * u * (k + 1) / 4;
            c.FillRect((int)(cx - w / 2), (int)y, (int)MathF.Max(1, w), (int)(3 * u), g.Accent);
        }
    }

    private static void Harbour(PromoCanvas c, PromoGame g, float u)
    {
        c.FillCircle(c.Width * 0.78f, c.Height * 0.25f, 12 * u, Rgb.Hex("#FFF3B0"));
        for (var k = 0; k < 4; k++)
        {
            // Four stripes at 55, 64, 73 and 82 percent of the height, their share of white
            // falling from 25 to 10 percent. The hull is drawn later and so covers part of the
            // first one.
            var y = c.Height * (0.55f + 0.09f * k);
            c.FillRect(0, (int)y, c.Width, (int)(4 * u), Rgb.Lerp(g.Ground, Rgb.White, 0.25f - 0.05f * k));
        }
        var bx = c.Width * 0.35f;
        var by = c.Height * 0.55f;
        c.FillPolygon(new[] { (bx - 22 * u, by), (bx + 22 * u, by), (bx + 15 * u, by + 9 * u), (bx - 15 * u, by + 9 * u) }, Rgb.Hex("#8B4A2B"));
        c.FillPolygon(new[] { (bx, by - 30 * u), (bx, by - 2 * u), (bx + 18 * u, by - 2 * u) }, g.Accent);
        for (var k = 0; k < 3; k++) c.FillRect((int)(c.Width * 0.62f + k * 9 * u), (int)(c.Height * 0.36f), (int)(8 * u), (int)(8 * u), Rgb.Hex(k == 1 ? "#FF6B6B" : "#FFD166"));
    }

    private static void Space(PromoCanvas c, PromoGame g, float u)
    {
        var seed = 7;
        for (var k = 0; k < 90; k++)
        {
            // The addition binds before the mask, so the mask clears the sign bit of the wrapped
            // product and sum. That keeps seed, and the remainders used as coordinates, from going
            // negative. The fixed start value repeats the same stars for a given size.
            seed = seed * 1103515245 + 12345 & 0x7FFFFFFF;
            var x = seed % c.Width;
            seed = seed * 1103515245 + 12345 & 0x7FFFFFFF;
            var y = seed % c.Height;
            c.FillCircle(x, y, MathF.Max(1, u * 0.6f * (k % 3 + 1) / 2), Rgb.White, 0.8f);
        }
        var px = c.Width * 0.5f;
        var py = c.Height * 0.42f;
        c.FillCircle(px, py, 24 * u, g.Accent);
        c.FillCircle(px - 7 * u, py - 7 * u, 8 * u, Rgb.White, 0.25f);
        // The ring begins 8u outside the planet's rim, and the moon drawn next lies wholly beyond
        // the ring.
        c.FillRing(px, py, 32 * u, 35 * u, Rgb.Hex("#FFD34D"), 0.9f);
        c.FillCircle(px + 40 * u, py - 18 * u, 5 * u, Rgb.Hex("#FF8A3D"));
    }

    private static void Desert(PromoCanvas c, PromoGame g, float u)
    {
        c.FillCircle(c.Width * 0.25f, c.Height * 0.28f, 13 * u, Rgb.Hex("#FFF6D5"));
        // Both dunes are circles centred below the picture, so just their tops show. The radius
        // follows the width but the centre follows the height: this crest lies 60 percent down a
        // square picture and about 17 percent down a 16:9 one.
        c.FillCircle(c.Width * 0.2f, c.Height * 1.15f, c.Width * 0.55f, Rgb.Lerp(g.Ground, g.Sky, 0.35f));
        c.FillCircle(c.Width * 0.85f, c.Height * 1.2f, c.Width * 0.6f, g.Ground);
        var gx = c.Width * 0.62f;
        var gy = c.Height * 0.45f;
        c.FillPolygon(new[] { (gx - 14 * u, gy), (gx - 7 * u, gy - 9 * u), (gx + 7 * u, gy - 9 * u), (gx + 14 * u, gy), (gx, gy + 18 * u) }, g.Accent);
        // Lightens the gem's upper facet, a triangle inside the outline painted just before.
        c.FillPolygon(new[] { (gx - 7 * u, gy - 9 * u), (gx + 7 * u, gy - 9 * u), (gx, gy) }, Rgb.White, 0.45f);
    }

    private static void Farm(PromoCanvas c, PromoGame g, float u)
    {
        c.FillCircle(c.Width * 0.8f, c.Height * 0.22f, 11 * u, g.Accent);
        c.FillCircle(c.Width * 0.3f, c.Height * 1.3f, c.Width * 0.7f, Rgb.Lerp(g.Ground, g.Sky, 0.4f));
        c.FillCircle(c.Width * 0.9f, c.Height * 1.35f, c.Width * 0.6f, g.Ground);
        var bx = c.Width * 0.42f;
        var by = c.Height * 0.62f;
        // The wall runs from by - 16u to by + 4u. The roof rests on its top with 4u of overhang at
        // each side, and the door ends level with its foot.
        c.FillRect((int)(bx - 16 * u), (int)(by - 16 * u), (int)(32 * u), (int)(20 * u), Rgb.Hex("#C0392B"));
        c.FillPolygon(new[] { (bx - 20 * u, by - 16 * u), (bx, by - 32 * u), (bx + 20 * u, by - 16 * u) }, Rgb.Hex("#7B241C"));
        c.FillRect((int)(bx - 5 * u), (int)(by - 8 * u), (int)(10 * u), (int)(12 * u), Rgb.Hex("#FDEBD0"));
    }

    private static void Rockets(PromoCanvas c, PromoGame g, float u)
    {
        for (var k = 0; k < 3; k++)
        {
            var x = c.Width * (0.3f + 0.2f * k);
            // The middle rocket, k = 1, stands 8 percent of the height above its neighbours.
            var y = c.Height * (0.5f - 0.08f * (k % 2));
            c.FillPolygon(new[] { (x, y - 24 * u), (x + 7 * u, y - 8 * u), (x + 7 * u, y + 12 * u), (x - 7 * u, y + 12 * u), (x - 7 * u, y - 8 * u) }, Rgb.Hex("#ECF0F1"));
            c.FillPolygon(new[] { (x - 7 * u, y + 2 * u), (x - 13 * u, y + 14 * u), (x - 7 * u, y + 12 * u) }, g.Accent);
            c.FillPolygon(new[] { (x + 7 * u, y + 2 * u), (x + 13 * u, y + 14 * u), (x + 7 * u, y + 12 * u) }, g.Accent);
            c.FillCircle(x, y - 6 * u, 3 * u, Rgb.Hex("#5DADE2"));
            c.FillPolygon(new[] { (x - 5 * u, y + 12 * u), (x + 5 * u, y + 12 * u), (x, y + 26 * u) }, Rgb.Hex("#FFB347"), 0.9f);
        }
    }
}
