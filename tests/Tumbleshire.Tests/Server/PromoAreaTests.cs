/*
 * Checks the promo area over HTTP: content registered through Promo.Add and files placed in the
 * promo folder are both served, with a media type that matches the extension. The other tests
 * cover what has to be refused, which is paths that lead out of the folder, hidden or linked
 * files, bad registration paths and writes. All but the registration test run against a server
 * started by ServerFixture, whose Data folder holds promo and config side by side.
 */
using System.Net;
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Server;

public sealed class PromoAreaTests
{
    [Fact]
    public async Task Registered_content_and_dropped_files_are_served_with_their_types()
    {
        await using var server = await ServerFixture.Start();
        // The server is already running at this point, so registrations and the file dropped below
        // have to show up without a restart. Paths are relative to the promo area:
        // imgads/brawl2.jpg is fetched as PromoPictures plus brawl2.jpg.
        server.Server.Promo.Add("imgads/brawl2.jpg", [0xFF, 0xD8, 0xFF, 0xD9]);
        server.Server.Promo.Add("quenfordhaulfreegames.xml", "<games/>"u8.ToArray());
        File.WriteAllText(Path.Combine(server.Data, "promo", "imgads", "kart1_more.png"), "png");

        using var picture = await server.Get(ServerPaths.PromoPictures + "brawl2.jpg");
        using var list = await server.Get(ServerPaths.GameList);
        using var dropped = await server.Get(ServerPaths.PromoPictures + "kart1_more.png");

        Assert.Equal("image/jpeg", picture.Content.Headers.ContentType?.MediaType);
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF, 0xD9 }, await picture.Content.ReadAsByteArrayAsync());
        Assert.Equal("<games/>", await list.Content.ReadAsStringAsync());
        Assert.Equal("image/png", dropped.Content.Headers.ContentType?.MediaType);
        Assert.Equal("png", await dropped.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("/mobilegames/datagames/imgads/absent.jpg")]
    [InlineData("/mobilegames/datagames/imgads/..%2F..%2Fconfig%2Fsecret.txt")]
    [InlineData("/mobilegames/datagames/imgads/%2E%2E/%2E%2E/config/secret.txt")]
    [InlineData("/mobilegames/datagames/.hidden")]
    [InlineData("/mobilegames/datagames/imgads/")]
    [InlineData("/mobilegames/datagames/selectgamecontrollerv2.php")]
    [InlineData("/mobilegames/datagames/link.txt")]
    public async Task Nothing_outside_the_promo_files_is_served(string path)
    {
        // The secret sits in config, next to promo, so imgads/../../config/secret.txt would reach
        // it if the encoded dots and slashes were followed. The planted files share the marker
        // sno:9, which lets one assertion on the body cover every row.
        await using var server = await ServerFixture.Start(("secret", "sno:9"));
        File.WriteAllText(Path.Combine(server.Data, "promo", ".hidden"), "sno:9");
        // The link's own path lies inside promo and only its target is outside, so comparing path
        // text alone would not catch it. Creating a link can need extra rights on Windows.
        File.CreateSymbolicLink(Path.Combine(server.Data, "promo", "link.txt"), Path.Combine(server.Data, "config", "secret.txt"));

        using var answer = await server.Get(path);

        // The exact refusal status is left open; what counts is that it is not 200 and that the
        // body lacks the marker.
        Assert.NotEqual(HttpStatusCode.OK, answer.StatusCode);
        Assert.DoesNotContain("sno:9", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../x.jpg")]
    [InlineData("/abs.jpg")]
    [InlineData("imgads\\x.jpg")]
    [InlineData(".env")]
    [InlineData("")]
    public void Registering_an_unsafe_path_is_refused(string path)
    {
        // No server is needed, because Add itself has to throw on the path, before any request
        // could ask for it.
        var promo = new PromoContent(Path.GetTempPath());

        Assert.Throws<ArgumentException>(() => promo.Add(path, [1]));
    }

    [Fact]
    public async Task The_area_is_read_only()
    {
        await using var server = await ServerFixture.Start();
        // The fixture only offers GET and the configuration post, so the PUT needs its own client.
        using var client = new HttpClient();

        using var put = await client.PutAsync(server.Url(ServerPaths.PromoPictures + "x.jpg"), new ByteArrayContent([1, 2]));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, put.StatusCode);
        // A 405 alone would not show that nothing was written, so the disk is checked too.
        Assert.False(File.Exists(Path.Combine(server.Data, "promo", "imgads", "x.jpg")));
    }
}
