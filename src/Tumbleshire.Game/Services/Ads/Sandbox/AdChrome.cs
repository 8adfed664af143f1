using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>The parts every sandbox creative shares, built with the UI kit in the network's look.</summary>
internal static class AdChrome
{
    public static ButtonStyle AccentStyle(NetworkLook look) =>
        new(look.Accent, look.Accent.Shade(-0.45f), look.Accent.Shade(0.3f), 0.3f * look.Accent.R + 0.59f * look.Accent.G + 0.11f * look.Accent.B > 0.6f ? Theme.TextDark : Theme.Text);

    public static ButtonStyle QuietStyle(NetworkLook look) =>
        new(look.Card.Shade(-0.25f), look.Card.Shade(-0.5f), look.MutedText.WithAlpha(0.6f), look.Text);

    /// <summary>The full-window backing in the network's colours; it catches every tap meant for the game below.</summary>
    public static void Backing(SceneObject parent, NetworkLook look) =>
        Kit.Fill("AdBacking", parent).AddComponent(new Image { Color = look.Top, GradientBottom = look.Bottom });

    /// <summary>The small label naming who served the ad, with an "Ad" tag (and a family tag on child-directed requests).</summary>
    public static void BrandChip(SceneObject parent, NetworkLook look, string brand, bool childDirected, Vector2 position, Vector2 anchor)
    {
        var text = brand.ToUpperInvariant() + "  ·  Ad" + (childDirected ? "  ·  Family-friendly" : "");
        var width = 40 + text.Length * 11f;
        var chip = Kit.Node("AdBrand", parent, new Vector2(width, 36), position, anchor);
        chip.AddComponent(new Image { Color = look.Card.Shade(-0.2f).WithAlpha(0.92f), CornerRadius = 18, OutlineThickness = 1.5f, OutlineColor = look.Accent, RaycastTarget = false });
        Kit.Node("Dot", chip, new Vector2(12, 12), new Vector2(18, 0), Kit.Left)
            .AddComponent(new Image { Color = look.Accent, CornerRadius = 6, RaycastTarget = false });
        Kit.Node("Text", chip, new Vector2(width - 40, 30), new Vector2(32, 0), Kit.Left).AddComponent(new Label
        {
            Text = text, Font = FontKind.BodyBold, FontSize = 18, Color = look.Text, Alignment = TextAnchor.MiddleLeft, Wrap = false,
        });
    }

    /// <summary>The creative card: the product's drawing, its name, its line and its call to action.</summary>
    public static ProductArt Card(SceneObject parent, NetworkLook look, SandboxProduct product, Vector2 size, Vector2 position, Action onCallToAction, out Label line)
    {
        var card = Kit.Node("AdCard", parent, size, position);
        card.AddComponent(new Image { Color = look.Card, CornerRadius = look.Radius, OutlineThickness = 2f, OutlineColor = look.Accent.WithAlpha(0.5f), RaycastTarget = false });
        ProductArt art;
        float textX, textW, titleY;
        if (look.ArtOnLeft)
        {
            var artSize = size.Y - 60;
            art = Kit.Node("AdArt", card, new Vector2(artSize, artSize), new Vector2(30 + artSize / 2 - size.X / 2, 0)).AddComponent(new ProductArt());
            textW = size.X - artSize - 100;
            textX = size.X / 2 - 40 - textW / 2;
            titleY = 90;
        }
        else
        {
            // Stacked: art on top, then title, line and button, the button 30 units above the card's edge.
            var artSize = size.Y * 0.44f;
            art = Kit.Node("AdArt", card, new Vector2(artSize, artSize), new Vector2(0, size.Y / 2 - artSize / 2 - 15)).AddComponent(new ProductArt());
            textW = size.X - 120;
            textX = 0;
            titleY = -size.Y / 2 + 217;
        }
        art.Product = product;
        art.Glow = look.Accent;
        Kit.Node("AdTitle", card, new Vector2(textW, 76), new Vector2(textX, titleY)).AddComponent(new Label
        {
            Text = product.Name, Font = FontKind.Title, FontSize = 64, Color = look.Text, Wrap = false,
        });
        line = Kit.Node("AdLine", card, new Vector2(textW, 70), new Vector2(textX, titleY - 72)).AddComponent(new Label
        {
            Text = product.Tagline, Font = FontKind.Body, FontSize = 26, Color = look.MutedText,
        });
        var cta = Kit.TextButton(card, "AdCallToAction", product.CallToAction, AccentStyle(look), new Vector2(textX, titleY - (look.ArtOnLeft ? 160 : 152)), new Vector2(280, 70));
        cta.OnClick.AddWired(onCallToAction);
        return art;
    }

    /// <summary>A round chip with a number or short text (the wait before a close or skip appears).</summary>
    public static Label Chip(SceneObject parent, string name, NetworkLook look, Vector2 size, Vector2 position, Vector2 anchor)
    {
        var o = Kit.Node(name, parent, size, position, anchor);
        o.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.45f), CornerRadius = size.Y / 2, OutlineThickness = 1.5f, OutlineColor = look.Text.WithAlpha(0.5f), RaycastTarget = false });
        return Kit.Fill("Text", o).AddComponent(new Label { Font = FontKind.BodyBold, FontSize = 22, Color = Color.White, Wrap = false });
    }
}
