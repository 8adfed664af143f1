/*
 * Keeps the sound switch's picture and its two button objects in step with the stored setting,
 * which is read afresh from the preferences instead of being cached here. Waking seeds the setting
 * once and then draws it; a switch stores the opposite value, tells the fight engine and redraws.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>The sound-effects toggle: persists "Sound", tells the fight engine when switched, redraws itself.</summary>
public sealed class SoundOnOff : Component
{
    public IconKind onTexture = IconKind.Sound;
    public IconKind OffTexture = IconKind.SoundOff;
    public SceneObject? onButton;
    public SceneObject? offButton;

    private static PrefsStore Store => PrefsStore.Current;

    protected override void Awake()
    {
        // Seeding comes first: a missing setting reads as off, so a first start would otherwise
        // draw the off picture.
        FirstTimeSoundOn();
        CheckSound();
    }

    public void FirstTimeSoundOn()
    {
        // A nonzero flag means the default was already written, so a stored Off survives later
        // starts.
        if (Store.GetInt(SettingKeys.OneTimeSoundCheck) != 0) return;
        Store.SetString(SettingKeys.Sound, SettingKeys.On);
        Store.SetInt(SettingKeys.OneTimeSoundCheck, 1);
        CheckButton();
    }

    public void CheckSound()
    {
        ShowPicture(SettingKeys.IsSoundOn ? onTexture : OffTexture);
        CheckButton();
    }

    public void CheckButton()
    {
        var on = SettingKeys.IsSoundOn;
        offButton?.SetActive(!on);
        onButton?.SetActive(on);
    }

    public void SwitchSound()
    {
        if (!SettingKeys.IsSoundOn)
        {
            ShowPicture(onTexture);
            Log.Info(SettingKeys.On);
            Store.SetString(SettingKeys.Sound, SettingKeys.On);
            FightEngineLink.Audio?.SetSoundOn(true);
        }
        else
        {
            ShowPicture(OffTexture);
            Store.SetString(SettingKeys.Sound, SettingKeys.Off);
            Log.Info(SettingKeys.Off);
            FightEngineLink.Audio?.SetSoundOn(false);
        }
        // Runs after the store is written, because it reads the setting again to choose the
        // button.
        CheckButton();
    }

    /// <summary>The button's picture: the icon on this object, or the first one below it.</summary>
    public IconImage? Picture => GetComponent<IconImage>() ?? Object.GetComponentInChildren<IconImage>(true);

    private void ShowPicture(IconKind kind)
    {
        if (Picture is { } p) p.Icon = kind;
    }
}
