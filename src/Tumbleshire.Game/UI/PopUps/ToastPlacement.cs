using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>
/// Where the toast rests: in the top strip, unless that would cover the title band of a panel on
/// screen (the level-complete page's, a pop-up's); then just above the band if the strip has room,
/// otherwise just below it. Bands are measured at their panels' full size, so a panel still
/// growing in is kept clear of as well.
/// </summary>
public static class ToastPlacement
{
    /// <summary>The toast's usual distance from the top of the screen.</summary>
    public const float DefaultTop = 6f;

    private const float Gap = 4f;

    /// <summary>
    /// The distance below <paramref name="stripTop"/> (the top of the toast's canvas, in canvas units)
    /// for a toast of <paramref name="size"/> centred at <paramref name="centerX"/> among the given title bands.
    /// </summary>
    public static float TopFor(Vector2 size, float centerX, float stripTop, IReadOnlyList<RectF> titles) =>
        SpotFor(size, centerX, stripTop + DefaultTop, stripTop, Screen.DesignHeight, titles) - stripTop;

    /// <summary>
    /// The top (in canvas units) nearest <paramref name="preferredTop"/>, between <paramref name="minTop"/>
    /// and <paramref name="bottom"/>, where a toast of <paramref name="size"/> centred at
    /// <paramref name="centerX"/> covers none of <paramref name="keepClear"/>, with a small gap. The
    /// free spots are just above and just below each thing in the way; when no spot is free, the
    /// one that covers least.
    /// </summary>
    public static float SpotFor(Vector2 size, float centerX, float preferredTop, float minTop, float bottom, IReadOnlyList<RectF> keepClear) =>
        PlaceFor(size, centerX, preferredTop, minTop, bottom, keepClear, sideways: false).Y;

    /// <summary>
    /// As <see cref="SpotFor"/>, and when <paramref name="sideways"/> the toast may also move left or
    /// right of the centre (a busy page has no free row across the middle). Returns the toast's
    /// centre x and top.
    /// </summary>
    public static Vector2 PlaceFor(Vector2 size, float centerX, float preferredTop, float minTop, float bottom, IReadOnlyList<RectF> keepClear, bool sideways,
        int titleCount = int.MaxValue, bool slidesFromTop = false) =>
        PlaceFor(size, centerX, preferredTop, minTop, bottom, keepClear, sideways, titleCount, slidesFromTop, out _);

    /// <summary>As above; <paramref name="clear"/> says whether the spot covers nothing at all.</summary>
    public static Vector2 PlaceFor(Vector2 size, float centerX, float preferredTop, float minTop, float bottom, IReadOnlyList<RectF> keepClear, bool sideways,
        int titleCount, bool slidesFromTop, out bool clear)
    {
        clear = false;
        var maxTop = bottom - size.Y;
        var tops = new List<float> { Math.Clamp(preferredTop, minTop, Math.Max(minTop, maxTop)) };
        var xs = new List<float> { centerX };
        foreach (var t in keepClear)
        {
            tops.Add(t.Y - Gap - size.Y);
            tops.Add(t.Bottom + Gap);
            if (!sideways) continue;
            xs.Add(t.Right + Gap + size.X / 2);
            xs.Add(t.X - Gap - size.X / 2);
        }
        tops.RemoveAll(y => y < minTop - 0.001f || y > maxTop + 0.001f);
        xs.RemoveAll(x => x - size.X / 2 < -0.001f || x + size.X / 2 > Screen.DesignWidth + 0.001f);
        if (tops.Count == 0) tops.Add(preferredTop);
        if (xs.Count == 0) xs.Add(centerX);
        var spots = new List<Vector2>();
        foreach (var y in tops)
            foreach (var x in xs) spots.Add(new Vector2(x, y));
        // Nearest first; a step sideways counts a little more than one up or down.
        spots.Sort((a, b) => Distance(a).CompareTo(Distance(b)));
        float Distance(Vector2 p) => MathF.Abs(p.Y - preferredTop) + 1.5f * MathF.Abs(p.X - centerX);
        var best = spots[0];
        var bestCover = float.MaxValue;
        foreach (var p in spots)
        {
            var left = p.X - size.X / 2f;
            var cover = 0f;
            for (var i = 0; i < keepClear.Count; i++)
            {
                var t = keepClear[i];
                // Titles come first in the list and weigh most: a toast that cannot keep clear of everything covers a title last.
                if (Overlaps(left, size.X, p.Y, size.Y, t)) cover += Overlap(left, size.X, p.Y, size.Y, t) * (i < titleCount ? 100 : 1);
                // A toast that slides in from the top passes over what lies above its spot: a title there counts as covered.
                else if (slidesFromTop && i < titleCount && t.Y < p.Y && left < t.Right && t.X < left + size.X) cover += size.X * size.Y * 100;
            }
            if (cover <= 0)
            {
                clear = true;
                return p;
            }
            if (cover < bestCover) { bestCover = cover; best = p; }
        }
        return best;
    }

