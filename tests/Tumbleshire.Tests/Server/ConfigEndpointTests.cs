/*
 * Exercises the configuration endpoint over real HTTP: a form post with an app id is answered with
 * the text file of that name in the config directory of the data folder. ServerFixture writes the
 * documents to disk before the server starts, and the tests then post and compare status and body.
 * The last test uses no fixture folder: it starts a GameServer without a data path and checks what
 * that serves by default.
 */
using System.Net;
using Tumbleshire.Engine.App;
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Server;

public sealed class ConfigEndpointTests
{
    [Fact]
    public async Task Answers_the_form_with_the_document_of_that_app_id_and_listens_on_loopback_only()
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1#comId:a\n"), ("brawl2", "sno:2"));

        using var first = await server.PostConfig("tumble1");
        using var second = await server.PostConfig("brawl2");

        Assert.Equal("127.0.0.1", server.Address.Host);
        // StartAsync is given port 0, which lets the system pick a free one, so the address it
        // returns has to carry the port really bound.
        Assert.NotEqual(0, server.Address.Port);
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.Equal("text/plain", first.Content.Headers.ContentType?.MediaType);
        Assert.Equal("sno:1#comId:a", await first.Content.ReadAsStringAsync()); // the editor's newline is not served
        Assert.Equal("sno:2", await second.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("unknown9", HttpStatusCode.NotFound)]
    [InlineData("../config/tumble1", HttpStatusCode.BadRequest)]
    [InlineData("tumble1.txt", HttpStatusCode.BadRequest)]
    [InlineData("/etc/passwd", HttpStatusCode.BadRequest)]
    [InlineData("", HttpStatusCode.BadRequest)]
    [InlineData(null, HttpStatusCode.BadRequest)]
    public async Task Unknown_or_unsafe_app_ids_get_no_document(string? appId, HttpStatusCode status)
    {
        // Only tumble1 exists, so the well-formed unknown9 gets 404, while ids with a dot or
        // slash, an empty id and a post without the field get 400.
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));

        using var answer = await server.PostConfig(appId);

        Assert.Equal(status, answer.StatusCode);
        // The body is checked as well as the status, since an error answer could still carry
        // document text.
        Assert.DoesNotContain("sno:", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_edited_document_is_served_on_the_next_request()
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));
        // This read gives a cache the chance to keep the old text; without it the second request
        // would prove nothing about rereading the file.
        using (var before = await server.PostConfig("tumble1")) Assert.Equal("sno:1", await before.Content.ReadAsStringAsync());

        File.WriteAllText(Path.Combine(server.Data, "config", "tumble1.txt"), "sno:2");

        using var after = await server.PostConfig("tumble1");
        Assert.Equal("sno:2", await after.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task The_shipped_server_serves_the_games_fallback_document_for_its_app_id()
    {
        await using var server = new GameServer();
        var address = await server.StartAsync(0);

        // There is no fixture here, so the static overload is used with the absolute address built
        // by hand.
        using var answer = await ServerFixture.PostConfig(new Uri(address, ServerPaths.Config).ToString(), "tumble1");

        var fallback = File.ReadAllText(Path.Combine(AppInfo.AssetsFolder, "config", "remote-fallback.txt"));
        // The file's closing line breaks are trimmed because the served text comes without them.
        Assert.Equal(fallback.TrimEnd('\r', '\n'), await answer.Content.ReadAsStringAsync());
    }
}
