using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The pause page over a running battle: resume, home and restart.</summary>
public sealed class PausePage : MenuPart
{
    public SceneObject? pausePage;

    /// <summary>The two sides' names on the page.</summary>
    public Label? playerName_PP, opponentName_PP;

    /// <summary>The battle's pause button.</summary>
    public void OnShowPausePage()
    {
        Menu.Launch.HideInputs();
        JAllCalls.ShowAdAt(eJAdsPage.paused, 0, 0);
        JAllCalls.ShowExitPage2();
        pausePage?.SetActive(true);
        FightEngine.instance?.PauseGame();
    }

    /// <summary>Resume.</summary>
    public void OnHidePausePage()
    {
        var menu = Menu;
        if (menu.cameraBluer_MainCam != null) menu.cameraBluer_MainCam.Enabled = false;
        menu.Launch.ShowInputs();
        pausePage?.SetActive(false);
        FightEngine.instance?.ResumeGame();
        JAllCalls.HideAll();
    }

    /// <summary>Leaves the battle for the main page (also the end of a battle outside story mode).</summary>
    public void OnHome_Pause()
    {
        if (!IsClickable()) return;
        var menu = Menu;
        if (menu.cameraBluer_MainCam != null) menu.cameraBluer_MainCam.Enabled = false;
        FightEngine.instance?.ResumeGame();
        pausePage?.SetActive(false);
        AdGate.HoldNextPageRequest();
        menu.TweenMenu();
        if (menu.setcamera != null) menu.setcamera.Enabled = true;
        if (menu.cameraBluer != null) menu.cameraBluer.Enabled = false;
        if (menu.cameraChromatical2 != null) menu.cameraChromatical2.Enabled = true;
        EndGame();
        JAllCalls.HideAll();
    }

    /// <summary>Fights the same battle again: the versus sequence replays with the same fighters and difficulty.</summary>
    public void OnRestartGame()
    {
        if (!IsClickable()) return;
        FightEngine.instance?.ResumeGame();
        pausePage?.SetActive(false);
        EndGame();
        Menu.Versus.ShowVerses();
        JAllCalls.HideAll();
    }

    /// <summary>Tells the fight engine to end the current game.</summary>
    public void EndGame() => FightEngine.instance?.EndGame();
}
