/*
 * Creates the banner on first demand and reacts to the events of the run's rewarded object.
 * InitializeRewardedVideo registers the rewarded handlers before its first request. They lower
 * isRewardedVideoLoading and _rewardedShowing, the two flags ShowRewardedVideo checks before
 * asking for another ad, and pass completion and closing on to JAllCalls. The banner handlers
 * change no state.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

// The banner and the rewarded-video object's events, with the log lines the support team greps for.
public sealed partial class JGoogleAds
{
    /// <summary>
    /// The first call requests a banner and later ones show that same object. Without a network
    /// bannerView stays null, so each call tries again, and the log line is written regardless.
    /// </summary>
    public void ShowBanner()
    {
        if (bannerView != null) bannerView.Show();
        else RequestBanner();
        Log.Info("### show Banner");
    }

    public void HideBanner()
    {
        if (bannerView != null)
        {
            try { bannerView.Hide(); }
            catch (Exception) { /* a banner that cannot hide is left as it is */ }
        }
        Log.Info("### hide Banner");
    }

    /// <summary>
    /// Does not look for an existing banner; ShowBanner does, by calling this only while bannerView
    /// is null.
    /// </summary>
    public void RequestBanner()
    {
        var network = Network;
        if (network == null) return;
        bannerId = JAds.googleAndroidBannerId;
        var banner = network.CreateTopBanner(bannerId);
        // Stored before the request, so a ShowBanner during loading finds this banner instead of
        // creating a second.
        bannerView = banner;
        banner.Loaded += HandleAdLoaded;
        banner.FailedToLoad += HandleAdFailedToLoad;
        banner.Opened += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.LeftApplication += HandleAdLeavingApplication;
        banner.Request(ChildDirected);
    }

    public void HandleAdLoaded() => Log.Info("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(string message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    public void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    public void HandleAdLeavingApplication() => Log.Info("HandleAdLeavingApplication event received");

    private void RegisterRewardedHandlers(IAdObject ad)
    {
        ad.Loaded += HandleRewardBasedVideoLoaded;
        ad.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        ad.Opened += HandleRewardBasedVideoOpened;
        ad.Started += HandleRewardBasedVideoStarted;
        ad.Completed += HandleRewardBasedVideoRewarded;
        ad.Closed += _ =>
        {
            // Lowered before JAllCalls hears of the closing, so a show request made from there may
            // already start a load. The event's own value is ignored, because the reward comes
            // from Completed.
            _rewardedShowing = false;
            JAllCalls.RewardedVideoClosed(ad);
            HandleRewardBasedVideoClosed();
        };
        ad.LeftApplication += HandleRewardBasedVideoLeftApplication;
    }

    public void HandleRewardBasedVideoLoaded()
    {
        // There is no loaded flag to set: ShowRewardedVideo reads IsLoaded from the ad itself.
        isRewardedVideoLoading = false;
        Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        // Lets the next ShowRewardedVideo request again; nothing retries here.
        isRewardedVideoLoading = false;
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    public void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded()
    {
        // The field is filled before the handlers are registered, so the event finds it set. The
        // other branch serves a direct call made before InitializeRewardedVideo has created the
        // object.
        if (rewardBasedVideo != null) JAllCalls.CallBackVideo(rewardBasedVideo);
        else JAllCalls.CallBackVideo();
    }

    public void HandleRewardBasedVideoClosed() => Log.Info("HandleRewardBasedVideoClosed event received");

    public void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
