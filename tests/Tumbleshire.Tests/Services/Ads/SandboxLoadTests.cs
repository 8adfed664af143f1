/*
 * Checks how the sandbox networks answer load requests: after the load time, by forced fault or by
 * random rates, and not at all once an ad is destroyed. It also covers the development keys that
 * change faults and show a test ad, and the settings parser's fallback to defaults. The load tests
 * attach the event recorder first, then request, then step the host's time past the load.
 */
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads.Sandbox;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class SandboxLoadTests
{
    [Theory]
    [InlineData(SandboxFault.None, "loaded")]
    [InlineData(SandboxFault.NoFill, "failed: No fill")]
    [InlineData(SandboxFault.LoadError, "failed: Network error")]
    public void A_load_answers_after_the_load_time_as_the_forced_fault_says(SandboxFault fault, string outcome)
    {
        using var bed = new SandboxBed();
        bed.Network(AdNetworks.Facebook).Fault = fault;
        var events = new List<string>();
        var ad = bed.Network(AdNetworks.Facebook).CreateAd(AdFormat.RewardedVideo, "unit");
        SandboxBed.Record(ad, events);
        ad.Request(false);
        ad.Request(false); // ignored while the load runs

        // 0.9 s is short of the 1 s load time and the next 0.2 s passes it; a single outcome also
        // shows that the second request started no second load.
        bed.Host.StepFor(SandboxBed.LoadSeconds - 0.1);
        Assert.Empty(events);
        bed.Host.StepFor(0.2);

        Assert.Equal(new[] { outcome }, events);
        Assert.Equal(fault == SandboxFault.None, ad.IsLoaded);
    }

    [Fact]
    public void Fill_and_error_rates_decide_loads_with_the_shared_random_source()
    {
        // These settings bypass the bed's certain fill; the 0.1 s load lets 0.3 s of stepping
        // answer all 200 requests.
        using var bed = new SandboxBed("""{ "networks": { "Unity": { "loadSeconds": 0.1, "fillRate": 0.5, "errorRate": 0.2 } } }""");
        var network = bed.Network(AdNetworks.Unity);
        var outcomes = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            var ad = network.CreateAd(AdFormat.Interstitial, "unit");
            SandboxBed.Record(ad, outcomes);
            ad.Request(false);
        }
        bed.Host.StepFor(0.3);

        // The error rate applies first: of 200 ads about 40 fail with an error, and half of the
        // other 160 load, about 80. Both ranges allow 20 either way for chance.
        Assert.Equal(200, outcomes.Count);
        Assert.InRange(outcomes.Count(o => o == "loaded"), 60, 100);         // 0.8 × 0.5 = 40 %
        Assert.InRange(outcomes.Count(o => o == "failed: Network error"), 20, 60); // 20 %
    }

    [Fact]
    public void A_destroyed_ad_raises_nothing_even_for_a_load_already_on_its_way()
    {
        using var bed = new SandboxBed();
        var events = new List<string>();
        var ad = bed.Network(AdNetworks.Google).CreateAd(AdFormat.Interstitial, "unit");
        SandboxBed.Record(ad, events);
        ad.Request(false);
        // Destroyed with the load pending; stepping 2 s passes the moment at which it would have
        // answered.
        ad.Destroy();
        bed.Host.StepFor(2);

        Assert.Empty(events);
        Assert.False(ad.IsValid);
        Assert.False(ad.Show());
    }

    [Fact]
    public void Development_keys_step_a_network_through_its_faults_and_shift_shows_a_test_ad()
    {
        using var bed = new SandboxBed();
        SandboxDevPanel.Attach(bed.Stage);
        var headless = bed.Host.Headless;
        headless.PressKey(Tumbleshire.Engine.Input.Key.F6);
        headless.PressKey(Tumbleshire.Engine.Input.Key.F6);
        Assert.Equal(SandboxFault.LoadError, bed.Network(AdNetworks.Facebook).Fault);
        Assert.True(bed.IsUp("AdDevPanel"));
        // A third press wraps the fault back to None.
        headless.PressKey(Tumbleshire.Engine.Input.Key.F6);
        Assert.Equal(SandboxFault.None, bed.Network(AdNetworks.Facebook).Fault);

        // Shift has to be down while F7 is pressed.
        headless.Input.SetKey(Tumbleshire.Engine.Input.Key.LeftShift, true);
        headless.PressKey(Tumbleshire.Engine.Input.Key.F7);
        headless.Input.SetKey(Tumbleshire.Engine.Input.Key.LeftShift, false);
        bed.Host.StepFor(SandboxBed.LoadSeconds + 0.2);
        Assert.Equal(AdFormat.RewardedVideo, bed.Stage.Current?.Ad?.Format);
    }

    /// <summary>
    /// In the first case "long" is no number and 3 is out of range, so the defaults 30 and 0.75
    /// stay. In the second, 12 and 0.2 are taken while the empty brand alone falls back.
    /// </summary>
    [Theory]
    [InlineData("""{ "rewardedVideoSeconds": "long", "networks": { "Google": { "fillRate": 3 } } }""", 30f, 0.75f)]
    [InlineData("""{ "rewardedVideoSeconds": 12, "networks": { "Google": { "fillRate": 0.2, "brand": "" } } }""", 12f, 0.2f)]
    [InlineData("not json", 30f, 0.75f)]
    public void Settings_out_of_range_or_unreadable_keep_the_defaults(string json, float rewardedSeconds, float googleFill)
    {
        using var host = new ServiceHost();
        var s = SandboxSettings.Parse(json);

        Assert.Equal(rewardedSeconds, s.RewardedVideoSeconds);
        Assert.Equal(googleFill, s.For(AdNetworks.Google).FillRate);
        Assert.Equal("Heron Ads", s.For(AdNetworks.Google).Brand);
    }

    [Fact]
    public void The_shipped_settings_file_reads_without_falling_back()
    {
        using var host = new ServiceHost();
        var s = SandboxSettings.LoadDefaultFile();

        // A rejected value is reported in a log line with this start, so none may appear.
        Assert.DoesNotContain(host.Logged, e => e.Text.StartsWith("Ad network setting", StringComparison.Ordinal));
        Assert.All(SandboxSettings.NetworkNames, n => Assert.InRange(s.For(n).FillRate, 0.3f, 0.99f));
    }
}
