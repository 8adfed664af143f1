using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The ad mediation controller as the facade and the privacy page see it. The mediation itself
/// (remote page codes, clocks, network fallback orders) lands later; until then every request is
/// accepted and does nothing, so callers can already be wired and tested against a subclass.
/// </summary>
public partial class JAdController : Component
{
    /// <summary>The live controller; null when the scene has no service layer.</summary>
    public static JAdController? instance;

    /// <summary>All page ads and banners off for this run.</summary>
    public static bool IsAdsdisable;

    /// <summary>The video clock: game time of the last rewarded or rotating video.</summary>
    public float previousTimeRewardedOrIVR;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The page request for a page's member name.</summary>
    public virtual void ShowAd(string at) { }

    public virtual void ShowLoadingAds() { }

    public virtual void ShowDirectAds() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void ShowRewardedVideo() { }

    /// <summary>The player gave consent: the ad networks may start.</summary>
    public virtual void InitializeAdsAfterAgeSelection() { }
}
