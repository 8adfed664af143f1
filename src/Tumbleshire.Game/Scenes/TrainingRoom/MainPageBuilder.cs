/*
 * Lays out the first menu page and hands its live parts to the menu. Build creates the page, then
 * four private helpers each make one block, store the controls that change in menu.Main or
 * menu.Coins, and return the block's object. Build needs those objects at the end, where each gets
 * an entry that brings it in with the page. After that the builder has no further part: LiveNames
 * keeps the names current, and the OpeningCue callback starts the caption and updates the progress
 * bar.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The main page: the game's name, the player's card (name, coins, progress), the call to play with
/// its caption, and the store and free-coins buttons. A tap anywhere on the page goes on.
/// </summary>
public static class MainPageBuilder
{
    public const string PageName = "MainPage";

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage(PageName);
        var root = page.Object;
        menu.Main.menupage = page;

        // Under everything else of the page: the whole screen is the "tap to play" area.
        var tapArea = Kit.Fill("TapArea", root);
        // The image is fully clear but, unlike the decorations, is not taken out of raycasts, so
        // the button has a surface that receives taps.
        tapArea.AddComponent(new Image { Color = Color.Clear });
        // The same handler as the PLAY button's, so a tap on empty space and a tap on PLAY lead
        // the same way.
        tapArea.AddComponent<Button>().OnClick.AddWired(menu.OnTapAt_Menu);
        menu.Main.bg_Menu = tapArea;

        var title = MenuSceneContext.Slot(root, "TitleBlock", new Vector2(640, 170), new Vector2(56, -34), Kit.TopLeft);
        var name = Kit.Title(title, "TUMBLESHIRE", new Vector2(0, 30), new Vector2(640, 110), 104, name: "GameName");
        name.Alignment = TextAnchor.MiddleLeft;
        var sub = Kit.Heading(title, "TRAINING ROOM", new Vector2(4, -52), new Vector2(640, 46), 38, name: "SceneTitle");
        sub.Alignment = TextAnchor.MiddleLeft;
        // Decoration with raycasts off, so a tap on it still reaches the tap area below.
        Kit.Node("Underline", title, new Vector2(220, 5), new Vector2(6, -82), Kit.Left)
            .AddComponent(new Image { Color = Theme.Accent, CornerRadius = 2.5f, RaycastTarget = false });
        menu.Main.title_Menu = title;

        var card = BuildPlayerCard(menu, root);
        var buttons = BuildButtons(menu, root);
        var play = BuildPlay(menu, root);
        var gear = BuildSettings(menu, root);
        var services = Services.ServiceCornerButtons.Column(root);

        // The callback looks up the caption and the bar through menu.Main when it runs, by which
        // time the helpers have set them. The bar is built at 0 and shows no progress until
        // UpdateProressBar has run.
        var cue = root.AddComponent<OpeningCue>();
        cue.onOpen = () =>
        {
            menu.Main.StartCaption();
            menu.Main.UpdateProressBar();
        };

        // A block added to this page needs an entry of its own here, or it will not move with the
        // rest. The tap area has nothing to show, so its entry is next to instant.
        MenuSceneContext.Entry(page, tapArea, TweenType.scaleTo, EaseType.linear, 0.01f);
        MenuSceneContext.Entry(page, title, TweenType.moveTo, EaseType.easeOutBack, 0.45f, 0.05f, TweenDirection.up, 320);
        MenuSceneContext.Entry(page, card, TweenType.moveTo, EaseType.easeOutCubic, 0.4f, 0.12f, TweenDirection.left, 700);
        MenuSceneContext.Entry(page, buttons, TweenType.moveTo, EaseType.easeOutBack, 0.4f, 0.2f, TweenDirection.down, 260);
        MenuSceneContext.Entry(page, play, TweenType.scaleTo, EaseType.easeOutBack, 0.35f, 0.28f);
        MenuSceneContext.Entry(page, gear, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.2f);
        // The service buttons belong to the main page: they leave with it (they sat over the battle).
        MenuSceneContext.Entry(page, services, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.24f);
        MenuSceneContext.Entry(page, root, TweenType.animator, EaseType.linear, 0);
    }

    private static SceneObject BuildPlayerCard(Menu menu, SceneObject root)
    {
        // The inner wells take 470 - 52 = 418, a margin of 26 on each side, the same 26 at which
        // the avatar and the progress caption start. A change of width carries through to the
        // wells and the bar.
        var size = new Vector2(470, 268);
        var card = MenuSceneContext.Slot(root, "PlayerCard", size, new Vector2(56, -6), Kit.Left);
        card.AddComponent<PanelLook>();
        Kit.IconPlate(card, IconKind.Medal, 78, new Vector2(26, -26), Kit.TopLeft, "Avatar");
        var fighter = Kit.Caption(card, "FIGHTER", new Vector2(124, -28), new Vector2(300, 26), Kit.TopLeft, "FighterCaption", TextAnchor.MiddleLeft);
        // The text is the same "Guest" that LiveNames falls back on when no name is stored, so a
        // new player sees no change on the first frame.
        var nameTxt = Kit.Body(card, "Guest", new Vector2(124, -56), new Vector2(320, 44), 34, Kit.TopLeft, "PlayerName", TextAnchor.MiddleLeft, bold: true);
        nameTxt.Wrap = false;
        menu.Main.nameTxt = nameTxt;
        // Its remembered fighter starts at -1 and its remembered name at null, so the first update
        // with a menu present replaces both starting texts. The name label is also held by
        // menu.Main, so it can be written from two places.
        card.AddComponent(new LiveNames { fighterCaption = fighter, playerName = nameTxt });

        var coins = Kit.Inset(card, "CoinsWell", new Vector2(size.X - 52, 58), new Vector2(0, -6));
        Kit.Icon(coins.Object, IconKind.Coin, 40, new Vector2(14, 0), Kit.Left, name: "Coin");
        // The "0" is only a starting text; the label goes to menu.Coins, which holds the field for
        // the balance.
        menu.Coins.menucointext = Kit.Body(coins.Object, "0", new Vector2(64, 0), new Vector2(300, 50), 32, Kit.Left, "Coins", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);

        Kit.Caption(card, "STORY PROGRESS", new Vector2(26, 52), new Vector2(300, 24), Kit.BottomLeft, "ProgressCaption", TextAnchor.MiddleLeft);
        // Built empty and handed over as levelProgress_Image; the opening callback in Build has it
        // updated.
        var bar = Kit.ProgressBar(card, "ProgressBar", new Vector2(size.X - 52, 22), new Vector2(0, 22), 0, Theme.Gold, Kit.Bottom);
        menu.Main.levelProgress_Image = bar;
        return card;
    }

    private static SceneObject BuildButtons(Menu menu, SceneObject root)
    {
        // STORE takes 0 to 230 and FREE COINS 248 to 538, which leaves a gap of 18 and 22 spare at
        // the row's right end. A longer label or a third button needs a wider row.
        var row = MenuSceneContext.Slot(root, "MenuButtons", new Vector2(560, 84), new Vector2(56, 40), Kit.BottomLeft);
        var store = Kit.SecondaryButton(row, "StoreButton", "STORE", new Vector2(0, 0), new Vector2(230, 76), IconKind.Cart, Kit.Left);
        store.OnClick.AddWired(menu.OnShop);
        menu.Main.store_Menu = store.Object;
        var free = Kit.TextButton(row, "FreeCoinsButton", "FREE COINS", ButtonStyle.Gold, new Vector2(248, 0), new Vector2(290, 76), IconKind.Video, Kit.Left);
        free.OnClick.AddWired(menu.VideoRequests.OnWatchToGetCoins);
        return row;
    }

    private static SceneObject BuildPlay(Menu menu, SceneObject root)
    {
        var block = MenuSceneContext.Slot(root, "PlayBlock", new Vector2(460, 190), new Vector2(-70, 36), Kit.BottomRight);

        // The caption sits on its own dark chip over the play button, so it reads over the backdrop;
        // the busy indicator turns inside the chip's left end, clear of the text and of the fighter.
        var chipSize = new Vector2(340, 48);
        var chip = Kit.Node("CaptionChip", block, chipSize, new Vector2(0, 136));
        // Fill and outline both start at alpha 0, so no bare chip is seen while the caption is
        // still empty. Half the height as corner radius gives it round ends.
        chip.AddComponent(new Image
        {
            Color = Theme.Track.WithAlpha(0), CornerRadius = chipSize.Y / 2, OutlineThickness = 1.5f,
            OutlineColor = Theme.PanelOutline.WithAlpha(0), RaycastTarget = false,
        });
        // 340 - 80 leaves the text 260, from -130 to 130 about the chip's centre. The spinner's
        // centre is at -170 + 26 = -144, within the 40 kept free on the left.
        var caption = Kit.Title(chip, "", Vector2.Zero, new Vector2(chipSize.X - 80, chipSize.Y), 30, name: "MenuText");
        caption.Color = Theme.Text;
        caption.Wrap = false;
        // Added switched off, so the caption does not pulse until something enables it.
        caption.Object.AddComponent<CaptionPulse>().Enabled = false;
        chip.AddComponent(new CaptionBacking { caption = caption });
        menu.Main.menuText = caption;

        var spinner = Kit.Icon(chip, IconKind.Wheel, 30, new Vector2(-chipSize.X / 2 + 26, 0), color: Theme.Accent, name: "LoadingPng");
        spinner.Object.AddComponent<SpinForever>();
        // Hidden from the start; menu.Main gets the object itself, so it can be shown while the
        // menu is busy.
        spinner.Object.SetActive(false);
        menu.Main.loadingPng = spinner.Object;

        var play = Kit.PrimaryButton(block, "PlayButton", "PLAY", new Vector2(0, 48), new Vector2(360, 96), IconKind.Play);
        // The button lies over the tap area and takes the tap itself, so it needs the handler
        // wired again.
        play.OnClick.AddWired(menu.OnTapAt_Menu);
        menu.Main.fight_Menu = play.Object;
        return block;
    }

    /// <summary>The page's own settings button, where the corner one sits on the other pages.</summary>
    private static SceneObject BuildSettings(Menu menu, SceneObject root)
    {
        var gear = Kit.IconButton(root, "MenuSettingsButton", IconKind.Gear, new Vector2(-24, -18), 68, anchor: Kit.TopRight);
        gear.OnClick.AddWired(menu.OnSettingClick);
        // Returned so that Build can give the gear its entry and it leaves with the page.
        return gear.Object;
    }
}
