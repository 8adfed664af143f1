using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Rewards.Wheels;

/// <summary>
/// A convex 2D area on a UI object, given in the object's own y-down space around its pivot; it
/// turns, moves and scales with the object. The wheels' sectors and the lucky wheel's pointer carry one.
/// </summary>
public sealed class TriggerArea2D : Component
{
    public Vector2[] points = Array.Empty<Vector2>();

    /// <summary>The corners on the canvas, where every area can be compared with every other.</summary>
    public Vector2[] CanvasPoints()
    {
        var m = Rect.CanvasMatrix;
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = Vector2.Transform(points[i], m);
        return result;
    }

    public bool Overlaps(TriggerArea2D other) =>
        Object.ActiveInHierarchy && other.Object.ActiveInHierarchy && Overlap2D.Convex(CanvasPoints(), other.CanvasPoints());

    /// <summary>A wedge from the pivot out to <paramref name="radius"/>, centred straight up, <paramref name="degrees"/> wide.</summary>
    public static Vector2[] Wedge(float radius, float degrees, int arcPoints = 5)
    {
        var pts = new Vector2[arcPoints + 1];
        pts[0] = Vector2.Zero;
        for (var i = 0; i < arcPoints; i++)
        {
            // Up is -y in this space; the arc runs from the left edge to the right one.
            var a = (-90 - degrees / 2 + degrees * i / (arcPoints - 1)) * MathF.PI / 180f;
            pts[i + 1] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return pts;
    }
}
