using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Storage;

public sealed partial class PrefsStore
{
    private const int SqlitePerm = 3;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteNoMem = 7;
    private const int SqliteIoErr = 10;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCantOpen = 14;
    private const int SqliteAuth = 23;
    private const int SqliteNotADb = 26;

    private const string ReadOnlyNotice =
        "Your saved progress can be read but not written here, so progress made now will not be saved. Your saved file was not changed.";

    private const string CreateTableSql =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private const string UpsertSql =
        "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    /// <summary>
    /// Opens "prefs.db" in the folder, creating it when missing. Never throws: a file that cannot be
    /// read is renamed aside (kept) and a fresh store starts, with <see cref="RecoveryNotice"/> set;
    /// when no file can be used at all, the session runs on an in-memory store and says so.
    /// </summary>
    public static PrefsStore Open(string dataFolder) =>
        OpenUnlessLocked(dataFolder, out var locked) ?? Unsaved(LockedNotice(locked!));

    /// <summary>What the player is told while another program holds the save's lock.</summary>
    public static string LockedNotice(SaveLock locked) =>
        $"Your saved progress is locked by {locked.HolderText}, so progress made now will not be saved. Your saved file was not changed.";

    /// <summary>
    /// Like <see cref="Open"/>, except that a save locked by another program (a database tool, a
    /// backup) comes back as null with who holds it, instead of a session that keeps nothing: the
    /// caller waits, tells the player and calls again, so the save opens with its values once the
    /// lock goes. Moving the file aside or starting afresh under that lock would lose it.
    /// </summary>
    public static PrefsStore? OpenUnlessLocked(string dataFolder, out SaveLock? locked, bool logLock = true)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        locked = null;
        string path;
        try
        {
            Directory.CreateDirectory(dataFolder);
            path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Prefs store folder {dataFolder} cannot be used: {e.Message}");
            return Unsaved("Your progress cannot be saved on this device right now, so this session will not be kept.");
        }

        if (!CanWrite(path, out var denied))
        {
            // A healthy save we may not write (read-only file or mount, no permission) is not broken.
            Log.Error($"Prefs store {path} cannot be written: {denied}");
            return OpenReadOnly(path, ReadOnlyNotice);
        }

        var store = TryOpenFile(path, out var problem, out var errorCode);
        if (store != null) return store;

        if (errorCode is SqliteReadOnly or SqliteCantOpen or SqlitePerm or SqliteAuth && File.Exists(path))
        {
            Log.Error($"Prefs store {path} cannot be written here: {problem}");
            return OpenReadOnly(path, ReadOnlyNotice);
        }

        if (errorCode is SqliteBusy or SqliteLocked)
        {
            // This copy holds the data folder's lock, so the holder is some other program.
            locked = new SaveLock(path, SaveLock.FindHolders(path), problem);
            if (logLock) Log.Error($"Prefs store {path} is locked by {locked.HolderText}: {problem}");
            return null;
        }

        if (errorCode is SqliteNoMem or SqliteIoErr or SqliteFull)
        {
            // A full disk or a failing read says nothing about the file itself: leave it for the next start.
            Log.Error($"Prefs store {path} cannot be used right now: {problem}");
            return Unsaved("Your saved progress could not be opened right now, so progress made now will not be saved. Your saved file was not changed.");
        }

        if (!File.Exists(path))
        {
            // Nothing on disk to keep or recover: the folder itself refuses a database.
            Log.Error($"Prefs store {path} cannot be created: {problem}");
            return Unsaved("Your progress cannot be saved on this device right now, so this session will not be kept.");
        }

        if (errorCode != 0 && errorCode is not (SqliteCorrupt or SqliteNotADb))
        {
            // Some other failure of the moment: the file may be fine, so it stays where it is.
            Log.Error($"Prefs store {path} cannot be used right now (SQLite error {errorCode}): {problem}");
            return Unsaved("Your saved progress could not be opened right now, so progress made now will not be saved. Your saved file was not changed.");
        }

