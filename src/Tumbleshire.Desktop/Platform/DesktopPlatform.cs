using Raylib_cs;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Scenes;

namespace Tumbleshire.Desktop.Platform;

/// <summary>The platform services of this desktop, plugged in once the window exists.</summary>
public static class DesktopPlatform
{
    public static void Install(EngineHost host, PrefsStore prefs)
    {
        Clipboard.Writer = Raylib.SetClipboardText;
        Clipboard.Reader = () => Raylib.GetClipboardText_();
        // Notifications go to the desktop's service when there is a session bus, else to the window.
        var address = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        NotificationDelivery.DesktopPresenter = string.IsNullOrEmpty(address)
            ? null
            : window => new DesktopNotificationPresenter(address, window, host);
        // The local games service is there on every desktop; a player who signed in once is not asked again.
        SignInPageScene.isGoogleServicesAvailable = !LocalGamesService.RememberedSignIn(prefs);
    }
}
