/*
 * Lays out one card for each roster entry in rows of five, inside a framed panel that Build
 * returns so the page can place and animate it. Build works out the grid size, has Card make each
 * button, then hands the card array and a hidden outline ring to a FighterFocus component. A
 * card's index in the array, its playerNo and its roster index are the same number, so the loop
 * order must follow the roster.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>The fighter page's grid: one button per fighter with its portrait and its three looks.</summary>
public static class FighterGrid
{
    public const int Columns = 5;
    public static readonly Vector2 CardSize = new(100, 112);
    private const float Gap = 12f;

    public static SceneObject Build(SceneObject pageRoot)
    {
        // Rounds up, so a part-filled last row still gets its height: 20 fighters give (20 + 4) /
        // 5 = 4 rows, and 21 would give 5.
        var rows = (FighterTables.Fighters + Columns - 1) / Columns;
        // There is one gap fewer than there are cards each way: five columns make 5 * 100 + 4 * 12
        // = 548 wide.
        var gridSize = new Vector2(Columns * CardSize.X + (Columns - 1) * Gap, rows * CardSize.Y + (rows - 1) * Gap);
        var size = new Vector2(gridSize.X + 48, gridSize.Y + Kit.HeaderHeight + 30);
        var panel = MenuSceneContext.Slot(pageRoot, "FighterGrid", size, new Vector2(36, -6), Kit.Left);
        Kit.Panel(panel, "GridPanel", size, header: "CHOOSE YOUR FIGHTER").Rect.Stretch();
        var cells = Kit.Node("Cells", panel, gridSize, new Vector2(0, 16), Kit.Bottom);
        var cards = new SceneObject[FighterTables.Fighters];
        for (var i = 0; i < FighterTables.Fighters; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            // Cards hang from the top left, so y goes negative for lower rows: fighter 7 is column
            // 2, row 1, at (224, -124).
            var at = new Vector2(col * (CardSize.X + Gap), -row * (CardSize.Y + Gap));
            cards[i] = Card(cells, i, at);
        }
        // One ring serves the whole grid. At 108 by 120 it is larger than a card, and it ignores
        // raycasts so it cannot take a press meant for the card.
        var ring = Kit.Node("FocusRing", cells, CardSize + new Vector2(8, 8), Vector2.Zero, Kit.TopLeft);
        ring.AddComponent(new Image
        {
            Color = Engine.Mathematics.Color.Clear, CornerRadius = 17, OutlineThickness = 3f, OutlineColor = Theme.Text, RaycastTarget = false,
        });
        ring.SetActive(false);
        var focus = cells.AddComponent<FighterFocus>();
        focus.ring = ring;
        focus.cards = cards;
        return panel;
    }

    private static SceneObject Card(SceneObject parent, int fighter, Vector2 at)
    {
        var o = Kit.Node("FighterButton" + fighter, parent, CardSize, at, Kit.TopLeft);
        o.AddComponent(new Image { Color = Theme.Track, CornerRadius = 14 });
        var portrait = Kit.Node("Portrait", o, CardSize - new Vector2(8, 8));
        portrait.AddComponent(new Image { Sprite = FighterBust.For(Roster.Fighters[fighter]), PreserveAspect = true, RaycastTarget = false });

        // The three looks are stacked over the portrait and all left switched on here;
        // PlayerButtons receives them together with the fighter number. None is a raycast target,
        // so presses reach the card's own image.
        var selected = Kit.Fill("Selected", o);
        selected.AddComponent(new Image
        {
            Color = Theme.Accent.WithAlpha(0.16f), CornerRadius = 14, OutlineThickness = 4f, OutlineColor = Theme.Accent, RaycastTarget = false,
        });
        var unselected = Kit.Fill("Unselected", o);
        unselected.AddComponent(new Image
        {
            Color = Theme.Highlight.WithAlpha(0.02f), CornerRadius = 14, OutlineThickness = 1.5f, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });
        var locked = Kit.Fill("Locked", o);
        locked.AddComponent(new Image
        {
            Color = Theme.Background.WithAlpha(0.5f), CornerRadius = 14, OutlineThickness = 1.5f, OutlineColor = Theme.Locked, RaycastTarget = false,
        });
        Kit.Icon(locked, IconKind.Lock, 30, new Vector2(-8, 8), Kit.BottomRight, name: "LockIcon");

        var button = o.AddComponent<PlayerButtons>();
        button.playerNo = fighter;
        button.selected = selected;
        button.unselected = unselected;
        button.locked = locked;
        return o;
    }
}
