using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>The music toggle: persists "Music", tells the fight engine when switched, redraws itself.</summary>
public sealed class MusicOnOff : Component
{
    public IconKind onTexture = IconKind.Music;
    public IconKind OffTexture = IconKind.MusicOff;
    public SceneObject? onButton;
    public SceneObject? offButton;

    /// <summary>Told after every switch: the scene's music follows the setting (the menu's own music in the main scene).</summary>
    public Action? musicChanged;

    private static PrefsStore Store => PrefsStore.Current;

    protected override void Awake()
    {
        FirstTimeMusicOn();
        CheckMusic();
    }

    public void FirstTimeMusicOn()
    {
        // The marker decides, not the setting: once it is non-zero, a stored "Off" is left alone
        // on later starts.
        if (Store.GetInt(SettingKeys.OneTimeMusicCheck) != 0) return;
        Store.SetString(SettingKeys.Music, SettingKeys.On);
        Store.SetInt(SettingKeys.OneTimeMusicCheck, 1);
    }

    public void CheckMusic()
    {
        ShowPicture(SettingKeys.IsMusicOn ? onTexture : OffTexture);
        musicChanged?.Invoke();
        CheckButton();
    }

    public void CheckButton()
    {
        var on = SettingKeys.IsMusicOn;
        offButton?.SetActive(!on);
        onButton?.SetActive(on);
    }

    public void SwitchMusic()
    {
        if (!SettingKeys.IsMusicOn)
        {
            ShowPicture(onTexture);
            Store.SetString(SettingKeys.Music, SettingKeys.On);
            FightEngineLink.Audio?.SetMusicOn(true);
        }
        else
        {
            ShowPicture(OffTexture);
            Store.SetString(SettingKeys.Music, SettingKeys.Off);
            FightEngineLink.Audio?.SetMusicOn(false);
        }
        // Has to follow the write, because CheckMusic reads the setting back and would otherwise
        // redraw the old state.
        CheckMusic();
    }

    /// <summary>The button's picture: the icon on this object, or the first one below it.</summary>
    public IconImage? Picture => GetComponent<IconImage>() ?? Object.GetComponentInChildren<IconImage>(true);

    private void ShowPicture(IconKind kind)
    {
        if (Picture is { } p) p.Icon = kind;
    }
}
