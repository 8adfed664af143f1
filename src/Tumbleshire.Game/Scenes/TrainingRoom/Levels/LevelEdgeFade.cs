using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// Fades the level cards that the list's ends cut, so the list thins out at its edges instead of
/// ending in a hard cut. A card less than half inside is not shown at all: a faint sliver of one
/// read as an empty grey card at the end of the strip.
/// </summary>
public sealed class LevelEdgeFade : Component
{
    public RectTransform? content;
    public float viewportWidth;
    public UiGroup?[] cards = [];

    /// <summary>How much of a card shows for the share of it inside the list: none below half, all when whole.</summary>
    public static float Shown(float inside)
    {
        var t = Math.Clamp((inside - HiddenBelow) / (1 - HiddenBelow), 0f, 1f);
        return t * t;
    }

    public const float HiddenBelow = 0.5f;

    protected override void LateUpdate()
    {
        if (content == null) return;
        var scroll = content.AnchoredPosition.X;
        foreach (var card in cards)
        {
            if (card == null) continue;
            var rect = card.Object.Rect;
            var left = scroll + rect.AnchoredPosition.X;
            var width = rect.SizeDelta.X;
            var inside = Math.Clamp(MathF.Min(left + width, viewportWidth) - MathF.Max(left, 0), 0, width) / width;
            card.Alpha = Shown(inside);
        }
    }
}
