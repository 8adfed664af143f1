using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Tumbleshire.Server;

/// <summary>
/// The game's web server on 127.0.0.1: the configuration request and the promotion file area.
/// Tests start it on port 0 and read the address it got.
/// <code>
/// await using var server = new GameServer();
/// var address = await server.StartAsync(0);   // http://127.0.0.1:PORT/
/// </code>
/// </summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly bool _logToConsole;
    private readonly ILoggerProvider? _logs;
    private WebApplication? _app;

    /// <param name="dataFolder">The folder with config/ and promo/; null for the project's own.</param>
    /// <param name="logToConsole">Log lines go to the console (the command line's server).</param>
    /// <param name="logs">Another place for the log lines (tests read them).</param>
    public GameServer(string? dataFolder = null, bool logToConsole = false, ILoggerProvider? logs = null)
    {
        DataFolder = Path.GetFullPath(dataFolder ?? ServerDataFolder.Default());
        Promo = new PromoContent(ServerDataFolder.PromoFolder(DataFolder));
        _logToConsole = logToConsole;
        _logs = logs;
    }

    public string DataFolder { get; }

    /// <summary>The promotion file area; sources may add to it before or after the start.</summary>
    public PromoContent Promo { get; }

    public Uri? Address { get; private set; }

    /// <summary>Starts listening on 127.0.0.1 (port 0 picks a free one) and returns the bound address.</summary>
    public async Task<Uri> StartAsync(int port, CancellationToken cancel = default)
    {
        if (_app != null) throw new InvalidOperationException("server already started");
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = DataFolder });
        builder.Logging.ClearProviders();
        if (_logToConsole) builder.Logging.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; });
        if (_logs != null) builder.Logging.AddProvider(_logs);
        builder.Logging.SetMinimumLevel(LogLevel.Information);
        // The framework's per-request chatter hides our own lines; its warnings and the start-up lines stay.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, port);
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = 64 * 1024;
        });

        // A stuck request must not keep a stopping server alive for long.
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(3));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(s => new RequestWarnings(s.GetRequiredService<ILoggerFactory>().CreateLogger("Tumbleshire.Server.Refused"), s.GetRequiredService<TimeProvider>()));

        var app = builder.Build();
        var config = new ConfigAnswers(ServerDataFolder.ConfigFolder(DataFolder), app.Logger);
        PromoSources.FillAll(Promo);

        app.Use(Refusals.Guard);
        app.MapPost(ServerPaths.Config, (Delegate)config.Answer);
        app.MapMethods(ServerPaths.GameData + "/{**path}", ["GET", "HEAD"], (string? path) => Promo.Answer(path));

        await app.StartAsync(cancel).ConfigureAwait(false);
        _app = app;
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("server has no address");
        Address = new Uri(bound.EndsWith('/') ? bound : bound + "/");
        app.Logger.LogInformation("Tumbleshire server on {Address} (data {Data})", Address, DataFolder);
        return Address;
    }

    /// <summary>Waits until the host is asked to stop (Ctrl+C or SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app?.WaitForShutdownAsync() ?? Task.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        if (_app == null) return;
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _app = null;
    }
}
