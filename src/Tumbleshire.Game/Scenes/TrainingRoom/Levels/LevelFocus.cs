using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>Rings the card of the level last tapped, so the side panel's level is easy to find in the list.</summary>
public sealed class LevelFocus : Component
{
    public SceneObject? ring;

    /// <summary>Cards by level number (index 0 unused).</summary>
    public SceneObject?[] cards = Array.Empty<SceneObject?>();

    protected override void LateUpdate()
    {
        var menu = Menu.instance;
        if (menu == null || ring == null) return;
        var level = menu.Levels.currentLevelClick;
        var card = level >= 0 && level < cards.Length ? cards[level] : null;
        if (ring.ActiveSelf != (card != null)) ring.SetActive(card != null);
        if (card != null) ring.Rect.AnchoredPosition = card.Rect.AnchoredPosition + new Vector2(-5, 5);
    }
}
