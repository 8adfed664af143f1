/*
 * Checks which game server address wins and what applying it changes in JAds. Choose only returns
 * an address and its source, while Apply also rewrites the static JAds addresses and logs the
 * choice. Both take the environment as a lookup function, so the tests never depend on the
 * machine's own variables.
 */
using Tumbleshire.Desktop;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class GameServerChoiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // Apply changes static addresses that outlive the test, so the shipped settings are loaded
        // again.
        JAds.Load(ControllerStartFixture.ShippedJAds);
        _host.Dispose();
    }

    /// <summary>
    /// Rows run from the strongest source to the weakest. A variable that is missing, blank or a
    /// javascript: address counts as not set: the chosen address is null and the source is
    /// jads.json.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9000", "http://127.0.0.1:8470", "http://127.0.0.1:9000", "--server")]
    [InlineData(null, "http://127.0.0.1:8470", "http://127.0.0.1:8470", "TUMBLESHIRE_SERVER")]
    [InlineData(null, "  ", null, "jads.json")]
    [InlineData(null, null, null, "jads.json")]
    [InlineData(null, "javascript:alert(1)", null, "jads.json")]
    public void Option_then_environment_then_jads_json(string? option, string? variable, string? chosen, string source)
    {
        var (address, from) = GameServerAddress.Choose(option, name => name == GameServerAddress.Variable ? variable : null);

        Assert.Equal((chosen, source), (address, from));
    }

    [Fact]
    public void A_bad_environment_value_is_said_in_the_log()
    {
        GameServerAddress.Choose(null, _ => "not an address");

        Assert.True(_host.LoggedError("TUMBLESHIRE_SERVER"));
    }

    [Fact]
    public void Using_a_server_moves_its_addresses_and_leaves_the_site_pages()
    {
        // Taken before Apply, so the comparison shows that this address did not move with the
        // others.
        var privacy = JAds.privacyPolicyUrl;

        GameServerAddress.Apply("http://127.0.0.1:8470/", _ => null);

        Assert.Equal("http://127.0.0.1:8470/mobilegames/datagames/selectgamecontrollerv2.php", JAds.xmlUrlAndroid);
        Assert.Equal("http://127.0.0.1:8470/mobilegames/datagames/imgads/", JAds.imagePathUrl);
        Assert.Equal("http://127.0.0.1:8470/mobilegames/datagames/quenfordhaulfreegames.xml", JAds.moreGamesXmlUrl);
        Assert.Equal(privacy, JAds.privacyPolicyUrl);
        Assert.True(_host.Logged("Game server: http://127.0.0.1:8470/ (from --server)"));
    }
}
