using System.Text.Json;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// Configuration of the social layer from assets/config/social.json: the store link shared with
/// friends (the app's package id is appended to it). A missing or broken file keeps the default.
/// </summary>
public static class SocialSettings
{
    public const string FileName = "social.json";

    public static string StoreLink { get; private set; } = JFacebook.DefaultLink;

    static SocialSettings() => Load(Path.Combine(AppInfo.AssetsFolder, "config", FileName));

    public static void Load(string path)
    {
        StoreLink = JFacebook.DefaultLink;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("storeLink", out var link) && link.ValueKind == JsonValueKind.String
                && UrlOpener.Normalise(link.GetString()) != null)
                StoreLink = link.GetString()!;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info($"Social settings not used ({path}: {e.Message}); sharing the default store link");
        }
    }
}
