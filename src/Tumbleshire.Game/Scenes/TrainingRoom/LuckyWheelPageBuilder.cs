/*
 * Assembles the wheel pop-up and connects the three components that run it: FortuneWheelManager
 * for the turn, LuckyWheelPopUp for opening and closing, and SubTimer for the countdown. Build
 * creates them on one owner object, and the helpers supply their parts: Wheel returns the disc and
 * its pointer, SidePanel fills the manager's text, cover and button fields, and StoreButton
 * returns the second countdown label. The owner is switched on only after all of that, and the
 * manager is returned to the caller. The store page must already exist, since StoreButton builds
 * onto it.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Timers;
using Tumbleshire.Game.Rewards.Wheels;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The lucky wheel, opened from the store: twelve prize sectors under a pointer, the turn button,
/// the prize won and the countdown to the next free turn (also shown on the store's wheel button).
/// </summary>
public static class LuckyWheelPageBuilder
{
    public const string TimerKey = "FreeCoinsNextTime";
    public const string WordKey = "wheel";
    public static readonly Vector2 PanelSize = new(980, 600);
    public const float WheelSize = 400;
    /// <summary>
    /// 400 / 2 - 8 = 192, which leaves a ring of 8 inside the circle's edge. The drawn sectors and
    /// their trigger wedges both use it, so what is seen and what is read stay the same size.
    /// </summary>
    private const float Radius = WheelSize / 2 - 8;

    public static FortuneWheelManager Build(MenuSceneContext ctx)
    {
        var owner = Kit.Fill("LuckyWheel", ctx.Prompts);
        // Filled in while off, so the components wake with their fields set.
        owner.SetActive(false);
        var scrim = Kit.Scrim(owner, "LuckyWheelScrim");
        var panel = Kit.Node("LuckyWheelPanel", owner, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, "LUCKY WHEEL", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");
        // Zero scale is the closed state; LuckyWheelPopUp scales the panel to one and back. The
        // owner itself stays active, and with it the timer whose countdown the store also shows.
        panel.Transform.LocalScale = Vector3.Zero;
        // The pop-up scales only the panel and never touches the scrim, so the scrim is given the
        // panel to follow.
        scrim.Object.AddComponent(new ScrimFollower { target = panel.Transform });
        var popUp = owner.AddComponent(new LuckyWheelPopUp { panel = panel });
        var close = Kit.IconButton(panel, "CloseButton", IconKind.Close, new Vector2(-14, -12), 60, anchor: Kit.TopRight);
        close.OnClick.AddWired(popUp.Close);

        var wheel = owner.AddComponent<FortuneWheelManager>();
        // The pop-up needs the manager to see whether a turn is running: it then disables the
        // close button and puts off closing.
        popUp.wheel = wheel;
        popUp.closeButton = close;
        var (circle, pointer) = Wheel(panel);
        wheel.Circle = circle;
        wheel.reward = pointer;
        SidePanel(panel, wheel);

        var timer = owner.AddComponent<SubTimer>();
        timer.prefString = TimerKey;
        timer.dicKeyType = WordKey;
        timer.keys = new[] { WordKey };
        // Must agree with the "every half hour" in SidePanel's hint, which is plain text and does
        // not follow this value.
        timer.minuteToGo = 30;
        timer.emptyText = "READY";
        // The path is made of the node names given in SidePanel, which therefore has to run first;
        // renaming Side, NextTurn or Time there without changing it here makes this line throw.
        var pageLabel = panel.Transform.Find("Side/NextTurn/Time")!.Object.GetComponent<Label>()!;
        // One timer writes both labels, so the page and the store show the same countdown. The
        // call to StoreButton also builds the store's row.
        timer.timeText = new[] { pageLabel, StoreButton(ctx, popUp) };
        // Comes last, once the manager, the pop-up and the timer have their fields; anything added
        // later would miss being there when they wake.
        owner.SetActive(true);
        return wheel;
    }

    private static (SceneObject Circle, CheckReward Pointer) Wheel(SceneObject panel)
    {
        // 400 + 36 makes a disc of 436, a rim of 18 around the circle; the corner radius of half
        // that size turns the square into a round.
        var holder = Kit.Node("WheelHolder", panel, new Vector2(WheelSize + 36, WheelSize + 36), new Vector2(-220, -38));
        holder.AddComponent(new Image { Color = Theme.Track, CornerRadius = (WheelSize + 36) / 2, OutlineThickness = 4, OutlineColor = Theme.Gold, RaycastTarget = false });
        // Only the sectors are children of this node. The hub and the pointer hang on the holder,
        // so turning the circle leaves them still.
        var circle = Kit.Node("Circle", holder, new Vector2(WheelSize, WheelSize));
        var colours = new[] { Theme.Accent, Theme.Secondary, Theme.Gold.Shade(-0.1f), Theme.Secondary.Shade(-0.2f) };
        // Each sector is turned 30 degrees further than the last, so sector 3 stands at 90, and
        // twelve of them close the 360. The 30 is written out in the rotation, the look and the
        // wedge, so another sector count means changing all three. The four colours repeat three
        // times round.
        for (var i = 0; i < LuckyWheelRules.Sectors; i++)
        {
            var sector = Kit.Node("Sector" + i, circle, new Vector2(WheelSize, WheelSize));
            sector.Transform.LocalEulerAngles = new Vector3(0, 0, 30 * i);
            sector.AddComponent(new WheelSectorLook { degrees = 30, innerRadius = 40, outerRadius = Radius, Color = colours[i % 4] });
            sector.AddComponent(new TriggerArea2D { points = TriggerArea2D.Wedge(Radius, 30) });
            // Index 2 of the colours is the gold one, so sectors 2, 6 and 10 get dark text without
            // a shadow, and the others light text.
            var dark = i % 4 == 2;
            // Placed in the sector's own turned space: the number lies about 127 from the centre
            // and the coin about 77, whatever the sector's angle.
            var prize = Kit.Title(sector, SceneTable.Num(LuckyWheelRules.Prizes[i]), new Vector2(0, Radius * 0.66f), new Vector2(110, 40), 32, name: "Prize");
            prize.Color = dark ? Theme.TextDark : Theme.Text;
            if (dark) prize.Shadow = Color.Clear;
            Kit.Icon(sector, IconKind.Coin, 30, new Vector2(0, Radius * 0.4f), name: "Coin");
        }
        var hub = Kit.Node("Hub", holder, new Vector2(84, 84));
        hub.AddComponent(new Image { Color = Theme.Panel, CornerRadius = 42, OutlineThickness = 4, OutlineColor = Theme.Gold, RaycastTarget = false });
        Kit.Icon(hub, IconKind.Star, 46, name: "HubStar");

        // The pointer's tip reaches into the rim, narrower than a sector, so at rest it holds one.
        // Only the tip reads (and is switched off during a turn); the arrow itself stays in view.
        var pointerObj = Kit.Node("Pointer", holder, new Vector2(46, 58), new Vector2(0, 2), Kit.Top);
        pointerObj.AddComponent<WheelPointerLook>();
        var tip = Kit.Node("PointerTip", pointerObj, new Vector2(46, 58));
        // The triangle is 12 wide at its base, while a 30 degree sector measures about 99 across
        // at radius 192.
        tip.AddComponent(new TriggerArea2D { points = new[] { new Vector2(-6, 10), new Vector2(6, 10), new Vector2(0, 40) } });
        var pointer = tip.AddComponent(new CheckReward { wheel = circle });
        return (circle, pointer);
    }

    private static void SidePanel(SceneObject panel, FortuneWheelManager wheel)
    {
        var side = Kit.Node("Side", panel, new Vector2(380, 470), new Vector2(-40, -36), Kit.Right);
        Kit.Body(side, "Turn once every half hour for free and win the coins under the pointer.",
            new Vector2(0, -6), new Vector2(370, 80), 24, Kit.Top, "WheelHint", color: Theme.TextMuted);

        var won = Kit.Inset(side, "Prize", new Vector2(360, 130), new Vector2(0, 60)).Object;
        Kit.Caption(won, "YOU WON", new Vector2(0, -12), new Vector2(300, 30), Kit.Top, "PrizeCaption");
        Kit.Icon(won, IconKind.Coin, 52, new Vector2(-80, -16), name: "PrizeCoin");
        // Shows a question mark until the manager writes a prize here.
        wheel.reawrdtext = Kit.Title(won, "?", new Vector2(36, -16), new Vector2(200, 64), 56, name: "PrizeText");
        wheel.reawrdtext.Color = Theme.Gold;
        // While the wheel turns, a "good luck" card covers the prize box.
        var luck = Kit.Fill("GoodLuck", won);
        luck.AddComponent(new Image { Color = Theme.Track, CornerRadius = 14, OutlineThickness = 2f, OutlineColor = Theme.Gold.WithAlpha(0.6f), RaycastTarget = false });
        Kit.Heading(luck, "GOOD LUCK!", Vector2.Zero, new Vector2(320, 70), 54, name: "GoodLuckText");
        // The manager receives the cover through its Animator, not as an object.
        wheel.spinweel = luck.AddComponent<Animator>();
        luck.AddComponent<InOutAnimation>();

        var next = Kit.Node("NextTurn", side, new Vector2(360, 54), new Vector2(0, -60));
        next.AddComponent(new Image { Color = Theme.Track.WithAlpha(0.9f), CornerRadius = 27, OutlineThickness = 2f, OutlineColor = Theme.PanelOutline, RaycastTarget = false });
        Kit.Icon(next, IconKind.Clock, 34, new Vector2(14, 0), Kit.Left, name: "Clock");
        Kit.Body(next, "FREE TURN", new Vector2(58, 0), new Vector2(190, 40), 22, Kit.Left, "NextCaption", TextAnchor.MiddleLeft, bold: true);
        // Left empty for the timer to fill, and kept from wrapping so the countdown stays on one
        // line of the 54 high chip.
        var time = Kit.Body(next, "", new Vector2(-16, 0), new Vector2(130, 40), 24, Kit.Right, "Time", TextAnchor.MiddleRight, bold: true, color: Theme.Gold);
        time.Wrap = false;

        var turn = Kit.TextButton(side, "TurnButton", "TURN", ButtonStyle.Gold, new Vector2(0, 16), new Vector2(300, 80), IconKind.Wheel, Kit.Bottom);
        turn.OnClick.AddWired(wheel.TurnWheel);
        // The manager holds the button as well as being its click handler, so the field and the
        // wiring must refer to the same one.
        wheel.TurnButton = turn;
    }

    /// <summary>The store's way in: the wheel button with its countdown, under the shelf.</summary>
    private static Label StoreButton(MenuSceneContext ctx, LuckyWheelPopUp popUp)
    {
        // Throws a little further on if the store page has not been built yet.
        var page = ctx.Menu.Store.Storepage!;
        // The 300 button on the left and the 236 chip on the right leave 24 between them in the
        // 560 row.
        var row = MenuSceneContext.Slot(page.Object, "LuckyWheelRow", new Vector2(560, 80), new Vector2(0, 26), Kit.Bottom);
        var open = Kit.TextButton(row, "LuckyWheelButton", "LUCKY WHEEL", ButtonStyle.Gold, new Vector2(0, 0), new Vector2(300, 76), IconKind.Wheel, Kit.Left);
        open.OnClick.AddWired(popUp.Open);
        var chip = Kit.Node("LuckyWheelTimer", row, new Vector2(236, 56), new Vector2(0, 3), Kit.Right);
        chip.AddComponent(new Image { Color = Theme.Track.WithAlpha(0.9f), CornerRadius = 28, OutlineThickness = 2f, OutlineColor = Theme.Gold.WithAlpha(0.55f), RaycastTarget = false });
        Kit.Icon(chip, IconKind.Clock, 34, new Vector2(14, 0), Kit.Left, name: "Clock");
        var time = Kit.Body(chip, "", new Vector2(58, 0), new Vector2(164, 40), 24, Kit.Left, "Time", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);
        time.Wrap = false;
        // Registered with the store page, not the pop-up, so the row comes and goes with the
        // store.
        MenuSceneContext.Entry(page, row, TweenType.moveTo, EaseType.easeOutBack, 0.4f, 0.15f, TweenDirection.down, 300);
        return time;
    }
}
