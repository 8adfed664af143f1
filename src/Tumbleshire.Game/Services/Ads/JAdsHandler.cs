using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The house-ads overlay as the facade sees it. The overlay pages (exit pages, big ad, news,
/// small banner, more games, free credit) land later; these entry points answer "nothing shown".
/// </summary>
public class JAdsHandler : Component
{
    /// <summary>The live overlay handler; null when the scene has no service layer.</summary>
    public static JAdsHandler? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the house big ad; false when it is not available.</summary>
    public virtual bool ShowCBigAds() => false;

    public virtual void ShowCBannerAds() { }

    public virtual void ShowNewsAds() { }

    public virtual bool IsNewsAdsAvailable() => false;

    public virtual void ShowMoreGame() { }

    public virtual void HideAll() { }

    public virtual void ShowExitPage() { }

    public virtual void ShowExitPage2() { }

    public virtual void ShowFreeCredit() { }
}
