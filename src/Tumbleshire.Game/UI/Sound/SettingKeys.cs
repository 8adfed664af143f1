using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>The music and sound settings as stored: the text "On" means on, anything else off.</summary>
public static class SettingKeys
{
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string OneTimeMusicCheck = "OneTimeMusicCheck";
    public const string OneTimeSoundCheck = "OneTimeSoundCheck";
    public const string On = "On";
    public const string Off = "Off";

    public static bool IsOn(string key) => string.Equals(PrefsStore.Current.GetString(key, ""), On, StringComparison.Ordinal);

    public static bool IsMusicOn => IsOn(Music);

    public static bool IsSoundOn => IsOn(Sound);
}
