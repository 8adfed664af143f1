using Tumbleshire.Engine.Audio;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The menu's music, on or off by the "Music" setting; the fight engine plays it.</summary>
public sealed class MenuMusic : MenuPart
{
    private const float MenuMusicVolume = 0.2f;

    public AudioClip? menuBg;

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
