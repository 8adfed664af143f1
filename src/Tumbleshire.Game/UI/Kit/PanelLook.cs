using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// A raised panel: soft shadow, rounded body, faint top sheen and a thin light outline, with an
/// optional darker header band. Its colour's alpha fades the whole panel.
/// </summary>
public sealed class PanelLook : Image
{
    public PanelLook()
    {
        Color = Theme.PanelRaised;
        CornerRadius = Theme.CornerRadius;
        OutlineThickness = Theme.OutlineThickness;
        OutlineColor = Theme.PanelOutline;
    }

    /// <summary>Height of the header band (0: none).</summary>
    public float HeaderHeight { get; set; }

    public Color HeaderColor { get; set; } = Theme.Panel;

    /// <summary>The thin line under the header.</summary>
    public Color HeaderLine { get; set; } = Theme.Accent;

    public float ShadowOffset { get; set; } = 8f;

    private const int SheenSteps = 5;

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        if (a <= 0) return;
        var radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        if (ShadowOffset > 0)
        {
            r.FillRoundedRect(new RectF(rect.X - 2, rect.Y + ShadowOffset * 0.5f, rect.Width + 4, rect.Height + ShadowOffset), radius + 2, Theme.Shadow.MultiplyAlpha(a * 0.6f));
            // Under an opaque panel only the lower band of the near shadow shows.
            var hiddenAbove = a >= 1f ? rect.Bottom - radius : float.NegativeInfinity;
            r.FillRoundedRectBelow(new RectF(rect.X, rect.Y + ShadowOffset, rect.Width, rect.Height), radius, hiddenAbove, Theme.Shadow.MultiplyAlpha(a));
        }
        r.FillRoundedRect(rect, radius, Color.WithAlpha(a));
        if (HeaderHeight > 0)
        {
            var h = MathF.Min(HeaderHeight, rect.Height);
            r.FillRoundedRect(new RectF(rect.X, rect.Y, rect.Width, h), radius, HeaderColor.MultiplyAlpha(a));
            // Square off the band's lower corners.
            r.FillRect(new RectF(rect.X, rect.Y + h - radius, rect.Width, radius), HeaderColor.MultiplyAlpha(a));
            r.FillRect(new RectF(rect.X + radius, rect.Y + h - 1.5f, rect.Width - 2 * radius, 3f), HeaderLine.MultiplyAlpha(a));
        }
        else
        {
            // The top sheen fades out in steps: one flat band reads as an empty header on tall panels.
            var sheenH = MathF.Min(rect.Height * 0.35f, 60);
            for (var k = 1; k <= SheenSteps; k++)
            {
                var h = sheenH * k / SheenSteps;
                r.FillRoundedRect(new RectF(rect.X + 3, rect.Y + 3, rect.Width - 6, h), MathF.Max(MathF.Min(radius - 3, h / 2), 0), Theme.Highlight.MultiplyAlpha(a * 0.35f / SheenSteps));
            }
        }
        if (OutlineThickness > 0 && OutlineColor.A > 0)
            r.StrokeRoundedRect(rect, radius, OutlineThickness, OutlineColor.MultiplyAlpha(a * 0.85f));
    }
}
