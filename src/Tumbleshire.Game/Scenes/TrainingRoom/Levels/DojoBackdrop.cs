using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The dojo mode's level backdrops: inside the training hall, in warm wood and paper, from the
/// morning practice room through the banner hall and the sunset veranda to the masters' red hall.
/// </summary>
public static class DojoBackdrop
{
    private readonly record struct Palette(Color Wall, Color Paper, Color Frame, Color Floor, Color Seam, Color Accent);

    private static readonly Palette[] Bands =
    [
        new(Color.Hex("#E9D8B4"), Color.Hex("#FFF4DC"), Color.Hex("#7A5230"), Color.Hex("#C9B27A"), Color.Hex("#9C8450"), Color.Hex("#2F6B4A")),
        new(Color.Hex("#C7A27A"), Color.Hex("#F2DFC0"), Color.Hex("#5A3A22"), Color.Hex("#A88A58"), Color.Hex("#7A6038"), Color.Hex("#1F3F7A")),
        new(Color.Hex("#B87A52"), Color.Hex("#FFC88A"), Color.Hex("#4A2A18"), Color.Hex("#8E6A40"), Color.Hex("#664A2A"), Color.Hex("#C23A22")),
        new(Color.Hex("#5A1E1E"), Color.Hex("#D8A070"), Color.Hex("#2A0E0E"), Color.Hex("#5E3A26"), Color.Hex("#40261A"), Color.Hex("#E0B040")),
    ];

    public static void Paint(PixelPainter p, int band, int within, int level)
    {
        var c = Bands[Math.Clamp(band, 0, Bands.Length - 1)];
        var w = p.Width;
        var h = p.Height;
        var floorY = h - 40f;
        p.Gradient(c.Wall, c.Wall.Shade(-0.18f));

        // Sliding paper screens along the back wall; one stands open on the sunset stretch.
        const float panel = 46f;
        var shift = within * 3f % panel;
        for (var x = -shift; x < w; x += panel)
        {
            var open = band == 2 && (int)((x + shift) / panel) == 1 + within % 4;
            p.Rect(x + 3, 18, x + panel - 3, floorY - 6, open ? Color.Hex("#F59A5A") : c.Paper);
            if (open) p.Circle(x + panel / 2, floorY - 30, 10, Color.Hex("#FFE2A0"));
            else
                for (var gy = 18 + 22f; gy < floorY - 8; gy += 22) p.Rect(x + 3, gy, x + panel - 3, gy + 2, c.Frame.WithAlpha(0.55f));
            p.Rect(x + panel / 2 - 1, 18, x + panel / 2 + 1, floorY - 6, c.Frame.WithAlpha(0.55f));
            p.Rect(x, 14, x + 4, floorY, c.Frame);
        }
        p.Rect(0, 8, w, 18, c.Frame);
        p.Rect(0, floorY - 8, w, floorY, c.Frame);

        // A hanging banner, moved along by the level, with a mark that changes every level.
        var bx = 22 + within * 9f;
        p.Rect(bx, 18, bx + 30, 92, c.Accent);
        p.Rect(bx - 4, 16, bx + 34, 20, c.Frame);
        p.Circle(bx + 15, 44 + LevelPictures.Hash(level, 1) % 20, 8, c.Paper.WithAlpha(0.85f));
        p.Triangle(bx, 92, bx + 30, 92, bx + 15, 102, c.Accent);

        // A weapon rack of staves, one more for each stretch of the journey.
        var rx = 150 - within * 4f;
        p.Rect(rx, floorY - 70, rx + 4, floorY - 8, c.Frame);
        p.Rect(rx + 34, floorY - 70, rx + 38, floorY - 8, c.Frame);
        p.Rect(rx - 4, floorY - 58, rx + 42, floorY - 54, c.Frame);
        for (var s = 0; s <= band + 1; s++)
            p.Line(rx + 6 + s * 7f, floorY - 9, rx + 10 + s * 7f, floorY - 82, 2.5f, c.Seam.Shade(-0.2f));

        // Tatami mats laid in rows.
        p.Rect(0, floorY, w, h, c.Floor);
        for (var x = within * 5f % 70 - 70; x < w; x += 70) p.Rect(x, floorY, x + 2, h, c.Seam);
        p.Rect(0, floorY + 18, w, floorY + 20, c.Seam);
        p.Rect(0, floorY, w, floorY + 3, c.Frame.WithAlpha(0.6f));
    }
}
