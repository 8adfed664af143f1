using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// A downloaded promotion picture in a thin frame. Until its picture arrives it shows a dark well,
/// so a slow or missing download never leaves a white block on a page.
/// </summary>
public sealed class PromoPicture : Image
{
    public PromoPicture()
    {
        OutlineThickness = 2f;
        OutlineColor = Theme.PanelOutline;
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        if (Sprite == null)
        {
            r.FillRoundedRect(rect, 10f, Theme.Track.MultiplyAlpha(ctx.Alpha));
            r.StrokeRoundedRect(rect, 10f, OutlineThickness, OutlineColor.MultiplyAlpha(ctx.Alpha * 0.6f));
            return;
        }
        r.FillRect(new RectF(rect.X - 3, rect.Y - 3, rect.Width + 6, rect.Height + 6), Theme.Shadow.MultiplyAlpha(ctx.Alpha));
        base.Draw(ctx);
        r.StrokeRoundedRect(rect, 0, OutlineThickness, OutlineColor.MultiplyAlpha(ctx.Alpha));
    }
}
