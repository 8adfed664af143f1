using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>The small house banner: a listed game's icon in the lower left, with its tag and a call to play.</summary>
public static class SmallBannerBuilder
{
    public static readonly Vector2 PictureSize = new(118, 118);

    /// <summary>Where the banner's picture sits on most pages (top-left anchored, so the result pages can move it).</summary>
    public static readonly Vector2 HomePosition = new(24, -470);

    public static SmallAd2017 Build(SceneObject canvas, JAdsHandler handler)
    {
        // The banner's own object fills the canvas but catches no taps: only its picture does.
        var banner = Kit.Fill("SmallAd", canvas);
        handler.smallAd = banner;
        var ad = banner.AddComponent<SmallAd2017>();
        banner.AddComponent(new BannerStaysOnItsPage { handler = handler });

        var backing = Kit.Node("Backing", banner, new Vector2(PictureSize.X + 20, PictureSize.Y + 58), Vector2.Zero, Kit.TopLeft);
        var pic = PromoWidgets.Picture(banner, "SmallAdPicture", PictureSize, HomePosition, Kit.TopLeft);
        ad.adPic = pic;
        PromoWidgets.AdTag(pic.Object, new Vector2(4, -4), Kit.TopLeft);
        var play = Kit.Node("PlayTag", pic.Object, new Vector2(PictureSize.X + 12, 32), new Vector2(0, -40), Kit.Bottom);
        play.AddComponent(new Image { Color = Theme.Accent, CornerRadius = 10, RaycastTarget = false });
        Kit.Node("Text", play, new Vector2(PictureSize.X, 28)).AddComponent(new Label
        {
            Text = "PLAY FREE", Font = FontKind.Title, FontSize = 20, Color = Theme.Text, Shadow = Theme.Shadow, Wrap = false,
        });
        // The backing follows the picture wherever the pages put it.
        backing.AddComponent(new BannerBacking { picture = pic.Rect });
        return ad;
    }
}
