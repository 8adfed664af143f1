using System.Numerics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// One slice of a wheel, drawn pointing straight up from the object's pivot; the object's turn
/// places it round the wheel. A light edge on its left side keeps neighbouring slices apart.
/// </summary>
public sealed class WheelSectorLook : UiElement
{
    public float degrees = 30;
    public float innerRadius = 24;
    public float outerRadius = 200;

    public WheelSectorLook() { RaycastTarget = false; }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var c = Color.MultiplyAlpha(ctx.Alpha);
        var from = -90 - degrees / 2;
        r.FillRing(Vector2.Zero, innerRadius, outerRadius, from, from + degrees, c);
        r.FillRing(Vector2.Zero, outerRadius - 10, outerRadius, from, from + degrees, c.Shade(0.3f));
        var a = from * MathF.PI / 180f;
        var edge = new Vector2(MathF.Cos(a), MathF.Sin(a));
        r.DrawLine(edge * innerRadius, edge * outerRadius, 2.5f, Theme.Text.WithAlpha(0.55f * ctx.Alpha));
    }
}
