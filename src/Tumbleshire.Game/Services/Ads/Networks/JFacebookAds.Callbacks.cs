/*
 * Turns an ad object's events into the flags that the load and show methods steer by.
 * LoadInterstitial and LoadRewardedVideo call the register methods on a new object just before
 * requesting it, so the handlers are in place for its first event. Completed and Closed of the
 * rewarded video also go on to JAllCalls, with the ad they concern.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

// The network's callbacks for each ad object, registered on the object they belong to.
public sealed partial class JFacebookAds
{
    private void RegisterInterstitialCallbacks(IAdObject ad)
    {
        ad.Loaded += () =>
        {
            Log.Info("Interstitial ad loaded.");
            didCloseInt = false;
            isLoadingInt = false;
            isLoadedInt = true;
        };
        ad.FailedToLoad += error =>
        {
            // isLoadedInt needs no reset, since a load starts only while it is false. Nothing
            // retries here; the next ShowInterstitialAd does.
            isLoadingInt = false;
            Log.Info("Interstitial ad failed to load with error: " + error);
        };
        ad.Closed += _ =>
        {
            // Set before Release, so a SurfaceDestroyed that follows from the destruction returns
            // early.
            didCloseInt = true;
            Release(ad, ref interstitialAd);
        };
        ad.SurfaceDestroyed += () =>
        {
            if (didCloseInt) return;
            Log.Info("Interstitial activity destroyed without being closed first.");
            Log.Info("Game should resume.");
        };
    }

    private void RegisterRewardedCallbacks(IAdObject ad)
    {
        ad.Loaded += () =>
        {
            isLoading = false;
            Log.Info("RewardedVideo ad loaded.");
            isLoaded = true;
            didClose = false;
        };
        ad.FailedToLoad += error =>
        {
            isLoading = false;
            isLoaded = false;
            Log.Info("RewardedVideo ad failed to load with error: " + error);
        };
        ad.ImpressionLogged += () => Log.Info("RewardedVideo ad logged impression.");
        ad.Clicked += () => Log.Info("RewardedVideo ad clicked.");
        ad.Completed += () =>
        {
            Log.Info("Rewarded Ad completed.");
            JAllCalls.CallBackVideo(ad);
            // ShowRewardedVideo has already cleared isLoaded, so the delayed load is not refused
            // on that account. A video closed before completion schedules nothing; the next show
            // request starts its load.
            Invoke(LoadRewardedVideo, ReloadAfterCompletionSeconds, nameof(LoadRewardedVideo));
        };
        ad.ServerValidated += () => Log.Info("Rewarded video ad validated by server");
        ad.ServerValidationFailed += () =>
        {
            isLoaded = false;
            isLoading = false;
            Log.Info("Rewarded video ad not validated, or no response from server");
        };
        ad.Closed += _ =>
        {
            Log.Info("Rewarded video ad did close.");
            didClose = true;
            JAllCalls.RewardedVideoClosed(ad);
            Release(ad, ref rewardedVideoAd);
        };
        ad.SurfaceDestroyed += () =>
        {
            if (didClose) return;
            Log.Info("Rewarded video activity destroyed without being closed first.");
            Log.Info("Game should resume. User should not get a reward.");
        };
    }
}
