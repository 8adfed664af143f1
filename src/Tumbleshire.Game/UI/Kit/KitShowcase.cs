/*
 * Builds a demo page in one call: a canvas with backdrop and header, three panels, and a pop-up
 * with its toast on a separate canvas. Panels sit inside fixed slots, so that tweens can move or
 * scale them without touching the page layout. Build lists the animated objects in the page's
 * PageTween, then puts the moving and scaling ones into their hidden state. The entrance itself is
 * started by KitShowcaseController, which calls TweenPage in its Start and can replay it later.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Sound;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// The development scene that shows every kit widget, every icon, every pop-up message and every
/// toast, for screenshots and for checking the look. The three panels come in through a
/// <see cref="PageTween"/> with one entry of every kind.
/// </summary>
public static partial class KitShowcase
{
    public const string PageName = "KitPage";

    public static readonly Vector2 PanelSize = new(400, 590);

    public static void Build()
    {
        var canvas = Kit.Canvas("KitCanvas");
        Kit.PageBackground(canvas);
        var page = Kit.Fill(PageName, canvas);
        var tween = page.AddComponent<PageTween>();

        // Header: back, title, coins and settings.
        var back = Kit.IconButton(page, "Back", IconKind.Back, new Vector2(24, -18), 64, anchor: Kit.TopLeft);
        // Back gets the click sound and no navigation, so pressing it here does not leave the
        // page.
        back.OnClick.AddWired(UiSounds.Click);
        var titleSlot = Kit.Node("TitleSlot", page, new Vector2(520, 72), new Vector2(104, -16), Kit.TopLeft);
        titleSlot.AddComponent<UiGroup>();
        // Kept in a variable because the title's tween entry below needs it as its fadeImage.
        var titleFade = titleSlot.AddComponent<TweenFade>();
        var title = Kit.Title(titleSlot, "TUMBLESHIRE UI KIT", Vector2.Zero, new Vector2(520, 72), 60);
        title.Alignment = TextAnchor.MiddleLeft;

        // The slot keeps the place in the corner while the holder inside it does the moving. The
        // holder rests at the slot's origin, so its tween needs no knowledge of the page position.
        var coinSlot = Kit.Node("CoinSlot", page, new Vector2(250, 60), new Vector2(-108, -22), Kit.TopRight);
        var coinHolder = Kit.Fill("CoinHolder", coinSlot);
        var coins = Kit.CoinBar(coinHolder, Vector2.Zero);
        coins.Coins.Text = "12500";
        coins.Plus.OnClick.AddWired(UiSounds.Click);

        var gearSlot = Kit.Node("GearSlot", page, new Vector2(64, 70), new Vector2(-24, -18), Kit.TopRight);
        var gearHolder = Kit.Fill("GearHolder", gearSlot);
        // The gear is driven by these two components instead of a tween, which is why its entry
        // below carries no time, delay or easing.
        gearHolder.AddComponent<Animator>();
        gearHolder.AddComponent<InOutAnimation>();
        var gear = Kit.IconButton(gearHolder, "Settings", IconKind.Gear, Vector2.Zero, 64);
        gear.OnClick.AddWired(UiSounds.Click);

        // The columns are 416 apart, the 400 panel width plus a gap of 16: 24, 440 and 856.
        // Changing PanelSize.X means moving these positions too.
        var controls = PanelSlot(page, "ControlsSlot", new Vector2(24, -110), "CONTROLS");
        BuildControls(controls);
        var icons = PanelSlot(page, "IconsSlot", new Vector2(440, -110), "ICONS");
        BuildIcons(icons);
        var popups = PanelSlot(page, "PopUpsSlot", new Vector2(856, -110), "POP-UPS");

        // The pop-up and the controller must exist before the buttons of the third panel, which
        // receive both.
        var parts = PopUpBuilder.BuildOnOwnCanvas();
        var controller = new SceneObject("KitShowcase").AddComponent(new KitShowcaseController { page = tween });
        BuildPopUpButtons(popups, parts, controller);

        // The delays stagger the entrance from 0.05 for the controls to 0.3 for the coins. The
        // pop-ups panel finishes last, at 0.25 + 0.5 = 0.75.
        tween.tweeContents.AddRange(new[]
        {
            new TweenComponentDetail { tweenObj = controls, tweenType = TweenType.moveTo, tweenDirection = TweenDirection.left, easeType = EaseType.easeOutBack, time = 0.5f, inDelay = 0.05f, useCustomDirection = true, customDirection = 900 },
            new TweenComponentDetail { tweenObj = icons, tweenType = TweenType.scaleTo, easeType = EaseType.easeOutBack, time = 0.45f, inDelay = 0.15f },
            new TweenComponentDetail { tweenObj = popups, tweenType = TweenType.moveTo, tweenDirection = TweenDirection.right, easeType = EaseType.easeOutBack, time = 0.5f, inDelay = 0.25f, useCustomDirection = true, customDirection = 900 },
            new TweenComponentDetail { tweenObj = titleSlot, tweenType = TweenType.FadeTo, fadeImage = titleFade, time = 0.4f, inDelay = 0.1f },
            new TweenComponentDetail { tweenObj = coinHolder, tweenType = TweenType.moveTo, tweenDirection = TweenDirection.up, easeType = EaseType.easeOutCubic, time = 0.4f, inDelay = 0.3f, useCustomDirection = true, customDirection = 160 },
            new TweenComponentDetail { tweenObj = gearHolder, tweenType = TweenType.animator },
            new TweenComponentDetail { tweenObj = back.Object, tweenType = TweenType.scaleToX, easeType = EaseType.easeOutCubic, time = 0.3f, inDelay = 0.2f },
        });

        // Start from the hidden layout so the first show plays the whole entrance.
        foreach (var e in tween.tweeContents)
        {
            if (e.tweenObj == null) continue;
            // The offset can be assigned outright, not added, because the moving objects rest at
            // the local origin of their slots.
            if (e.tweenType == TweenType.moveTo) e.tweenObj.Transform.LocalPosition = e.GetDirection();
            if (e.tweenType == TweenType.scaleTo) e.tweenObj.Transform.LocalScale = Vector3.Zero;
            // Only the width collapses, so the back button opens sideways at full height. Fade and
            // animator entries match none of these three tests and get no starting state here.
            if (e.tweenType == TweenType.scaleToX) e.tweenObj.Transform.LocalScale = new Vector3(0, 1, 1);
        }
    }

    /// <summary>A positioned slot holding a panel at its local origin (the panel is what tweens).</summary>
    private static SceneObject PanelSlot(SceneObject page, string name, Vector2 position, string header)
    {
        // Position goes to the slot and zero to the panel; the returned panel is the object to
        // fill and to tween.
        var slot = Kit.Node(name, page, PanelSize, position, Kit.TopLeft);
        return Kit.Panel(slot, header + "Panel", PanelSize, Vector2.Zero, header);
    }

    /// <summary>A small caption above a group of widgets, left-aligned in the panel.</summary>
    private static void Section(SceneObject panel, string text, float y)
    {
        // The caption is 400 - 48 = 352 wide, and the lines after it override the caption's
        // alignment, font and size.
        var l = Kit.Caption(panel, text, new Vector2(0, y), new Vector2(PanelSize.X - 48, 26), name: "Section");
        l.Alignment = TextAnchor.MiddleLeft;
        l.Font = Engine.Rendering.FontKind.BodyBold;
        l.FontSize = 18;
    }
}
