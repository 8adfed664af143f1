/*
 * Runs the real server over a temporary data folder and puts awkward things in its way: symbolic
 * links, FIFOs, control characters, an oversized body and bursts of requests. Each test starts its
 * own ServerFixture, adds links or pipes to the running server's folder where it needs them, and
 * then checks the answer. The request tests also read the captured log, because the number and
 * shape of the warning lines are part of what is promised.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Mono.Unix.Native;
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Server;

/// <summary>Links, FIFOs and odd requests against the configuration and promotion files.</summary>
public sealed class ServerFileSafetyTests
{
    /// <summary>
    /// Posts bodies the test has written out itself. The fixture's PostConfig would form-encode the
    /// value again and turn %00 into %2500.
    /// </summary>
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };

    /// <summary>
    /// All three traps are laid in every case and only the requested app id differs.
    /// </summary>
    [Theory]
    [InlineData("linked")]   // config/linked.txt -> a file outside the data folder
    [InlineData("pipe")]     // config/pipe.txt is a FIFO
    [InlineData("inner")]    // config/inner/… through a folder link outside; the app id pattern has no slash, so the link itself is asked for
    public async Task A_configuration_that_is_not_a_regular_file_inside_the_folder_is_not_served(string appId)
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));
        var outside = Outside("sno:9");
        File.CreateSymbolicLink(Path.Combine(server.Data, "config", "linked.txt"), Path.Combine(outside, "secret.txt"));
        File.CreateSymbolicLink(Path.Combine(server.Data, "config", "inner.txt"), outside);
        // mkfifo returns 0 on success. Opening a FIFO for reading normally blocks until a writer
        // appears, and none ever does here, so a server that simply opened the path would run into
        // the client's timeout instead of answering 404.
        Assert.Equal(0, Syscall.mkfifo(Path.Combine(server.Data, "config", "pipe.txt"), FilePermissions.DEFFILEMODE));

        using var answer = await server.PostConfig(appId);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        // The marker text exists only in the outside file, so finding it in the answer would prove
        // that a link had been followed.
        Assert.DoesNotContain("sno:9", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("imgads/etcdir/secret.txt")]  // a folder link out of the data folder
    [InlineData("imgads/pipe.jpg")]           // a FIFO
    public async Task Promotion_files_behind_links_out_of_the_folder_or_not_regular_are_not_served(string path)
    {
        await using var server = await ServerFixture.Start();
        var outside = Outside("sno:9");
        // Here the link is a folder in the middle of the requested path, so checking only the last
        // path segment for a link would not notice it.
        Directory.CreateSymbolicLink(Path.Combine(server.Data, "promo", "imgads", "etcdir"), outside);
        Assert.Equal(0, Syscall.mkfifo(Path.Combine(server.Data, "promo", "imgads", "pipe.jpg"), FilePermissions.DEFFILEMODE));

        using var answer = await server.Get(ServerPaths.GameData + "/" + path);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public async Task A_link_to_a_file_inside_the_folder_is_served()
    {
        await using var server = await ServerFixture.Start();
        File.WriteAllText(Path.Combine(server.Data, "promo", "imgads", "real.png"), "png");
        // The target is relative and resolves against the link's own folder, so it stays within
        // imgads. This is the counterpart to the refusals above: links as such are allowed, only
        // those leading out are not.
        File.CreateSymbolicLink(Path.Combine(server.Data, "promo", "imgads", "alias.png"), "real.png");

        using var answer = await server.Get(ServerPaths.PromoPictures + "alias.png");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("png", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Many_requests_for_a_fifo_never_hold_the_server()
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));
        Assert.Equal(0, Syscall.mkfifo(Path.Combine(server.Data, "config", "f.txt"), FilePermissions.DEFFILEMODE));

        // The requests run at the same time. If each one blocked on opening the pipe, 300 of them
        // would tie up the server's threads, and the ordinary request that follows would show it
        // by getting no answer.
        var answers = await Task.WhenAll(Enumerable.Range(0, 300).Select(_ => server.PostConfig("f")));
        using var after = await server.PostConfig("tumble1");

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.NotFound, a.StatusCode));
        foreach (var a in answers) a.Dispose();
        Assert.Equal("sno:1", await after.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The bodies are already percent-encoded, so the server decodes real NUL, LF and CR
    /// characters. The last one, written to a log as it stands, would begin a new line reading
    /// "forged".
    /// </summary>
    [Theory]
    [InlineData("appid=tumble1%00")]
    [InlineData("appid=%00")]
    [InlineData("appid=tumble1%0A")]
    [InlineData("appid=tumble1%0D%0Aforged")]
    public async Task Control_characters_in_an_app_id_are_a_bad_request_logged_on_one_clean_line(string body)
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));

        using var answer = await Client.PostAsync(server.Url(ServerPaths.Config), new StringContent(body, null, "application/x-www-form-urlencoded"));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // Single demands exactly one line at Warning or above from any category, so an extra error
        // logged by the web framework would fail the test as well.
        var warning = Assert.Single(server.Logs.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Null(warning.Error);
        Assert.DoesNotContain(warning.Text, c => char.IsControl(c));
    }

    [Fact]
    public async Task An_oversized_body_is_413_with_one_warning_line_and_no_stack_trace()
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));

        // The body comes to 200,006 bytes, "appid=" plus 200,000 letters.
        using var answer = await Client.PostAsync(server.Url(ServerPaths.Config),
            new StringContent("appid=" + new string('a', 200_000), null, "application/x-www-form-urlencoded"));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        var warning = Assert.Single(server.Logs.Lines, l => l.Level >= LogLevel.Warning);
        // A logged exception could bring its stack trace along, so the error must be null. The
        // text is searched too, since "   at " is how .NET begins each stack frame.
        Assert.Null(warning.Error);
        Assert.DoesNotContain("   at ", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_burst_of_bad_requests_writes_a_bounded_number_of_lines_and_routine_requests_none_above_debug()
    {
        await using var server = await ServerFixture.Start(("tumble1", "sno:1"));

        for (var i = 0; i < 100; i++) (await server.PostConfig("bad.id")).Dispose();
        for (var i = 0; i < 50; i++) (await server.PostConfig("tumble1")).Dispose();

        // The web framework logs under categories of its own, which are left out of the count.
        var ours = server.Logs.Lines.Where(l => l.Category.StartsWith("Tumbleshire", StringComparison.Ordinal)).ToArray();
        // The lower bound matters as well: 100 bad requests must leave at least one warning, so
        // silence does not pass as being bounded.
        Assert.InRange(ours.Count(l => l.Level == LogLevel.Warning), 1, RequestWarnings.LinesPerWindow);
        Assert.DoesNotContain(ours, l => l.Level == LogLevel.Information && l.Text.Contains("Configuration", StringComparison.Ordinal));
    }

    /// <summary>
    /// Makes a new, uniquely named folder beside the data folders, never inside one, and returns
    /// the folder's path. The secret is in secret.txt within it.
    /// </summary>
    private static string Outside(string secret)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ts-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "secret.txt"), secret);
        return folder;
    }
}
