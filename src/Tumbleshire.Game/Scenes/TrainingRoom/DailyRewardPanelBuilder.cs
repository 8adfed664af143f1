/*
 * Assembles the daily reward from three parts: a DailyReward component and a countdown timer on
 * one owner object, the calendar panel with a cell per day, and a chip on the main page showing
 * the timer's text. Build switches the owner off, fills in the components and cells, and switches
 * it on last. A claim click passes its cell's coin amount to DailyReward, which also holds the
 * menu's claim action. The main page must already exist, because the chip is placed on it.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Daily;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The daily reward: an always-running owner object with the countdown and the calendar, a panel
/// of four day cells that grows in over the menu when the reward is due, and a chip on the main page
/// that counts down to the next reward.
/// </summary>
public static class DailyRewardPanelBuilder
{
    public const string TimerKey = "DailyReward";
    public const string WordKey = "daily";
    /// <summary>
    /// Keep this above PanelSize: static fields are initialised in textual order, so a later
    /// CellSize would still be zero when the panel width is worked out.
    /// </summary>
    public static readonly Vector2 CellSize = new(196, 300);
    /// <summary>
    /// Counts in the panel width too: four days need 4 * 222 - 26 + 98 = 960, exactly the minimum,
    /// while five would widen the panel to 1182.
    /// </summary>
    private const float CellGap = 26;

    /// <summary>Wide enough for a cell per day of the calendar.</summary>
    public static readonly Vector2 PanelSize = new(Math.Max(960, DailyCalendar.Days * (CellSize.X + CellGap) - CellGap + 98), 500);

    public static DailyReward Build(MenuSceneContext ctx)
    {
        var owner = Kit.Fill("DailyReward", ctx.Prompts);
        // Filled in while off, so the components wake with their fields set.
        owner.SetActive(false);
        var scrim = Kit.Scrim(owner, "DailyScrim");
        var panel = Kit.Node("DailyRewardPanel", owner, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, "DAILY REWARD", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");
        Kit.Caption(panel, "Come back every day: the coins grow until day " + SceneTable.Num(DailyCalendar.Days) + ", then the calendar starts over.",
            new Vector2(0, 26), new Vector2(PanelSize.X - 80, 36), Kit.Bottom, "DailyHint");
        // The panel starts closed at zero scale, and the scrim follows this same transform.
        panel.Transform.LocalScale = Vector3.Zero;
        scrim.Object.AddComponent(new ScrimFollower { target = panel.Transform });

        var daily = owner.AddComponent<DailyReward>();
        daily.panel = panel;
        daily.claimAction = ctx.Menu.OnClaimDailyReward;
        var menu = ctx.Menu;
        // A lambda, so the current page is read whenever the reward asks and not once at build
        // time.
        daily.isBattleOn = () => menu.currentPage == Menu.GamePage;
        // Entry 0 is no day: the day number indexes the lists directly.
        var none = Kit.Node("Day0", panel, Vector2.One);
        daily.claimButton.Add(none.AddComponent<Button>());
        daily.todaySymbol.Add(none);
        none.SetActive(false);
        // Days must be added in ascending order, since each cell appends to both lists and its
        // position there has to equal its day number.
        for (var day = 1; day <= DailyCalendar.Days; day++) Cell(panel, daily, day);

        var timer = owner.AddComponent<SubTimer>();
        timer.prefString = TimerKey;
        timer.dicKeyType = WordKey;
        // Uses the same word as dicKeyType above; change both together through WordKey.
        timer.keys = new[] { WordKey };
        timer.hoursToGo = 24;
        timer.minuteToGo = 0;
        timer.showHours = true;
        timer.emptyText = "READY";
        timer.timeTextUI = MainPageChip(ctx);
        owner.SetActive(true);
        return daily;
    }

    private static void Cell(SceneObject panel, DailyReward daily, int day)
    {
        // Centres the row on the panel: with four days the middle is 2.5, so the cells land at
        // -333, -111, 111 and 333.
        var x = (day - (DailyCalendar.Days + 1) / 2f) * (CellSize.X + CellGap);
        var cell = Kit.Node("Day" + day, panel, CellSize, new Vector2(x, -14));
        cell.AddComponent(new Image
        {
            Color = Theme.Track.WithAlpha(0.85f), CornerRadius = 18, OutlineThickness = 2f, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });
        var sp = cell.AddComponent<DailyRewardSP>();
        sp.dayTxt = Kit.Heading(cell, "", new Vector2(0, -14), new Vector2(CellSize.X - 20, 44), 34, Kit.Top, "DayText");
        // The coin grows with the day, from 78 on day 1 to 102 on day 4.
        var coins = Kit.Icon(cell, IconKind.Coin, 70 + day * 8, new Vector2(0, 28), name: "CoinIcon");
        sp.imageType = new[] { coins.Object };
        sp.volumeTxt = Kit.Body(cell, "", new Vector2(0, -44), new Vector2(CellSize.X - 20, 40), 32, name: "Amount", bold: true, color: Theme.Gold);
        // Read once and used for both the cell's text and the claim click, so the amount shown is
        // the amount passed on.
        var amount = DailyCalendar.CoinsOfDay(day);
        sp.SetReward(day, amount, 0);

        var claim = Kit.TextButton(cell, "ClaimButton", "CLAIM", ButtonStyle.Secondary, new Vector2(0, 14), new Vector2(CellSize.X - 28, 62), anchor: Kit.Bottom);
        claim.OnClick.AddWired(() => daily.OnClaimReward(amount));
        claim.Object.AddComponent<ClaimPulse>().Enabled = false;
        daily.claimButton.Add(claim);

        // Today's marker: a gold frame round the cell with its badge on top.
        var today = Kit.Fill("TodayMarker", cell, -3);
        // The frame spans the whole cell, claim button included, so it must not take raycasts or
        // it could swallow today's claim tap.
        today.AddComponent(new Image { Color = Color.Clear, CornerRadius = 21, OutlineThickness = 3f, OutlineColor = Theme.Gold, RaycastTarget = false });
        Kit.Badge(today, "TODAY", new Vector2(0, 21), Kit.Top, "TodayBadge", Theme.Accent);
        today.SetActive(false);
        daily.todaySymbol.Add(today);
    }

    /// <summary>A small chip under the player card: the gift and the time to the next reward.</summary>
    private static Label MainPageChip(MenuSceneContext ctx)
    {
        // Throws further down if the main page has not been built yet; the exclamation mark only
        // quiets the compiler.
        var page = ctx.Menu.Main.menupage!;
        var size = new Vector2(300, 50);
        var chip = MenuSceneContext.Slot(page.Object, "DailyChip", size, new Vector2(56, -190), Kit.Left);
        chip.AddComponent(new Image
        {
            Color = Theme.Track.WithAlpha(0.9f), CornerRadius = size.Y / 2, OutlineThickness = 2f, OutlineColor = Theme.Gold.WithAlpha(0.55f), RaycastTarget = false,
        });
        Kit.Icon(chip, IconKind.Gift, 34, new Vector2(12, 0), Kit.Left, name: "Gift");
        Kit.Body(chip, "DAILY GIFT", new Vector2(56, 0), new Vector2(140, 40), 22, Kit.Left, "DailyCaption", TextAnchor.MiddleLeft, bold: true);
        var time = Kit.Body(chip, "", new Vector2(-18, 0), new Vector2(110, 40), 24, Kit.Right, "DailyTime", TextAnchor.MiddleRight, bold: true, color: Theme.Gold);
        time.Wrap = false;
        // Registered with the main page, so the chip slides in along with that page and not with
        // the reward panel.
        MenuSceneContext.Entry(page, chip, TweenType.moveTo, EaseType.easeOutCubic, 0.4f, 0.16f, TweenDirection.left, 700);
        return time;
    }
}
