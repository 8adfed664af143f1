using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.TestHost;
using Npgsql;
using Tumbleshire.Server;
using Tumbleshire.Server.Data;

namespace Tumbleshire.Tests.Server.Api;

/// <summary>
/// Two server nodes over one database, each on the in-memory test server (the whole request
/// pipeline, no sockets), with one clock the test moves. The database is a SQLite file of its own,
/// or, when TUMBLESHIRE_TEST_POSTGRES holds a connection string, a fresh schema on that PostgreSQL.
/// </summary>
internal sealed class ApiCluster : IAsyncDisposable
{
    public const string PostgresVariable = "TUMBLESHIRE_TEST_POSTGRES";

    private readonly List<GameServer> _servers = new();
    private readonly string _data;
    private readonly string? _schema;

    private ApiCluster(string data, string database, string? schema)
    {
        _data = data;
        Database = database;
        _schema = schema;
    }

    public ManualTime Time { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    public string Database { get; }
    public IReadOnlyList<GameServer> Servers => _servers;
    public List<HttpClient> Nodes { get; } = new();
    public static string? Postgres => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } s ? s : null;

    public static async Task<ApiCluster> Start(int nodes = 2, int addressLimit = 100_000, int registrationLimit = 100_000)
    {
        var data = Path.Combine(Path.GetTempPath(), "ts-api-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(data, "config"));
        Directory.CreateDirectory(Path.Combine(data, "promo"));
        string database;
        string? schema = null;
        if (Postgres is { } pg)
        {
            schema = "t" + Guid.NewGuid().ToString("N");
            await using (var c = new NpgsqlConnection(pg))
            {
                await c.OpenAsync();
                await using var cmd = new NpgsqlCommand("CREATE SCHEMA " + schema, c);
                await cmd.ExecuteNonQueryAsync();
            }
            database = new NpgsqlConnectionStringBuilder(pg) { SearchPath = schema }.ConnectionString;
        }
        else database = Path.Combine(data, "api.db");

        var cluster = new ApiCluster(data, database, schema);
        for (var i = 0; i < nodes; i++) await cluster.AddNode(addressLimit, registrationLimit);
        return cluster;
    }

    public async Task<HttpClient> AddNode(int addressLimit = 100_000, int registrationLimit = 100_000)
    {
        var server = new GameServer(new GameServerOptions
        {
            DataFolder = _data,
            Database = Database,
            Time = Time,
            AddressLimit = addressLimit,
            RegistrationLimit = registrationLimit,
            Customize = b => b.WebHost.UseTestServer(),
        });
        await server.StartAsync(0);
        var client = server.App.GetTestClient();
        // Nodes may be started together (the four-node test does), and the lists are not thread-safe.
        lock (_servers)
        {
            _servers.Add(server);
            Nodes.Add(client);
        }
        return client;
    }

    /// <summary>Stops a node as a crash would leave it: nothing of its own survives.</summary>
    public async Task Kill(int node)
    {
        await _servers[node].DisposeAsync();
    }

    /// <summary>Runs SQL on the cluster's database directly (to set a rating, say).</summary>
    public async Task Exec(string sql, params object?[] args)
    {
        await using var db = ServerDatabase.Open(Database, _data);
        await using var c = await db.Connect();
        await Sql.Exec(c, null, sql, args);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var s in _servers) await s.DisposeAsync();
        if (_schema != null && Postgres is { } pg)
        {
            await using var c = new NpgsqlConnection(pg);
            await c.OpenAsync();
            await using var cmd = new NpgsqlCommand("DROP SCHEMA " + _schema + " CASCADE", c);
            await cmd.ExecuteNonQueryAsync();
        }
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }

    /// <summary>Registers a new player on <paramref name="node"/>: its id and token.</summary>
    public async Task<TestPlayer> Register(int node, string name = "Player", string? key = null)
    {
        key ??= NewKey();
        using var answer = await Nodes[node].PostAsJsonAsync("/v1/players", new { key, name });
        answer.EnsureSuccessStatusCode();
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return new TestPlayer(body.GetProperty("id").GetString()!, body.GetProperty("token").GetString()!, key, this);
    }

    public static string NewKey() => Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
