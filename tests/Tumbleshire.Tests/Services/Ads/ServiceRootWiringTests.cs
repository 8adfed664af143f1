/*
 * Starts the whole service root with consent already stored and follows it from the configuration
 * to an ad on the stage. The arrival of the configuration makes the controller initialise the
 * three networks, and a page name then leads through its code to an interstitial.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Ads.Sandbox;
using Tumbleshire.Tests.Services.Config;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class ServiceRootWiringTests
{
    [Fact]
    public async Task After_consent_the_started_controller_brings_up_the_three_sandbox_networks_and_serves_a_page_ad()
    {
        using var start = new ControllerStartFixture(server: "http://127.0.0.1:9", accepted: true).Build();
        Assert.NotNull(JGoogleAds.instance);
        Assert.NotNull(JFacebookAds.instance);
        Assert.NotNull(JUnityAds.instance);
        Assert.NotNull(JRewardVideoHandler.instance);
        var stage = SandboxStage.instance!;
        // Full fill and no errors take chance out of the loads. This must be set before the
        // configuration arrives, because the networks start then.
        foreach (var n in SandboxSettings.NetworkNames)
            stage.Settings.Set(n, SandboxNetworkSettings.DefaultFor(n) with { FillRate = 1f, ErrorRate = 0f });

        await start.WaitForConfiguration();

        var ready = start.Host.Logged.Select(e => e.Text).Where(t => t.Contains("sandbox ready for", StringComparison.Ordinal)).ToList();
        // Takes the word after the last space of each ready line, so the list gives the order in
        // which the networks started.
        Assert.Equal(new[] { "Unity", "Google", "Facebook" }, ready.Select(t => t[(t.LastIndexOf(' ') + 1)..]));
        Assert.All(SandboxSettings.NetworkNames, n => Assert.True(AdNetworks.Get(n)!.IsInitialized));

        // The fallback document gives level complete the code "ad"; it shows once its interstitial interval has passed.
        start.Host.StepFor(start.Controller.adsHelper!.adsTiming.interstitial + 1, 0.1f);
        start.Controller.ShowAd(nameof(eJAdsPage.levelCom));

        Assert.NotNull(stage.Current);
        Assert.Equal(AdFormat.Interstitial, stage.Current!.Ad!.Format);
        Assert.True(start.Host.Engine.Input.IsHeld);
    }
}
