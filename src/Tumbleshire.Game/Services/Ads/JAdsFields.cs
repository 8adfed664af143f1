/*
 * Applies a parsed JSON settings object to static configuration, where a member that is absent or
 * of the wrong kind leaves its target as it was. ApplyAll is the entry point and works in two
 * passes: it reads the two base addresses and derives others from them, then walks the members and
 * dispatches each by name through the two setter tables or a special case. The order matters,
 * because values named in the object must land after the derived ones. Nothing is returned;
 * rejected values in the second pass are only logged.
 */
using System.Text.Json;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>Reads the settings file's members into the fields of <see cref="JAds"/>, by field name.</summary>
internal static class JAdsFields
{
    /// <summary>
    /// Keys match by exact case, so "appid" does not reach appId. A new text setting needs an entry
    /// here, or the walk in ApplyAll passes over it without a log line.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Strings = new(StringComparer.Ordinal)
    {
        ["termsOfUseUrl"] = v => JAds.termsOfUseUrl = v,
        ["privacyPolicyUrl"] = v => JAds.privacyPolicyUrl = v,
        ["imagePathUrl"] = v => JAds.imagePathUrl = v,
        ["xmlUrlAndroid"] = v => JAds.xmlUrlAndroid = v,
        ["moreGamesXmlUrl"] = v => JAds.moreGamesXmlUrl = v,
        ["moreGameUrlAndroid"] = v => JAds.moreGameUrlAndroid = v,
        ["moreGameUrlIOS"] = v => JAds.moreGameUrlIOS = v,
        ["youTubeSubUrl"] = v => JAds.youTubeSubUrl = v,
        ["facebookPage"] = v => JAds.facebookPage = v,
        ["appId"] = v => JAds.appId = v,
        ["unityAndroidId"] = v => JAds.unityAndroidId = v,
        ["unityAndroidIdKids"] = v => JAds.unityAndroidIdKids = v,
        ["unityIOSId"] = v => JAds.unityIOSId = v,
        ["googleAndroidAppId"] = v => JAds.googleAndroidAppId = v,
        ["googleAndroidInterestitialId"] = v => JAds.googleAndroidInterestitialId = v,
        ["googleAndroidvideoId"] = v => JAds.googleAndroidvideoId = v,
        ["googleAndroidRewardedVideoId"] = v => JAds.googleAndroidRewardedVideoId = v,
        ["googleAndroidBannerId"] = v => JAds.googleAndroidBannerId = v,
        ["googleIOSAppId"] = v => JAds.googleIOSAppId = v,
        ["googleIOSBannerId"] = v => JAds.googleIOSBannerId = v,
        ["googleIOSInterestitialId"] = v => JAds.googleIOSInterestitialId = v,
        ["googleIOSRewardedVideoId"] = v => JAds.googleIOSRewardedVideoId = v,
        ["googleIOSInterestitialVideoId"] = v => JAds.googleIOSInterestitialVideoId = v,
        ["facebookInterestitialPlacementId"] = v => JAds.facebookInterestitialPlacementId = v,
        ["facebookRewardPlacementId"] = v => JAds.facebookRewardPlacementId = v,
        ["googleLeaderBoardAndroidID"] = v => JAds.googleLeaderBoardAndroidID = v,
        ["iOSLeaderBoardAndroidID"] = v => JAds.iOSLeaderBoardAndroidID = v,
    };

    private static readonly Dictionary<string, Action<string[]>> Lists = new(StringComparer.Ordinal)
    {
        ["youTubeVideoUrl"] = v => JAds.youTubeVideoUrl = v,
        ["googleAchievementIDs"] = v => JAds.googleAchievementIDs = v,
        ["iOSAchievementIDs"] = v => JAds.iOSAchievementIDs = v,
    };

    /// <summary>
    /// The root must be a JSON object: on any other kind the first property lookup throws, before a
    /// field has changed.
    /// </summary>
    public static void ApplyAll(JsonElement root)
    {
        // The bases first: the addresses built on them may still be named one by one below.
        if (TryString(root, "siteUrl", out var site)) JAds.siteUrl = site;
        if (TryString(root, "serverUrl", out var server)) JAds.serverUrl = server;
        JAds.DeriveAddresses();

        // Members come in document order, so for a repeated name the last acceptable value stays:
        // "appId": "a" followed by "appId": 5 leaves "a" and logs the second.
        foreach (var member in root.EnumerateObject())
        {
            if (Strings.TryGetValue(member.Name, out var setString))
            {
                // JSON null has its own kind and is refused here, which is why GetString cannot
                // give null. An empty text is accepted and replaces the default.
                if (member.Value.ValueKind == JsonValueKind.String) setString(member.Value.GetString()!);
                else Log.Info($"Service setting {member.Name} is not a text; kept the default");
            }
            else if (Lists.TryGetValue(member.Name, out var setList))
            {
                if (TryList(member.Value, out var list)) setList(list);
                else Log.Info($"Service setting {member.Name} is not a list of texts; kept the default");
            }
            else if (member.Name == "adPacing")
            {
                // The kind is tested first because GetBoolean throws on anything else; a quoted
                // "true" is a text and is refused.
                if (member.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) JAds.adPacing = member.Value.GetBoolean();
                else Log.Info("Service setting adPacing is not true or false; kept the default");
            }
            else if (member.Name == "applovinID")
            {
                // The key is a secret: it never comes from the file.
                Log.Info("Service setting applovinID is ignored; set " + JAds.AppLovinKeyVariable + " instead");
            }
        }
    }

    /// <summary>
    /// Unlike the walk in ApplyAll, this looks only at the last of several members with the same
    /// name.
    /// </summary>
    private static bool TryString(JsonElement root, string name, out string value)
    {
        value = "";
        if (!root.TryGetProperty(name, out var e) || e.ValueKind != JsonValueKind.String) return false;
        value = e.GetString()!;
        return true;
    }

    private static bool TryList(JsonElement e, out string[] list)
    {
        list = Array.Empty<string>();
        if (e.ValueKind != JsonValueKind.Array) return false;
        var items = new List<string>();
        foreach (var item in e.EnumerateArray())
        {
            // One wrong item rejects the whole list: ["a", 3] returns false with the result still
            // empty, so no partial list reaches a setting. An empty array passes and replaces the
            // default with no entries.
            if (item.ValueKind != JsonValueKind.String) return false;
            items.Add(item.GetString()!);
        }
        list = items.ToArray();
        return true;
    }
}
