using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>
/// The service layer's settings asset, referenced by the ad controller. The notification layer may
/// take its icons, sound and dialog look from here; nothing else reads it.
/// </summary>
public sealed class JAdsSettings
{
    public Sprite? LocalNotificationLargeIcon;
    public Sprite? LocalNotificationSmallIcon;
    public AudioClip? LocalNotificationSound;
    public bool ShowWhenAppIsForeground;
    public bool EnableVibrationLocal;
    public int LocalNotificationWakeLockTimer = 2;
    public AndroidDialogTheme DialogTheme = AndroidDialogTheme.ThemeDeviceDefaultDark;
}
