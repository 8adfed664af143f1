/*
 * Runs the controller's start-up over loopback HTTP and checks which source its configuration came
 * from. Each test points JAds at an address through ControllerStartFixture, builds the service
 * root and steps frames in WaitForConfiguration until ConfigurationSource is set, then reads the
 * outcome. One test takes the document of a running GameServer; the other two make the request
 * fail, by a closed port and by an unknown app id, and expect the fallback.
 */
using System.Net;
using System.Net.Sockets;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Services.Config;

/// <summary>The controller's start-up against the game's real server over loopback HTTP.</summary>
[Collection("Engine")]
public sealed class ConfigOverHttpTests
{
    [Fact]
    public async Task Controller_fetches_and_parses_the_real_servers_document()
    {
        await using var server = new GameServer();
        // Port 0 lets the system pick a free port, so the address is known only from the value
        // returned here.
        var address = await server.StartAsync(0);
        using var start = new ControllerStartFixture(address.ToString()).Build();

        await start.WaitForConfiguration();

        var helper = start.Controller.adsHelper!;
        Assert.Equal("server", start.Controller.ConfigurationSource);
        Assert.Equal("tumble1", helper.appId);
        Assert.Equal("ad", helper.adsPages.levelCom);
        Assert.Equal(7, helper.moreGameList.Count); // the header entry and the six games the server promotes
        Assert.Equal(new Uri(address, ServerPaths.PromoPictures).ToString(), start.Controller.imagePathUrl);
        Assert.DoesNotContain(start.Host.Logged, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public async Task A_closed_port_gives_the_fallback_text()
    {
        using var start = new ControllerStartFixture($"http://127.0.0.1:{ClosedPort()}").Build();

        await start.WaitForConfiguration();

        Assert.Equal("fallback", start.Controller.ConfigurationSource);
        Assert.Equal(start.Controller.defaultServerData, start.Controller.adsHelper!.strFull);
        Assert.Equal("ad", start.Controller.adsHelper.adsPages.levelFail);
        Assert.Contains(start.Host.Logged, e => e.Level == LogLevel.Error && e.Text.StartsWith("network error", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_app_id_the_server_does_not_know_gives_the_fallback_text()
    {
        await using var server = new GameServer();
        var address = await server.StartAsync(0);
        using var start = new ControllerStartFixture(address.ToString());
        // Set after the fixture's constructor, which loads the shipped JAds settings, and before
        // Build, so that the request carries this id.
        Tumbleshire.Game.Services.Ads.JAds.appId = "nosuchgame1";
        start.Build();

        await start.WaitForConfiguration();

        Assert.Equal("fallback", start.Controller.ConfigurationSource);
        Assert.True(start.Host.Headless.LoggedError("HTTP 404"));
    }

    /// <summary>A port nothing listens on: bound once, then released.</summary>
    private static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // The assigned port can be read only between Start and Stop; before Start the endpoint
        // still holds the requested 0.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
