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
        // A picture of another shape (a square icon standing in for a wide banner) is cropped to the frame, never stretched.
        r.DrawTexture(Sprite.Texture, Cover(Sprite.Source, rect.Width / rect.Height), rect, Color.MultiplyAlpha(ctx.Alpha));
        r.StrokeRoundedRect(rect, 0, OutlineThickness, OutlineColor.MultiplyAlpha(ctx.Alpha));
    }

    /// <summary>The part of the source with the given aspect (width / height): centred across, near the top down.</summary>
    public static RectF Cover(RectF source, float aspect)
    {
        if (!(aspect > 0) || source.Height <= 0) return source;
        var own = source.Width / source.Height;
        if (own > aspect)
        {
            var w = source.Height * aspect;
            return new RectF(source.X + (source.Width - w) / 2, source.Y, w, source.Height);
        }
        // Tall pictures keep their upper part: our pictures carry their title band at the bottom.
        var h = source.Width / aspect;
        return new RectF(source.X, source.Y + (source.Height - h) * 0.15f, source.Width, h);
    }
}
