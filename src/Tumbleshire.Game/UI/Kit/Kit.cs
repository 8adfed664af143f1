using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// Builds the game's styled UI objects in a parent. Sizes and positions are design-canvas units
/// (1280×720); positions are y-up offsets from the anchor, which is also the pivot.
/// </summary>
public static partial class Kit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public const float HeaderHeight = 78f;

    /// <summary>A plain UI object of a size at a position, anchored and pivoted at <paramref name="anchor"/>.</summary>
    public static SceneObject Node(string name, SceneObject parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var o = new SceneObject(name, isUi: true, parent);
        var rt = o.Rect;
        var a = anchor ?? Center;
        rt.AnchorMin = a;
        rt.AnchorMax = a;
        rt.Pivot = a;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return o;
    }

    /// <summary>A UI object that fills its parent, less the margin.</summary>
    public static SceneObject Fill(string name, SceneObject parent, float margin = 0)
    {
        var o = new SceneObject(name, isUi: true, parent);
        o.Rect.Stretch(margin, margin, margin, margin);
        return o;
    }

    /// <summary>A canvas root for a scene's UI.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0) => Engine.UI.Canvas.Create(name, sortOrder).Object;

    // ---- surfaces ---------------------------------------------------------------------------

    /// <summary>The full-screen page background: navy gradient with a soft glow.</summary>
    public static SceneObject PageBackground(SceneObject parent, string name = "Background")
    {
        var o = Fill(name, parent);
        o.AddComponent<PageBackdrop>();
        return o;
    }

    /// <summary>A raised, rounded panel with a thin light outline and, with a header text, a title band.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position = default, string? header = null, Vector2? anchor = null)
    {
        var o = Node(name, parent, size, position, anchor);
        var look = o.AddComponent<PanelLook>();
        if (header != null)
        {
            look.HeaderHeight = HeaderHeight;
            var h = Node("Header", o, new Vector2(size.X - 48, HeaderHeight), new Vector2(0, 0), Top);
            Title(h, header, Vector2.Zero, new Vector2(size.X - 48, HeaderHeight), Theme.HeadingSize);
        }
        return o;
    }

    /// <summary>A darker inset well inside a panel (lists, value boxes).</summary>
    public static Image Inset(SceneObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var o = Node(name, parent, size, position, anchor);
        return o.AddComponent(new Image
        {
            Color = Theme.Track.WithAlpha(0.8f), CornerRadius = 12f, OutlineThickness = 1.5f,
            OutlineColor = Theme.PanelOutline.WithAlpha(0.5f), RaycastTarget = false,
        });
    }

    /// <summary>The dimming layer behind a pop-up; it catches taps so nothing behind reacts.</summary>
    public static Image Scrim(SceneObject parent, string name = "Scrim")
    {
        var o = Fill(name, parent);
        return o.AddComponent(new Image { Color = Theme.Scrim });
    }

    /// <summary>
    /// A scrim that fades in and out: the fade works on a group around it, so the scrim keeps its
    /// own see-through colour. Returns the group's object (what a page entry moves) and its fade.
    /// </summary>
    public static (SceneObject Group, TweenFade Fade) FadingScrim(SceneObject parent, string name)
    {
        var group = Fill(name + "Fade", parent);
        group.AddComponent<UiGroup>();
        var fade = group.AddComponent<TweenFade>();
        Scrim(group, name);
        return (group, fade);
    }

    // ---- text -------------------------------------------------------------------------------

    /// <summary>A title in the display face, white with a soft shadow.</summary>
    public static Label Title(SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize = Theme.TitleSize, Vector2? anchor = null, string name = "Title")
    {
        var o = Node(name, parent, size, position, anchor);
        return o.AddComponent(new Label
        {
            Text = text, Font = FontKind.Title, FontSize = fontSize, Color = Theme.Text,
            Shadow = Theme.Shadow, Alignment = TextAnchor.MiddleCenter,
        });
    }

    /// <summary>A heading in the display face, gold.</summary>
    public static Label Heading(SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize = Theme.HeadingSize, Vector2? anchor = null, string name = "Heading")
    {
        var l = Title(parent, text, position, size, fontSize, anchor, name);
        l.Color = Theme.Gold;
        return l;
    }

    /// <summary>Body text in the sans face.</summary>
    public static Label Body(SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize = Theme.BodySize, Vector2? anchor = null, string name = "Body", TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, Color? color = null)
    {
        var o = Node(name, parent, size, position, anchor);
        return o.AddComponent(new Label
        {
            Text = text, Font = bold ? FontKind.BodyBold : FontKind.Body, FontSize = fontSize,
            Color = color ?? Theme.Text, Alignment = align,
        });
    }

    /// <summary>Secondary body text: smaller and muted.</summary>
    public static Label Caption(SceneObject parent, string text, Vector2 position, Vector2 size, Vector2? anchor = null, string name = "Caption", TextAnchor align = TextAnchor.MiddleCenter) =>
        Body(parent, text, position, size, Theme.SmallSize, anchor, name, align, color: Theme.TextMuted);

    // ---- pictures ---------------------------------------------------------------------------

    /// <summary>An icon drawn by code, in its natural colour unless one is given.</summary>
    public static IconImage Icon(SceneObject parent, IconKind icon, float size, Vector2 position = default, Vector2? anchor = null, Color? color = null, string name = "Icon")
    {
        var o = Node(name, parent, new Vector2(size, size), position, anchor);
        return o.AddComponent(new IconImage { Icon = icon, Color = color ?? IconPalette.Natural(icon) });
    }

    /// <summary>An icon on a round dark plate (list items, toasts).</summary>
    public static IconImage IconPlate(SceneObject parent, IconKind icon, float size, Vector2 position = default, Vector2? anchor = null, string name = "IconPlate")
    {
        var o = Node(name, parent, new Vector2(size, size), position, anchor);
        o.AddComponent(new Image
        {
            Color = Theme.Track, CornerRadius = size / 2, OutlineThickness = 2f,
            OutlineColor = Theme.Gold.WithAlpha(0.8f), RaycastTarget = false,
        });
        return Icon(o, icon, size * 0.62f);
    }
}
