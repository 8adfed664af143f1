using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// The service layer's components on its root object, created once with the splash scene. The
/// configuration holder comes before the ad controller, which picks it up when it starts; every
/// other service adds its components to the list below.
/// </summary>
public static class ServiceObjectsBuilder
{
    public const string FallbackFile = "remote-fallback.txt";

    public static SceneObject Build(SceneObject root)
    {
        root.AddComponent<AdsDataHelper>();
        root.AddComponent(new JAdController { settings = new JAdsSettings(), defaultServerData = LoadFallback() });
        return root;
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
