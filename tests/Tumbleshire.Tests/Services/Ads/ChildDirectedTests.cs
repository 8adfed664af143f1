/*
 * Checks how the player's age governs ads, with 13 as the last age treated as a child's. Google
 * still serves such players but marks its requests as child-directed, while the Facebook network
 * is not started for them at all.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the bed registers
/// its networks and the age through static calls.
/// </summary>
[Collection("Engine")]
public sealed class ChildDirectedTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(13, true)]
    [InlineData(14, false)]
    [InlineData(null, false)] // no stored age counts as 22
    public void Google_requests_are_child_directed_at_13_or_less(int? age, bool childDirected)
    {
        using var bed = new AdapterBed(age);
        var google = bed.Add<JGoogleAds>();
        google.InitializeAll();
        google.ShowBanner();
        google.ShowSkipVideo();

        var requests = bed.Google.Ads.SelectMany(a => a.Requests).Concat(bed.Google.Banners.SelectMany(b => b.Requests)).ToList();
        // Initialising requests the interstitial and the rewarded video, and the two calls after
        // it add the banner and the skippable video.
        Assert.Equal(4, requests.Count);
        Assert.All(requests, r => Assert.Equal(childDirected, r));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_Facebook_network_never_serves_a_player_of_13_or_less(int age, bool serves)
    {
        using var bed = new AdapterBed(age);
        var facebook = bed.Add<JFacebookAds>();
        // Must be set before InitializeAll, so that the loads started there are filled at once and
        // the shows below can succeed at 14.
        bed.Facebook.FillImmediately = true;
        facebook.InitializeAll();

        // The adapter reports itself initialised at either age; only the network behind it stays
        // off for a child.
        Assert.True(facebook.isInitialize);
        Assert.Equal(serves, bed.Facebook.IsInitialized);
        Assert.Equal(serves, facebook.ShowInterstitialAd());
        Assert.Equal(serves, facebook.ShowRewardedVideo());
        if (!serves) Assert.Empty(bed.Facebook.Ads);
    }
}
