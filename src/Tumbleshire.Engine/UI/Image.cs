/*
 * Draws a UI rectangle in one of three ways, tried in order: a sprite, a part-filled radial pie,
 * or a plain panel. The first two return early, so corner radius, gradient and outline affect only
 * the panel. The fill amount cuts the drawn shape down in each way that supports it. The context's
 * alpha is multiplied into the colours, so the image fades with it.
 */
using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A picture or a plain colour filling the object's rectangle; optionally a rounded panel with an
/// outline, and a fill amount (progress bars, radial timers).
/// </summary>
public class Image : UiElement
{
    /// <summary>
    /// Clamped by the FillAmount setter, which lets Draw treat 1 as full and 0 as nothing to draw.
    /// </summary>
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public float CornerRadius { get; set; }
    public float OutlineThickness { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Vertical gradient: when set, the colour runs from <see cref="UiElement.Color"/> at the top to this at the bottom.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>
    /// Read only when a Sprite is set; a plain panel fills the whole rectangle.
    /// </summary>
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the left (or bottom, or clockwise from the top), 0..1.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var col = Color.MultiplyAlpha(ctx.Alpha);
        // The outline is tested too, because a panel with a clear colour can still show its
        // border.
        if (col.A <= 0 && OutlineColor.A <= 0) return;
        if (_fill <= 0) return;

        if (Sprite != null)
        {
            var dest = PreserveAspect ? Fit(rect, Sprite.Aspect) : rect;
            var src = Sprite.Source;
            if (_fill < 1f && FillMethod == FillMethod.Horizontal)
            {
                // Source and destination are cut by the same share, so the picture is uncovered
                // rather than squashed: at 0.25, a source 100 wide gives 25, drawn into a quarter
                // of the width.
                src = src with { Width = src.Width * _fill };
                dest = dest with { Width = dest.Width * _fill };
            }
            else if (_fill < 1f && FillMethod == FillMethod.Vertical)
            {
                // Keeps the lower part, since y runs down: with a source height of 80 and a fill
                // of 0.25, the 20 rows ending at Bottom remain, and the destination is anchored at
                // its bottom likewise.
                var keep = src.Height * _fill;
                src = new RectF(src.X, src.Bottom - keep, src.Width, keep);
                var dh = dest.Height * _fill;
                dest = new RectF(dest.X, dest.Bottom - dh, dest.Width, dh);
            }
            r.DrawTexture(Sprite.Texture, src, dest, col);
            return;
        }

        if (_fill < 1f && FillMethod == FillMethod.Radial360)
        {
            var c = rect.Center;
            var radius = MathF.Min(rect.Width, rect.Height) / 2;
            // An inner radius of 0 makes the ring a solid pie. It starts at the top, -90 degrees,
            // so a fill of 0.25 ends at 0.
            r.FillRing(c, 0, radius, -90, -90 + 360 * _fill, col);
            return;
        }

        // A radial fill below 1 has already returned, so the last case is the vertical one.
        var fillRect = _fill >= 1f ? rect
            : FillMethod == FillMethod.Horizontal ? rect with { Width = rect.Width * _fill }
            : new RectF(rect.X, rect.Bottom - rect.Height * _fill, rect.Width, rect.Height * _fill);

        if (CornerRadius > 0)
        {
            // Capped at half the shorter side of the filled part, not of the whole rectangle: a
            // bar filled to 8 by 40 with a corner radius of 12 uses 4.
            var radius = MathF.Min(CornerRadius, MathF.Min(fillRect.Width, fillRect.Height) / 2);
            if (col.A > 0) r.FillRoundedRect(fillRect, radius, col);
            if (OutlineThickness > 0 && OutlineColor.A > 0)
                r.StrokeRoundedRect(fillRect, radius, OutlineThickness, OutlineColor.MultiplyAlpha(ctx.Alpha));
        }
        else
        {
            if (col.A > 0)
            {
                // The gradient spans the filled part, so a half-full bar still runs through both
                // colours.
                if (GradientBottom is { } bottom) r.FillGradientRect(fillRect, col, bottom.MultiplyAlpha(ctx.Alpha));
                else r.FillRect(fillRect, col);
            }
            if (OutlineThickness > 0 && OutlineColor.A > 0)
                r.StrokeRoundedRect(fillRect, 0, OutlineThickness, OutlineColor.MultiplyAlpha(ctx.Alpha));
        }
    }

    /// <summary>
    /// Finds the largest centred rectangle with the given width-to-height ratio. It tries full
    /// width first and falls back to full height: 200 by 100 with aspect 1 gives a height of 200,
    /// too tall, so the result is 100 by 100.
    /// </summary>
    private static RectF Fit(RectF r, float aspect)
    {
        var w = r.Width;
        var h = w / aspect;
        if (h > r.Height) { h = r.Height; w = h * aspect; }
        return RectF.FromCenter(r.Center, new Vector2(w, h));
    }
}
