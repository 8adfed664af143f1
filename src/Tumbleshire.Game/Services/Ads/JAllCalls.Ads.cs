using System.Collections;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// Ads: forwarded to the mediation controller and the house-ads overlay.
public sealed partial class JAllCalls
{
    /// <summary>
    /// After a random wait between the two bounds (both included; equal bounds wait exactly that
    /// long, zero means the next frame) the controller gets the page request for that page.
    /// </summary>
    public static void ShowAdAt(eJAdsPage at, float xval, float yval)
    {
        var controller = JAdController.instance;
        if (controller == null || AdGate.TakeHold()) return;
        var page = at.ToString();
        var delay = GameRandom.Range(Math.Min(xval, yval), Math.Max(xval, yval));
        controller.StartRoutine(ShowAdAfter(controller, page, delay));
    }

    private static IEnumerator ShowAdAfter(JAdController controller, string page, float delay)
    {
        yield return Wait.Seconds(delay);
        controller.ShowAd(page);
    }

    /// <summary>Tries the house big ad until it has been shown once this run, then asks for the menu ad.</summary>
    public static void ShowAdvanceAd()
    {
        if (AdGate.TakeHold()) return;
        if (bigAdShownedCount > 0 || ShowBigAd()) bigAdShownedCount++;
        ShowAdAt(eJAdsPage.menu, 0.75f, 0.75f);
    }

    public static void ShowLoadingAds() => JAdController.instance?.ShowLoadingAds();

    public static void ShowDirectAds() => JAdController.instance?.ShowDirectAds();

    public static void ShowBanner() => JAdController.instance?.ShowBanner();

    public static void HideBanner() => JAdController.instance?.HideBanner();

    /// <summary>
    /// Asks for a rewarded video. Without a controller, in development the video counts as watched
    /// at once so reward flows can be tried; on a device nothing happens. Either way the menu hears
    /// when the request is over (<see cref="IRewardVideoListener.OnRewardedVideoEnded"/>): at once when nothing
    /// could be shown, else when the video leaves the screen.
    /// </summary>
    public static void ShowRewardedVideo()
    {
        Log.Error("rewardvideo");
        var controller = JAdController.instance;
        if (controller == null)
        {
            var watched = AppInfo.IsDevelopment;
            if (watched) CallBackVideo();
            RequestEnded(watched);
            return;
        }
        if (!RewardedVideoRequest.Begin())
        {
            Log.Info("A rewarded video is already on screen; it answers this request");
            return;
        }
        controller.ShowRewardedVideo();
        // No network had one ready (no fill, a load error, videos switched off): the request is over.
        if (RewardedVideoRequest.TryEndWithoutVideo(out var completed)) RequestEnded(completed);
    }

    /// <summary>
    /// A rewarded video was watched to the end: restart the video clock, then tell every listener of
    /// the scene (the menu's video outcomes, then the battle bridge).
    /// </summary>
    public static void CallBackVideo()
    {
        var controller = JAdController.instance;
        if (controller != null) controller.previousTimeRewardedOrIVR = Now;
        foreach (var listener in EngineHost.Current.World.FindComponents<IRewardVideoListener>()) listener.OnCallBackVideo();
    }

    /// <summary>
    /// A network's video watched to the end, named. While the game waits for its own video, another
    /// (a page ad's rotating video) only restarts the video clock: it pays nothing.
    /// </summary>
    public static void CallBackVideo(IAdObject video)
    {
        if (RewardedVideoRequest.IsOpen && !RewardedVideoRequest.IsAskedFor(video))
        {
            if (JAdController.instance is { } controller) controller.previousTimeRewardedOrIVR = Now;
            Log.Info("A rewarded video nobody asked for was watched; nothing granted");
            return;
        }
        if (RewardedVideoRequest.IsAskedFor(video)) RewardedVideoRequest.MarkCompleted();
        CallBackVideo();
    }

    /// <summary>A network's rewarded video left the screen; when it was the asked-for one, the request is over.</summary>
    public static void RewardedVideoClosed(IAdObject video)
    {
        if (RewardedVideoRequest.TryEnd(video, out var completed)) RequestEnded(completed);
    }

    /// <summary>Every frame: an asked-for video whose screen went away without closing ends its request unpaid.</summary>
    private static void CheckRewardedVideoGone()
    {
        if (RewardedVideoRequest.IsOnScreen && RewardedVideoRequest.TryEndWithoutVideo(out var completed)) RequestEnded(completed);
    }

    private static void RequestEnded(bool completed)
    {
        foreach (var listener in EngineHost.Current.World.FindComponents<IRewardVideoListener>()) listener.OnRewardedVideoEnded(completed);
    }

    public static bool IsAdsDisable() => JAdController.instance != null && JAdController.IsAdsdisable;

    public static bool ShowBigAd() => !AdGate.TakeHold() && (JAdsHandler.instance?.ShowCBigAds() ?? false);

    public static void ShowCSmallBanner() => JAdsHandler.instance?.ShowCBannerAds();

    public static void ShowNewsAd() => JAdsHandler.instance?.ShowNewsAds();

    public static bool IsNewsAdsAvailable() => JAdsHandler.instance?.IsNewsAdsAvailable() ?? false;

    public static void ShowMoreGames() => JAdsHandler.instance?.ShowMoreGame();

    public static void HideAll() => JAdsHandler.instance?.HideAll();

    public static void ShowExitPage() => JAdsHandler.instance?.ShowExitPage();

    public static void ShowExitPage2() => JAdsHandler.instance?.ShowExitPage2();

    /// <summary>The overlay's free-credit page; without an overlay handler the service layer's own page.</summary>
    public static void ShowFreeCredit()
    {
        if (JAdsHandler.instance != null) JAdsHandler.instance.ShowFreeCredit();
        else JFreeCredit.instance?.Open();
    }
}