        SqliteConnection.ClearAllPools();
        var kept = MoveAside(path);
        if (kept == null)
        {
            Log.Error($"Prefs store {path} could not be read ({problem}) and could not be moved aside; it was left untouched.");
            return Unsaved("Your saved progress could not be read, so progress made now will not be saved. The old file was left as it was.");
        }

        store = TryOpenFile(path, out var freshProblem, out _);
        if (store == null)
        {
            Log.Error($"Prefs store {path} could not be created after moving the old one aside: {freshProblem}");
            return Unsaved($"Your saved progress could not be read and a fresh save could not be started, so progress made now will not be saved. The old file was kept as {Path.GetFileName(kept)}.");
        }

        store.RecoveryNotice = $"Your saved progress could not be read, so a fresh save was started. The old file was kept as {Path.GetFileName(kept)}.";
        Log.Error($"Prefs store {path} could not be read ({problem}); it was moved aside to {kept} and a fresh store was started.");
        Log.Info(store.RecoveryNotice);
        return store;
    }

    /// <summary>
    /// Reads the saved file without ever writing it, for a session that must not save (the file is
    /// read-only, or another copy of the game owns it). The values are there; nothing is kept.
    /// </summary>
    public static PrefsStore OpenReadOnly(string path, string notice)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path)) return Unsaved(notice);
        // A write-ahead log needs its index file beside it; on a read-only folder only "immutable" reads.
        foreach (var source in new[] { path, "file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1" })
        {
            try
            {
                var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 2 };
                using var connection = new SqliteConnection(builder.ToString());
                connection.Open();
                var schema = ReadSchema(connection);
                if (schema.Problem != null)
                {
                    Log.Error($"Prefs store {path} is not a save of this game ({schema.Problem}); it was left untouched.");
                    return Unsaved(notice);
                }
                var store = new PrefsStore(null) { _connection = connection, IsReadOnly = true };
                if (!schema.Empty) store.Load();
                store._connection = null;
                store.RecoveryNotice = notice;
                Log.Info(notice);
                return store;
            }
            catch (SqliteException e)
            {
                Log.Error($"Prefs store {path} could not be read ({source}): {e.Message}");
            }
        }
        return Unsaved(notice);
    }

    /// <summary>False (with the reason) when the file, or the folder a new file would go in, refuses writing.</summary>
    private static bool CanWrite(string path, out string why)
    {
        why = "";
        if (WriteRefusalForTests?.Invoke(path) is { } refused)
        {
            why = refused;
            return false;
        }
        try
        {
            if (!File.Exists(path)) return true;
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
            return true;
        }
        catch (UnauthorizedAccessException e)
        {
            why = e.Message;
            return false;
        }
        catch (IOException e) when (IsReadOnlyFileSystem(e))
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>Tests stand in for a file the system refuses to write (they run as a user who may write anything).</summary>
    internal static Func<string, string?>? WriteRefusalForTests;

    /// <summary>Writes every value of this store into another (tests move a running game onto a file).</summary>
    internal void CopyAllTo(PrefsStore target)
    {
        foreach (var (key, value) in _values) target.Store(key, value);
    }

    /// <summary>Runs a statement on the store's own connection (tests: a size cap stands in for a full disk).</summary>
    internal void ExecuteForTests(string sql)
    {
        lock (_writeLock) Scalar(_connection!, sql);
    }

    // EROFS: the file system is mounted read-only.
    private static bool IsReadOnlyFileSystem(IOException e) => (e.HResult & 0xFFFF) == 30 || e.Message.Contains("Read-only file system", StringComparison.Ordinal);

    /// <summary>A session that keeps nothing, with the sentence that tells the player why.</summary>
    public static PrefsStore Unsaved(string notice)
    {
        Log.Info(notice);
        return new PrefsStore(null) { RecoveryNotice = notice };
    }

    /// <summary>Opens, checks and loads the file; null with the reason (and SQLite's error code, if any) when it cannot be used.</summary>
    private static PrefsStore? TryOpenFile(string path, out string problem, out int errorCode)
    {
        problem = "";
        errorCode = 0;
        SqliteConnection? connection = null;
        try
        {
            // SQLite would take an empty file as a new database and delete the log beside it.
            if (File.Exists(path) && new FileInfo(path).Length == 0)
            {
                problem = "the file is empty";
                return null;
            }

            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                DefaultTimeout = 2,
            };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            // Does not persist in the file: every connection sets it. NORMAL with WAL survives a killed process.
            Scalar(connection, "PRAGMA synchronous=NORMAL");

            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                problem = "integrity check failed: " + (check ?? "no answer");
                connection.Dispose();
                return null;
            }

            // Checked before anything is written, so a refused file is kept exactly as it was found.
            var schema = ReadSchema(connection);
            if (schema.Problem != null)
            {
                problem = schema.Problem;
                connection.Dispose();
                return null;
            }
            var journal = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Error($"Prefs store {path} runs without a write-ahead log (journal mode {journal}).");
            if (schema.Empty) Scalar(connection, CreateTableSql);

            var store = new PrefsStore(path) { _connection = connection };
            store.Load();
            store.PrepareUpsert();
            return store;
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            errorCode = e.SqliteErrorCode;
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidCastException)
        {
            connection?.Dispose();
            problem = e.Message;
            return null;
        }
    }

    /// <summary>An empty database is fine (the table gets created); one laid out differently is refused.</summary>
    private static (bool Empty, string? Problem) ReadSchema(SqliteConnection connection)
    {
        var columns = new List<(string Name, long Pk)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(1), reader.GetInt64(5)));
        }

        if (columns.Count == 0)
        {
            var objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture);
            return objects > 0 ? (false, "the database holds other tables and no prefs table") : (true, null);
        }

        var names = columns.Select(c => c.Name).ToArray();
        bool shapeOk = names.Length == 3 && names.Contains("key") && names.Contains("kind") && names.Contains("value")
            && columns.Single(c => c.Name == "key").Pk == 1;
        return shapeOk ? (false, null) : (false, "the prefs table has the wrong columns: " + string.Join(", ", names));
    }

    private void Load()
    {
        int skipped = 0;
        using var select = _connection!.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.GetValue(0) is not string key)
            {
                skipped++;
                continue;
            }
            PrefValue? value = (reader.GetInt64(1), reader.GetValue(2)) switch
            {
                ((long)PrefKind.Int, long l) when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
                ((long)PrefKind.Float, double d) => PrefValue.Of((float)d),
                ((long)PrefKind.Float, long l) => PrefValue.Of((float)l),
                ((long)PrefKind.Float, DBNull) => PrefValue.Of(float.NaN),
                ((long)PrefKind.String, string s) => PrefValue.Of(s),
                _ => null,
            };
            if (value is { } v) _values[key] = v;
            else skipped++;
        }
        if (skipped > 0) Log.Error($"Prefs store {FilePath}: {skipped} unreadable entries were ignored.");
    }

    private void PrepareUpsert()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText = UpsertSql;
        // No declared types: each value binds as what it is (INTEGER, REAL, TEXT or NULL).
        _keyParam = _upsert.Parameters.AddWithValue("$key", "");
        _kindParam = _upsert.Parameters.AddWithValue("$kind", 0);
        _valueParam = _upsert.Parameters.AddWithValue("$value", DBNull.Value);
        _upsert.Prepare();
    }

    /// <summary>
    /// Renames the file with a ".broken-n" suffix (first free n), taking its -wal and -shm along:
    /// a journal left beside the fresh file would be replayed into it.
    /// </summary>
    private static string? MoveAside(string path)
    {
        int n = 1;
        while (File.Exists($"{path}.broken-{n}") || File.Exists($"{path}.broken-{n}-wal") || File.Exists($"{path}.broken-{n}-shm")) n++;
        var target = $"{path}.broken-{n}";
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Prefs store {path} could not be moved aside: {e.Message}");
            return null;
        }
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (!File.Exists(path + suffix)) continue;
            try { File.Move(path + suffix, target + suffix); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Prefs store journal {path + suffix} could not be moved aside: {e.Message}");
                if (!TryDelete(path + suffix)) return null;
            }
        }
        return target;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Prefs store could not remove {file}: {e.Message}");
            return false;
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
