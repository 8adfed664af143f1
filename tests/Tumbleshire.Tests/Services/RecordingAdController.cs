using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Tests.Services.Ads;

namespace Tumbleshire.Tests.Services;

/// <summary>An ad controller that records its requests with the game time they arrived.</summary>
internal sealed class RecordingAdController : JAdController
{
    /// <summary>
    /// Kept apart from Calls because page requests are delayed and tests measure when they arrive.
    /// </summary>
    public readonly List<(string Page, double Time)> Requests = new();
    public readonly List<string> Calls = new();

    public override void ShowAd(string at) => Requests.Add((at, EngineHost.Current.Clock.Time));
    public override void ShowLoadingAds() => Calls.Add("ShowLoadingAds");
    public override void ShowDirectAds() => Calls.Add("ShowDirectAds");
    public override void ShowBanner() => Calls.Add("ShowBanner");
    public override void HideBanner() => Calls.Add("HideBanner");
    /// <summary>The rewarded video the last request put on screen, until it is closed.</summary>
    public ScriptedAd? VideoOnScreen { get; private set; }

    /// <summary>Records the request; a network with a video ready puts it on screen for the request.</summary>
    public override void ShowRewardedVideo()
    {
        Calls.Add("ShowRewardedVideo");
        if (!HasRewardedVideo) return;
        VideoOnScreen = new ScriptedAd(new ScriptedAdNetwork("Recorded"), AdFormat.RewardedVideo, "recorded");
        RewardedVideoRequest.Showing(VideoOnScreen);
    }

    /// <summary>Whether a network has a rewarded video ready (off: no fill anywhere).</summary>
    public bool HasRewardedVideo { get; set; } = true;

    /// <summary>The video on screen leaves it, watched to its end or not.</summary>
    public void CloseVideo()
    {
        if (VideoOnScreen is not { } video) return;
        VideoOnScreen = null;
        JAllCalls.RewardedVideoClosed(video);
    }
    public override void InitializeAdsAfterAgeSelection() => Calls.Add("InitializeAdsAfterAgeSelection");
}
