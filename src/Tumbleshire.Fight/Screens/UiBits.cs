/*
 * Creates the objects the battle screens are laid out with, so they share one coordinate style and
 * the FightStyle look. Box does the placing; Text and Button build on it, Panel decorates an
 * object that already exists, and Fill makes a child that stretches over its parent. Each call
 * adds new objects or components, so screens call these once while building and keep the returned
 * references for later updates.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Screens;

/// <summary>Small builders for the battle screens' objects (panels, labels, buttons), in the game's look.</summary>
public static class UiBits
{
    /// <summary>A UI object placed by its centre relative to its parent's top-left corner (y down, like a layout sketch).</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, isUi: true, parent: parent);
        // Both anchors sit on the parent's top-left corner, where y points up, hence the negated y
        // below: a y of 300 becomes -300.
        o.Rect.AnchorMin = o.Rect.AnchorMax = new Vector2(0, 1);
        o.Rect.SizeDelta = new Vector2(w, h);
        o.Rect.AnchoredPosition = new Vector2(x, -y);
        return o;
    }

    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = new SceneObject(name, isUi: true, parent: parent);
        o.Rect.Stretch();
        return o;
    }

    /// <summary>
    /// Returns the image so a caller can adjust it, as the screens do for a gold outline. Raycasts
    /// are off so a decorative panel does not catch clicks.
    /// </summary>
    public static Image Panel(SceneObject o, Color colour, float radius = FightStyle.CornerRadius, bool outline = true)
    {
        var img = o.AddComponent<Image>();
        img.Color = colour;
        img.CornerRadius = radius;
        if (outline)
        {
            img.OutlineThickness = FightStyle.OutlineThickness;
            img.OutlineColor = FightStyle.PanelOutline;
        }
        img.RaycastTarget = false;
        return img;
    }

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h, float size,
        FontKind font = FontKind.Body, Color? colour = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = Box(parent, name, x, y, w, h);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Font = font;
        // The default is null because FightStyle.Text is a readonly field, which C# does not
        // accept as a default argument.
        l.Color = colour ?? FightStyle.Text;
        l.Alignment = align;
        l.Shadow = new Color(0, 0, 0, 0.55f);
        return l;
    }

    /// <summary>A rounded button with a centred caption; orange for the main action.</summary>
    public static Button Button(SceneObject parent, string name, string caption, float x, float y, float w, float h,
        bool primary, Action onClick)
    {
        var o = Box(parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Color = primary ? FightStyle.Accent : FightStyle.Secondary;
        // Half the height rounds the ends fully; the caption size also follows the height, so a 70
        // high button gets 35 point text.
        img.CornerRadius = h / 2;
        img.OutlineThickness = FightStyle.OutlineThickness;
        img.OutlineColor = primary ? FightStyle.Gold.WithAlpha(0.8f) : FightStyle.PanelOutline;
        var b = o.AddComponent<Button>();
        b.OnClick.AddWired(onClick);
        var label = Fill(o, "Caption").AddComponent<Label>();
        label.Text = caption;
        label.Font = FontKind.Title;
        label.FontSize = h * 0.5f;
        label.Color = primary ? FightStyle.TextDark : FightStyle.Text;
        return b;
    }
}
