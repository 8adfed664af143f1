/*
 * Checks two ends of the offline configuration path: the splash scene must place the configuration
 * holder and the ad controller on one service root and hand the controller the shipped text, and
 * the loader must survive a missing file. Each test builds its own ControllerStartFixture and
 * disposes it on leaving.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class SplashServiceRootTests
{
    [Fact]
    public void The_splash_scene_puts_the_configuration_holder_and_the_controller_on_the_service_root()
    {
        using var start = new ControllerStartFixture();

        start.Host.Engine.Scenes.LoadNow(GameScenes.FirstScene);

        var root = start.Host.Engine.World.Find(SplashScene.ServiceRootName)!;
        // Same instance, not just same type: a duplicate component elsewhere would leave the
        // static pointing away from the root.
        Assert.Same(AdsDataHelper.instance, root.GetComponent<AdsDataHelper>());
        Assert.Same(JAdController.instance, root.GetComponent<JAdController>());
        Assert.NotNull(JAdController.instance!.settings);
        Assert.Equal(File.ReadAllText(Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt")), JAdController.instance.defaultServerData);
    }

    [Fact]
    public void A_missing_fallback_file_is_logged_and_gives_an_empty_document()
    {
        using var start = new ControllerStartFixture();

        // The fresh GUID in the name ensures that no such file exists.
        var text = Tumbleshire.Game.Scenes.Services.ServiceObjectsBuilder.LoadFallback(Path.Combine(Path.GetTempPath(), "absent-" + Guid.NewGuid().ToString("N")));

        Assert.Equal("", text);
        Assert.True(start.Host.Headless.LoggedError("Fallback configuration unreadable"));
    }
}
