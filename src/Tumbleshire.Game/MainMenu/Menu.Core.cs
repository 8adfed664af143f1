using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.MainMenu;

// The tap gate, the click, the coin and name labels, the progress bar and the menu music.
public partial class Menu
{
    /// <summary>One accepted tap per this many seconds of game time.</summary>
    public const float TapGateSeconds = 0.25f;

    /// <summary>The delay between hiding one page and showing the next.</summary>
    public const float PageChangeDelay = 0.25f;

    public const float MenuMusicVolume = 0.2f;

    private static double GameClock => EngineHost.Current.Clock.Time;

    /// <summary>The tap gate: true (with a click) when the last accepted tap is at least 0.25 s old.</summary>
    public bool IsClickable()
    {
        var now = (float)GameClock;
        if (now < clickTime + TapGateSeconds) return false;
        clickTime = now;
        OnClick();
        return true;
    }

    /// <summary>The click sound, unless the player switched sounds off.</summary>
    public void OnClick()
    {
        if (clickSource != null && SettingKeys.IsSoundOn) clickSource.Play();
    }

    public void UpdateCurrency()
    {
        var coins = GameData.GetCoins().ToString(CultureInfo.InvariantCulture);
        if (coinsTxt != null) coinsTxt.Text = coins;
        if (menucointext != null) menucointext.Text = coins;
    }

    public void TweenCurrencybar() => currencyBar?.TweenPage();

    public void DetweenCurrencybar() => currencyBar?.DeTweenPage();

    public void UpdatePlayerName()
    {
        if (nameTxt != null) nameTxt.Text = GameData.GetName();
    }

    public void UpdateProressBar()
    {
        if (levelProgress_Image != null) levelProgress_Image.FillAmount = GameData.GetProgressLevel();
    }

    /// <summary>Menu music on or off from the "Music" setting.</summary>
    public void CheckBgMusic()
    {
        if (menuBg == null) return;
        var audio = FightEngineLink.Audio;
        if (!SettingKeys.IsMusicOn)
        {
            audio?.SetMusicVolume(0);
            return;
        }
        audio?.PlayMusic(menuBg);
        SetMusicVolume();
    }

    public void SetMusicVolume() => FightEngineLink.Audio?.SetMusicVolume(MenuMusicVolume);
}
