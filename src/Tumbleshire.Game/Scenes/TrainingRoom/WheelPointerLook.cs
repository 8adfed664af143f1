/*
 * Builds an arrow head from four overlapping shapes measured from the element's rectangle and
 * painted back to front, so call order decides what stays visible.
 */
using System.Numerics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The pointer over a wheel: a gold arrow head pointing down into the rim, on a dark edge.</summary>
public sealed class WheelPointerLook : UiElement
{
    public WheelPointerLook() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha;
        var top = rect.Y;
        var left = rect.X;
        var right = rect.Right;
        var tip = new Vector2(rect.X + rect.Width / 2, rect.Bottom);
        // Reaches 4 units past the top corners and 6 below the tip, outside the rectangle, so a
        // rim shows round the gold.
        r.FillTriangle(new Vector2(left - 4, top - 4), new Vector2(right + 4, top - 4), tip + new Vector2(0, 6), Theme.Shadow.MultiplyAlpha(a * 1.6f));
        r.FillTriangle(new Vector2(left, top), new Vector2(right, top), tip, Theme.Gold.MultiplyAlpha(a));
        // At width 40 the inset is 12 a side, leaving a top edge of 16.
        r.FillTriangle(new Vector2(left + rect.Width * 0.3f, top + 4), new Vector2(right - rect.Width * 0.3f, top + 4),
            new Vector2(tip.X, top + rect.Height * 0.5f), Theme.GoldDark.MultiplyAlpha(a));
        r.FillCircle(new Vector2(tip.X, top + 2), rect.Width * 0.18f, Theme.Text.MultiplyAlpha(a));
    }
}
