/*
 * Puts the social components on the service root and builds the screens they draw in, joining the
 * two halves by handing each view to its service. Two canvases carry the screens: a lower one for
 * the share sheet, games screens and rating card, and a higher one for the notification banner and
 * the toast. GamesServices.Current and ReviewServices.Factory are set on the way, so callers reach
 * services already wired to these views. ServiceObjectsBuilder later looks up the components on
 * the same root, so this has to run before it.
 */
using System.Numerics;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Platform.Review;
using Tumbleshire.Game.Platform.Share;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Online;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// The social and platform services on the service layer's object, and the screens they draw in
/// the window: share sheet, games screens, rating card, notifications and toasts. The free-credit
/// page (<see cref="FreeCreditPageBuilder"/>) is hosted by the house-ads overlay.
/// </summary>
public static class SocialServicesBuilder
{
    /// <summary>How the games service shows the achievements, in the order of the configured ids.</summary>
    public static readonly (string Name, string Description, IconKind Icon)[] AchievementLooks =
    {
        ("ROOKIE", "Win the first level", IconKind.Medal),
        ("BRAWLER", "Reach level 8", IconKind.Star),
        ("CHAMPION", "Reach level 20", IconKind.Shield),
        ("WARLORD", "Reach level 25", IconKind.Trophy),
        ("LEGEND", "Reach level 29", IconKind.Crown),
    };

    public static void Build(SceneObject services)
    {
        // Both layers are kept across scene loads, so the views outlive the splash. Order 950
        // against 990 puts a toast above an open share sheet.
        var sheets = SocialOverlay.Layer(SocialOverlay.CanvasName, SocialOverlay.SheetsOrder);
        var top = SocialOverlay.Layer("PlatformToasts", SocialOverlay.ToastOrder);

        ShareSheetBuilder.Build(sheets);
        var games = new LocalGamesService(JAds.googleAchievementIDs)
        {
            Screens = GamesScreensBuilder.Build(sheets, JAds.googleLeaderBoardAndroidID, Catalogue()),
        };
        // The game's server stands behind the local service: global board, reports queued for it.
        var account = OnlineAccount.Current ??= new OnlineAccount();
        // The same outbox goes to the games service and to OnlineLink; two separate ones would
        // leave each with a queue the other can't see.
        var outbox = new OnlineOutbox(account);
        GamesServices.Current = new OnlineGamesService(games, account, outbox);
        services.AddComponent(new OnlineLink { account = account, outbox = outbox });
        var card = RatingCardBuilder.Build(sheets);
        // Each call of the factory makes a new review service, but they all share this one card.
        ReviewServices.Factory = () => new LocalReviewService(card);
        // The free-credit page is hosted by the house-ads overlay, which opens it (PromoOverlayBuilder).

        var banner = BuildBanner(top);
        BuildToast(top);
        // The presenter is chosen from the finished banner, so the banner has to be built first.
        var manager = services.AddComponent(new GameNotificationsManager { presenter = NotificationDelivery.Choose(banner) });

        services.AddComponent(new JFacebook { Link = SocialSettings.StoreLink });
        services.AddComponent<JFirebaseManager>();
        services.AddComponent<JGameServices>();
        services.AddComponent(new JNotification { manager = manager });
        services.AddComponent<InAppReviewManager>();
        if (AppInfo.IsDevelopment) services.AddComponent<DevNotificationKey>();
    }

    /// <summary>
    /// Pairs ids with looks by position and stops at the shorter array: with seven ids and five
    /// looks, the last two ids are left out.
    /// </summary>
    private static AchievementInfo[] Catalogue()
    {
        var ids = JAds.googleAchievementIDs;
        var list = new List<AchievementInfo>();
        // An empty id is skipped without shifting the others: "a", "", "c" gives ROOKIE to a and
        // CHAMPION to c.
        for (var i = 0; i < ids.Length && i < AchievementLooks.Length; i++)
            if (ids[i].Length > 0) list.Add(new AchievementInfo(ids[i], AchievementLooks[i].Name, AchievementLooks[i].Description, AchievementLooks[i].Icon));
        return list.ToArray();
    }

    private static NotificationBanner BuildBanner(SceneObject layer)
    {
        var size = new Vector2(500, 128);
        var card = Kit.Node("NotificationCard", layer, size, new Vector2(-24, -24), Kit.TopRight);
        var group = card.AddComponent<UiGroup>();
        card.AddComponent(new PanelLook { HeaderHeight = 0 });
        Kit.IconPlate(card, IconKind.Gift, 76, new Vector2(18, 0), Kit.Left, "NotificationIcon");
        // The texts start at 110, clear of the icon plate, and are 500 - 130 = 370 wide, which
        // leaves 20 at the card's right edge.
        var channel = Kit.Caption(card, "", new Vector2(110, -12), new Vector2(size.X - 130, 24), Kit.TopLeft, "NotificationChannel", TextAnchor.MiddleLeft);
        channel.FontSize = 18;
        var title = Kit.Title(card, "", new Vector2(110, -40), new Vector2(size.X - 130, 38), 30, Kit.TopLeft, "NotificationTitle");
        title.Alignment = TextAnchor.MiddleLeft;
        var body = Kit.Body(card, "", new Vector2(110, 14), new Vector2(size.X - 130, 44), 22, Kit.BottomLeft, "NotificationBody", TextAnchor.MiddleLeft, color: Theme.TextMuted);
        var banner = layer.AddComponent(new NotificationBanner { card = card, group = group, titleTxt = title, bodyTxt = body, channelTxt = channel });
        // Added last because the tap handler needs the banner, which itself needs the card and its
        // texts.
        card.AddComponent(new Button { PressedScale = 1f }).OnClick.AddWired(banner.Dismiss);
        return banner;
    }

    private static void BuildToast(SceneObject layer)
    {
        var size = new Vector2(760, 58);
        // Low in the frame: pop-up buttons sit higher, so a toast never hides them.
        var panel = Kit.Node("ToastPanel", layer, size, new Vector2(0, 28), Kit.Bottom);
        // The toast only informs: with raycasts off here and on the backing, taps reach whatever
        // lies beneath it.
        var group = panel.AddComponent(new UiGroup { BlocksRaycasts = false, Interactable = false });
        Kit.Fill("ToastBacking", panel).AddComponent(new Image
        {
            Color = Theme.Panel, CornerRadius = 26, OutlineThickness = 1.5f, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });
        var text = Kit.Body(panel, "", Vector2.Zero, new Vector2(size.X - 40, size.Y - 10), 24, name: "ToastText");
        text.Wrap = false;
        layer.AddComponent(new ToastView { panel = panel, group = group, text = text });
    }
}
