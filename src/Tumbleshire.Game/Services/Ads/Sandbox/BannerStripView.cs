/*
 * Builds and animates one banner strip on the sandbox ad stage. Open makes the node at the top,
 * adds the view and calls Build, which lays out the strip from the banner's network look and
 * product. After that Update moves the drawing's phase on, and a tap anywhere on the strip is
 * passed to the SandboxBanner.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>The banner strip across the top of the window: a small product drawing, its name and line, the network's label.</summary>
public sealed class BannerStripView : Component
{
    private ProductArt? _art;

    public SandboxBanner? Banner { get; private set; }

    internal static BannerStripView Open(SceneObject stage, SandboxBanner banner, float height)
    {
        var strip = Kit.Node("AdBanner", stage, new Vector2(Screen.DesignWidth, height), Vector2.Zero, Kit.Top);
        var view = strip.AddComponent<BannerStripView>();
        view.Build(banner, height);
        return view;
    }

    private void Build(SandboxBanner banner, float height)
    {
        Banner = banner;
        var look = banner.Network.Look;
        // A banner without a product falls back to the first in the list, so the drawing and texts
        // below have something to show.
        var product = banner.Product ?? SandboxProduct.All[0];
        Object.AddComponent(new Image { Color = look.Top, GradientBottom = look.Bottom });
        Kit.Node("Rule", Object, new Vector2(Screen.DesignWidth, 2), Vector2.Zero, Kit.Bottom)
            .AddComponent(new Image { Color = look.Accent, RaycastTarget = false });
        _art = Kit.Node("BannerArt", Object, new Vector2(height - 6, height - 6), new Vector2(300, 0), Kit.Left).AddComponent(new ProductArt());
        _art.Product = product;
        _art.Glow = look.Accent;
        // The title starts at 370 and is 330 wide, so it ends at 700, where the tagline starts;
        // change these numbers together.
        Kit.Node("BannerTitle", Object, new Vector2(330, height - 10), new Vector2(370, 0), Kit.Left).AddComponent(new Label
        {
            Text = product.Name, Font = FontKind.Title, FontSize = height * 0.55f, Color = look.Text, Alignment = TextAnchor.MiddleLeft, Wrap = false,
        });
        Kit.Node("BannerLine", Object, new Vector2(380, height - 10), new Vector2(700, 0), Kit.Left).AddComponent(new Label
        {
            Text = product.Tagline, Font = FontKind.Body, FontSize = 18, Color = look.MutedText, Alignment = TextAnchor.MiddleLeft,
        });
        AdChrome.BrandChip(Object, look, banner.Network.Settings.Brand, banner.ChildDirected, new Vector2(12, 0), Kit.Left);
        var tap = Kit.Node("BannerTap", Object, new Vector2(Screen.DesignWidth, height), Vector2.Zero);
        // The button spans the strip behind a fully clear image, and PressedScale 1 keeps that
        // wide node at its size while pressed.
        tap.AddComponent(new Image { Color = Engine.Mathematics.Color.Clear });
        tap.AddComponent(new Button { PressedScale = 1f }).OnClick.AddWired(() => Banner?.ReportTapped());
    }

    protected override void Update()
    {
        // Unscaled time keeps the drawing moving when the game's clock is slowed or stopped.
        if (_art != null) _art.Phase += EngineHost.Current.Clock.UnscaledDeltaTime;
    }
}
