using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>The page background: a navy gradient with a soft glow behind the page's centre of interest.</summary>
public sealed class PageBackdrop : UiElement
{
    public Color Top { get; set; } = Theme.BackgroundTop;
    public Color Bottom { get; set; } = Theme.Background;
    public Color Glow { get; set; } = Theme.Secondary;

    public PageBackdrop() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        r.FillGradientRect(rect, Top.MultiplyAlpha(a), Bottom.MultiplyAlpha(a));
        var c = new Vector2(rect.Center.X, rect.Y + rect.Height * 0.38f);
        for (var i = 0; i < 6; i++)
        {
            var radius = rect.Height * (0.25f + i * 0.09f);
            r.FillCircle(c, radius, Glow.MultiplyAlpha(a * 0.045f));
        }
        // Fine diagonal lines give the flat gradient some texture.
        var line = Theme.Text.MultiplyAlpha(a * 0.025f);
        for (var x = -rect.Height; x < rect.Width; x += 48)
            r.DrawLine(new Vector2(rect.X + x, rect.Bottom), new Vector2(rect.X + x + rect.Height, rect.Y), 2f, line);
    }
}
