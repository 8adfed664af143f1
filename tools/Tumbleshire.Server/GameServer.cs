using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Tumbleshire.Server.Accounts;
using Tumbleshire.Server.Api;
using Tumbleshire.Server.Boards;
using Tumbleshire.Server.Data;
using Tumbleshire.Server.Matchmaking;
using Tumbleshire.Server.Relay;

namespace Tumbleshire.Server;

/// <summary>
/// One node of the game's server: the configuration request and the promotion file area, the
/// JSON API under /v1 (accounts, leaderboard, achievements, matchmaking) over SQLite or
/// PostgreSQL, and a UDP relay. Loopback only unless told otherwise. Tests start it on port 0 and
/// read the address it got.
/// <code>
/// await using var server = new GameServer(new GameServerOptions { DataFolder = dir });
/// var address = await server.StartAsync(0);   // http://127.0.0.1:PORT/
/// </code>
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly GameServerOptions _options;
    private WebApplication? _app;
    private RelayHost? _relay;
    private ServerDatabase? _db;

    /// <param name="dataFolder">The folder with config/ and promo/; null for the project's own.</param>
    /// <param name="logToConsole">Log lines go to the console (the command line's server).</param>
    /// <param name="logs">Another place for the log lines (tests read them).</param>
    public GameServer(string? dataFolder = null, bool logToConsole = false, ILoggerProvider? logs = null)
        : this(new GameServerOptions { DataFolder = dataFolder, LogToConsole = logToConsole, Logs = logs })
    {
    }

    public GameServer(GameServerOptions options)
    {
        _options = options;
        DataFolder = Path.GetFullPath(options.DataFolder ?? ServerDataFolder.Default());
        Promo = new PromoContent(ServerDataFolder.PromoFolder(DataFolder));
    }

    public string DataFolder { get; }

    /// <summary>The promotion file area; sources may add to it before or after the start.</summary>
    public PromoContent Promo { get; }

    public Uri? Address { get; private set; }

    /// <summary>The started host (tests reach its services and in-memory server through it).</summary>
    public WebApplication App => _app ?? throw new InvalidOperationException("server not started");

    public NodeIdentity Node { get; } = new();

    /// <summary>The node's relay; its port is known once started.</summary>
    public RelayHost Relay => _relay ?? throw new InvalidOperationException("server not started");

    /// <summary>Starts listening (port 0 picks a free one) and returns the bound address.</summary>
    public async Task<Uri> StartAsync(int port, CancellationToken cancel = default)
    {
        if (_app != null) throw new InvalidOperationException("server already started");
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = DataFolder });
        builder.Logging.ClearProviders();
        if (_options.LogToConsole) builder.Logging.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; });
        if (_options.Logs != null) builder.Logging.AddProvider(_options.Logs);
        builder.Logging.SetMinimumLevel(LogLevel.Information);
        // The framework's per-request chatter hides our own lines; its warnings and the start-up lines stay.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(_options.Listen, port);
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = JsonBody.MaxBytes;
        });

        // A stuck request must not keep a stopping server alive for long.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(3));
        var time = _options.Time;
        _db = ServerDatabase.Open(_options.Database, DataFolder);
        await _db.Migrate(cancel).ConfigureAwait(false);
        var db = _db;
        builder.Services.AddSingleton(time);
        builder.Services.AddSingleton(db);
        builder.Services.AddSingleton(Node);
        builder.Services.AddSingleton(s => new RequestWarnings(s.GetRequiredService<ILoggerFactory>().CreateLogger("Tumbleshire.Server.Refused"), time));
        builder.Services.AddSingleton(new Players(db, time));
        builder.Services.AddSingleton(new StarBoard(db, time));
        builder.Services.AddSingleton(new Achievements(db, time));
        builder.Services.AddSingleton(new Matchmaker(db, time, Node));
        builder.Services.AddSingleton(new MatchResults(db, time));
        builder.Services.AddRateLimiter(o => RateLimits.Configure(o, _options));
        _options.Customize?.Invoke(builder);

        var app = builder.Build();
        var config = new ConfigAnswers(ServerDataFolder.ConfigFolder(DataFolder), app.Logger);
        PromoSources.FillAll(Promo);

        app.Use(Refusals.Guard);
        app.UseRateLimiter();
        app.MapPost(ServerPaths.Config, (Delegate)config.Answer);
        app.MapMethods(ServerPaths.GameData + "/{**path}", ["GET", "HEAD"], (string? path) => Promo.Answer(path));
        V1Endpoints.Map(app);

        _relay = new RelayHost(app.Services.GetRequiredService<Players>(), app.Services.GetRequiredService<MatchResults>(), Node,
            app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Tumbleshire.Server.Relay"));
        _relay.Start(_options.Listen, _options.RelayPort);
        Node.Relay = RelayHostName(app.Logger) + ":" + _relay.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

        await app.StartAsync(cancel).ConfigureAwait(false);
        _app = app;
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? "http://localhost/";
        Address = new Uri(bound.EndsWith('/') ? bound : bound + "/");
        app.Logger.LogInformation("Tumbleshire server on {Address} (data {Data}, {Database}, relay udp {Relay}, node {Node})",
            Address, DataFolder, db.IsPostgres ? "PostgreSQL" : "SQLite", Node.Relay, Node.Id);
        return Address;
    }

    private string RelayHostName(ILogger log)
    {
        if (_options.PublicHost is { Length: > 0 } host) return host;
        if (!_options.Listen.Equals(IPAddress.Any) && !_options.Listen.Equals(IPAddress.IPv6Any))
            return _options.Listen.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? "[" + _options.Listen + "]" : _options.Listen.ToString();
        log.LogWarning("Listening on every address: players are told the relay is at 127.0.0.1 unless --public-host names this machine");
        return "127.0.0.1";
    }

    /// <summary>Waits until the host is asked to stop (Ctrl+C or SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app?.WaitForShutdownAsync() ?? Task.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        _relay?.Dispose();
        _relay = null;
        if (_app != null)
        {
            await _app.StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
            _app = null;
        }
        if (_db != null) await _db.DisposeAsync().ConfigureAwait(false);
        _db = null;
    }
}
