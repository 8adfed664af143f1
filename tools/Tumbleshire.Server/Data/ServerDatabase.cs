using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Tumbleshire.Server.Data;

/// <summary>
/// The one door to the database: a SQLite file (the default, no set-up) or PostgreSQL (any number
/// of nodes over one database). Plain SQL through ADO.NET: the statements the server needs are few,
/// the same text runs on both, and the row locks that matchmaking relies on across nodes
/// (FOR UPDATE, in a fixed order) are written where they happen instead of hidden behind a mapper.
/// </summary>
public sealed class ServerDatabase : IAsyncDisposable
{
    public const string DefaultFileName = "tumbleshire-server.db";

    private readonly NpgsqlDataSource? _postgres;
    private readonly string? _sqlite;
    private readonly SemaphoreSlim _sqliteWriter = new(1, 1);

    private ServerDatabase(DatabaseKind kind, NpgsqlDataSource? postgres, string? sqlite)
    {
        Kind = kind;
        _postgres = postgres;
        _sqlite = sqlite;
    }

    public DatabaseKind Kind { get; }

    public bool IsPostgres => Kind == DatabaseKind.PostgreSql;

    /// <summary>" FOR UPDATE" on PostgreSQL; SQLite's write transactions hold the whole file instead.</summary>
    public string ForUpdate => IsPostgres ? " FOR UPDATE" : "";

    /// <summary>" FOR UPDATE SKIP LOCKED": a row another node holds right now is passed over, not waited for.</summary>
    public string ForUpdateSkipLocked => IsPostgres ? " FOR UPDATE SKIP LOCKED" : "";

    /// <summary>
    /// Opens the database named by <paramref name="setting"/>: null or empty for the SQLite file in
    /// <paramref name="dataFolder"/>, a PostgreSQL connection string ("Host=…;Database=…;Username=…"),
    /// "Data Source=…" for SQLite, or a path of a SQLite file.
    /// </summary>
    public static ServerDatabase Open(string? setting, string dataFolder)
    {
        if (string.IsNullOrWhiteSpace(setting))
            return Sqlite(Path.Combine(dataFolder, DefaultFileName));
        if (setting.Contains("Host=", StringComparison.OrdinalIgnoreCase) || setting.StartsWith("postgres", StringComparison.OrdinalIgnoreCase))
        {
            var builder = new NpgsqlConnectionStringBuilder(setting);
            return new ServerDatabase(DatabaseKind.PostgreSql, new NpgsqlDataSourceBuilder(builder.ConnectionString).Build(), null);
        }
        if (setting.Contains("Data Source=", StringComparison.OrdinalIgnoreCase))
            return new ServerDatabase(DatabaseKind.Sqlite, null, new SqliteConnectionStringBuilder(setting) { Pooling = true }.ToString());
        return Sqlite(setting);
    }

    private static ServerDatabase Sqlite(string file) =>
        new(DatabaseKind.Sqlite, null, new SqliteConnectionStringBuilder { DataSource = Path.GetFullPath(file), Pooling = true, DefaultTimeout = 30 }.ToString());

    public async Task<DbConnection> Connect(CancellationToken cancel = default)
    {
        if (_postgres != null) return await _postgres.OpenConnectionAsync(cancel).ConfigureAwait(false);
        var connection = new SqliteConnection(_sqlite);
        await connection.OpenAsync(cancel).ConfigureAwait(false);
        return connection;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction and commits it. On SQLite the transaction
    /// takes the write lock at its start, so two requests never interleave their reads and writes.
    /// </summary>
    public async Task<T> InTransaction<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel = default)
    {
        if (_sqlite == null) return await Run(work, cancel).ConfigureAwait(false);
        // SQLite has one writer at a time; queueing here costs nothing, where its own busy wait sleeps.
        await _sqliteWriter.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return await Run(work, cancel).ConfigureAwait(false);
        }
        finally
        {
            _sqliteWriter.Release();
        }
    }

    private async Task<T> Run<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel)
    {
        await using var connection = await Connect(cancel).ConfigureAwait(false);
        await using var transaction = connection is SqliteConnection sqlite
            ? sqlite.BeginTransaction(deferred: false)
            : await connection.BeginTransactionAsync(cancel).ConfigureAwait(false);
        var result = await work(connection, transaction).ConfigureAwait(false);
        await transaction.CommitAsync(cancel).ConfigureAwait(false);
        return result;
    }

    /// <summary>
    /// A transaction lost a race with another (a unique key taken in between, a serialisation or
    /// deadlock refusal): running it again sees the winner's rows.
    /// </summary>
    public static bool IsConflict(DbException e) => e switch
    {
        PostgresException p => p.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected,
        SqliteException s => s.SqliteErrorCode == 19, // SQLITE_CONSTRAINT
        _ => false,
    };

    /// <summary><see cref="InTransaction{T}"/>, run again (a few times) when it lost a race.</summary>
    public async Task<T> InTransactionRetrying<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel = default)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await InTransaction(work, cancel).ConfigureAwait(false);
            }
            catch (DbException e) when (attempt < 5 && IsConflict(e))
            {
                // The other transaction has committed or rolled back by now; go again.
            }
        }
    }

    /// <summary>Brings the schema up to the last step; two nodes starting together take turns.</summary>
    public async Task Migrate(CancellationToken cancel = default)
    {
        if (!IsPostgres)
        {
            await using var c = await Connect(cancel).ConfigureAwait(false);
            // Readers do not wait for the writer, and the file is safe at every commit.
            await Sql.Exec(c, null, "PRAGMA journal_mode=WAL;").ConfigureAwait(false);
        }
        await InTransaction(async (c, t) =>
        {
            if (IsPostgres) await Sql.Exec(c, t, "SELECT pg_advisory_xact_lock(7470001)").ConfigureAwait(false);
            await Sql.Exec(c, t, "CREATE TABLE IF NOT EXISTS schema_steps (step BIGINT PRIMARY KEY, applied_at BIGINT NOT NULL)").ConfigureAwait(false);
            var done = await Sql.Long(c, t, "SELECT COALESCE(MAX(step), 0) FROM schema_steps").ConfigureAwait(false) ?? 0;
            for (var step = (int)done; step < Schema.Steps.Length; step++)
            {
                await Sql.Exec(c, t, Schema.Steps[step]).ConfigureAwait(false);
                await Sql.Exec(c, t, "INSERT INTO schema_steps (step, applied_at) VALUES (@p0, @p1)", (long)step + 1, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()).ConfigureAwait(false);
            }
            return done;
        }, cancel).ConfigureAwait(false);
    }

    /// <summary>True when the database answers a trivial query.</summary>
    public async Task<bool> Answers(CancellationToken cancel)
    {
        try
        {
            await using var c = await Connect(cancel).ConfigureAwait(false);
            return await Sql.Long(c, null, "SELECT 1").ConfigureAwait(false) == 1;
        }
        catch (DbException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_postgres != null) await _postgres.DisposeAsync().ConfigureAwait(false);
        else
        {
            // Only this database's pooled connections: the process may hold other SQLite files.
            using var c = new SqliteConnection(_sqlite);
            SqliteConnection.ClearPool(c);
        }
        _sqliteWriter.Dispose();
    }
}
