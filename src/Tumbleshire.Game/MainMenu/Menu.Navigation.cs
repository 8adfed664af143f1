using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.MainMenu;

// Page names, the way between the pages and the back button.
public partial class Menu
{
    public const string MenuPage = "Menu", PlayerSelectionPage = "PlayerSelection", ModesPage = "ModesScelction",
        LevelSelectionPage = "LevelSelection", StorePage = "Store", SettingsPage = "Settings", GamePage = "Game";

    /// <summary>The page shown now; the store and the settings page return to the last two.</summary>
    public string currentPage = "", lastPage = "", settingsLastpage = "";

    /// <summary>Leaves the main page for the fighter page; later launches are story battles.</summary>
    public void OnTapAt_Menu()
    {
        if (!IsClickable()) return;
        AdGate.HoldNextPageRequest();
        DeTweenMenu();
        Invoke(nameof(TweenPlayerSelection), PageChangeDelay);
        FightEngine.instance?.EnterStoryMode();
    }

    /// <summary>Opens the settings page; over the main page it opens on top of it.</summary>
    public void OnSettingClick()
    {
        if (!IsClickable()) return;
        if (currentPage == PlayerSelectionPage) DeTweenPlayerSelection();
        Invoke(nameof(TweenSettings), PageChangeDelay);
    }

    /// <summary>Goes back one page.</summary>
    public void HandleBackEvent()
    {
        if (!IsClickable()) return;
        string? next = null;
        switch (currentPage)
        {
            case SettingsPage:
                DeTweenSettings();
                next = ReturnTo(settingsLastpage, withModes: false, withSettings: false);
                break;
            case PlayerSelectionPage:
                DeTweenPlayerSelection();
                next = nameof(TweenMenu);
                break;
            case ModesPage:
                DetweenModeSelection();
                next = nameof(TweenPlayerSelection);
                break;
            case LevelSelectionPage:
                DeTweenLevelSelection();
                next = nameof(TweenModesSelection);
                break;
            case StorePage:
                DeTweenStorePage();
                next = ReturnTo(lastPage, withModes: true, withSettings: true);
                break;
        }
        if (next != null) Invoke(next, PageChangeDelay);
    }

    /// <summary>The show operation for a return address; null when the address is not one we return to.</summary>
    private static string? ReturnTo(string page, bool withModes, bool withSettings) => page switch
    {
        MenuPage => nameof(TweenMenu),
        LevelSelectionPage => nameof(TweenLevelSelection),
        PlayerSelectionPage => nameof(TweenPlayerSelection),
        ModesPage when withModes => nameof(TweenModesSelection),
        SettingsPage when withSettings => nameof(TweenSettings),
        _ => null,
    };

    /// <summary>Opens the store page from wherever the player is.</summary>
    public void OnShop()
    {
        if (currentPage == StorePage) return;
        OnClick();
        switch (currentPage)
        {
            case MenuPage: DeTweenMenu(); break;
            case LevelSelectionPage: DeTweenLevelSelection(); break;
            case PlayerSelectionPage: DeTweenPlayerSelection(); break;
            case ModesPage: DetweenModeSelection(); break;
        }
        Invoke(nameof(TweenStorePage), PageChangeDelay);
    }

    /// <summary>After the daily reward: fresh coins, and the current page shown again at once.</summary>
    public void OnClaimDailyReward()
    {
        UpdateCurrency();
        switch (currentPage)
        {
            case LevelSelectionPage: TweenLevelSelection(); break;
            case PlayerSelectionPage: TweenPlayerSelection(); break;
            default: TweenMenu(); break;
        }
    }
}
