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
    public static float TopFor(Vector2 size, float centerX, float stripTop, IReadOnlyList<RectF> titles)
    {
        var left = centerX - size.X / 2f;
        var clashes = titles.Where(t => Overlaps(left, size.X, stripTop + DefaultTop, size.Y, t)).ToList();
        if (clashes.Count == 0) return DefaultTop;
        var above = clashes.Min(t => t.Y) - Gap - size.Y;
        if (above >= stripTop && !titles.Any(t => Overlaps(left, size.X, above, size.Y, t))) return above - stripTop;
        var top = clashes.Max(t => t.Bottom) + Gap;
        // A band further down may sit in the way of the lower spot too; step past each in turn.
        for (var guard = 0; guard < titles.Count; guard++)
        {
            var next = titles.Where(t => Overlaps(left, size.X, top, size.Y, t)).ToList();
            if (next.Count == 0) break;
            top = next.Max(t => t.Bottom) + Gap;
        }
        return top - stripTop;
    }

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
