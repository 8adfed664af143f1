using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// Every place that catches taps, laid out once in the order the UI system hits them (top canvas
/// first, last child first, children before their parent), so many points can be asked in one frame
/// without walking the whole tree for each: the navigator asks one per control.
/// </summary>
internal sealed class UiHitMap
{
    private readonly struct Region(SceneObject obj, Matrix3x2 toLocal, RectF local, RectF clip)
    {
        public readonly SceneObject Object = obj;
        public readonly Matrix3x2 ToLocal = toLocal;
        public readonly RectF Local = local;
        public readonly RectF Clip = clip;
    }

    private static readonly RectF Everywhere = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    private readonly List<Region> _regions = new();
    private readonly Dictionary<SceneObject, Matrix3x2> _matrices = new();

    public void Build(IReadOnlyList<Canvas> canvasesBottomFirst)
    {
        _regions.Clear();
        _matrices.Clear();
        for (var i = canvasesBottomFirst.Count - 1; i >= 0; i--)
            Add(canvasesBottomFirst[i].Object, Matrix3x2.Identity, true, Everywhere);
    }

    /// <summary>The canvas matrix of an object seen while building (null when it was not reached).</summary>
    public Matrix3x2? MatrixOf(SceneObject o) => _matrices.TryGetValue(o, out var m) ? m : null;

    /// <summary>The top-most object under a canvas point that catches taps, or null.</summary>
    public SceneObject? Hit(Vector2 p)
    {
        foreach (var r in _regions)
        {
            if (!r.Clip.Contains(p)) continue;
            if (r.Local.Contains(Vector2.Transform(p, r.ToLocal))) return r.Object;
        }
        return null;
    }

    private void Add(SceneObject o, Matrix3x2 parent, bool root, RectF clip)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform rt) return;
        if (o.GetComponent<UiGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return;
        var m = root ? rt.CanvasMatrix : rt.LocalMatrix2D() * parent;
        _matrices[o] = m;
        var invertible = Matrix3x2.Invert(m, out var inv);
        var local = rt.LocalRect;
        var childClip = clip;
        if (o.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            if (!invertible) return;
            childClip = Intersect(clip, Bounds(m, local));
        }
        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) Add(children[i].Object, m, false, childClip);
        if (!invertible) return;
        foreach (var c in o.Components)
        {
            if (c is UiElement { IsActiveAndEnabled: true, RaycastTarget: true })
            {
                _regions.Add(new Region(o, inv, local, clip));
                return;
            }
        }
    }

    internal static RectF Bounds(Matrix3x2 m, RectF r)
    {
        var a = Vector2.Transform(new(r.X, r.Y), m);
        var b = Vector2.Transform(new(r.Right, r.Y), m);
        var c = Vector2.Transform(new(r.X, r.Bottom), m);
        var d = Vector2.Transform(new(r.Right, r.Bottom), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.Right, b.Right);
        var btm = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, btm - y));
    }
}
