/*
 * Starts a GameServer for one test and gives it everything it needs: a data folder under a unique
 * temporary name, a log capture and a port chosen by the system. Tests call Start, send requests
 * through PostConfig and Get or build an address with Url, and read Logs afterwards. Disposing
 * stops the server and removes the folder, while the HTTP client is static and shared by the
 * fixtures.
 */
using Tumbleshire.Server;

namespace Tumbleshire.Tests.Server;

/// <summary>The real server on a free port of 127.0.0.1 over a temporary data folder.</summary>
internal sealed class ServerFixture : IAsyncDisposable
{
    // Generous: with several suites on the machine a loopback answer took over ten seconds.
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(90) };

    /// <summary>
    /// Private because starting is asynchronous: Start is the only way to get a fixture, and its
    /// server is already listening.
    /// </summary>
    private ServerFixture(GameServer server, string data, Uri address, CapturedLogs logs)
    {
        Server = server;
        Data = data;
        Address = address;
        Logs = logs;
    }

    /// <summary>Every line the server logged.</summary>
    public CapturedLogs Logs { get; }

    public GameServer Server { get; }
    public string Data { get; }
    public Uri Address { get; }

    /// <param name="documents">Configuration documents by app id.</param>
    public static async Task<ServerFixture> Start(params (string AppId, string Text)[] documents)
    {
        var data = Path.Combine(Path.GetTempPath(), "ts-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "config"));
        Directory.CreateDirectory(Path.Combine(data, "promo", "imgads"));
        foreach (var (appId, text) in documents) File.WriteAllText(Path.Combine(data, "config", appId + ".txt"), text);
        var logs = new CapturedLogs();
        var server = new GameServer(data, logs: logs);
        // Port 0 lets the system pick a free port, so fixtures can run side by side. The real port
        // is known only from the returned address.
        var address = await server.StartAsync(0);
        return new ServerFixture(server, data, address, logs);
    }

    public string Url(string path) => new Uri(Address, path).ToString();

    public static Task<HttpResponseMessage> PostConfig(string url, string? appId)
    {
        // Null leaves the field out altogether, which is a different request from an empty app id.
        var fields = appId == null ? new Dictionary<string, string>() : new Dictionary<string, string> { ["appid"] = appId };
        return Client.PostAsync(url, new FormUrlEncodedContent(fields));
    }

    public Task<HttpResponseMessage> PostConfig(string? appId) => PostConfig(Url(ServerPaths.Config), appId);

    public Task<HttpResponseMessage> Get(string path) => Client.GetAsync(Url(path));

    public async ValueTask DisposeAsync()
    {
        // The server goes first, so that it no longer uses the folder when it is deleted.
        await Server.DisposeAsync();
        Directory.Delete(Data, true);
    }
}
