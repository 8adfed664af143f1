/*
 * Fills the menu's fighter data from FighterTables and builds the page that shows it. Build first
 * writes the names, prices and video counts into menu.Fighters, then creates the page, the grid,
 * the name block and the two action panels, and last registers how each block enters. Labels and
 * panels are stored in menu.Fighters as they are made, mostly with empty text, so the menu can
 * fill and switch them later. The lock and unlock panels occupy the same slot, each with a
 * PageTween of its own.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The fighter page: the grid of fighters on the left, the chosen fighter's name over the turning
/// model on the right, and under it either the way on (an open fighter) or the ways to unlock it.
/// </summary>
public static class FighterPageBuilder
{
    /// <summary>
    /// KeyFocusBuilder looks the page up by this same constant, so both sides stay in step if the
    /// text changes.
    /// </summary>
    public const string PageName = "FighterPage";

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // These four arrays are read side by side by fighter number. The names are as long as the
        // roster while the other three are as long as the Shop table, so a new roster entry needs
        // a Shop row too.
        menu.Fighters.playerFigher_Name = FighterTables.Names();
        menu.Fighters.price_Ps = FighterTables.CoinPrices();
        menu.Fighters.price_Ps_st = FighterTables.PriceTexts();
        menu.Fighters.watchCount_PS = FighterTables.WatchCounts();
        // Filled only when empty, so a list that is already set is kept.
        if (menu.Fighters.allPlayers.Length == 0) menu.Fighters.allPlayers = Roster.Fighters.ToArray();

        var page = ctx.NewPage(PageName);
        var root = page.Object;
        menu.Fighters.playerPanel = page;
        // Sits on the page root but acts through Menu.instance, turning the models while this page
        // is current and resting them again afterwards.
        root.AddComponent<FighterTurntable>();

        var grid = FighterGrid.Build(root);
        var name = BuildName(menu, root);
        // Both action panels fill this one slot, so a single entry tween on the slot moves
        // whichever of them is showing.
        var panels = MenuSceneContext.Slot(root, "FighterActions", new Vector2(560, 176), new Vector2(-36, 22), Kit.BottomRight);
        BuildLockPanel(menu, panels);
        BuildUnlockPanel(menu, panels);

        // A gold tint over the whole page, kept switched off and handed to the menu. It ignores
        // raycasts, so the buttons beneath still work while it shows.
        var flash = Kit.Fill("Flash", root);
        flash.AddComponent(new Image { Color = Theme.Gold.WithAlpha(0.35f), RaycastTarget = false });
        flash.SetActive(false);
        menu.Fighters.flashimage = flash;

        MenuSceneContext.Entry(page, grid, TweenType.moveTo, EaseType.easeOutCubic, 0.4f, 0.05f, TweenDirection.left, 760);
        MenuSceneContext.Entry(page, name, TweenType.moveTo, EaseType.easeOutBack, 0.4f, 0.12f, TweenDirection.up, 300);
        MenuSceneContext.Entry(page, panels, TweenType.moveTo, EaseType.easeOutCubic, 0.4f, 0.18f, TweenDirection.down, 320);
    }

    /// <summary>
    /// Returns the whole block rather than the label, so caption, name and underline enter as one
    /// piece.
    /// </summary>
    private static SceneObject BuildName(Menu menu, SceneObject root)
    {
        var block = MenuSceneContext.Slot(root, "FighterName", new Vector2(560, 110), new Vector2(-36, -96), Kit.TopRight);
        menu.Fighters.txt_fighterCaption_PS = Kit.Caption(block, FighterSelection.OwnFighterCaption, new Vector2(0, 36), new Vector2(560, 28), name: "FighterCaption");
        var name = Kit.Title(block, "", new Vector2(0, -12), new Vector2(560, 72), 58, name: "FighterNameText");
        // Keeps a long name such as "Samurai Assasin" on one line, clear of the underline below
        // it.
        name.Wrap = false;
        menu.Fighters.txt_fighterName_PS = name;
        Kit.Node("Underline", block, new Vector2(180, 5), new Vector2(0, -52))
            .AddComponent(new Image { Color = Theme.Accent, CornerRadius = 2.5f, RaycastTarget = false });
        return block;
    }

    /// <summary>
    /// Builds the panel for a fighter that is still locked. The hint, the price and the video count
    /// start empty, and their labels go to menu.Fighters to be filled for the chosen fighter.
    /// </summary>
    private static void BuildLockPanel(Menu menu, SceneObject parent)
    {
        var panel = ActionsPanel(parent, "LockPanel");
        menu.Fighters.lockPage_PS = panel.page;
        var o = panel.body;

        // Three rows: the hint, the two ways to unlock, and the video count; each keeps clear of the next.
        Kit.Icon(o, IconKind.Lock, 32, new Vector2(26, -16), Kit.TopLeft, name: "LockIcon");
        var hint = Kit.Body(o, "", new Vector2(72, -12), new Vector2(460, 40), 26, Kit.TopLeft, "LockHint", TextAnchor.MiddleLeft, bold: true);
        menu.Fighters.txt_msg_Lock_PS = hint;

        // The two buttons share the 560 wide row: 250 and 220 plus a margin of 24 at each side
        // leave 42 between them.
        var buy = Kit.TextButton(o, "BuyButton", "", ButtonStyle.Gold, new Vector2(24, -10), new Vector2(250, 64), IconKind.Coin, Kit.Left);
        buy.OnClick.AddWired(menu.Fighters.BuyWithCoins_PS);
        menu.Fighters.txt_price_Ps = Kit.LabelOf(buy);

        var watch = Kit.TextButton(o, "WatchButton", "WATCH", ButtonStyle.Positive, new Vector2(-24, -10), new Vector2(220, 64), IconKind.Video, Kit.Right);
        // The watch-to-unlock pop-up explains the offer first; without one the chain starts at once.
        watch.OnClick.AddWired(() =>
        {
            // The pop-up is looked up at the click, not while building, so it may be created after
            // this page.
            if (menu.Fighters.videoPopUp != null) menu.Fighters.videoPopUp.Object.SendMessage("ShowPopUp");
            else menu.VideoRequests.OnWatchToUnlockPlayer();
        });

        var count = Kit.Caption(o, "", new Vector2(0, 8), new Vector2(500, 28), Kit.Bottom, "WatchCount", TextAnchor.MiddleCenter);
        menu.Fighters.txt_watchCount_PS = count;
    }

    /// <summary>
    /// Builds the panel for an open fighter. Its texts are fixed, so only the page tween is stored
    /// in the menu, and NEXT leads on through OnNext_PS.
    /// </summary>
    private static void BuildUnlockPanel(Menu menu, SceneObject parent)
    {
        var panel = ActionsPanel(parent, "UnlockPanel");
        menu.Fighters.unlockPage_PS = panel.page;
        var o = panel.body;
        Kit.Icon(o, IconKind.Check, 34, new Vector2(26, -24), Kit.TopLeft, color: Theme.HealthGreen, name: "ReadyIcon");
        Kit.Body(o, "READY TO FIGHT", new Vector2(72, -22), new Vector2(460, 40), 26, Kit.TopLeft, "ReadyText", TextAnchor.MiddleLeft, bold: true);
        Kit.Caption(o, "Pick a mode next, then a level.", new Vector2(26, 32), new Vector2(250, 60), Kit.BottomLeft, "ReadyHint", TextAnchor.MiddleLeft);
        var next = Kit.PrimaryButton(o, "NextButton", "NEXT", new Vector2(-24, 22), new Vector2(230, 80), IconKind.Play, Kit.BottomRight);
        next.OnClick.AddWired(menu.Fighters.OnNext_PS);
    }

    /// <summary>One of the two panels that share the place under the fighter, each its own little page.</summary>
    private static (PageTween page, SceneObject body) ActionsPanel(SceneObject parent, string name)
    {
        // The root carries the PageTween and the body inside it is what scales. Contents must be
        // parented to the returned body, or they would not grow with the panel.
        var root = Kit.Fill(name, parent);
        var page = root.AddComponent<PageTween>();
        var body = Kit.Fill("Body", root);
        body.AddComponent<PanelLook>();
        MenuSceneContext.Entry(page, body, TweenType.scaleTo, EaseType.easeOutBack, 0.25f);
        return (page, body);
    }
}
