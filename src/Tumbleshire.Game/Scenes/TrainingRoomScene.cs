using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.PopUps;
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

    /// <summary>How many pieces <see cref="BuildSteps"/> yields (the loading curtain's bar; a test keeps it true).</summary>
    public const int Pieces = 26;

    /// <summary>Builds the whole scene at once (tests and direct loads).</summary>
    public static void Build()
    {
        foreach (var _ in BuildSteps()) { }
    }

    /// <summary>
    /// The scene piece by piece: a load from the game builds one piece per frame behind the loading
    /// curtain, so no frame stops for the whole scene. The menu wakes last, when everything exists.
    /// </summary>
    public static IEnumerable<string> BuildSteps()
    {
        PrefSetUpManager.Create();
        FocusLook.Apply();
        MainScenePreparation.RegisterMenuSounds();
        yield return "Sounds";

        var menuObj = new SceneObject("Menu");
        menuObj.SetActive(false);
        var menu = menuObj.AddComponent<Menu>();
        menu.clickSource = menuObj.AddComponent(new AudioSource { Clip = SoundLibrary.Get(UiSounds.ButtonClick), Channel = AudioChannel.Effects });
        menu.Music.menuBg = SoundLibrary.Get(MenuSounds.MenuThemeName);
        var engine = FightEngine.Create();
        FightEngineAudioAdapter.Register(engine);
        yield return "FightEngine";

        var ctx = new MenuSceneContext(menu, engine);
        BackdropBuilder.Build(ctx);
        yield return "BackdropBuilder";

        ctx.Pages = Kit.Canvas("MenuCanvas", MenuSceneContext.PagesOrder);
        ctx.Hud = Kit.Canvas("MenuHudCanvas", MenuSceneContext.HudOrder);
        ctx.Hud.AddComponent<HideWhileFighting>();
        ctx.Prompts = Kit.Canvas("MenuPromptCanvas", MenuSceneContext.PromptsOrder);
        ctx.PopUps = PopUpBuilder.BuildOnOwnCanvas(MenuSceneContext.PopUpsOrder);
        // The message's answers lead to the store and the coin videos of this scene's menu.
        ctx.PopUps.PopUp.openStore = menu.OnShop;
        ctx.PopUps.PopUp.watchForDouble = menu.VideoRequests.OnWatchForDouble;
        ctx.PopUps.PopUp.watchToDoubleEarning = menu.VideoRequests.DoubleEarning;
        ctx.PopUps.PopUp.retryVideo = menu.VideoRequests.RetryRewardVideo;

        MainPageBuilder.Build(ctx);
        yield return "MainPageBuilder";
        FighterPageBuilder.Build(ctx);
        yield return "FighterPageBuilder";
        NamePageBuilder.Build(ctx);
        yield return "NamePageBuilder";
        ModePageBuilder.Build(ctx);
        yield return "ModePageBuilder";
        LevelPageBuilder.Build(ctx);
        yield return "LevelPageBuilder";
        // The store opens over the settings page (which stays up beneath it), so it is drawn later.
        SettingsPageBuilder.Build(ctx);
        yield return "SettingsPageBuilder";
        StorePageBuilder.Build(ctx);
        yield return "StorePageBuilder";
        VersusPageBuilder.Build(ctx);
        yield return "VersusPageBuilder";
        PausePageBuilder.Build(ctx);
        yield return "PausePageBuilder";
        LevelCompletePageBuilder.Build(ctx);
        yield return "LevelCompletePageBuilder";
        LevelBonusPageBuilder.Build(ctx);
        yield return "LevelBonusPageBuilder";
        LevelFailedPageBuilder.Build(ctx);
        yield return "LevelFailedPageBuilder";
        BattleBuilder.Build(ctx);
        yield return "BattleBuilder";
        CurrencyBarBuilder.Build(ctx);
        yield return "CurrencyBarBuilder";
        CornerButtonsBuilder.Build(ctx);
        yield return "CornerButtonsBuilder";
        DailyRewardPanelBuilder.Build(ctx);
        yield return "DailyRewardPanelBuilder";
        LuckyWheelPageBuilder.Build(ctx);
        yield return "LuckyWheelPageBuilder";
        RatePromptBuilder.Build(ctx);
        yield return "RatePromptBuilder";
        ExitPromptBuilder.Build(ctx);
        yield return "ExitPromptBuilder";
        VideoPopUpBuilder.Build(ctx);
        yield return "VideoPopUpBuilder";
        TrainingRoom.Controls.ControlsPageBuilder.Build(ctx);
        yield return "ControlsPageBuilder";
        TrainingRoom.LocalMatch.LocalMatchPageBuilder.Build(ctx);
        yield return "LocalMatchPageBuilder";
        Online.OnlinePageBuilder.Build(ctx);
        yield return "OnlinePageBuilder";
        KeyFocusBuilder.Build(ctx);

        menuObj.SetActive(true);
    }
}
