namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>The look of system dialogs raised by the notification layer.</summary>
public enum AndroidDialogTheme
{
    ThemeDeviceDefaultDark = 0,
    ThemeDeviceDefaultLight = 1,
    ThemeHoloDark = 2,
    ThemeHoloLight = 3,
    ThemeTraditional = 4,
}
