/*
 * Gives a controller a page table that maps "modeSel" to "CBannerAds" and "menu" to "Secret", with
 * a recording component on the same object. Showing both pages must call ShowCBannerAds there once
 * and show no network ad.
 */
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class MediationSharedObjectTests
{
    /// <summary>Stands in for the overlay handler on the service object.</summary>
    public sealed class OverlayProbe : Component
    {
        public List<string> Calls { get; } = [];

        public void ShowCBannerAds() => Calls.Add("ShowCBannerAds");

        /// <summary>
        /// Would be recorded if a page code could reach a method just by matching its name.
        /// </summary>
        public void ShowSecret() => Calls.Add("ShowSecret");
    }

    [Fact]
    public void A_page_code_reaches_the_house_banner_on_the_same_object_and_nothing_else_there()
    {
        using var bed = new MediationBed(pages: "modeSel:CBannerAds|menu:Secret");
        var probe = bed.Controller.Object.AddComponent<OverlayProbe>();

        bed.Controller.ShowAd("modeSel");
        bed.Controller.ShowAd("menu");

        Assert.Equal(new[] { "ShowCBannerAds" }, probe.Calls);
        Assert.Empty(bed.Shown());
    }
}
