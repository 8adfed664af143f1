/*
 * Checks how JAds fills its static settings from a JSON file, from built-in defaults and from an
 * environment variable, and checks the form of the shipped fallback text. Tests write small files
 * into a folder of their own, load them and compare the static fields, with the log captured to
 * count complaints. Load returns false when it falls back to the defaults. Since the settings are
 * static, disposal has to load the shipped file again before other tests run.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class JAdsSettingsTests : IDisposable
{
    /// <summary>
    /// The GUID keeps the folder apart from other runs, so deleting it whole removes only this
    /// test's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "jads-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _log;

    public JAdsSettingsTests()
    {
        Directory.CreateDirectory(_dir);
        Log.EchoToConsole = false;
        _log = Log.StartCapture();
    }

    public void Dispose()
    {
        Log.StopCapture();
        // The variable must be cleared before the reload, or the shipped settings would be loaded
        // with the test's key still in them.
        Environment.SetEnvironmentVariable(JAds.AppLovinKeyVariable, null);
        JAds.Load(ShippedFile);
        Directory.Delete(_dir, true);
    }

    private static string ShippedFile => Path.Combine(AppInfo.AssetsFolder, "config", JAds.SettingsFile);

    private string Write(string text)
    {
        var path = Path.Combine(_dir, "jads.json");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Shipped_settings_load_and_every_address_is_https()
    {
        Assert.True(JAds.Load(ShippedFile));

        var addresses = new[]
        {
            JAds.termsOfUseUrl, JAds.privacyPolicyUrl, JAds.imagePathUrl, JAds.xmlUrlAndroid, JAds.moreGamesXmlUrl,
            JAds.moreGameUrlAndroid, JAds.moreGameUrlIOS, JAds.youTubeSubUrl, JAds.facebookPage,
        }.Concat(JAds.youTubeVideoUrl);
        Assert.All(addresses, a => Assert.StartsWith("https://", a));
        Assert.EndsWith("/termsofuse.html", JAds.termsOfUseUrl);
        Assert.EndsWith("/privacy.html", JAds.privacyPolicyUrl);
        Assert.EndsWith("/mobilegames/datagames/imgads/", JAds.imagePathUrl);
        Assert.EndsWith("/mobilegames/datagames/selectgamecontrollerv2.php", JAds.xmlUrlAndroid);
        Assert.Equal(6, JAds.youTubeVideoUrl.Length);
        Assert.Equal(5, JAds.googleAchievementIDs.Length);
        // A good file is loaded without a single log line.
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void Missing_or_broken_file_gives_the_defaults_with_one_log_line(string? content)
    {
        var path = content == null ? Path.Combine(_dir, "absent.json") : Write(content);
        // Changes a setting first, so finding the default afterwards proves that a failed load
        // resets the values rather than leaving the old ones.
        JAds.appId = "changed";

        Assert.False(JAds.Load(path));

        Assert.Equal("tumble1", JAds.appId);
        Assert.StartsWith("https://", JAds.termsOfUseUrl);
        Assert.Single(_log);
    }

    [Fact]
    public void Server_base_moves_every_address_built_on_it_unless_one_is_named()
    {
        // The server base ends in a slash and the site base does not, yet both must join with
        // exactly one. The image path is named outright and wins over the server base. The number
        // 42 is not a string, so that setting ends up empty.
        var path = Write("""
            { "serverUrl": "https://cdn.example.org/", "siteUrl": "https://site.example.org",
              "imagePathUrl": "https://pics.example.org/imgads/", "appId": "brawl9", "unityAndroidId": 42 }
            """);

        Assert.True(JAds.Load(path));

        Assert.Equal("https://cdn.example.org/mobilegames/datagames/selectgamecontrollerv2.php", JAds.xmlUrlAndroid);
        Assert.Equal("https://site.example.org/privacy.html", JAds.privacyPolicyUrl);
        Assert.Equal("https://pics.example.org/imgads/", JAds.imagePathUrl);
        Assert.Equal("brawl9", JAds.appId);
        Assert.Equal("", JAds.unityAndroidId);
    }

    [Fact]
    public void AppLovin_key_comes_from_the_environment_never_from_the_file()
    {
        var path = Write("""{ "applovinID": "from-file" }""");

        JAds.Load(path);
        // The key in the file is ignored, and with the variable unset the setting is empty.
        Assert.Equal("", JAds.applovinID);

        Environment.SetEnvironmentVariable(JAds.AppLovinKeyVariable, "from-env");
        JAds.Load(path);
        Assert.Equal("from-env", JAds.applovinID);
        // The key must not reach the log, even while it is being loaded.
        Assert.DoesNotContain(_log, e => e.Text.Contains("from-env", StringComparison.Ordinal));
    }

    [Fact]
    public void Fallback_remote_configuration_has_twenty_fields()
    {
        var text = File.ReadAllText(Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt"));

        var fields = text.Split('#');
        Assert.Equal(20, fields.Length);
        // The fields are separated by '#', and the fifth is itself a list of twelve parts
        // separated by '|'.
        Assert.Equal(12, fields[4].Split('|').Length);
        Assert.All(fields, f => Assert.Contains(':', f));
        // The text must be a single line, so even a newline added at the end by an editor fails
        // here.
        Assert.DoesNotContain('\n', text);
    }
}
