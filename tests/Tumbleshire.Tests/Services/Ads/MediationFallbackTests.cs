/*
 * Checks in which order JAdController asks the networks for an ad and what happens when none can
 * serve. A test chooses which adapters exist and which of them hold a loaded ad, sends one request
 * with a priority through Request, and reads which network showed and whether the player got a
 * toast. An adapter without an ad passes the turn on, whereas a missing adapter ends the order.
 * The last two tests go through ShowRewardedVideo, which takes its priority from the
 * configuration.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class MediationFallbackTests
{
    /// <summary>
    /// The operation a row asks for: Request turns it into the controller call, and Format into the
    /// ad each network needs to serve it.
    /// </summary>
    public enum Kind { Interstitial, Skip, Rewarded }

    private const string G = AdNetworks.Google, F = AdNetworks.Facebook, U = AdNetworks.Unity;

    // Each row: the networks that have an ad, and who serves; together the rows spell out each order.
    [Theory]
    [InlineData(Kind.Interstitial, "Facebook", "Facebook Google Unity", "Facebook Interstitial")]
    [InlineData(Kind.Interstitial, "Facebook", "Google Unity", "Google Interstitial")]
    [InlineData(Kind.Interstitial, "Facebook", "Unity", "Unity Interstitial")]
    [InlineData(Kind.Interstitial, "Unity", "Facebook Google Unity", "Unity Interstitial")]
    [InlineData(Kind.Interstitial, "Unity", "Facebook Google", "Google Interstitial")]
    [InlineData(Kind.Interstitial, "Unity", "Facebook", "Facebook Interstitial")]
    [InlineData(Kind.Interstitial, "Chartboost", "Facebook Google Unity", "Google Interstitial")]
    [InlineData(Kind.Interstitial, "", "Facebook Unity", "Unity Interstitial")]
    [InlineData(Kind.Interstitial, "Google", "Facebook", "Facebook Interstitial")]
    [InlineData(Kind.Skip, "Facebook", "Facebook Google Unity", "Facebook Interstitial")]
    [InlineData(Kind.Skip, "Facebook", "Google Unity", "Google SkippableVideo")]
    [InlineData(Kind.Skip, "Facebook", "Unity", "Unity SkippableVideo")]
    [InlineData(Kind.Skip, "Unity", "Facebook Google Unity", "Unity SkippableVideo")]
    [InlineData(Kind.Skip, "Unity", "Facebook Google", "Google SkippableVideo")]
    [InlineData(Kind.Skip, "Unity", "Facebook", "Facebook Interstitial")]
    [InlineData(Kind.Skip, "Google", "Facebook Unity", "Unity SkippableVideo")]
    [InlineData(Kind.Skip, "Google", "Facebook", "Facebook Interstitial")]
    [InlineData(Kind.Rewarded, "Facebook", "Facebook Google Unity", "Facebook RewardedVideo")]
    [InlineData(Kind.Rewarded, "Facebook", "Google Unity", "Google RewardedVideo")]
    [InlineData(Kind.Rewarded, "Facebook", "Unity", "Unity RewardedVideo")]
    [InlineData(Kind.Rewarded, "Unity", "Facebook Google Unity", "Unity RewardedVideo")]
    [InlineData(Kind.Rewarded, "Unity", "Facebook Google", "Google RewardedVideo")]
    [InlineData(Kind.Rewarded, "Unity", "Facebook", "Facebook RewardedVideo")]
    [InlineData(Kind.Rewarded, "Adcolony", "Facebook Unity", "Unity RewardedVideo")]
    [InlineData(Kind.Rewarded, "Google", "Facebook", "Facebook RewardedVideo")]
    public void Each_order_tries_the_networks_in_turn_until_one_shows(Kind kind, string priority, string ready, string served)
    {
        using var bed = new MediationBed();
        // Only the listed networks get their load filled. The others are still loading, so they
        // refuse and the turn passes on.
        foreach (var n in ready.Split(' ')) bed.Ready(n, Format(kind, n));

        // The rows give three orders: Facebook, Google, Unity; Unity, Google, Facebook; and for
        // any other priority in the table, including an empty one, Google, Unity, Facebook. With
        // priority Facebook and only Google and Unity ready, Facebook refuses, Google shows and
        // Unity is not reached.
        Request(bed, kind, priority);

        // Comparing the whole list also proves that the order stops at the first network that
        // shows.
        Assert.Equal(new[] { served }, bed.Shown());
        Assert.Empty(bed.Toasts.Toasts);
    }

    [Theory]
    // Facebook has an ad each time, but the order never gets that far.
    [InlineData(Kind.Interstitial, "", false, true, true)]        // Google absent: the default order ends at once
    [InlineData(Kind.Interstitial, "Unity", true, true, false)]   // Unity first and absent
    [InlineData(Kind.Skip, "", true, true, false)]                // Unity absent after a Google with no video
    [InlineData(Kind.Rewarded, "Unity", true, true, false)]       // Unity first and absent: nothing, no toast
    public void An_absent_adapter_ends_the_order_there(Kind kind, string priority, bool google, bool facebook, bool unity)
    {
        // An adapter left out here is never added as a component, which differs from one that is
        // present but has no ad. In the Skip row Google is present without a video and passes on,
        // then Unity is missing and the request ends before Facebook.
        using var bed = new MediationBed(google: google, facebook: facebook, unity: unity);
        if (facebook) bed.Ready(F, Format(kind, F));

        // The toast is asked for, so the empty toast list below shows that an order cut short by a
        // missing adapter stays silent.
        Request(bed, kind, priority, toast: true);

        Assert.Empty(bed.Shown());
        Assert.Empty(bed.Toasts.Toasts);
    }

    [Fact]
    public void A_rewarded_request_no_network_can_serve_tells_the_player_and_logs_its_priority()
    {
        // The third priority is the one for rewarded videos, hence Unity in the log. No load is
        // filled, so Unity, Google and Facebook all refuse in turn.
        using var bed = new MediationBed(priorities: "Google;Google;Unity");
        bed.Controller.ShowRewardedVideo();

        Assert.Empty(bed.Shown());
        Assert.Equal(new[] { JAdController.RewardedUnavailable }, bed.Toasts.Toasts);
        Assert.True(bed.LoggedError("Priority Unity"));
        Assert.True(bed.LoggedError(" Calling Google"));

        // The Facebook rewarded handler "fr" asks without the toast.
        bed.Helper.adsPages.menu = "fr";
        // 31 seconds is past the video interval of 30, so the handler really runs; a closed gate
        // would also leave the toast count at one and prove nothing.
        bed.StepFor(31);
        bed.Controller.ShowAd("menu");
        Assert.Single(bed.Toasts.Toasts);
    }

    [Fact]
    public void Rewarded_videos_wait_for_the_configuration_switch_but_not_for_initializeType()
    {
        using var bed = new MediationBed();
        bed.FillEverything();
        // The value -1 blocks page ads and direct ads, but a rewarded video that is asked for has
        // to show all the same.
        bed.Controller.initializeType = "-1";
        bed.Controller.ShowRewardedVideo();
        Assert.Equal(new[] { "Facebook RewardedVideo" }, bed.Shown()); // the reward priority is "Facebook"

        bed.Helper.showRewardedVideo = false;
        // Google and Unity still hold filled videos, so only the switch can be why nothing is
        // added.
        bed.Controller.ShowRewardedVideo();
        Assert.Single(bed.Shown());
    }

    /// <summary>
    /// Facebook has no skippable format in these orders: it answers a skip request with an
    /// interstitial, so that is the ad to make ready.
    /// </summary>
    private static AdFormat Format(Kind kind, string network) => kind switch
    {
        Kind.Interstitial => AdFormat.Interstitial,
        Kind.Rewarded => AdFormat.RewardedVideo,
        _ => network == F ? AdFormat.Interstitial : AdFormat.SkippableVideo,
    };

    /// <summary>
    /// The toast flag reaches only the rewarded call; the other two kinds ignore it.
    /// </summary>
    private static void Request(MediationBed bed, Kind kind, string priority, bool toast = true)
    {
        switch (kind)
        {
            case Kind.Interstitial: bed.Controller.ShowInterstitialWithPriority(priority); break;
            case Kind.Skip: bed.Controller.ShowSkipVideoWithPriority(priority); break;
            default: bed.Controller.ShowRewardedVideoWithPriority(priority, toast); break;
        }
    }
}
