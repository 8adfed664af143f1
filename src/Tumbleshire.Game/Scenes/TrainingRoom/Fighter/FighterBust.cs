/*
 * Paints fighter portraits from shapes laid over each other in a fixed order, back to front. For
 * is the cached way in: it paints a record into a square canvas and keeps the sprite. Paint does
 * the drawing on any canvas, at any place and size, and can mirror the figure. Coordinates are
 * written on a grid of 100 by 100 and converted by small local functions, which PaintHair receives
 * as arguments. Since later shapes cover earlier ones, moving a step changes what is visible.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>
/// A head-and-shoulders portrait of a fighter, painted by code from the same appearance the 3D
/// model uses (palette, hair, accessory), on a clear background so any card can sit behind it.
/// </summary>
public static class FighterBust
{
    public const int Size = 160;

    /// <summary>
    /// Keyed by object identity, so two records with equal contents get separate portraits. Entries
    /// are not removed or repainted here, so a record changed after its first portrait keeps the
    /// old picture.
    /// </summary>
    private static readonly Dictionary<CharacterRecord, Sprite> Cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The fighter's portrait, painted once; the main scene's preparation paints them off the frame.</summary>
    public static Sprite For(CharacterRecord record)
    {
        // The lock is held while painting too, so two threads asking for the same fighter cannot
        // both paint it; a second caller waits, even for another fighter.
        lock (Cache)
        {
            if (!Cache.TryGetValue(record, out var sprite))
            {
                var p = new PixelPainter(Size, Size);
                Paint(p, record, 0, 0, Size);
                Cache[record] = sprite = p.ToSprite();
            }
            return sprite;
        }
    }

    /// <summary>Paints the bust into a square of side <paramref name="side"/> at (x, y).</summary>
    public static void Paint(PixelPainter p, CharacterRecord record, float x, float y, float side, bool facingLeft = false)
    {
        var look = Appearance.From(record);
        // One grid unit in pixels: a side of 160 gives 1.6, so grid position 50 lands 80 pixels
        // in.
        var k = side / 100f;
        // The clamp keeps the shoulders inside the square: at 1.3 the half width is 46.8, so they
        // run from 3.2 to 96.8.
        var bulk = Math.Clamp(record.Build.BulkPercent / 100f, 0.8f, 1.3f);
        // Mirroring turns 30 into 70, so a shape's left edge can become its right one. That is why
        // the rectangle calls below sort their two x values with Min and Max; polygons need no
        // sorting.
        float X(float u) => x + (facingLeft ? 100 - u : u) * k;
        float Y(float v) => y + v * k;
        float S(float v) => v * k;
        var skinShade = look.Skin.Shade(-0.22f);
        var topShade = look.Top.Shade(-0.25f);

        // Cape collar sits behind the shoulders.
        if (look.Accessory == AccessoryKind.Cape)
            p.Poly(look.Accent.Shade(-0.2f), X(50 - 44 * bulk), Y(100), X(50 - 30 * bulk), Y(66), X(50 + 30 * bulk), Y(66), X(50 + 44 * bulk), Y(100));

        // Shoulders and chest.
        var sw = 36 * bulk;
        // The body runs to 112, past the bottom of the square, so most of the curve of its lower
        // corners falls outside. On a larger canvas that overhang needs room.
        p.RoundRect(MathF.Min(X(50 - sw), X(50 + sw)), Y(72), MathF.Max(X(50 - sw), X(50 + sw)), Y(112), S(22), look.Top);
        p.Poly(topShade, X(50 - 10), Y(72), X(50 + 10), Y(72), X(50), Y(90));
        if (look.Sleeveless)
        {
            p.Circle(X(50 - sw + 9), Y(88), S(10), look.Skin);
            p.Circle(X(50 + sw - 9), Y(88), S(10), look.Skin);
        }

        // Neck.
        p.RoundRect(MathF.Min(X(43), X(57)), Y(58), MathF.Max(X(43), X(57)), Y(78), S(4), skinShade);

        // Accessories are split by depth: these are painted before the head, so the head overlaps
        // them, and the ones worn on the face or head come in the second switch.
        switch (look.Accessory)
        {
            case AccessoryKind.ShoulderPads:
                p.Ellipse(X(50 - sw + 8), Y(76), S(14), S(9), look.Accent);
                p.Ellipse(X(50 + sw - 8), Y(76), S(14), S(9), look.Accent);
                break;
            case AccessoryKind.Scarf:
                p.RoundRect(MathF.Min(X(36), X(64)), Y(66), MathF.Max(X(36), X(64)), Y(78), S(6), look.Accent);
                p.Poly(look.Accent.Shade(-0.2f), X(56), Y(74), X(64), Y(74), X(68), Y(98), X(60), Y(98));
                break;
            case AccessoryKind.Belt:
                p.Rect(MathF.Min(X(50 - sw + 4), X(50 + sw - 4)), Y(100), MathF.Max(X(50 - sw + 4), X(50 + sw - 4)), Y(106), look.Accent);
                break;
        }

        // Painted before the head so the tail hangs behind it.
        if (look.Accessory == AccessoryKind.Ponytail) p.Ellipse(X(72), Y(42), S(7), S(16), look.Hair);

        // Head, ears and face; the hair is a cap the face is laid over.
        p.Circle(X(33.5f), Y(42), S(5), skinShade);
        p.Circle(X(66.5f), Y(42), S(5), skinShade);
        // Bald fighters and those with a helmet or hat get no hair cap, which would otherwise
        // stick out around the headgear.
        var hairCap = look.HairStyle != HairStyle.Bald && look.Accessory is not (AccessoryKind.Helmet or AccessoryKind.Hat);
        if (hairCap) PaintHair(p, look, X, Y, S);
        p.Ellipse(X(50), Y(41), S(16.5f), S(18.5f), look.Skin);
        p.Ellipse(X(50), Y(52), S(12), S(7), look.Skin);
        // Without hair, this raises the top of the skull from 22.5 to 19.
        if (!hairCap) p.Ellipse(X(50), Y(27), S(15), S(8), look.Skin);

        var eye = Color.Hex("#1A1420");
        p.Line(X(41), Y(36), X(47), Y(37), S(2.4f), look.Hair.Shade(-0.2f));
        p.Line(X(53), Y(37), X(59), Y(36), S(2.4f), look.Hair.Shade(-0.2f));
        // The helmet's visor is slightly transparent and covers 34 to 43, where the eyes would
        // sit, so they are left out.
        if (look.Accessory != AccessoryKind.Helmet)
        {
            p.Circle(X(44), Y(41), S(2.2f), eye);
            p.Circle(X(56), Y(41), S(2.2f), eye);
        }
        p.Line(X(46), Y(52), X(54), Y(52), S(1.6f), skinShade.Shade(-0.2f));

        switch (look.Accessory)
        {
            case AccessoryKind.Headband:
                p.Rect(MathF.Min(X(33), X(67)), Y(27), MathF.Max(X(33), X(67)), Y(32), look.Accent);
                p.Poly(look.Accent, X(66), Y(28), X(78), Y(34), X(76), Y(38), X(65), Y(32));
                break;
            case AccessoryKind.Mask:
                p.Poly(look.Bottom, X(33), Y(44), X(67), Y(44), X(63), Y(60), X(50), Y(64), X(37), Y(60));
                break;
            case AccessoryKind.Hat:
                p.Ellipse(X(50), Y(22), S(28), S(6), look.Bottom);
                p.RoundRect(MathF.Min(X(36), X(64)), Y(4), MathF.Max(X(36), X(64)), Y(22), S(6), look.Bottom);
                p.Rect(MathF.Min(X(36), X(64)), Y(16), MathF.Max(X(36), X(64)), Y(20), look.Accent);
                break;
            case AccessoryKind.Helmet:
                p.Ellipse(X(50), Y(31), S(19.5f), S(18), look.Bottom);
                p.RoundRect(MathF.Min(X(35), X(65)), Y(34), MathF.Max(X(35), X(65)), Y(43), S(4), look.Accent.WithAlpha(0.92f));
                p.Rect(MathF.Min(X(36), X(64)), Y(36), MathF.Max(X(36), X(64)), Y(37.5f), Color.White.WithAlpha(0.45f));
                break;
        }
    }

    /// <summary>
    /// Paints the hair before the face, which then covers its middle and leaves a rim. Long hair
    /// adds a block down to 66 behind the cap; styles without a case below get just the cap.
    /// </summary>
    private static void PaintHair(PixelPainter p, Appearance look, Func<float, float> X, Func<float, float> Y, Func<float, float> S)
    {
        var c = look.Hair;
        if (look.HairStyle == HairStyle.Long)
            p.RoundRect(MathF.Min(X(31), X(69)), Y(24), MathF.Max(X(31), X(69)), Y(66), S(12), c);
        p.Ellipse(X(50), Y(35), S(18.5f), S(21), c);
        switch (look.HairStyle)
        {
            case HairStyle.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    // Five spikes centred on 34, 42, 50, 58 and 66. Their tips lean outwards, the
                    // first to 28 and the last to 72, and alternate between heights 4 and 9.
                    var u = 34 + i * 8;
                    p.Triangle(X(u - 6), Y(22), X(u + 6), Y(22), X(u + (i - 2) * 3), Y(4 + (i % 2) * 5), c);
                }
                break;
            case HairStyle.TopKnot:
                p.Circle(X(50), Y(11), S(7), c);
                p.Rect(MathF.Min(X(46), X(54)), Y(15), MathF.Max(X(46), X(54)), Y(18), look.Accent);
                break;
        }
    }
}
