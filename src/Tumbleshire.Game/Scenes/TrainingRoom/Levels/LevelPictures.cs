/*
 * Paints the level and mode pictures into pixel buffers and turns them into sprites. Paint splits
 * a level number into a stretch of ten and a place within it, picks the mode's backdrop from
 * these, then adds the opponent's bust and a dark lower edge. ModeArt follows the same steps with
 * fixed values and two fighters. Later shapes cover earlier ones, so the order of calls is the
 * depth order. Variation comes from the place in the stretch and from Hash, with no random source,
 * so a level gets the same layout on each run.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The level and mode pictures, painted by code: a backdrop for the stretch of the journey the level
/// belongs to (inside the dojo for the dojo mode; the courtyard, the streets, the harbour roofs and the
/// tower for the street mode; the temple by night for the night mode), varied by the level, with the
/// level's opponent in front.
/// </summary>
public static class LevelPictures
{
    /// <summary>
    /// The backdrops place many shapes at fixed pixel positions chosen for this size, and the card
    /// and side panel take their picture proportions from it, so changing either number means
    /// checking all of them.
    /// </summary>
    public const int Width = 280;
    public const int Height = 170;

    /// <summary>Pictures by level number 0 to <paramref name="lastLevel"/> for the dojo (0), street (1) or night (2) set.</summary>
    public static List<Sprite> ForMode(int mode, int lastLevel)
    {
        // The index is the level number itself, which is why level 0 is painted too: a lastLevel
        // of 43 gives 44 sprites, and index 1 is level 1.
        var list = new List<Sprite>(lastLevel + 1);
        for (var level = 0; level <= lastLevel; level++) list.Add(Paint(mode, level).ToSprite());
        return list;
    }

    public static PixelPainter Paint(int mode, int level)
    {
        var p = new PixelPainter(Width, Height);
        // Levels 1 to 10 give band 0, 11 to 20 band 1, and so on. Level 0 also gives 0, since -1 /
        // 10 rounds towards zero, and the clamp keeps levels 41 to 43 in band 3.
        var band = Math.Clamp((level - 1) / 10, 0, 3);
        // The place in the stretch runs from 0 to 9. Adding 10 before the second remainder keeps
        // it from going negative: level 0 gives -1, then 9, while level 11 gives 0.
        var within = ((level - 1) % 10 + 10) % 10;
        switch (mode)
        {
            case <= 0: DojoBackdrop.Paint(p, band, within, level); break;
            case 1: Day(p, band, within, level); break;
            default: Temple(p, band, within, level); break;
        }
        var opponent = Roster.Opponents[LevelTables.OpponentFor(mode, level)];
        // The bust goes over the finished backdrop, and the vignette follows so that it darkens
        // the bust's lower part as well.
        FighterBust.Paint(p, opponent, Width - 128, Height - 118, 122, facingLeft: true);
        Vignette(p);
        return p;
    }

    /// <summary>A mode page card: the mode's backdrop with two fighters squaring up.</summary>
    public static Sprite ModeArt(int mode)
    {
        var p = new PixelPainter(Width, Height);
        switch (mode)
        {
            // The three numbers must agree with each other as they would in Paint: level 15 is
            // band 1, place 4, just as 17 gives 1 and 6, and 16 gives 1 and 5.
            case 0: DojoBackdrop.Paint(p, 1, 4, 15); break;
            case 1: Day(p, 1, 6, 17); break;
            default: Temple(p, 1, 5, 16); break;
        }
        // These are positions in Roster.Fighters, so reordering that list changes who appears on
        // the mode cards.
        var left = Roster.Fighters[mode switch { 0 => 0, 1 => 3, _ => 2 }];
        // The mode's last opponent, the one the ladder leads to.
        var right = Roster.Opponents[LevelTables.OpponentFor(mode, LevelTables.LevelsPerMode)];
        FighterBust.Paint(p, left, 10, Height - 122, 126);
        FighterBust.Paint(p, right, Width - 136, Height - 122, 126, facingLeft: true);
        Vignette(p);
        return p.ToSprite();
    }

    // ---- day set --------------------------------------------------------------------------

    private static void Day(PixelPainter p, int band, int within, int level)
    {
        // Each stretch has its own sky, and the last arm takes band 3, the highest that Paint
        // passes.
        var (top, bottom) = band switch
        {
            0 => (Color.Hex("#5FA8E8"), Color.Hex("#F6D7A8")),
            1 => (Color.Hex("#4A3C8C"), Color.Hex("#F59A5A")),
            2 => (Color.Hex("#3A2350"), Color.Hex("#E8604A")),
            _ => (Color.Hex("#1E1A46"), Color.Hex("#B0508A")),
        };
        p.Gradient(top, bottom);
        // The sun moves 15 pixels right per level, from 40 to 175. It also sinks, since y grows
        // downwards: from 40 to 58 in the first stretch and from 70 to 97 in the others. It is
        // drawn before the scenery, so buildings can hide it.
        var sunX = 40 + within * 15f;
        var sunY = band == 0 ? 40 + within * 2f : 70 + within * 3f;
        p.Circle(sunX, sunY, 26, Color.Hex("#FFF1C0").WithAlpha(0.25f));
        p.Circle(sunX, sunY, 16, band == 0 ? Color.Hex("#FFF6D0") : Color.Hex("#FFD27A"));
        var ground = Height - 34f;
        switch (band)
        {
            case 0: Courtyard(p, within, ground); break;
            case 1: Street(p, within, level, ground); break;
            case 2: Harbour(p, within, level, ground); break;
            default: Tower(p, within, level, ground); break;
        }
    }

    private static void Courtyard(PixelPainter p, int within, float ground)
    {
        p.Ellipse(70, ground + 10, 120, 46, Color.Hex("#6FAF6A"));
        p.Ellipse(230, ground + 14, 110, 40, Color.Hex("#5C9C5C"));
        // The dojo's roof behind the fence.
        var rx = 30 + within * 4f;
        p.Rect(rx, ground - 44, rx + 92, ground, Color.Hex("#E8DCC0"));
        p.Poly(Color.Hex("#6A2E22"), rx - 14, ground - 40, rx + 106, ground - 40, rx + 84, ground - 62, rx + 8, ground - 62);
        p.Rect(rx + 36, ground - 30, rx + 56, ground, Color.Hex("#5A3A22"));
        p.Rect(0, ground, Width, Height, Color.Hex("#C89A60"));
        // Fence posts stand every 22 pixels and reach 2 below the ground line, so they must be
        // drawn after the ground or it would cover their feet.
        for (var x = 0f; x < Width; x += 22) p.Rect(x, ground - 16, x + 5, ground + 2, Color.Hex("#8A5A30"));
        p.Rect(0, ground - 13, Width, ground - 9, Color.Hex("#8A5A30"));
        // A training dummy, moved along by the level.
        var dx = 120 + within * 3f;
        p.Rect(dx - 3, ground - 40, dx + 3, ground + 4, Color.Hex("#6A4020"));
        p.RoundRect(dx - 10, ground - 38, dx + 10, ground - 12, 6, Color.Hex("#D8B070"));
        p.Line(dx - 18, ground - 30, dx + 18, ground - 30, 4, Color.Hex("#6A4020"));
    }

    private static void Street(PixelPainter p, int within, int level, float ground)
    {
        var far = Color.Hex("#2E2A5A");
        // Nine buildings start 32 pixels apart, the first at -6 so that it runs off the left edge.
        // Widths of 26 to 39 leave gaps between some and let others overlap. The offset of 20
        // gives the height, 44 to 103, its own hash inputs, so it does not follow the width.
        for (var i = 0; i < 9; i++)
        {
            var w = 26 + Hash(level, i) % 14;
            var h = 44 + Hash(level, i + 20) % 60;
            var x = i * 32f - 6;
            p.Rect(x, ground - h, x + w, ground, far);
            // A window is lit when its hash divides by three, about one in three. The level is
            // part of the input, so the pattern changes from level to level.
            for (var wy = ground - h + 8; wy < ground - 8; wy += 12)
            for (var wx = x + 5; wx < x + w - 5; wx += 9)
                if (Hash((int)wx, (int)wy + level) % 3 == 0) p.Rect(wx, wy, wx + 4, wy + 5, Color.Hex("#FFD27A").WithAlpha(0.85f));
        }
        p.Rect(0, ground, Width, Height, Color.Hex("#2A2A38"));
        for (var x = (within * 7f) % 40; x < Width; x += 40) p.Rect(x, ground + 16, x + 20, ground + 19, Color.Hex("#E8E0A0"));
        p.Rect(18 + within * 5f, ground - 50, 22 + within * 5f, ground, Color.Hex("#1A1830"));
        p.Circle(20 + within * 5f, ground - 52, 6, Color.Hex("#FFE9A8"));
    }

    private static void Harbour(PixelPainter p, int within, int level, float ground)
    {
        p.Rect(0, ground - 18, Width, ground + 4, Color.Hex("#3A3A7A"));
        // Odd-numbered glints lie 6 pixels lower than even ones, which breaks the water into two
        // staggered rows.
        for (var i = 0; i < 6; i++) p.Rect(i * 50 + within * 3f, ground - 12 + (i % 2) * 6, i * 50 + 24 + within * 3f, ground - 10 + (i % 2) * 6, Color.Hex("#F08A6A").WithAlpha(0.6f));
        // Crane over the water.
        var cx = 60 + within * 8f;
        p.Rect(cx, ground - 90, cx + 6, ground - 18, Color.Hex("#221A36"));
        p.Line(cx - 10, ground - 88, cx + 70, ground - 88, 5, Color.Hex("#221A36"));
        p.Line(cx + 60, ground - 88, cx + 60, ground - 60 + Hash(level, 3) % 12, 1.5f, Color.Hex("#221A36"));
        // The roof the fight is on, with its water tower.
        p.Rect(0, ground, Width, Height, Color.Hex("#4A3046"));
        // The water tower moves left by 6 per level while the crane moves right by 8, so they pass
        // each other late in the stretch: at place 9 they stand at 96 and 132. The tower is drawn
        // later and so stands in front.
        var tx = 150 - within * 6f;
        p.Rect(tx, ground - 40, tx + 30, ground - 14, Color.Hex("#2A1A2A"));
        p.Poly(Color.Hex("#2A1A2A"), tx - 4, ground - 40, tx + 34, ground - 40, tx + 15, ground - 54);
        p.Line(tx + 4, ground - 14, tx + 2, ground, 3, Color.Hex("#2A1A2A"));
        p.Line(tx + 26, ground - 14, tx + 28, ground, 3, Color.Hex("#2A1A2A"));
    }

    private static void Tower(PixelPainter p, int within, int level, float ground)
    {
        // The remainder wraps the clouds around, keeping their centres between 30 and 269. At
        // place 0 they are at 30, 113, 196 and 39.
        for (var i = 0; i < 4; i++)
            p.Ellipse(30 + ((i * 83 + within * 9) % 240), 30 + i * 14, 34, 8, Color.White.WithAlpha(0.12f));
        var tx = 86 + within * 2f;
        p.Rect(tx, ground - 120, tx + 44, ground, Color.Hex("#1A1430"));
        p.Poly(Color.Hex("#1A1430"), tx - 8, ground - 120, tx + 52, ground - 120, tx + 22, ground - 150);
        p.Line(tx + 22, ground - 150, tx + 22, ground - 162, 2, Color.Hex("#1A1430"));
        p.Poly(Color.Hex("#E0C040"), tx + 23, ground - 162, tx + 40, ground - 158, tx + 23, ground - 154);
        // With the ground at 136 this gives six windows, at heights 28, 46, 64, 82, 100 and 118.
        // An even hash makes a window bright and an odd one dim.
        for (var wy = ground - 108; wy < ground - 10; wy += 18)
            p.RoundRect(tx + 16, wy, tx + 28, wy + 10, 5, Color.Hex("#FFC060").WithAlpha(Hash(level, (int)wy) % 2 == 0 ? 0.9f : 0.35f));
        p.Rect(0, ground, Width, Height, Color.Hex("#2A2040"));
        p.Rect(0, ground, Width, ground + 3, Color.Hex("#B0508A").WithAlpha(0.5f));
    }

    // ---- night set ------------------------------------------------------------------------

    private static void Temple(PixelPainter p, int band, int within, int level)
    {
        p.Gradient(Color.Hex("#070B1E"), Color.Hex("#23305A"));
        // The offsets 50 and 90 keep the inputs for x, y and size apart over the 22 stars, so the
        // three values do not repeat one another. Radii come out as 0.8, 1.2 or 1.6.
        for (var i = 0; i < 22; i++)
            p.Circle(Hash(level, i) % Width, Hash(level, i + 50) % 90, 0.8f + (Hash(level, i + 90) % 3) * 0.4f, Color.White.WithAlpha(0.75f));
        // The moon travels from 40 to 202. Its shadow disc slides left from an offset of 4 to 14.8
        // while its alpha falls from 0.85 to 0.13, which uncovers the bright disc.
        var mx = 40 + within * 18f;
        p.Circle(mx, 40, 22, Color.Hex("#DCE6FF").WithAlpha(0.18f));
        p.Circle(mx, 40, 14, Color.Hex("#EEF2FF"));
        // The moon waxes over each stretch of ten levels.
        p.Circle(mx - 4 - within * 1.2f, 37, 13, Color.Hex("#11183A").WithAlpha(0.85f - within * 0.08f));
        var ground = Height - 30f;
        var silhouette = Color.Hex("#0A0E22");
        // The pagoda gains a storey with every stretch of the journey.
        var px = 70 + band * 10f;
        // Storeys rise 26 pixels each but are 28 high, so neighbours overlap by 2 and show no gap.
        // Half widths shrink by 9, from 52 at the bottom to 25 on the fourth.
        for (var s = 0; s <= band; s++)
        {
            var y = ground - 30 - s * 26f;
            var half = 52 - s * 9f;
            p.Rect(px - half * 0.6f, y, px + half * 0.6f, y + 28, silhouette);
            p.Poly(silhouette, px - half, y + 4, px + half, y + 4, px + half * 0.55f, y - 10, px - half * 0.55f, y - 10);
        }
        // The spire starts at the top roof's ridge, so its height must use the same 30, 26 and 10
        // as the loop.
        p.Line(px, ground - 30 - band * 26f - 10, px, ground - 30 - band * 26f - 26, 2, silhouette);
        p.Rect(0, ground, Width, Height, Color.Hex("#10142A"));
        // A torii gate and a row of lanterns.
        var gx = 160 + within * 2f;
        p.Rect(gx, ground - 52, gx + 5, ground, Color.Hex("#8A1A22"));
        p.Rect(gx + 40, ground - 52, gx + 45, ground, Color.Hex("#8A1A22"));
        p.Rect(gx - 8, ground - 56, gx + 53, ground - 50, Color.Hex("#A8222C"));
        p.Rect(gx - 2, ground - 44, gx + 47, ground - 40, Color.Hex("#8A1A22"));
        // Gives one to four lanterns: level 10 in band 0 has 3, level 11 in band 1 has 1.
        var lanterns = 1 + (level + band) % 4;
        for (var i = 0; i < lanterns; i++)
        {
            var lx = 14 + i * 30f;
            p.Circle(lx, ground - 16, 10, Color.Hex("#FF9A40").WithAlpha(0.25f));
            p.RoundRect(lx - 5, ground - 24, lx + 5, ground - 8, 4, Color.Hex("#FFB050"));
            p.Rect(lx - 1, ground - 8, lx + 1, ground, silhouette);
        }
    }

    private static void Vignette(PixelPainter p)
    {
        // Only the lowest 36 rows darken, from clear to 35 percent black.
        p.GradientBand(Height - 36, Height, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.35f));
    }

    /// <summary>
    /// Mixes two numbers into a repeatable value from 0 to int.MaxValue. DojoBackdrop uses it too,
    /// so changing a constant alters pictures in all three sets.
    /// </summary>
    internal static int Hash(int a, int b)
    {
        // The products are meant to wrap around; unchecked keeps them from throwing in a build
        // with overflow checks on.
        unchecked
        {
            var h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ 0x5bd1e995u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            h ^= h >> 15;
            // Clearing the top bit keeps the result from being negative, so a caller's remainder
            // by n stays between 0 and n - 1.
            return (int)(h & 0x7fffffff);
        }
    }
}
