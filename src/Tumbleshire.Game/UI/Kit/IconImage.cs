using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// An image that draws one of the kit's icons by code (a sprite, when set, wins). The fill amount
/// reveals the icon from the bottom over a faint ghost of itself.
/// </summary>
public sealed class IconImage : Image
{
    public IconKind Icon { get; set; }

    /// <summary>Colour of cut-outs and marks (the play triangle, the keyhole).</summary>
    public Color Detail { get; set; } = Theme.Background;

    /// <summary>Alpha of the unfilled part while the fill is below 1.</summary>
    public float GhostAlpha { get; set; } = 0.22f;

    public IconImage() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        if (Sprite != null)
        {
            base.Draw(ctx);
            return;
        }
        var main = Color.MultiplyAlpha(ctx.Alpha);
        var detail = Detail.MultiplyAlpha(ctx.Alpha);
        if (FillAmount >= 1f)
        {
            IconPainter.Draw(ctx.Renderer, Icon, ctx.Rect, main, detail);
            return;
        }
        IconPainter.Draw(ctx.Renderer, Icon, ctx.Rect, main.MultiplyAlpha(GhostAlpha), detail.MultiplyAlpha(GhostAlpha));
        if (FillAmount <= 0f) return;
        var b = Rect.CanvasBounds;
        var keep = b.Height * FillAmount;
        ctx.Renderer.PushClip(new RectF(b.X, b.Bottom - keep, b.Width, keep));
        IconPainter.Draw(ctx.Renderer, Icon, ctx.Rect, main, detail);
        ctx.Renderer.PopClip();
    }
}
