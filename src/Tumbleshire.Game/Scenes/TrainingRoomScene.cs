using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Menu;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.Scenes;

/// <summary>
/// The main scene: the menu controller with every page, the 3D backdrop and the fight engine.
/// Each page has its own builder under Scenes/TrainingRoom; they fill the controller's fields and
/// the controller wakes up last, when everything it refers to exists.
/// </summary>
public static class TrainingRoomScene
{
    public const string Name = "TrainingRoom";

    public static void Build()
    {
        PrefSetUpManager.Create();
        MainScenePreparation.RegisterMenuSounds();

        var menuObj = new SceneObject("Menu");
        menuObj.SetActive(false);
        var menu = menuObj.AddComponent<Menu.Menu>();
        menu.clickSource = menuObj.AddComponent(new AudioSource { Clip = SoundLibrary.Get(UiSounds.ButtonClick), Channel = AudioChannel.Effects });
        menu.menuBg = SoundLibrary.Get(MenuSounds.MenuThemeName);
        var engine = FightEngine.Create();
        FightEngineAudioAdapter.Register(engine);

        var ctx = new MenuSceneContext(menu, engine);
        BackdropBuilder.Build(ctx);

        ctx.Pages = Kit.Canvas("MenuCanvas", MenuSceneContext.PagesOrder);
        ctx.Hud = Kit.Canvas("MenuHudCanvas", MenuSceneContext.HudOrder);
        ctx.Hud.AddComponent<HideWhileFighting>();
        ctx.Prompts = Kit.Canvas("MenuPromptCanvas", MenuSceneContext.PromptsOrder);
        ctx.PopUps = PopUpBuilder.BuildOnOwnCanvas(MenuSceneContext.PopUpsOrder);

        MainPageBuilder.Build(ctx);
        FighterPageBuilder.Build(ctx);
        NamePageBuilder.Build(ctx);
        ModePageBuilder.Build(ctx);
        LevelPageBuilder.Build(ctx);
        // The store opens over the settings page (which stays up beneath it), so it is drawn later.
        SettingsPageBuilder.Build(ctx);
        StorePageBuilder.Build(ctx);
        VersusPageBuilder.Build(ctx);
        PausePageBuilder.Build(ctx);
        LevelCompletePageBuilder.Build(ctx);
        LevelBonusPageBuilder.Build(ctx);
        LevelFailedPageBuilder.Build(ctx);
        BattleBuilder.Build(ctx);
        CurrencyBarBuilder.Build(ctx);
        CornerButtonsBuilder.Build(ctx);
        DailyRewardPanelBuilder.Build(ctx);
        LuckyWheelPageBuilder.Build(ctx);
        RatePromptBuilder.Build(ctx);
        ExitPromptBuilder.Build(ctx);
        VideoPopUpBuilder.Build(ctx);
        TrainingRoom.Controls.ControlsPageBuilder.Build(ctx);
        TrainingRoom.LocalMatch.LocalMatchPageBuilder.Build(ctx);

        menuObj.SetActive(true);
    }
}
