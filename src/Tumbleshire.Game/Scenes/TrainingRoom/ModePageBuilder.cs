/*
 * Builds the mode page from the level tables and hands its live parts to menu.Modes, which keeps
 * the page, the button labels and the star labels. Build makes one card per mode through Card and
 * stores the two labels it returns at the mode's own number, whatever column the card stands in.
 * StarBar then lays the lock over mode 2's finished card, so it has to run after the loop. The
 * page's tween entries are added along the way, and each puts its object in the hidden pose as
 * soon as it is added.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The mode page: a card per mode with its arena's picture, its stars and its button. The night
/// mode's card carries the star bar that says how many street stars open it.
/// </summary>
public static class ModePageBuilder
{
    public const string PageName = "ModePage";

    /// <summary>What a locked mode's button reads until the mode opens.</summary>
    public const string LockedLabel = "LOCKED";

    /// <summary>
    /// Indexed by mode number, not by column: entry 1 belongs to the story mode although its card
    /// stands leftmost. Card reads Taglines[mode], so every mode below LevelTables.Modes needs an
    /// entry here or Build throws.
    /// </summary>
    private static readonly string[] Taglines =
    [
        "Sparring masters, one belt at a time",
        "Start here: your story on the streets",
        "Fight by lantern light",
    ];

    private static readonly Vector2 CardSize = new(372, 500);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        menu.Modes.modeTotalStar = LevelTables.ModeTotalStar();
        menu.Modes.modeNames = LevelTables.ModeNames;
        var page = ctx.NewPage(PageName);
        var root = page.Object;
        menu.Modes.ModeSelectiobPage = page;

        var title = MenuSceneContext.Slot(root, "ModeTitle", new Vector2(700, 70), new Vector2(0, -22), Kit.Top);
        Kit.Title(title, "SELECT MODE", Vector2.Zero, new Vector2(700, 70), 56, name: "ModeTitleText");
        MenuSceneContext.Entry(page, title, TweenType.moveTo, EaseType.easeOutBack, 0.4f, 0.02f, TweenDirection.up, 260);

        var labels = new Label[LevelTables.Modes];
        var stars = new Label[LevelTables.Modes];
        for (var mode = 0; mode < LevelTables.Modes; mode++)
        {
            // The story mode (1) comes first: it is where a new player starts and the difficulty climbs.
            var x = (CardColumn(mode) - 1) * (CardSize.X + 28);
            // One step is 372 + 28 = 400, so mode 1 lands at x = -400, mode 0 at 0 and mode 2 at
            // 400. The slot holds that position and the returned child sits at its origin, which
            // lets the entry below move the child without losing the layout.
            var card = MenuSceneContext.Slot(root, "ModeCard" + mode, CardSize, new Vector2(x, -6));
            var parts = Card(menu, card, mode);
            labels[mode] = parts.label;
            stars[mode] = parts.stars;
            // The delay grows with the mode number, not the column: 0.06 for mode 0 in the middle,
            // 0.14 for mode 1 on the left, 0.22 for mode 2 on the right.
            MenuSceneContext.Entry(page, card, TweenType.moveTo, EaseType.easeOutBack, 0.42f, 0.06f + mode * 0.08f, TweenDirection.down, 760);
        }
        menu.Modes.modepricetext = labels;
        menu.Modes.collectstarval = stars;
        // The path follows the names Slot gives, the name plus "Slot" and inside it the name
        // itself, so renaming the cards breaks this lookup. The label passed on is mode 1's,
        // because the night mode is opened by stars from the street mode.
        StarBar(menu, root.Transform.Find("ModeCard2Slot/ModeCard2")!.Object, stars[1]);
        LocalMatch.LocalMatchPageBuilder.AddEntries(root, page);
    }

    /// <summary>
    /// Swaps modes 0 and 1 and leaves other modes in the column of their own number.
    /// </summary>
    private static int CardColumn(int mode) => mode switch { 1 => 0, 0 => 1, _ => mode };

    private static (Label label, Label stars) Card(Menu menu, SceneObject card, int mode)
    {
        card.AddComponent<PanelLook>();
        // The art is 372 - 28 = 344 wide and takes its height from the level pictures'
        // proportions, so the picture is not stretched.
        var art = Kit.Node("Art", card, new Vector2(CardSize.X - 28, (CardSize.X - 28) * LevelPictures.Height / LevelPictures.Width), new Vector2(0, -14), Kit.Top);
        art.AddComponent(new Image { Sprite = LevelPictures.ModeArt(mode), RaycastTarget = false });
        Kit.Fill("Frame", art).AddComponent(new Image
        {
            Color = Engine.Mathematics.Color.Clear, CornerRadius = 6, OutlineThickness = 2, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });

        Kit.Title(card, LevelTables.ModeNames[mode], new Vector2(0, -238), new Vector2(CardSize.X - 24, 50), 38, Kit.Top, "ModeName");
        Kit.Caption(card, Taglines[mode], new Vector2(0, -280), new Vector2(CardSize.X - 24, 30), Kit.Top, "Tagline");

        var row = Kit.Node("Stars", card, new Vector2(200, 40), new Vector2(0, 122), Kit.Bottom);
        Kit.Icon(row, IconKind.Star, 34, new Vector2(20, 0), Kit.Left, name: "StarIcon");
        var stars = Kit.Body(row, "0/0", new Vector2(62, 0), new Vector2(140, 40), 28, Kit.Left, "StarCount", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);

        // Every label starts locked; the page refresh writes "Play" on the open ones.
        var button = Kit.PrimaryButton(card, "ModeButton" + mode, LockedLabel, new Vector2(0, 24), new Vector2(CardSize.X - 60, 76), anchor: Kit.Bottom);
        button.Object.AddComponent<ModeButtonLook>().mode = mode;
        var modeNo = mode;
        button.OnClick.AddWired(() => menu.Modes.OnModeSelect(modeNo));
        return (Kit.LabelOf(button)!, stars);
    }

    /// <summary>The night card's lock: the art dimmed under a lock and the street stars counted towards it.</summary>
    private static void StarBar(Menu menu, SceneObject card, Label streetStars)
    {
        // Dimming, lock plate and star well all hang under this one object, so menu.Modes can show
        // or hide the whole lock through a single field.
        var bar = Kit.Fill("StarBar", card);
        menu.Modes.mode2collectstarbar = bar;
        var art = card.Transform.Find("Art")!.Object;
        // Parented to the bar rather than to the art, so it repeats the art's size, offset and top
        // anchor to cover it exactly. Move the art in Card and this offset has to follow.
        var dim = Kit.Node("ArtLock", bar, art.Rect.SizeDelta, new Vector2(0, -14), Kit.Top);
        dim.AddComponent(new Image { Color = Theme.Background.WithAlpha(0.6f), RaycastTarget = false });
        Kit.IconPlate(dim, IconKind.Lock, 76, Vector2.Zero, name: "LockPlate");

        // Covers the card's own star row while the mode is locked.
        var well = Kit.Inset(bar, "StarWell", new Vector2(CardSize.X - 40, 58), new Vector2(0, 113), Kit.Bottom).Object;
        well.GetComponent<Image>()!.Color = Theme.Track;
        Kit.Icon(well, IconKind.Star, 34, new Vector2(12, 0), Kit.Left, name: "StarIcon");
        Kit.Body(well, "STREET STARS TO OPEN", new Vector2(54, 0), new Vector2(200, 40), 18, Kit.Left, "StarGoal", TextAnchor.MiddleLeft, bold: true, color: Theme.TextMuted);
        var count = Kit.Body(well, "0/60", new Vector2(-14, 0), new Vector2(100, 40), 28, Kit.Right, "StarCount", TextAnchor.MiddleRight, bold: true, color: Theme.Gold);
        // The count takes its text from mode 1's star label, so whatever is written there serves
        // both cards; "0/60" is only the starting text.
        count.Object.AddComponent<LabelMirror>().source = streetStars;
    }
}
