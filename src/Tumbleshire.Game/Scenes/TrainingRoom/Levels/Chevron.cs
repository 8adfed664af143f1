/*
 * Draws an arrowhead as two thick strokes meeting at a tip, and offers a ready-made button that
 * carries one. Button hangs the element inside the icon button's content node, and Draw works out
 * its points from the current rectangle, so the mark scales with it.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>A chevron pointing left or right, for the arrows of lists and selectors.</summary>
public sealed class Chevron : UiElement
{
    public bool PointsRight { get; set; }

    public Chevron() { RaycastTarget = false; }

    /// <summary>A round icon button with a chevron: one look for every pair of left and right arrows.</summary>
    public static Button Button(SceneObject parent, string name, bool pointsRight, Vector2 position, float diameter, Vector2? anchor = null)
    {
        var button = Kit.IconButton(parent, name, IconKind.None, position, diameter, anchor: anchor);
        // The lookup relies on IconButton having made a child named Content; without one this line
        // fails on null.
        Kit.Fill("Chevron", button.Object.Transform.Find("Content")!.Object, diameter / 4).AddComponent(new Chevron { Color = Theme.Text, PointsRight = pointsRight });
        return button;
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Rect;
        var c = r.Center;
        // Half the shorter side sets the scale: a 20 by 20 rectangle gives h = 10, a tip 4.5 ahead
        // of the centre, and ends 3 behind it.
        var h = MathF.Min(r.Width, r.Height) / 2;
        var dir = PointsRight ? 1f : -1f;
        var tip = c + new Vector2(dir * h * 0.45f, 0);
        var col = Color.MultiplyAlpha(ctx.Alpha);
        var width = h * 0.32f;
        var top = c + new Vector2(-dir * h * 0.3f, -h * 0.62f);
        var bottom = c + new Vector2(-dir * h * 0.3f, h * 0.62f);
        ctx.Renderer.DrawLine(top, tip, width, col);
        ctx.Renderer.DrawLine(bottom, tip, width, col);
        // Discs as wide as the strokes round the ends and fill the notch at the tip.
        ctx.Renderer.FillCircle(tip, width / 2, col);
        ctx.Renderer.FillCircle(top, width / 2, col);
        ctx.Renderer.FillCircle(bottom, width / 2, col);
    }
}
