using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>The raised card behind the small banner; it keeps to the banner picture's place.</summary>
public sealed class BannerBacking : Component
{
    public RectTransform? picture;

    protected override void Awake() => Object.AddComponent(new PanelLook { ShadowOffset = 5, RaycastTarget = false });

    protected override void LateUpdate()
    {
        if (picture == null) return;
        Rect.AnchoredPosition = picture.AnchoredPosition + new Vector2(-10, 10);
    }
}
