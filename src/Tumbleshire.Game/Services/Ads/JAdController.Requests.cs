namespace Tumbleshire.Game.Services.Ads;

// The requests the facade forwards. The mediation rules (JAdController.Mediation.cs) take the place
// of this file; until they are part of the build a request shows nothing.
public partial class JAdController
{
    /// <summary>The page request for a page's member name.</summary>
    public virtual void ShowAd(string at) { }

    public virtual void ShowLoadingAds() { }

    public virtual void ShowDirectAds() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void ShowRewardedVideo() { }
}
