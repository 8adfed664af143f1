/*
 * Replaces the controller's ad methods with recorders that never call the base, so a test sees
 * which requests arrived without any ad logic running.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

/// <summary>An ad controller that records its requests with the game time they arrived.</summary>
internal sealed class RecordingAdController : JAdController
{
    /// <summary>
    /// Kept apart from Calls because page requests are delayed and tests measure when they arrive.
    /// </summary>
    public readonly List<(string Page, double Time)> Requests = new();
    public readonly List<string> Calls = new();

    /// <summary>
    /// Reads the clock at arrival, so a test can subtract the host time it noted when asking.
    /// </summary>
    public override void ShowAd(string at) => Requests.Add((at, EngineHost.Current.Clock.Time));
    public override void ShowLoadingAds() => Calls.Add("ShowLoadingAds");
    public override void ShowDirectAds() => Calls.Add("ShowDirectAds");
    public override void ShowBanner() => Calls.Add("ShowBanner");
    public override void HideBanner() => Calls.Add("HideBanner");
    public override void ShowRewardedVideo() => Calls.Add("ShowRewardedVideo");
    public override void InitializeAdsAfterAgeSelection() => Calls.Add("InitializeAdsAfterAgeSelection");
}
