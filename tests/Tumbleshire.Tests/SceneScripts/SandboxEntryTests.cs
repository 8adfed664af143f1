/*
 * Checks that the menu's way into the sandbox exists in development and that otherwise neither the
 * button nor the registered scene is there.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Game.Scenes.Sandbox;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class SandboxEntryTests
{
    [Fact]
    public void In_development_the_settings_page_opens_the_sandbox()
    {
        // The flag and the scene are set before the menu loads, so both are in place when the
        // settings page is opened.
        using var scene = new MenuScene(beforeLoad: engine =>
        {
            AppInfo.IsDevelopment = true;
            SandboxScene.Register(engine.Scenes);
        });
        scene.TapAndSettle(scene.Menu.settingBtn_Cr);
        scene.TapAndSettle(MenuScene.Under(scene.Menu.settingsPage!.Object, SandboxEntry.ButtonName));
        Assert.Equal(SandboxScene.Name, scene.Host.Scene);
    }

    [Fact]
    public void Players_see_no_sandbox_entry_and_no_sandbox_scene()
    {
        using var scene = new MenuScene();
        Assert.Null(scene.Host.Headless.FindByName(SandboxEntry.ButtonName));
        Assert.False(scene.Host.Engine.Scenes.Has(SandboxScene.Name));
    }
}
