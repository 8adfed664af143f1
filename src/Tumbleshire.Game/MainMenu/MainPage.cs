using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The main page: its caption show, the player's name and progress, and its ad.</summary>
public sealed class MainPage : MenuPart
{
    private const string ConfigCaption = "GETING CONFIG DATA", PlayerCaption = "SETTING PLAYER DATA", TapCaption = "TAP TO PLAY";
    private const string Dots = "....";
    private const int CaptionSteps = 10;
    private const float CaptionStepSeconds = 0.2f;

    /// <summary>0 until the main page's first full-screen house ad of the run was asked for, then 1.</summary>
    public static int adsCount;

    public PageTween? menupage;
    public Label? menuText;
    public SceneObject? loadingPng;
    public Label? nameTxt;
    public Image? levelProgress_Image;

    // Parts of the page the scene data names; nothing reads them.
    public SceneObject? bg_Menu, kick_Menu, title_Menu, fight_Menu, settings_Menu, store_Menu;

    private Routine? _captionRoutine;

    public void TweenMenu()
    {
        var menu = Menu;
        if (menu.menuCam != null) menu.menuCam.Enabled = true;
        menu.treaingRoom?.DefaltTheme();
        menu.currentPage = Menu.MenuPage;
        menu.Coins.currencyBar?.DeTweenPage();
        ShowAdvanceAds();
        menupage?.TweenPage();
        ShowOnly(menu.Fighters.players, menu.Fighters.OwnFighter);
        menu.UpdateCurrency();
        JAllCalls.LoadDefaultRateDesign();
    }

    public void DeTweenMenu()
    {
        menupage?.DeTweenPage();
        if (menuText != null) menuText.Text = "";
    }

    /// <summary>The main page's ad: the house ad on the first visit of the run, the "menu" page ad after.</summary>
    public void ShowAdvanceAds()
    {
        if (JAllCalls.instance == null) return;
        if (adsCount == 0)
        {
            adsCount = 1;
            JAllCalls.ShowBigAd();
        }
        else
        {
            PageAd(eJAdsPage.menu);
        }
    }

    public void UpdatePlayerName()
    {
        if (nameTxt != null) nameTxt.Text = GameData.GetName();
    }

    public void UpdateProressBar()
    {
        if (levelProgress_Image != null) levelProgress_Image.FillAmount = GameData.GetProgressLevel();
    }

    /// <summary>The caption routine; the main page's opening starts it (see <see cref="StartCaption"/>).</summary>
    public IEnumerator TrySettingsTapFunction()
    {
        yield return Wait.Seconds(1f);
        loadingPng?.SetActive(true);
        foreach (var caption in new[] { ConfigCaption, PlayerCaption })
        {
            for (var i = 0; i < CaptionSteps; i++)
            {
                if (menuText != null) menuText.Text = caption + Dots[..GameRandom.Range(0, 4)];
                yield return Wait.Seconds(CaptionStepSeconds);
            }
        }
        if (menuText != null)
        {
            menuText.Text = TapCaption;
            if (menuText.GetComponent<CaptionPulse>() is { } pulse) pulse.Enabled = true;
        }
        loadingPng?.SetActive(false);
    }

    /// <summary>Restarts the caption routine, so reopening the page never runs two at once.</summary>
    public void StartCaption()
    {
        StopRoutine(_captionRoutine);
        if (menuText?.GetComponent<CaptionPulse>() is { } pulse) pulse.Enabled = false;
        _captionRoutine = StartRoutine(TrySettingsTapFunction());
    }
}
