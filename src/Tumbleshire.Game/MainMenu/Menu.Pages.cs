using System.Numerics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.MainMenu;

// Showing and hiding the menu pages, each step in order.
public partial class Menu
{
    /// <summary>The level page's decoration scales with the page.</summary>
    private const float ChapterScaleTime = 0.25f;

    public void TweenMenu()
    {
        if (menuCam != null) menuCam.Enabled = true;
        treaingRoom?.DefaltTheme();
        currentPage = MenuPage;
        currencyBar?.DeTweenPage();
        ShowAdvanceAds();
        menupage?.TweenPage();
        ShowOnly(players, CurrentFighter);
        UpdateCurrency();
        JAllCalls.LoadDefaultRateDesign();
    }

    public void DeTweenMenu()
    {
        menupage?.DeTweenPage();
        if (menuText != null) menuText.Text = "";
    }

    public void TweenPlayerSelection()
    {
        if (menuCam != null) menuCam.Enabled = true;
        menuParticle?.SetActive(true);
        treaingRoom?.DefaltTheme();
        if (isDoubleEarningClick)
        {
            PageAd(eJAdsPage.menu);
            isDoubleEarningClick = false;
        }
        else
        {
            PageAd(eJAdsPage.upgrade);
        }
        if (cameraBluer_MainCam != null) cameraBluer_MainCam.Enabled = false;
        if (cameraChromatical2 != null) cameraChromatical2.Enabled = true;
        if (cameraBluer != null) cameraBluer.Enabled = false;
        currentPage = PlayerSelectionPage;
        playerPanel?.TweenPage();
        currencyBar?.TweenPage();
        CornerButtons(settings: true, back: true);
        CheckPlayerDetail();
    }

    public void DeTweenPlayerSelection()
    {
        foreach (var p in players) p.SetActive(false);
        playerPanel?.DeTweenPage();
        currencyBar?.DeTweenPage();
    }

    public void TweenModesSelection()
    {
        ModeSelectiobPage?.TweenPage();
        CornerButtons(settings: false, back: true);
        currencyBar?.TweenPage();
        CheckModesDetailes();
        currentPage = ModesPage;
    }

    public void DetweenModeSelection() => ModeSelectiobPage?.DeTweenPage();

    public void TweenLevelSelection()
    {
        OnClickLevelButton(GameData.GetLevel(), opponentNo);
        PageAd(eJAdsPage.levelSel);
        if (cameraChromatical2 != null) cameraChromatical2.Enabled = false;
        if (cameraBluer != null) cameraBluer.Enabled = true;
        currentPage = LevelSelectionPage;
        ShowOnly(levelsByMode, GameData.GetMode());
        levelSelectionPage?.TweenPage();
        currencyBar?.TweenPage();
        if (unlockChapter1_LS != null)
            Tweener.Scale(unlockChapter1_LS.Transform, Vector3.One, ChapterScaleTime, 0, EaseType.easeInCirc);
        CornerButtons(settings: false, back: true);
        foreach (var button in Object.World.FindComponents<LevelButtons>()) button.LoadDetail();
    }

    public void DeTweenLevelSelection()
    {
        levelSelectionPage?.DeTweenPage();
        currencyBar?.DeTweenPage();
        if (unlockChapter1_LS != null)
            Tweener.Scale(unlockChapter1_LS.Transform, Vector3.Zero, ChapterScaleTime, 0, EaseType.easeInCirc);
    }

    public void TweenStorePage()
    {
        PageAd(eJAdsPage.store);
        lastPage = currentPage;
        currentPage = StorePage;
        CornerButtons(settings: false, back: true);
        Storepage?.TweenPage();
        currencyBar?.TweenPage();
    }

    public void DeTweenStorePage() => Storepage?.DeTweenPage();

    public void TweenSettings()
    {
        PageAd(eJAdsPage.settings);
        // A visit to the store from the settings must not overwrite where the settings return to.
        if (currentPage != StorePage) settingsLastpage = currentPage;
        currentPage = SettingsPage;
        settingsPage?.TweenPage();
        currencyBar?.TweenPage();
        CornerButtons(settings: false, back: true);
    }

    public void DeTweenSettings()
    {
        settingsPage?.DeTweenPage();
        currencyBar?.DeTweenPage();
    }
}
