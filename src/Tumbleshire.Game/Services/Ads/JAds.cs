using System.Text.Json;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The fixed configuration of the service layer: identifiers and addresses chosen when the game is
/// built. The values live in assets/config/jads.json; a missing or broken file leaves the defaults
/// below (with one log line). The AppLovin key is never stored in a file: it comes from the
/// environment and is empty by default.
/// </summary>
public static class JAds
{
    public const string SettingsFile = "jads.json";
    public const string AppLovinKeyVariable = "TUMBLESHIRE_APPLOVIN_KEY";

    private const string DefaultSite = "https://www.tumbleshire.example";
    private const string DefaultServer = "https://games.tumbleshire.example";

    // The maker's site and web server; the page and request addresses below are built on these.
    public static string siteUrl = DefaultSite;
    public static string serverUrl = DefaultServer;

    public static string termsOfUseUrl = DefaultSite + "/termsofuse.html";
    public static string privacyPolicyUrl = DefaultSite + "/privacy.html";
    public static string imagePathUrl = DefaultServer + "/mobilegames/datagames/imgads/";
    public static string xmlUrlAndroid = DefaultServer + "/mobilegames/datagames/selectgamecontrollerv2.php";
    public static string moreGamesXmlUrl = DefaultServer + "/mobilegames/datagames/quenfordhaulfreegames.xml";
    public static string moreGameUrlAndroid = "https://play.google.com/store/apps/dev?id=0000000000000000000";
    public static string moreGameUrlIOS = "https://apps.apple.com/developer/id0000000000";
    public static string youTubeSubUrl = "https://www.youtube.com/@tumbleshire?sub_confirmation=1";
    public static string facebookPage = "https://www.facebook.com/tumbleshire";
    public static string[] youTubeVideoUrl = DefaultVideos();

    public static string appId = "tumble1";

    /// <summary>
    /// The pacing gate in front of full-screen ads and rating prompts (a new player's first minutes,
    /// the first win, the gap between ads). Off, the remote configuration's codes and clocks alone decide.
    /// </summary>
    public static bool adPacing;

    public static string unityAndroidId = "";
    public static string unityAndroidIdKids = "";
    public static string unityIOSId = "";

    public static string googleAndroidAppId = "";
    public static string googleAndroidInterestitialId = "";
    public static string googleAndroidvideoId = "";
    public static string googleAndroidRewardedVideoId = "";
    public static string googleAndroidBannerId = "";

    public static string googleIOSAppId = "";
    public static string googleIOSBannerId = "";
    public static string googleIOSInterestitialId = "";
    public static string googleIOSRewardedVideoId = "";
    public static string googleIOSInterestitialVideoId = "";

    public static string facebookInterestitialPlacementId = "";
    public static string facebookRewardPlacementId = "";

    /// <summary>Stored but never used; read from the environment so no key sits in the build.</summary>
    public static string applovinID = "";

    public static string googleLeaderBoardAndroidID = "";
    public static string[] googleAchievementIDs = new string[5];
    public static string iOSLeaderBoardAndroidID = "";
    public static string[] iOSAchievementIDs = new string[5];

    static JAds() => LoadShipped();

    /// <summary>The settings the game ships with, as every run starts with them.</summary>
    public static bool LoadShipped() => Load(Path.Combine(AppInfo.AssetsFolder, "config", SettingsFile));

    /// <summary>
    /// Back to the built-in values, then the file's values on top. Fields the file does not name
    /// keep their defaults; a value of the wrong kind is skipped. False when the file was not used.
    /// </summary>
    public static bool Load(string path)
    {
        ResetToDefaults();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Service settings not found ({path}), using built-in defaults");
            return false;
        }
        return Apply(text, path);
    }

    /// <summary>Applies settings text (the file's content) over the current values.</summary>
    public static bool Apply(string json, string source = "settings")
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            var root = doc.RootElement;
            JAdsFields.ApplyAll(root);
            return true;
        }
        catch (JsonException e)
        {
            ResetToDefaults();
            Log.Info($"Service settings unreadable ({source}: {e.Message}), using built-in defaults");
            return false;
        }
    }

    /// <summary>The built-in values (no file).</summary>
    public static void ResetToDefaults()
    {
        siteUrl = DefaultSite;
        serverUrl = DefaultServer;
        DeriveAddresses();
        moreGameUrlAndroid = "https://play.google.com/store/apps/dev?id=0000000000000000000";
        moreGameUrlIOS = "https://apps.apple.com/developer/id0000000000";
        youTubeSubUrl = "https://www.youtube.com/@tumbleshire?sub_confirmation=1";
        facebookPage = "https://www.facebook.com/tumbleshire";
        youTubeVideoUrl = DefaultVideos();
        appId = "tumble1";
        adPacing = false;
        unityAndroidId = unityAndroidIdKids = unityIOSId = "";
        googleAndroidAppId = googleAndroidInterestitialId = googleAndroidvideoId = "";
        googleAndroidRewardedVideoId = googleAndroidBannerId = "";
        googleIOSAppId = googleIOSBannerId = googleIOSInterestitialId = "";
        googleIOSRewardedVideoId = googleIOSInterestitialVideoId = "";
        facebookInterestitialPlacementId = facebookRewardPlacementId = "";
        googleLeaderBoardAndroidID = iOSLeaderBoardAndroidID = "";
        googleAchievementIDs = new[] { "", "", "", "", "" };
        iOSAchievementIDs = new[] { "", "", "", "", "" };
        applovinID = Environment.GetEnvironmentVariable(AppLovinKeyVariable) ?? "";
    }

    /// <summary>
    /// Points every address on the maker's server (configuration, pictures, game list) at another
    /// server, e.g. the local one: "http://127.0.0.1:8470". The site's pages stay where they are.
    /// </summary>
    public static void UseServer(string baseUrl)
    {
        serverUrl = baseUrl;
        DeriveServerAddresses();
    }

    /// <summary>The addresses on the maker's site and server, from their bases.</summary>
    internal static void DeriveAddresses()
    {
        var site = siteUrl.TrimEnd('/');
        termsOfUseUrl = site + "/termsofuse.html";
        privacyPolicyUrl = site + "/privacy.html";
        DeriveServerAddresses();
    }

    private static void DeriveServerAddresses()
    {
        var server = serverUrl.TrimEnd('/');
        imagePathUrl = server + "/mobilegames/datagames/imgads/";
        xmlUrlAndroid = server + "/mobilegames/datagames/selectgamecontrollerv2.php";
        moreGamesXmlUrl = server + "/mobilegames/datagames/quenfordhaulfreegames.xml";
    }

    private static string[] DefaultVideos() => new[]
    {
        "https://www.youtube.com/watch?v=tumbleshire1",
        "https://www.youtube.com/watch?v=tumbleshire2",
        "https://www.youtube.com/watch?v=tumbleshire3",
        "https://www.youtube.com/watch?v=tumbleshire4",
        "https://www.youtube.com/watch?v=tumbleshire5",
        "https://www.youtube.com/watch?v=tumbleshire6",
    };
}
