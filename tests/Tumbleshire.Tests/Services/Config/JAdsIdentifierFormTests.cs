/*
 * Matches the identifiers in the shipped settings file against regular expressions, so a mistyped,
 * truncated or misplaced id fails by name. Identifiers pairs field names with patterns, and the
 * theory reads each field from JAds by reflection. xUnit creates the class anew for every case, so
 * the constructor reloads the shipped file each time and values set by other tests do not count.
 */
using System.Text.RegularExpressions;
using Tumbleshire.Engine.App;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>The shipped identifiers have the forms the ad networks and services accept.</summary>
[Collection("Engine")]
public sealed class JAdsIdentifierFormTests
{
    /// <summary>
    /// An app id has '~' before its last ten digits and a unit id has '/'. The patterns are
    /// otherwise the same, so an app id pasted into a unit field fails on that one character.
    /// </summary>
    private const string AppForm = @"^ca-app-pub-\d{16}~\d{10}$";
    private const string UnitForm = @"^ca-app-pub-\d{16}/\d{10}$";
    private const string GamesForm = @"^[A-Za-z0-9-]{18}$";

    public JAdsIdentifierFormTests() => JAds.Load(Path.Combine(AppInfo.AssetsFolder, "config", JAds.SettingsFile));

    /// <summary>
    /// Holds field names and not values, because the rows are gathered before the constructor has
    /// loaded the settings. nameof turns a renamed field into a compile error.
    /// </summary>
    public static TheoryData<string, string> Identifiers() => new()
    {
        { nameof(JAds.unityAndroidId), @"^\d{7}$" },
        { nameof(JAds.unityAndroidIdKids), @"^\d{7}$" },
        { nameof(JAds.unityIOSId), @"^\d{7}$" },
        { nameof(JAds.googleAndroidAppId), AppForm },
        { nameof(JAds.googleIOSAppId), AppForm },
        { nameof(JAds.googleAndroidInterestitialId), UnitForm },
        { nameof(JAds.googleAndroidvideoId), UnitForm },
        { nameof(JAds.googleAndroidRewardedVideoId), UnitForm },
        { nameof(JAds.googleAndroidBannerId), UnitForm },
        { nameof(JAds.googleIOSBannerId), UnitForm },
        { nameof(JAds.googleIOSInterestitialId), UnitForm },
        { nameof(JAds.googleIOSRewardedVideoId), UnitForm },
        { nameof(JAds.googleIOSInterestitialVideoId), UnitForm },
        { nameof(JAds.facebookInterestitialPlacementId), @"^\d{16}_\d{16}$" },
        { nameof(JAds.facebookRewardPlacementId), @"^\d{16}_\d{16}$" },
        { nameof(JAds.appId), @"^[a-z]+\d$" },
        { nameof(JAds.googleLeaderBoardAndroidID), GamesForm },
        { nameof(JAds.iOSLeaderBoardAndroidID), @"^[a-z]+(_[a-z]+)+$" },
    };

    [Theory]
    [MemberData(nameof(Identifiers))]
    public void Shipped_identifier_has_its_form(string field, string form)
    {
        // GetField finds public fields only, so turning one of these into a property makes this
        // line throw. The null target is right because the fields are static.
        var value = (string)typeof(JAds).GetField(field)!.GetValue(null)!;

        Assert.Matches(form, value);
    }

    [Fact]
    public void Achievement_lists_hold_five_ids_of_their_form()
    {
        Assert.Equal(5, JAds.googleAchievementIDs.Length);
        Assert.All(JAds.googleAchievementIDs, id => Assert.Matches(GamesForm, id));
        Assert.Equal(5, JAds.iOSAchievementIDs.Length);
        Assert.All(JAds.iOSAchievementIDs, id => Assert.Matches(@"^[a-z]+(_[a-z]+)+$", id));
        // The pattern alone would accept one id repeated five times.
        Assert.Equal(5, JAds.googleAchievementIDs.Distinct().Count());
        Assert.Matches(new Regex(@"^https://play\.google\.com/store/apps/dev\?id=\d+$"), JAds.moreGameUrlAndroid);
    }
}
