/*
 * Parses the offline configuration file shipped with the game and checks that the result can run a
 * start without a server. The test reads the real file from the assets folder, feeds its text to a
 * fresh AdsDataHelper and then inspects the parsed fields, so an edit to the shipped file can
 * break it without any code change. The headless host has to exist before the scene object is
 * created.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>The configuration an offline start runs on must be a complete, playable one.</summary>
[Collection("Engine")]
public sealed class FallbackConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Both values are static and outlive the host, so they are put back here to keep this
    /// configuration from reaching the next test.
    /// </summary>
    public void Dispose()
    {
        JAdController.IsAdsdisable = false;
        AdsDataHelper.instance = null;
        _host.Dispose();
    }

    public static string FallbackPath => Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt");

    [Fact]
    public void Shipped_fallback_gives_ads_on_every_result_page_and_the_main_page_and_no_loading_ad()
    {
        var helper = new SceneObject("Config").AddComponent<AdsDataHelper>();

        helper.Initialize(File.ReadAllText(FallbackPath));

        var pages = helper.adsPages;
        Assert.Equal(new[] { "ad", "ad", "ad" }, new[] { pages.levelCom, pages.levelFail, pages.menu });
        // Upper-casing first makes the check accept any casing of "off" in the file.
        Assert.Equal("OFF", pages.loading.ToUpperInvariant());
        Assert.InRange(helper.adsTiming.interstitial, 90, 300);
        Assert.InRange(helper.adsTiming.video, 10, 300);
        var known = new[] { "Google", "Facebook", "Unity" };
        Assert.All(new[] { helper.adsTiming.priorityInt, helper.adsTiming.priorityVideo, helper.adsTiming.priorityReward }, p => Assert.Contains(p, known));
        Assert.True(helper.showRewardedVideo && helper.showNotification);
        Assert.False(JAdController.IsAdsdisable);
        Assert.Equal(JAds.appId, helper.appId);
        // The appended entries put the three single promotions through the same checks as the
        // list, so at least six are examined.
        Assert.True(helper.moreGameList.Count >= 3);
        Assert.All(helper.moreGameList.Append(helper.exitGame).Append(helper.featureGame).Append(helper.bigAdGame), g =>
        {
            Assert.NotEqual("", g.appId);
            Assert.StartsWith("https://", g.url);
            Assert.NotEqual("", g.extraImageName);
        });
        Assert.Equal("127.0.0.1", helper.visitorDetail.ipAddress);
        Assert.Equal("Offline", helper.visitorDetail.city);
    }
}
