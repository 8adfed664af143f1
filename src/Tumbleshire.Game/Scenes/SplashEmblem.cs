using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>
/// The title emblem: two fists crossed in front of a gold ring, drawn by code. It breathes
/// slightly (ring glow and a small bob of the fists) on unscaled time, so the splash never looks frozen.
/// </summary>
public sealed class SplashEmblem : UiElement
{
    public Color Skin { get; set; } = Color.Hex("#F0B38A");
    public Color SkinShade { get; set; } = Color.Hex("#C98461");
    public Color LeftWrap { get; set; } = Theme.Accent;
    public Color RightWrap { get; set; } = Theme.HealthRed;

    public SplashEmblem() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        var t = (float)EngineHost.Current.Clock.UnscaledTime;
        var c = rect.Center;
        var size = MathF.Min(rect.Width, rect.Height);
        var breathe = 0.5f + 0.5f * MathF.Sin(t * 2.2f);

        // Glow and ring behind the fists.
        for (var i = 0; i < 5; i++)
            r.FillCircle(c, size * (0.36f + i * 0.05f + breathe * 0.015f), Theme.Accent.MultiplyAlpha(a * (0.05f + 0.02f * breathe)));
        r.FillCircle(c, size * 0.36f, Theme.Panel.MultiplyAlpha(a));
        r.StrokeCircle(c, size * 0.36f, size * 0.03f, Theme.Gold.MultiplyAlpha(a));
        r.StrokeCircle(c, size * 0.31f, size * 0.008f, Theme.Gold.MultiplyAlpha(a * 0.55f));
        // Four small studs on the ring.
        for (var i = 0; i < 4; i++)
        {
            var ang = MathF.PI / 4 + i * MathF.PI / 2;
            r.FillCircle(c + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * size * 0.36f, size * 0.028f, Theme.GoldDark.MultiplyAlpha(a));
        }

        var bob = MathF.Sin(t * 2.2f) * size * 0.012f;
        DrawFist(r, c + new Vector2(0, bob), size, -38f, LeftWrap, a, mirror: false);
        DrawFist(r, c + new Vector2(0, bob), size, 38f, RightWrap, a, mirror: true);
    }

    /// <summary>One fist with its forearm, upright in local space, turned by the given angle.</summary>
    private void DrawFist(IRenderer r, Vector2 center, float size, float degrees, Color wrap, float a, bool mirror)
    {
        var s = size / 330f;
        // The arms cross at mid-forearm, so the two fists stand apart above the crossing.
        var m = Matrix3x2.CreateTranslation(0, -62) * Matrix3x2.CreateScale(mirror ? -s : s, s)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(center + new Vector2(0, 44 * s));
        r.PushTransform(m);
        var skin = Skin.MultiplyAlpha(a);
        var shade = SkinShade.MultiplyAlpha(a);
        var outline = Theme.Background.MultiplyAlpha(a);

        // Forearm and wrist wrap.
        r.FillRoundedRect(new RectF(-26, 10, 52, 104), 20, outline);
        r.FillRoundedRect(new RectF(-22, 12, 44, 98), 18, shade);
        r.FillRoundedRect(new RectF(-30, 6, 60, 34), 10, outline);
        r.FillRoundedRect(new RectF(-27, 9, 54, 28), 8, wrap.MultiplyAlpha(a));
        r.FillRect(new RectF(-27, 20, 54, 4), wrap.Shade(-0.35f).MultiplyAlpha(a));

        // The fist: a rounded block with four knuckles on top and the thumb across the front.
        r.FillRoundedRect(new RectF(-46, -84, 92, 96), 30, outline);
        r.FillRoundedRect(new RectF(-42, -80, 84, 88), 27, skin);
        for (var i = 0; i < 4; i++)
        {
            var x = -31 + i * 20.7f;
            r.FillCircle(new Vector2(x, -72), 13, outline);
            r.FillCircle(new Vector2(x, -72), 10.5f, skin);
            r.DrawLine(new Vector2(x + 10.3f, -66), new Vector2(x + 10.3f, -44), 2.5f, shade);
        }
        r.FillRoundedRect(new RectF(-44, -42, 70, 24), 12, outline);
        r.FillRoundedRect(new RectF(-41, -39, 64, 18), 9, shade);
        r.FillRoundedRect(new RectF(-39, -38, 58, 13), 7, skin);
        // A soft highlight on the knuckles.
        r.FillRoundedRect(new RectF(-34, -78, 50, 8), 4, Theme.Highlight.MultiplyAlpha(a * 2f));
        r.PopTransform();
    }
}
