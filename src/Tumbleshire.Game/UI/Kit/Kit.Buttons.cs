/*
 * Builds the kit's buttons, coin bar, toggle and badge as small trees of scene objects under a
 * given parent. A button is a root carrying ButtonLook and Button, with a "Content" child that
 * holds the icon and label. ButtonLook moves and fades that child, and LabelOf and IconOf find the
 * parts by path, so the child names are part of the contract. Click handling is left to the
 * caller, who gets the component or parts back.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

// Buttons, the coin bar and the toggle.
public static partial class Kit
{
    /// <summary>
    /// Used by PrimaryButton and SecondaryButton when no size is given.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(260, Theme.ButtonHeight);

    /// <summary>The main action of a page or pop-up: orange.</summary>
    public static Button PrimaryButton(SceneObject parent, string name, string text, Vector2 position, Vector2? size = null, IconKind icon = IconKind.None, Vector2? anchor = null) =>
        TextButton(parent, name, text, ButtonStyle.Primary, position, size ?? ButtonSize, icon, anchor);

    /// <summary>The other actions: navy.</summary>
    public static Button SecondaryButton(SceneObject parent, string name, string text, Vector2 position, Vector2? size = null, IconKind icon = IconKind.None, Vector2? anchor = null) =>
        TextButton(parent, name, text, ButtonStyle.Secondary, position, size ?? ButtonSize, icon, anchor);

    /// <summary>A labelled button of any style, optionally with an icon left of the text.</summary>
    public static Button TextButton(SceneObject parent, string name, string text, ButtonStyle style, Vector2 position, Vector2 size, IconKind icon = IconKind.None, Vector2? anchor = null)
    {
        var o = Node(name, parent, size, position, anchor);
        var lip = Theme.ButtonLip;
        // The root's height includes the lip, so the face is shorter by that much. The content is
        // raised by half the lip to sit in the middle of the face: a height of 72 with a lip of 6
        // gives a face of 66, raised by 3.
        var faceH = size.Y - lip;
        var content = Node("Content", o, new Vector2(size.X, faceH), new Vector2(0, lip / 2));
        // ButtonLook dims the content through this group; without it a disabled button's label and
        // icon would keep full strength.
        content.AddComponent<UiGroup>();
        var textOffset = 0f;
        if (icon != IconKind.None)
        {
            var iconSize = faceH * 0.56f;
            textOffset = iconSize / 2 + 4;
            // A gold coin or star on a gold face would vanish: there they are struck in dark gold.
            var goldOnGold = icon is IconKind.Coin or IconKind.Star && style == ButtonStyle.Gold;
            // Dark gold wins first, then a coin, star or gem keeps its natural colour, and other
            // icons follow the style's text colour.
            var iconColor = goldOnGold ? Theme.GoldDark
                : icon is IconKind.Coin or IconKind.Star or IconKind.Gem ? IconPalette.Natural(icon) : style.Text;
            Icon(content, icon, iconSize, new Vector2(-size.X / 2 + 22 + iconSize / 2, 0), color: iconColor);
        }
        // Must use the same 0.56 share as iconSize. At 260 wide with a face of 66 the icon is
        // about 37, so the label gets about 183 and moves right by about 22.5, which starts it
        // just past the icon.
        var labelWidth = size.X - 28 - (icon != IconKind.None ? faceH * 0.56f + 12 : 0);
        // The font size grows with the face, with 66 as the height that gives the plain theme
        // size.
        Node("Label", content, new Vector2(labelWidth, faceH - 8), new Vector2(textOffset, 0)).AddComponent(new Label
        {
            Text = text, Font = FontKind.Title, FontSize = Theme.ButtonTextSize * (faceH / 66f), Color = style.Text,
            Shadow = style.Text == Theme.TextDark ? Color.Clear : Theme.Shadow, Wrap = false,
        });
        // Lip stays at its default, Theme.ButtonLip, which must match the lip used for the face
        // height above. ButtonLook looks up its Button when first needed, so adding it before the
        // Button works.
        o.AddComponent(new ButtonLook { Style = style, Content = content });
        // A scale of 1 leaves the press effect to ButtonLook, which pushes the face down.
        return o.AddComponent(new Button { PressedScale = 1f });
    }

    /// <summary>A round button showing only an icon (close, back, settings, sound).</summary>
    public static Button IconButton(SceneObject parent, string name, IconKind icon, Vector2 position, float diameter = Theme.IconButtonSize, ButtonStyle? style = null, Vector2? anchor = null, Color? iconColor = null)
    {
        var lip = Theme.ButtonLip;
        // The extra lip makes the face, which is the height minus the lip, exactly one diameter
        // high, so DrawRound gets a full circle.
        var o = Node(name, parent, new Vector2(diameter, diameter + lip), position, anchor);
        var content = Node("Content", o, new Vector2(diameter, diameter), new Vector2(0, lip / 2));
        content.AddComponent<UiGroup>();
        var st = style ?? ButtonStyle.Secondary;
        // An explicit colour wins; otherwise only a coin or star keeps its natural colour, so a
        // gem here follows the style's text, unlike in TextButton.
        Icon(content, icon, diameter * 0.5f, color: iconColor ?? (icon is IconKind.Coin or IconKind.Star ? IconPalette.Natural(icon) : st.Text));
        o.AddComponent(new ButtonLook { Style = st, Content = content, Round = true, Lip = lip });
        return o.AddComponent(new Button { PressedScale = 1f });
    }

    /// <summary>The text label of a kit button.</summary>
    public static Label? LabelOf(Button b) => b.Object.Transform.Find("Content/Label")?.Object.GetComponent<Label>();

    /// <summary>The icon of a kit button.</summary>
    public static IconImage? IconOf(Button b) => b.Object.Transform.Find("Content/Icon")?.Object.GetComponent<IconImage>();

    /// <summary>The coins readout: a coin, the balance and a plus button that leads to the store.</summary>
    public static CoinBarParts CoinBar(SceneObject parent, Vector2 position, Vector2? anchor = null, string name = "CoinBar")
    {
        var size = new Vector2(250, 60);
        var o = Node(name, parent, size, position, anchor);
        o.AddComponent(new Image
        {
            Color = Theme.Track.WithAlpha(0.92f), CornerRadius = size.Y / 2, OutlineThickness = 2f,
            OutlineColor = Theme.Gold.WithAlpha(0.55f), RaycastTarget = false,
        });
        var coin = Icon(o, IconKind.Coin, 50, new Vector2(8, 0), Left, name: "Coin");
        // The balance gets what is left between the coin and the plus button, 250 - 66 - 62 = 122,
        // and reads "0" until the caller sets it.
        var coins = Body(o, "0", new Vector2(66, 0), new Vector2(size.X - 66 - 62, size.Y - 8), 30, Left, "Coins", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);
        var plus = IconButton(o, "Plus", IconKind.Plus, new Vector2(-7, 2), 46, ButtonStyle.Positive, Right);
        return new CoinBarParts(o, coins, plus, coin);
    }

    /// <summary>An on/off switch.</summary>
    public static ToggleSwitch Toggle(SceneObject parent, string name, Vector2 position, bool on, Vector2? anchor = null)
    {
        var o = Node(name, parent, new Vector2(112, 50), position, anchor);
        var t = o.AddComponent<ToggleSwitch>();
        // Sets the starting state directly, so that building a page does not play a change.
        t.SetWithoutAnimation(on);
        return t;
    }

    /// <summary>A small count or "NEW" marker, usually on a button's corner.</summary>
    public static Label Badge(SceneObject parent, string text, Vector2 position, Vector2? anchor = null, string name = "Badge", Color? color = null)
    {
        // Allows 13 per character plus 18, but at least the height of 36, where the radius of 18
        // makes a circle: "1" gives 36 and "NEW" gives 57. The width is worked out once, so a
        // longer text set later does not widen the badge.
        var width = MathF.Max(36, 18 + text.Length * 13);
        var o = Node(name, parent, new Vector2(width, 36), position, anchor);
        o.AddComponent(new Image
        {
            Color = color ?? Theme.HealthRed, CornerRadius = 18, OutlineThickness = 2.5f,
            OutlineColor = Theme.Text, RaycastTarget = false,
        });
        // Returns the label, not the badge's root; to hide the whole badge, go through the label's
        // parent.
        return Node("Text", o, new Vector2(width - 6, 30)).AddComponent(new Label
        {
            Text = text, Font = FontKind.BodyBold, FontSize = 20, Color = Theme.Text, Wrap = false,
        });
    }
}

/// <summary>The parts of a coin bar.</summary>
public sealed record CoinBarParts(SceneObject Root, Label Coins, Button Plus, IconImage Coin);
