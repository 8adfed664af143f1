/*
 * Draws an arrowhead from two thick lines that meet at a tip, scaled to the shorter side of its
 * rectangle and centred in it.
 */
using System.Numerics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>A chevron pointing left or right, for the level list's arrows.</summary>
public sealed class Chevron : UiElement
{
    public bool PointsRight { get; set; }

    /// <summary>
    /// Clicks pass through to the button that carries the chevron.
    /// </summary>
    public Chevron() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Rect;
        var c = r.Center;
        var h = MathF.Min(r.Width, r.Height) / 2;
        var dir = PointsRight ? 1f : -1f;
        // In a 40 by 40 rectangle h is 20: the tip lies 9 from the centre, the ends 6 behind it
        // and 12.4 to either side, and the lines are 6.4 thick.
        var tip = c + new Vector2(dir * h * 0.45f, 0);
        var col = Color.MultiplyAlpha(ctx.Alpha);
        var width = h * 0.32f;
        var top = c + new Vector2(-dir * h * 0.3f, -h * 0.62f);
        var bottom = c + new Vector2(-dir * h * 0.3f, h * 0.62f);
        ctx.Renderer.DrawLine(top, tip, width, col);
        ctx.Renderer.DrawLine(bottom, tip, width, col);
        // Circles as wide as the lines round off the two ends and fill the joint at the tip.
        ctx.Renderer.FillCircle(tip, width / 2, col);
        ctx.Renderer.FillCircle(top, width / 2, col);
        ctx.Renderer.FillCircle(bottom, width / 2, col);
    }
}
