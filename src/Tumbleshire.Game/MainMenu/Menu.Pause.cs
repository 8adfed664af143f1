using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.MainMenu;

// The pause page over a running battle: resume, home and restart.
public partial class Menu
{
    /// <summary>The battle's pause button.</summary>
    public void OnShowPausePage()
    {
        var rig = TouchRig();
        if (rig != null) rig.Canvas.Enabled = false;
        JAllCalls.ShowAdAt(eJAdsPage.paused, 0, 0);
        JAllCalls.ShowExitPage2();
        pausePage?.SetActive(true);
        FightEngine.instance?.PauseGame();
    }

    /// <summary>Resume.</summary>
    public void OnHidePausePage()
    {
        if (cameraBluer_MainCam != null) cameraBluer_MainCam.Enabled = false;
        var rig = TouchRig();
        if (rig != null) rig.Canvas.Enabled = true;
        pausePage?.SetActive(false);
        FightEngine.instance?.ResumeGame();
        JAllCalls.HideAll();
    }

    /// <summary>Leaves the battle for the main page (also the end of a battle outside story mode).</summary>
    public void OnHome_Pause()
    {
        if (!IsClickable()) return;
        if (cameraBluer_MainCam != null) cameraBluer_MainCam.Enabled = false;
        FightEngine.instance?.ResumeGame();
        pausePage?.SetActive(false);
        AdGate.HoldNextPageRequest();
        TweenMenu();
        if (setcamera != null) setcamera.Enabled = true;
        if (cameraBluer != null) cameraBluer.Enabled = false;
        if (cameraChromatical2 != null) cameraChromatical2.Enabled = true;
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
        StartRoutine(LoadeInGame());
        JAllCalls.HideAll();
    }

    /// <summary>Tells the fight engine to end the current game.</summary>
    public void EndGame() => FightEngine.instance?.EndGame();
}
