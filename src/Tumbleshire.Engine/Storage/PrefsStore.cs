using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Storage;

/// <summary>
/// The persistent key-value store: 32-bit integers, floats and strings under case-sensitive keys.
/// Reads come from an in-memory mirror; writes land in the mirror at once and are written to the
/// SQLite file by <see cref="Commit"/>, all changed keys in one transaction.
/// </summary>
/// <remarks>
/// Type rules, kept deliberately strict so nothing is guessed: a key holds exactly one kind, the
/// kind of its last write. A getter of another kind than the stored one returns its default
/// (an int key read with <see cref="GetString"/> gives the default, a string read with
/// <see cref="GetInt"/> gives the default, and so on). A setter of another kind replaces the value
/// and its kind. Keys are never deleted.
/// </remarks>
public sealed partial class PrefsStore : IDisposable
{
    public const string FileName = "prefs.db";

    private static PrefsStore _current = new(null);

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _keyParam;
    private SqliteParameter? _kindParam;
    private SqliteParameter? _valueParam;
    private int _failedCommits;
    private bool _disposed;

    private PrefsStore(string? filePath)
    {
        FilePath = filePath;
    }

    /// <summary>The store the game reads and writes; an in-memory one until the host opens the real file.</summary>
    public static PrefsStore Current
    {
        get => _current;
        set => _current = value ?? InMemory();
    }

    /// <summary>The database file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>A sentence for the player when the saved store could not be used at open; null otherwise.</summary>
    public string? RecoveryNotice { get; private set; }

    public bool HasUncommittedChanges => _dirty.Count > 0;

    /// <summary>A store that lives only as long as the program (tests, and the fallback when no file can be used).</summary>
    public static PrefsStore InMemory() => new(null);

    /// <summary>Returns the recovery notice and clears it, so the game shows it only once.</summary>
    public string? TakeRecoveryNotice()
    {
        var notice = RecoveryNotice;
        RecoveryNotice = null;
        return notice;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.IntValue : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.FloatValue : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.StringValue! : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Kind == PrefKind.Int && old.IntValue == value) return;
        Store(key, PrefValue.Of(value));
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Kind == PrefKind.Float
            && BitConverter.SingleToInt32Bits(old.FloatValue) == BitConverter.SingleToInt32Bits(value)) return;
        Store(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= "";
        if (_values.TryGetValue(key, out var old) && old.Kind == PrefKind.String && string.Equals(old.StringValue, value, StringComparison.Ordinal)) return;
        Store(key, PrefValue.Of(value));
    }

    // Unchanged values are skipped above so a frame that rewrites the same numbers costs no commit.
    private void Store(string key, PrefValue value)
    {
        _values[key] = value;
        _dirty.Add(key);
    }

    /// <summary>
    /// Writes every changed key in one transaction. Does nothing when nothing changed. A failure is
    /// logged and the changes stay pending for the next call.
    /// </summary>
    public void Commit()
    {
        if (_dirty.Count == 0) return;
        if (_connection == null)
        {
            // In memory there is nothing to write; after disposal the file is gone from us.
            if (!_disposed) _dirty.Clear();
            return;
        }

        SqliteTransaction? tx = null;
        try
        {
            tx = _connection.BeginTransaction();
            _upsert!.Transaction = tx;
            foreach (var key in _dirty)
            {
                var v = _values[key];
                _keyParam!.Value = key;
                _kindParam!.Value = (int)v.Kind;
                _valueParam!.Value = v.DbValue;
                _upsert.ExecuteNonQuery();
            }
            tx.Commit();
            _dirty.Clear();
            if (_failedCommits > 0)
            {
                Log.Info($"Prefs store saved again after {_failedCommits} failed attempts.");
                _failedCommits = 0;
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            TryRollback(tx);
            // The engine retries every frame; one line per run of failures keeps the log readable.
            if (_failedCommits++ == 0)
                Log.Error($"Prefs store could not save {_dirty.Count} changed keys to {FilePath}: {e.Message}");
        }
        finally
        {
            if (_upsert != null) _upsert.Transaction = null;
            tx?.Dispose();
        }
    }

    private static void TryRollback(SqliteTransaction? tx)
    {
        if (tx == null) return;
        try { tx.Rollback(); }
        catch (Exception e) when (e is SqliteException or InvalidOperationException) { /* already rolled back by SQLite */ }
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Commit();
        _disposed = true;
        _upsert?.Dispose();
        _upsert = null;
        _connection?.Dispose();
        _connection = null;
    }
}
