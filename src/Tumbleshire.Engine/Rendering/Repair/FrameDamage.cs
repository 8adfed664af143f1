using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering.Repair;

/// <summary>
/// Where two frames differ. A draw that changed (or came, or went) damages where it can touch the
/// canvas in either frame; a pass seen from the same camera damages only where its changed shapes
/// were or are. A pixel outside all of that is covered by the same draws in the same order in both
/// frames, so it keeps its colour. The damage ends up as a few rectangles in canvas units.
/// </summary>
internal static class FrameDamage
{
    /// <summary>Room around a shape for its smoothed edge, in canvas units.</summary>
    public const float Smoothing = 2f;

    /// <summary>Rectangles this close together (by the area a merge adds) are drawn as one.</summary>
    private const float MergeSlack = 64f * 64f;

    public static readonly RectF Empty = new(0, 0, 0, 0);

    public static bool IsEmpty(RectF r) => r.Width <= 0 || r.Height <= 0;

    public static RectF Union(RectF a, RectF b)
    {
        if (IsEmpty(a)) return b;
        if (IsEmpty(b)) return a;
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    public static RectF Within(RectF r, RectF limit) => IsEmpty(r) ? Empty : r.Intersect(limit);

    public static bool Overlap(RectF a, RectF b) =>
        !IsEmpty(a) && !IsEmpty(b) && a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The rectangles where <paramref name="now"/> differs from <paramref name="last"/>, merged to at
    /// most <paramref name="maxAreas"/>; none when the frames are the same.
    /// </summary>
    public static void Find(RecordedFrame last, RecordedFrame now, List<RectF> areas, int maxAreas)
    {
        areas.Clear();
        int n = last.Draws.Count, m = now.Draws.Count;
        var head = 0;
        while (head < n && head < m && last.Same(head, now, head)) head++;
        var tail = 0;
        while (tail < n - head && tail < m - head && last.Same(n - 1 - tail, now, m - 1 - tail)) tail++;
        var oldMiddle = n - head - tail;
        var newMiddle = m - head - tail;
        if (oldMiddle == newMiddle)
        {
            for (var k = head; k < head + oldMiddle; k++) Changed(last, k, now, k, areas);
        }
        else
        {
            for (var k = head; k < head + oldMiddle; k++) Add(areas, last.Reach(last.Draws[k]));
            for (var k = head; k < head + newMiddle; k++) Add(areas, now.Reach(now.Draws[k]));
        }
        Merge(areas, maxAreas);
    }

    /// <summary>Damage of a draw that stands where another stood the frame before.</summary>
    private static void Changed(RecordedFrame last, int i, RecordedFrame now, int j, List<RectF> areas)
    {
        if (last.Same(i, now, j)) return;
        var a = last.Draws[i];
        var b = now.Draws[j];
        if (a.Kind == DrawKind.Pass && b.Kind == DrawKind.Pass)
        {
            var pa = last.PassOf(a);
            var pb = now.PassOf(b);
            if (pa.SameViewAs(pb) && !pa.View.Effects.Blur)
            {
                ChangedShapes(pa, pb, areas);
                return;
            }
        }
        Add(areas, last.Reach(a));
        Add(areas, now.Reach(b));
    }

    /// <summary>The same camera, light and clip: only the shapes that changed damage the picture.</summary>
    private static void ChangedShapes(RecordedPass last, RecordedPass now, List<RectF> areas)
    {
        var a = last.Shapes;
        var b = now.Shapes;
        int n = a.Count, m = b.Count;
        var head = 0;
        while (head < n && head < m && a[head].SameAs(b[head])) head++;
        var tail = 0;
        while (tail < n - head && tail < m - head && a[n - 1 - tail].SameAs(b[m - 1 - tail])) tail++;
        var oldMiddle = n - head - tail;
        var newMiddle = m - head - tail;
        for (var k = head; k < head + oldMiddle; k++)
            if (oldMiddle != newMiddle || !a[k].SameAs(b[k])) Add(areas, last.ShapeBounds(a[k]));
        for (var k = head; k < head + newMiddle; k++)
            if (oldMiddle != newMiddle || !a[k].SameAs(b[k])) Add(areas, now.ShapeBounds(b[k]));
    }

    /// <summary>Adds a rectangle, joined with every one it overlaps or lies close to.</summary>
    private static void Add(List<RectF> areas, RectF r)
    {
        if (IsEmpty(r)) return;
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!Overlap(areas[i], r) && MergeCost(areas[i], r) > MergeSlack) continue;
            r = Union(areas[i], r);
            areas.RemoveAt(i);
            i = areas.Count; // the grown one may now reach others
        }
        areas.Add(r);
    }

    private static float AreaOf(RectF r) => IsEmpty(r) ? 0 : r.Width * r.Height;

    /// <summary>What drawing two rectangles as one costs over drawing each.</summary>
    private static float MergeCost(RectF a, RectF b) => AreaOf(Union(a, b)) - AreaOf(a) - AreaOf(b);

    /// <summary>Joins the cheapest pairs until at most <paramref name="maxAreas"/> rectangles are left.</summary>
    public static void Merge(List<RectF> areas, int maxAreas)
    {
        while (areas.Count > Math.Max(1, maxAreas))
        {
            int bi = 0, bj = 1;
            var best = float.MaxValue;
            for (var i = 0; i < areas.Count; i++)
                for (var j = i + 1; j < areas.Count; j++)
                {
                    var cost = MergeCost(areas[i], areas[j]);
                    if (cost < best) (best, bi, bj) = (cost, i, j);
                }
            areas[bi] = Union(areas[bi], areas[bj]);
            areas.RemoveAt(bj);
        }
    }

    /// <summary>The share of the canvas the rectangles cover (overlaps counted twice).</summary>
    public static float Coverage(List<RectF> areas, RectF canvas)
    {
        var sum = 0f;
        foreach (var r in areas) sum += AreaOf(r.Intersect(canvas));
        return sum / MathF.Max(1f, AreaOf(canvas));
    }
}
