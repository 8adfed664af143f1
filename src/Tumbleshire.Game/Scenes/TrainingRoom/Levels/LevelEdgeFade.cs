using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// Fades the level cards that the list's ends cut: a card shows as much as it is inside the list,
/// so the list thins out at its edges instead of ending in a hard cut.
/// </summary>
public sealed class LevelEdgeFade : Component
{
    public RectTransform? content;
    public float viewportWidth;
    public UiGroup?[] cards = [];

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
            // Squared, so a card half out is already faint.
            card.Alpha = inside * inside;
        }
    }
}
