using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>The small pieces the house-ad surfaces share: framed pictures, pill buttons, the "AD" tag.</summary>
public static class PromoWidgets
{
    /// <summary>A tappable promotion picture (an image with a button).</summary>
    public static PromoPicture Picture(SceneObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var o = Kit.Node(name, parent, size, position, anchor);
        var picture = o.AddComponent(new PromoPicture());
        o.AddComponent(new Button { PressedScale = 0.97f });
        return picture;
    }

    /// <summary>A rounded orange pill with a short text: an image with a button, as the download slots need.</summary>
    public static Image Pill(SceneObject parent, string name, string text, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = Kit.Node(name, parent, size, position, anchor);
        var image = o.AddComponent(new Image
        {
            Color = Theme.Accent, CornerRadius = size.Y / 2, OutlineThickness = 2f, OutlineColor = Theme.AccentDark,
        });
        o.AddComponent(new Button { PressedScale = 0.95f });
        Kit.Node("Label", o, size - new Vector2(12, 6)).AddComponent(new Label
        {
            Text = text, Font = FontKind.Title, FontSize = size.Y * 0.5f, Color = Theme.Text, Shadow = Theme.Shadow, Wrap = false,
        });
        return image;
    }

    /// <summary>The small gold "AD" tag every house surface carries, so the player knows it is an advert.</summary>
    public static void AdTag(SceneObject parent, Vector2 position, Vector2? anchor = null)
    {
        var o = Kit.Node("AdTag", parent, new Vector2(46, 26), position, anchor);
        o.AddComponent(new Image { Color = Theme.Gold, CornerRadius = 6f, RaycastTarget = false });
        Kit.Node("Text", o, new Vector2(40, 22)).AddComponent(new Label
        {
            Text = "AD", Font = FontKind.BodyBold, FontSize = 17, Color = Theme.TextDark, Wrap = false,
        });
    }

    /// <summary>A game-name caption the cross-promotion components fill in when they know the game.</summary>
    public static Label GameName(SceneObject parent, Vector2 position, Vector2 size, float fontSize, Vector2? anchor = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Kit.Body(parent, "", position, size, fontSize, anchor, "GameName", align, bold: true);
        label.Wrap = false;
        return label;
    }
}
