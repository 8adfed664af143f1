using System.Numerics;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>The back and settings buttons of the screen's top corners.</summary>
public static class CornerButtonsBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // Each sits in a holder that hides it on the main page, whatever the menu last switched.
        var backHolder = Kit.Fill("BackCorner", ctx.Hud);
        backHolder.AddComponent<HiddenOnMainPage>();
        var back = Kit.IconButton(backHolder, "BackButton", IconKind.Back, new Vector2(24, -18), 68, anchor: Kit.TopLeft);
        back.OnClick.AddWired(menu.HandleBackEvent);
        back.Object.SetActive(false);
        menu.backButton_Cr = back.Object;

        var settingsHolder = Kit.Fill("SettingsCorner", ctx.Hud);
        settingsHolder.AddComponent<HiddenOnMainPage>();
        var settings = Kit.IconButton(settingsHolder, "SettingsButton", IconKind.Gear, new Vector2(-24, -18), 68, anchor: Kit.TopRight);
        settings.OnClick.AddWired(menu.OnSettingClick);
        menu.settingBtn_Cr = settings.Object;
        menu.Main.settings_Menu = settings.Object;
    }
}