    /// <summary>
    /// Everything a toast must not cover, other than what is under <paramref name="except"/>: the title
    /// bands of panels on screen, and every text and button that shows.
    /// </summary>
    public static List<RectF> KeepClear(SceneObject except) => KeepClear(except, out _);

    /// <summary>As above; the first <paramref name="titles"/> of the list are the title bands.</summary>
    public static List<RectF> KeepClear(SceneObject except, out int titles)
    {
        var list = TitlesOnScreen(except);
        titles = list.Count;
        var world = EngineHost.Current.World;
        foreach (var label in world.FindComponents<Engine.UI.Label>())
            if (label.Text.Length > 0 && label.IsActiveAndEnabled && label.Color.A > 0.01f && Shows(label.Object, except) is { } r) list.Add(r);
        foreach (var button in world.FindComponents<Engine.UI.Button>())
            if (Shows(button.Object, except) is { } r) list.Add(r);
        return list;
    }

    /// <summary>The bounds of an object that is drawn and on screen (not faded out, not a whole-screen tap area), or null.</summary>
    private static RectF? Shows(SceneObject o, SceneObject except)
    {
        if (!o.ActiveInHierarchy || o.Transform is not RectTransform rect || IsUnder(o, except)) return null;
        var b = rect.CanvasBounds;
        if (b.Width < 1f || b.Height < 1f || b.Right <= 0 || b.Bottom <= 0 || b.X >= Screen.DesignWidth || b.Y >= Screen.DesignHeight) return null;
        if (b.Width * b.Height > 0.6f * Screen.DesignWidth * Screen.DesignHeight) return null;
        for (var x = o; x != null; x = x.Parent)
        {
            if (x.GetComponent<Engine.UI.UiGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0.01f }) return null;
            if (x.Parent == null && x.GetComponent<Engine.UI.Canvas>() is { Enabled: false }) return null;
        }
        return b;
    }

    private static float Overlap(float left, float width, float top, float height, RectF t) =>
        MathF.Max(0, MathF.Min(left + width, t.Right) - MathF.Max(left, t.X)) * MathF.Max(0, MathF.Min(top + height, t.Bottom) - MathF.Max(top, t.Y));

    /// <summary>The title bands of the titled panels now on screen, other than <paramref name="except"/>'s own.</summary>
    public static List<RectF> TitlesOnScreen(SceneObject except)
    {
        var list = new List<RectF>();
        foreach (var look in EngineHost.Current.World.FindComponents<PanelLook>())
        {
            if (look.HeaderHeight <= 0 || !look.Object.ActiveInHierarchy || IsUnder(look.Object, except)) continue;
            if (Band(look) is { } band) list.Add(band);
        }
        return list;
    }

    private static RectF? Band(PanelLook look)
    {
        if (look.Object.Transform is not RectTransform rect) return null;
        var bounds = rect.CanvasBounds;
        // A panel shrunk to nothing (a closed pop-up) has no title to keep clear.
        if (bounds.Width < 1f || bounds.Height < 1f) return null;
        var size = rect.Size;
        var top = bounds.Center.Y - size.Y / 2f;
        return new RectF(bounds.Center.X - size.X / 2f, top, size.X, look.HeaderHeight);
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == root) return true;
        return false;
    }

    private static bool Overlaps(float left, float width, float top, float height, RectF t) =>
        left < t.Right && t.X < left + width && top < t.Bottom && t.Y < top + height;
}
