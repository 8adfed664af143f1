using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Desktop.Packaging;

/// <summary>
/// The game's icon, painted by code: the title emblem (two fists crossed in front of a gold ring) on
/// a navy tile. The desktop entry, the package and the window all use it, in the sizes desktops ask for.
/// </summary>
public static class AppIcon
{
    /// <summary>The id the desktop entry, the metainfo and the icon files share.</summary>
    public const string AppId = "org.tumbleshire.Tumbleshire";

    /// <summary>The sizes the freedesktop icon theme looks up for an application.</summary>
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    private const float Design = 256f;

    /// <summary>The icon at <paramref name="size"/> pixels square, as straight RGBA bytes.</summary>
    public static byte[] PaintRgba(int size)
    {
        var canvas = new IconCanvas(size) { Transform = Matrix3x2.CreateScale(size / Design) };
        var small = size <= 24;

        // The tile: a thin light outline around a navy square with soft corners.
        canvas.FillRoundedRect(new RectF(6, 6, 244, 244), 54, Theme.PanelOutline);
        canvas.FillRoundedRect(new RectF(9, 9, 238, 238), 51, Theme.BackgroundTop, Theme.Background);

        var c = new Vector2(128, 128);
        canvas.FillCircle(c, 84, Theme.Panel);
        canvas.StrokeCircle(c, 84, small ? 14 : 9, Theme.Gold);
        if (!small)
        {
            canvas.StrokeCircle(c, 72, 2.5f, Theme.Gold.MultiplyAlpha(0.55f));
            for (var i = 0; i < 4; i++)
            {
                var ang = MathF.PI / 4 + i * MathF.PI / 2;
                canvas.FillCircle(c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 84, 6.5f, Theme.GoldDark);
            }
        }

        var emblem = 84 / 0.36f; // the splash emblem's ring is 0.36 of its size
        PaintFist(canvas, size, c, emblem, -38f, Theme.Accent, mirror: false, small);
        PaintFist(canvas, size, c, emblem, 38f, Theme.HealthRed, mirror: true, small);
        return canvas.ToRgba();
    }

    public static byte[] PaintPng(int size) => PngFile.Encode(size, size, PaintRgba(size));

    /// <summary>Writes every size into an icon theme tree: DIR/hicolor/NxN/apps/ID.png. Returns the files.</summary>
    public static IReadOnlyList<string> WriteThemeTree(string folder)
    {
        var written = new List<string>();
        foreach (var size in Sizes)
        {
            var dir = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            var file = Path.Combine(dir, AppId + ".png");
            File.WriteAllBytes(file, PaintPng(size));
            written.Add(file);
        }
        return written;
    }

    /// <summary>One fist with its forearm, drawn upright in its own units and turned into place.</summary>
    private static void PaintFist(IconCanvas canvas, int size, Vector2 centre, float emblem, float degrees, Color wrap, bool mirror, bool small)
    {
        var s = emblem / 330f;
        var toPixels = Matrix3x2.CreateScale(size / Design);
        canvas.Transform = Matrix3x2.CreateTranslation(0, -62) * Matrix3x2.CreateScale(mirror ? -s : s, s)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre + new Vector2(0, 44 * s))
            * toPixels;
        var skin = Color.Hex("#F0B38A");
        var shade = Color.Hex("#C98461");
        var outline = Theme.Background;

        canvas.FillRoundedRect(new RectF(-26, 10, 52, 104), 20, outline);
        canvas.FillRoundedRect(new RectF(-22, 12, 44, 98), 18, shade);
        canvas.FillRoundedRect(new RectF(-30, 6, 60, 34), 10, outline);
        canvas.FillRoundedRect(new RectF(-27, 9, 54, 28), 8, wrap);
        if (!small) canvas.FillRoundedRect(new RectF(-27, 20, 54, 4), 0, wrap.Shade(-0.35f));

        canvas.FillRoundedRect(new RectF(-46, -84, 92, 96), 30, outline);
        canvas.FillRoundedRect(new RectF(-42, -80, 84, 88), 27, skin);
        for (var i = 0; i < 4; i++)
        {
            var x = -31 + i * 20.7f;
            canvas.FillCircle(new Vector2(x, -72), 13, outline);
            canvas.FillCircle(new Vector2(x, -72), 10.5f, skin);
            if (!small) canvas.DrawLine(new Vector2(x + 10.3f, -66), new Vector2(x + 10.3f, -44), 2.5f, shade);
        }
        canvas.FillRoundedRect(new RectF(-44, -42, 70, 24), 12, outline);
        canvas.FillRoundedRect(new RectF(-41, -39, 64, 18), 9, shade);
        canvas.FillRoundedRect(new RectF(-39, -38, 58, 13), 7, skin);
        if (!small) canvas.FillRoundedRect(new RectF(-34, -78, 50, 8), 4, Theme.Highlight.MultiplyAlpha(2f));
        canvas.Transform = toPixels;
    }
}
