/*
 * Builds the level page: one sideways card list per mode in a shared slot, a pair of arrows, the
 * side panel and a hint ribbon. Build first loads the level tables and pictures into the menu,
 * then calls BuildList for each mode and stores the lists and scrollers in arrays indexed by mode.
 * Only the list of mode 1 starts active, and content_LS points at that same list, so the two must
 * change together. Cards are indexed by level number from 1, not from 0.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The level page: each mode's sideways list of forty level cards with arrows at its ends, and the
/// side panel with the chosen level's title, picture, description and its fight or watch button.
/// </summary>
public static class LevelPageBuilder
{
    /// <summary>
    /// Shared with KeyFocusBuilder, which finds the page by this name.
    /// </summary>
    public const string PageName = "LevelPage";

    private static readonly Vector2 ListSize = new(740, LevelCard.Size.Y + 24);
    private const float ListX = 84f;

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        menu.Levels.watchCount_LS = LevelTables.WatchCounts();
        menu.Levels.mode0levelimage = LevelPictureSets.For(0);
        menu.Levels.mode1levelimage = LevelPictureSets.For(1);
        menu.Levels.mode2levelimage = LevelPictureSets.For(2);
        // Opponent names and models are filled in only when empty, so lists that are already set
        // are kept.
        if (menu.Versus.opponentsName.Count == 0) menu.Versus.opponentsName = LevelTables.OpponentNames();
        if (menu.Launch.allopponents.Length == 0) menu.Launch.allopponents = Roster.Opponents.ToArray();

        var page = ctx.NewPage(PageName);
        var root = page.Object;
        menu.Levels.levelSelectionPage = page;

        // The slot is 130 wider than a list, which leaves 65 at each side; an arrow 56 wide set in
        // by 4 takes 60 of that.
        var lists = MenuSceneContext.Slot(root, "LevelLists", new Vector2(ListSize.X + 130, ListSize.Y + 100), new Vector2(ListX - 64, -104), Kit.TopLeft);
        var listsByMode = new SceneObject[LevelTables.Modes];
        var scrollers = new ScrollView[LevelTables.Modes];
        for (var mode = 0; mode < LevelTables.Modes; mode++)
        {
            var (list, scroller) = BuildList(lists, mode);
            listsByMode[mode] = list;
            scrollers[mode] = scroller;
        }
        menu.Levels.levelsByMode = listsByMode;
        menu.Levels.levelsscroller = scrollers;
        // Mode 1 is the list BuildList leaves switched on, so the current content starts out
        // matching what is shown.
        menu.Levels.content_LS = scrollers[1].Content;
        Arrows(menu, lists);

        var side = LevelSidePanel.Build(menu, root);

        // Centred under the lists: the slot starts at 20 and is 870 wide, so its middle is 455,
        // and the ribbon starts half its own width before that, at 245.
        var ribbon = Kit.Node("ChapterRibbon", root, new Vector2(420, 52), new Vector2(ListX - 64 + (ListSize.X + 130) / 2 - 210, 70), Kit.BottomLeft);
        // A hint, not a button: a dark chip with a gold edge, so it is not mistaken for the orange actions.
        ribbon.AddComponent(new Image { Color = Theme.Track.WithAlpha(0.88f), CornerRadius = 26, OutlineThickness = 2, OutlineColor = Theme.Gold.WithAlpha(0.6f), RaycastTarget = false });
        Kit.Icon(ribbon, IconKind.Star, 30, new Vector2(20, 0), Kit.Left, name: "RibbonStar");
        Kit.Body(ribbon, "WIN A LEVEL TO OPEN THE NEXT", new Vector2(18, 0), new Vector2(360, 44), 22, name: "RibbonText", bold: true, color: Theme.Gold);
        // Hidden by a zero scale rather than switched off, so the object stays active and shows
        // once something scales it up.
        ribbon.Transform.LocalScale = Vector3.Zero;
        menu.Levels.unlockChapter1_LS = ribbon;

        MenuSceneContext.Entry(page, lists, TweenType.moveTo, EaseType.easeOutCubic, 0.42f, 0.06f, TweenDirection.left, 1100);
        MenuSceneContext.Entry(page, side, TweenType.moveTo, EaseType.easeOutCubic, 0.42f, 0.12f, TweenDirection.right, 520);
    }

    /// <summary>
    /// Builds one mode's heading, scroller and cards, and returns the list object for switching
    /// along with the scroller for moving it.
    /// </summary>
    private static (SceneObject list, ScrollView scroller) BuildList(SceneObject lists, int mode)
    {
        // The list object carries its mode's heading too, so switching lists switches the heading.
        var list = Kit.Fill("Levels" + mode, lists);
        Kit.Title(list, LevelTables.ModeNames[mode], new Vector2(66, 0), new Vector2(640, 64), 50, Kit.TopLeft, "ModeName").Alignment = TextAnchor.MiddleLeft;

        var scroller = ScrollView.Create(list, "LevelScroll" + mode, ListSize, vertical: false, horizontal: true);
        var sr = scroller.Rect;
        // Anchors and pivot all go to the bottom middle, so the scroller rests on the slot's lower
        // edge and the heading keeps the space above.
        sr.AnchorMin = sr.AnchorMax = sr.Pivot = Kit.Bottom;
        sr.AnchoredPosition = Vector2.Zero;
        var content = scroller.Content!;
        // The extra 20 is a margin of 10 at each end: level 1 starts at x = 10, and each later
        // card one pitch further on.
        content.SizeDelta = new Vector2(LevelTables.LevelsPerMode * LevelSelection.LevelPitch_LS + 20, 0);
        var pictures = LevelPictureSets.For(mode);
        // One slot more than there are levels, so cards[level] works directly and cards[0] stays
        // null. The pictures are read by the same number, so that array must reach index
        // LevelsPerMode.
        var cards = new SceneObject?[LevelTables.LevelsPerMode + 1];
        for (var level = 1; level <= LevelTables.LevelsPerMode; level++)
            cards[level] = LevelCard.Build(content.Object, mode, level, pictures[level], (level - 1) * LevelSelection.LevelPitch_LS + 10).Object;
        // The ring is a child of the scrolled content, so it travels with the cards instead of
        // staying put in the viewport.
        var ring = Kit.Node("FocusRing", content.Object, LevelCard.Size + new Vector2(10, 10), Vector2.Zero, Kit.TopLeft);
        ring.AddComponent(new Image
        {
            Color = Engine.Mathematics.Color.Clear, CornerRadius = Theme.CornerRadius + 4, OutlineThickness = 4f, OutlineColor = Theme.Accent, RaycastTarget = false,
        });
        var focus = content.Object.AddComponent<LevelFocus>();
        focus.ring = ring;
        focus.cards = cards;
        list.AddComponent<LevelListFollower>().content = content;
        // The fade gets one UiGroup per card, reusing a card's own if it has one. The null at
        // index 0 is carried over, so this array is numbered by level as well.
        list.AddComponent(new LevelEdgeFade
        {
            content = content, viewportWidth = ListSize.X,
            cards = cards.Select(c => c == null ? null : c.GetComponent<UiGroup>() ?? c.AddComponent<UiGroup>()).ToArray(),
        });
        list.SetActive(mode == 1);
        return (list, scroller);
    }

    /// <summary>
    /// The arrows belong to the shared slot, not to a list, so one pair serves whichever mode is
    /// showing. Left is wired to ScrolllerUp and right to ScrollerDown.
    /// </summary>
    private static void Arrows(Menu menu, SceneObject lists)
    {
        var left = Chevron.Button(lists, "ScrollLeft", false, new Vector2(4, -50), 56, Kit.Left);
        left.OnClick.AddWired(menu.ScrolllerUp);
        var right = Chevron.Button(lists, "ScrollRight", true, new Vector2(-4, -50), 56, Kit.Right);
        right.OnClick.AddWired(menu.ScrollerDown);
    }
}
