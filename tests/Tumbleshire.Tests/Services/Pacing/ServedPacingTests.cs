/*
 * Compares two real configuration files, the one the server hands out for this app and the one
 * shipped for offline starts, by parsing both with AdsDataHelper. Pages and Pacing reduce a parsed
 * helper to plain values, so the first test is a single comparison, and the second holds the
 * served file to the pacing rules. An edit to ad settings in one file therefore has to be made in
 * the other too.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Services.Pacing;

/// <summary>
/// The configuration our server hands out and the copy shipped for offline starts decide the same
/// ads, and neither asks for more than the pacing lets through.
/// </summary>
[Collection("Engine")]
public sealed class ServedPacingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Clears the static ad state that parsing can leave behind before the host goes away.
    /// </summary>
    public void Dispose()
    {
        JAdController.IsAdsdisable = false;
        AdsDataHelper.instance = null;
        _host.Dispose();
    }

    /// <summary>
    /// Each call creates its own component, so two parsed configurations can be held side by side;
    /// callers use the returned helper, not the static instance.
    /// </summary>
    private static AdsDataHelper Parse(string path)
    {
        var helper = new SceneObject(Path.GetFileName(path)).AddComponent<AdsDataHelper>();
        helper.Initialize(File.ReadAllText(path));
        return helper;
    }

    private static AdsDataHelper Served() => Parse(Path.Combine(ServerDataFolder.ConfigFolder(ServerDataFolder.Default()), JAds.appId + ".txt"));

    private static AdsDataHelper Shipped() => Parse(Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt"));

    private static string[] Pages(AdsDataHelper h)
    {
        var p = h.adsPages;
        return new[] { p.menu, p.settings, p.levelSel, p.upgrade, p.store, p.loading, p.modeSel, p.levelCom, p.levelFail, p.gameWin, p.paused, p.other };
    }

    /// <summary>
    /// The array is compared element by element, so page codes and versions are joined into
    /// strings. A setting missing from this list can differ between the files unnoticed; add new ad
    /// settings here.
    /// </summary>
    private static object[] Pacing(AdsDataHelper h) => new object[]
    {
        string.Join("|", Pages(h)), h.adsTiming.interstitial, h.adsTiming.video,
        h.adsTiming.priorityInt, h.adsTiming.priorityVideo, h.adsTiming.priorityReward,
        h.showBanner, h.showCBanner, h.showRewardedVideo, h.showRate, string.Join(";", h.versionToDisable.ver),
        h.bigAdGame.showAds,
    };

    [Fact]
    public void Served_and_shipped_configurations_decide_the_same_ads()
    {
        Assert.Equal(Pacing(Served()), Pacing(Shipped()));
    }

    [Fact]
    public void The_served_configuration_keeps_full_screen_ads_to_the_breaks_between_battles_and_the_pacing_gap()
    {
        var served = Served();

        // Clocks shorter than the gap would ask for ads that the gate then refuses.
        Assert.True(served.adsTiming.interstitial >= AdPacing.GapSeconds);
        Assert.True(served.adsTiming.video >= AdPacing.GapSeconds);
        var p = served.adsPages;
        Assert.Equal(new[] { "ad", "ad", "ad" }, new[] { p.menu, p.levelCom, p.levelFail });
        // Choosing a fighter, a level or a store item is never interrupted; the pause page has its own house strip.
        Assert.All(new[] { p.levelSel, p.upgrade, p.store, p.modeSel, p.paused }, code => Assert.Equal("0", code));
        // These codes lead to rewarded videos or the rotation, which no page may start by itself.
        Assert.DoesNotContain(Pages(served), code => code is "fr" or "RewardedVideo" or "ivr");
    }
}
