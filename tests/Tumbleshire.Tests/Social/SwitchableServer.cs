using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.TestHost;
using Tumbleshire.Engine.Net;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Server;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Tests.Social;

/// <summary>
/// The game's real server on the in-memory test server, reached through the engine's web requests,
/// that a test can take away (the connection is refused) or make lose its answers (the server does
/// the work, the game never hears back).
/// </summary>
internal sealed class SwitchableServer : DelegatingHandler, IAsyncDisposable
{
    public const string Base = "http://127.0.0.1:8470";

    private readonly GameServer _server;
    private readonly string _data;

    private SwitchableServer(GameServer server, string data, HttpMessageHandler inner) : base(inner)
    {
        _server = server;
        _data = data;
    }

    /// <summary>Nothing answers: the game sees a refused connection.</summary>
    public bool Down { get; set; }

    /// <summary>Requests to addresses with this path: the server works on them but the answers never reach the game.</summary>
    public string? LoseAnswersTo { get; set; }

    public static async Task<SwitchableServer> Start()
    {
        var data = Path.Combine(Path.GetTempPath(), "ts-game-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "config"));
        Directory.CreateDirectory(Path.Combine(data, "promo"));
        var server = new GameServer(new GameServerOptions { DataFolder = data, Customize = b => b.WebHost.UseTestServer() });
        await server.StartAsync(0);
        return new SwitchableServer(server, data, server.App.GetTestServer().CreateHandler());
    }

    /// <summary>Points the game at this server (after the headless host is made: it clears the web layer).</summary>
    public void Attach()
    {
        JAds.UseServer(Base);
        WebRequests.UseHandler(this);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (Down) throw new HttpRequestException("Connection refused");
        var answer = await base.SendAsync(request, cancellationToken);
        if (LoseAnswersTo != null && request.RequestUri!.AbsolutePath == LoseAnswersTo)
        {
            answer.Dispose();
            throw new HttpRequestException("Connection reset by peer");
        }
        return answer;
    }

    /// <summary>The server's own board, as any client sees it.</summary>
    public async Task<JsonElement> Board()
    {
        using var client = _server.App.GetTestClient();
        return await client.GetFromJsonAsync<JsonElement>("/v1/leaderboards/stars?top=10");
    }

    public async Task<long> Count(string table)
    {
        await using var db = ServerDatabase.Open(null, _data);
        await using var c = await db.Connect();
        return await Sql.Long(c, null, "SELECT COUNT(*) FROM " + table) ?? -1;
    }

    public async ValueTask DisposeAsync()
    {
        WebRequests.UseHandler(null);
        await _server.DisposeAsync();
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
