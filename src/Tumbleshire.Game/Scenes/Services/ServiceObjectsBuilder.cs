using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// The service layer's components on its root object, created once with the splash scene. The
/// configuration holder comes before the ad controller, which picks it up when it starts; every
/// other service adds its components to the list below.
/// </summary>
public static class ServiceObjectsBuilder
{
    public const string FallbackFile = "remote-fallback.txt";

    public const string CouldNotOpen = "The page could not be opened: no web browser answered.";

    public static SceneObject Build(SceneObject root)
    {
        root.AddComponent<AdsDataHelper>();
        root.AddComponent(new JAdController { settings = new JAdsSettings(), defaultServerData = LoadFallback() });
        AdNetworksBuilder.Build(root);
        LinkServiceObjects(root);
        // A link that cannot open (no browser on this desktop) is told to the player, not only logged.
        UrlOpener.Failed = _ => JAllCalls.ToastMessage(CouldNotOpen);
        return root;
    }

    /// <summary>
    /// The overlay handler holds the objects the controller switches on when the device passes its
    /// check: here every service lives on the root itself, so the links name the root's objects.
    /// </summary>
    private static void LinkServiceObjects(SceneObject root)
    {
        if (root.GetComponent<JAdsHandler>() is not { } handler) return;
        handler.adsParent ??= root;
        handler.gameServices ??= root.GetComponent<JGameServices>()?.Object;
        handler.notifcation ??= root.GetComponent<JNotification>()?.Object;
        handler.firebaseManager ??= root.GetComponent<JFirebaseManager>()?.Object;
        handler.jFacebook ??= root.GetComponent<JFacebook>()?.Object;
        handler.reviewManager ??= root.GetComponent<InAppReviewManager>()?.Object;
    }

    /// <summary>The configuration an offline start runs on; an unreadable file leaves the records at their first values.</summary>
    public static string LoadFallback(string? path = null)
    {
        path ??= Path.Combine(AppInfo.AssetsFolder, "config", FallbackFile);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Fallback configuration unreadable ({path}): {e.Message}");
            return "";
        }
    }
}
