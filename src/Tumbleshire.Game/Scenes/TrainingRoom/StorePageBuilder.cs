/*
 * Builds the store page, with two sets of four cards laid over each other on one shelf. menu.Store
 * receives the page, the background, the tabs and both sets, and the tab buttons tell it which set
 * is wanted. CardBody makes the part the cards have in common; ActionCard adds fixed text and a
 * handler, while FighterCard adds a StoreFighterCard that keeps name, price and button word up to
 * date. The second set starts scaled to nothing, so the page opens on the first.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The store: two tabs of four cards. Coins: a video for coins and three fighters. More: the
/// legends, rating, the maker's other games and free credit.
/// </summary>
public static class StorePageBuilder
{
    public static readonly Vector2 CardSize = new(272, 380);
    private const float CardGap = 22;

    /// <summary>The fighters the first tab offers, and the one the legends card opens.</summary>
    public static readonly int[] TabFighters = { 2, 3, 4 };
    /// <summary>
    /// A fighter index like those in TabFighters, passed to OnStoreFighter when the legends card is
    /// tapped.
    /// </summary>
    public const int LegendFighter = 7;

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("StorePage");
        var root = page.Object;
        menu.Store.Storepage = page;

        // An opaque room of its own: the store also opens over the settings page.
        var bg = Kit.Fill("StoreBg", root);
        bg.AddComponent<UiGroup>();
        bg.AddComponent(new Image { Color = Theme.Background.WithAlpha(0.94f) });
        Kit.PageBackground(bg, "StoreBackdrop");
        var fade = bg.AddComponent<TweenFade>();
        // The menu keeps the background object, while the page's first entry below fades it
        // through the TweenFade just added.
        menu.Store.storeBg = bg;

        var header = MenuSceneContext.Slot(root, "StoreHeader", new Vector2(700, 80), new Vector2(112, -18), Kit.TopLeft);
        var title = Kit.Title(header, "STORE", new Vector2(0, 0), new Vector2(700, 80), 66);
        title.Alignment = TextAnchor.MiddleLeft;

        var tabs = MenuSceneContext.Slot(root, "StoreTabs", new Vector2(600, 70), new Vector2(0, -118), Kit.Top);
        var tab1 = Kit.PrimaryButton(tabs, "TabCoins", "COINS & FIGHTERS", new Vector2(-150, 0), new Vector2(290, 64), IconKind.Coin);
        var tab2 = Kit.SecondaryButton(tabs, "TabMore", "MORE", new Vector2(150, 0), new Vector2(290, 64), IconKind.Gift);
        var tabLooks = tabs.AddComponent<StoreTabLook>();
        tabLooks.tabs = new[] { tab1, tab2 };
        // The index is set before CheckStoreDetail runs. Index 0 stands for set1_Store and index 1
        // for set2_Store, in the order of the tabs.
        tab1.OnClick.AddWired(() => { menu.Store.OnStoreIndex(0); menu.Store.CheckStoreDetail(); });
        tab2.OnClick.AddWired(() => { menu.Store.OnStoreIndex(1); menu.Store.CheckStoreDetail(); });
        // Despite their names, pre_store and next_store hold the first and the second tab button.
        menu.Store.pre_store = tab1.Object;
        menu.Store.next_store = tab2.Object;

        // The shelf is 4 × 272 + 3 × 22 = 1154 wide, just enough for one set; both sets use the
        // same four places.
        var shelf = MenuSceneContext.Slot(root, "Shelf", new Vector2(4 * CardSize.X + 3 * CardGap, CardSize.Y), new Vector2(0, -40));
        // The second argument is the place on the shelf and the last one the fighter's roster
        // index, so TabFighters needs three entries and the roster must reach the highest of them.
        menu.Store.set1_Store = new[]
        {
            ActionCard(shelf, 0, "FreeCoinsCard", IconKind.Video, "FREE COINS", "Watch a short video for 1,000 coins.", "WATCH", ButtonStyle.Gold, menu.VideoRequests.OnWatchToGetCoins),
            FighterCard(ctx, shelf, 1, TabFighters[0]),
            FighterCard(ctx, shelf, 2, TabFighters[1]),
            FighterCard(ctx, shelf, 3, TabFighters[2]),
        };
        menu.Store.set2_Store = new[]
        {
            ActionCard(shelf, 0, "LegendsCard", IconKind.Crown, "LEGENDS", "Heraklios, Captian Eluna and more masters wait on the fighter page.", "SEE FIGHTERS", ButtonStyle.Primary,
                () => menu.Store.OnStoreFighter(LegendFighter)),
            ActionCard(shelf, 1, "RateCard", IconKind.Star, "RATE US", "Enjoying the fights? Tell us on the store page.", "RATE", ButtonStyle.Secondary, menu.Settings.OnRate),
            ActionCard(shelf, 2, "MoreGamesCard", IconKind.Play, "MORE GAMES", "Try the other games from our studio.", "OPEN", ButtonStyle.Secondary, menu.Settings.OnMoreGames),
            ActionCard(shelf, 3, "FreeCreditCard", IconKind.Gift, "FREE CREDIT", "Share or follow us and collect coins.", "COLLECT", ButtonStyle.Positive, menu.Settings.FreeCredit),
        };
        // Both sets share their places, so the second has to start invisible or its cards would
        // cover the first.
        foreach (var card in menu.Store.set2_Store) card.Transform.LocalScale = Vector3.Zero;
        foreach (var card in menu.Store.set1_Store.Concat(menu.Store.set2_Store)) card.AddComponent<FadeWithScale>();

        MenuSceneContext.Entry(page, bg, TweenType.FadeTo, EaseType.linear, 0.25f, fade: fade);
        MenuSceneContext.Entry(page, header, TweenType.moveTo, EaseType.easeOutCubic, 0.35f, 0.05f, TweenDirection.up, 200);
        MenuSceneContext.Entry(page, tabs, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.12f);
        // The shelf slides in as one object, which leaves each card's own scale free to show which
        // set is open.
        MenuSceneContext.Entry(page, shelf, TweenType.moveTo, EaseType.easeOutBack, 0.45f, 0.1f, TweenDirection.down, 900);
    }

    /// <summary>
    /// Centres four cards on the shelf: a step is 272 + 22 = 294, so indexes 0 to 3 give x = -441,
    /// -147, 147 and 441. The outer cards end at 577 either side, half the shelf's width.
    /// </summary>
    private static Vector2 CardPosition(int index) =>
        new(-1.5f * (CardSize.X + CardGap) + index * (CardSize.X + CardGap), 0);

    /// <summary>
    /// Makes the panel, the picture and the title. The icon is drawn only when no portrait is
    /// given. The title's object name matters, since FighterCard looks it up as "CardTitle".
    /// </summary>
    private static SceneObject CardBody(SceneObject shelf, int index, string name, IconKind icon, string title, Sprite? portrait = null)
    {
        var card = Kit.Node(name, shelf, CardSize, CardPosition(index));
        card.AddComponent<PanelLook>();
        if (portrait == null) Kit.IconPlate(card, icon, 104, new Vector2(0, -30), Kit.Top, "Icon");
        else Portrait(card, portrait);
        Kit.Title(card, title, new Vector2(0, -142), new Vector2(CardSize.X - 24, 42), 36, Kit.Top, "CardTitle");
        return card;
    }

    /// <summary>The fighter's own face on the round plate the other cards use for their icons.</summary>
    private static void Portrait(SceneObject card, Sprite portrait)
    {
        const float size = 104;
        // Same name, size, offset and anchor as the icon plate in CardBody, so faces and icons
        // line up along the shelf.
        var plate = Kit.Node("Icon", card, new Vector2(size, size), new Vector2(0, -30), Kit.Top);
        plate.AddComponent(new Image
        {
            Color = Theme.Track, CornerRadius = size / 2, OutlineThickness = 2f, OutlineColor = Theme.Gold.WithAlpha(0.8f), RaycastTarget = false,
        });
        // The portrait is 92 across on the 104 plate, which leaves a margin of about 6, and it
        // sits 2 above the centre.
        Kit.Node("Portrait", plate, new Vector2(size - 12, size - 12), new Vector2(0, 2)).AddComponent(new Image { Sprite = portrait, RaycastTarget = false });
    }

    private static SceneObject ActionCard(SceneObject shelf, int index, string name, IconKind icon, string title, string text,
        string action, ButtonStyle style, Action onTap)
    {
        var card = CardBody(shelf, index, name, icon, title);
        Kit.Body(card, text, new Vector2(0, -46), new Vector2(CardSize.X - 40, 92), 21, name: "CardText", color: Theme.TextMuted);
        var button = Kit.TextButton(card, "CardButton", action, style, new Vector2(0, 22), new Vector2(CardSize.X - 44, 66), anchor: Kit.Bottom);
        button.OnClick.AddWired(onTap);
        return card;
    }

    /// <summary>
    /// Builds a card whose texts change with ownership. The roster is indexed directly, so a
    /// fighter number beyond its end throws while the page is being built.
    /// </summary>
    private static SceneObject FighterCard(MenuSceneContext ctx, SceneObject shelf, int index, int fighter)
    {
        // The title is left empty because StoreFighterCard writes it; the shield appears only if
        // there is no bust to show.
        var card = CardBody(shelf, index, "FighterCard" + fighter, IconKind.Shield, "", FighterBust.For(Roster.Fighters[fighter]));
        var title = card.Transform.Find("CardTitle")!.Object.GetComponent<Label>()!;
        title.FontSize = 30;
        Kit.Caption(card, "FIGHTER", new Vector2(0, -14), new Vector2(200, 26), name: "CardKind");
        var priceRow = Kit.Node("Price", card, new Vector2(CardSize.X - 40, 44), new Vector2(0, -56));
        var coin = Kit.Icon(priceRow, IconKind.Coin, 34, new Vector2(-70, 0), name: "Coin");
        var price = Kit.Body(priceRow, "", new Vector2(16, 0), new Vector2(170, 40), 30, bold: true, name: "PriceText", color: Theme.Gold);
        var button = Kit.PrimaryButton(card, "CardButton", "VIEW", new Vector2(0, 22), new Vector2(CardSize.X - 44, 66), anchor: Kit.Bottom);
        // The handler captures this call's own fighter parameter, so each card opens its own
        // fighter.
        button.OnClick.AddWired(() => ctx.Menu.Store.OnStoreFighter(fighter));
        // From here the component owns these labels: text set on them elsewhere is overwritten at
        // its next update, including the button's "VIEW". The coin is passed as an object because
        // it is switched off once the fighter is owned.
        card.AddComponent(new StoreFighterCard
        {
            fighter = fighter, nameLabel = title, priceLabel = price, actionLabel = Kit.LabelOf(button), coin = coin.Object,
        });
        return card;
    }
}
