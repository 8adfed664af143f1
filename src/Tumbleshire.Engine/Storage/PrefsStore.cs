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
    private readonly Dictionary<string, PrefValue> _pending = new(StringComparer.Ordinal);
    private readonly object _pendingLock = new();
    private readonly object _writeLock = new();
    private readonly SemaphoreSlim _writeSignal = new(0);
    private readonly ManualResetEventSlim _retryDelay = new(false);
    private readonly AutoResetEvent _wake = new(false);
    private bool _lastFailureBusy;
    private Thread? _writer;
    private volatile bool _stopWriter;
    private string? _writeNotice;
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

    /// <summary>True while a change is not yet in the file (still in the mirror or with the writer).</summary>
    public bool HasUncommittedChanges => _dirty.Count > 0 || HasUnwrittenChanges;

    /// <summary>True when the saved file could be read but not written: this session keeps nothing.</summary>
    public bool IsReadOnly { get; private set; }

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
    /// Writes every changed key in one transaction and waits for it (and for anything the
    /// background writer still holds). Does nothing when nothing changed. A failure is logged and
    /// the changes stay pending for the next call.
    /// </summary>
    public void Commit()
    {
        if (TakeBatch(out var batch)) MergePending(batch);
        if (!HasUnwrittenChanges) return;
        lock (_writeLock) WritePending();
    }

    /// <summary>
    /// Hands every changed key to the background writer and returns at once: the mirror already
    /// holds the truth, so a slow or locked disk never costs the frame anything.
    /// </summary>
    public void CommitInBackground()
    {
        if (!TakeBatch(out var batch)) return;
        lock (_pendingLock)
        {
            MergePendingUnlocked(batch);
            EnsureWriter();
        }
        _writeSignal.Release();
    }

    /// <summary>
    /// Hands what changed to the background writer, wakes it if it is waiting to try again, and
    /// waits up to the timeout for it to be written; false if it could not be. The calling thread
    /// never runs a transaction itself, so a locked file costs it at most the timeout.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        CommitInBackground();
        return WaitForWrites(timeout);
    }

    /// <summary>Waits up to the timeout (without writing) until the background writer holds nothing; false if it still does.</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        lock (_pendingLock)
        {
            if (_pending.Count == 0) return true;
            if (_connection == null) return false;
            EnsureWriter();
            _writeSignal.Release();
            _wake.Set();
            while (_pending.Count > 0)
            {
                var left = timeout - waited.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_pendingLock, left);
            }
            return true;
        }
    }

    /// <summary>
    /// A sentence for the player when saving has started failing (once per run of failures), or
    /// when it works again after that; null otherwise. Clears it.
    /// </summary>
    public string? TakeWriteNotice() => Interlocked.Exchange(ref _writeNotice, null);

    /// <summary>Moves the dirty keys out of the mirror into a batch; false when there is nothing to write.</summary>
    private bool TakeBatch(out Dictionary<string, PrefValue> batch)
    {
        batch = null!;
        if (_dirty.Count == 0) return false;
        if (_connection == null)
        {
            // In memory (or read-only) there is nothing to write; after disposal the file is gone from us.
            if (!_disposed) _dirty.Clear();
            return false;
        }
        batch = new Dictionary<string, PrefValue>(_dirty.Count, StringComparer.Ordinal);
        foreach (var key in _dirty) batch[key] = _values[key];
        _dirty.Clear();
        return true;
    }

    private void MergePending(Dictionary<string, PrefValue> batch)
    {
        lock (_pendingLock) MergePendingUnlocked(batch);
    }

    // Later writes win: a batch taken after another one replaces its values key by key.
    private void MergePendingUnlocked(Dictionary<string, PrefValue> batch)
    {
        foreach (var (key, value) in batch) _pending[key] = value;
    }

    private bool HasUnwrittenChanges
    {
        get { lock (_pendingLock) return _pending.Count > 0; }
    }

    private void EnsureWriter()
    {
        if (_writer != null) return;
        _writer = new Thread(WriterLoop) { IsBackground = true, Name = "Prefs writer" };
        _writer.Start();
    }

    private void WriterLoop()
    {
        var backoff = TimeSpan.FromMilliseconds(250);
        while (true)
        {
            _writeSignal.Wait();
            if (_stopWriter) return;
            bool ok;
            lock (_writeLock) ok = WritePending();
            if (ok)
            {
                backoff = TimeSpan.FromMilliseconds(250);
                continue;
            }
            // A full disk: try again a little later, never faster than this, sooner when someone waits.
            // A lock held elsewhere: SQLite's busy wait already polled it, so try again at once.
            if (!_lastFailureBusy)
            {
                WaitHandle.WaitAny([_wake, _retryDelay.WaitHandle], backoff);
                backoff = TimeSpan.FromMilliseconds(Math.Min(backoff.TotalMilliseconds * 2, 5000));
            }
            else _retryDelay.Wait(TimeSpan.FromMilliseconds(50));
            if (_stopWriter) return;
            _writeSignal.Release();
        }
    }

    /// <summary>Writes the pending keys in one transaction (caller holds the write lock); true when nothing is left pending.</summary>
    private bool WritePending()
    {
        KeyValuePair<string, PrefValue>[] items;
        lock (_pendingLock)
        {
            if (_pending.Count == 0) return true;
            items = _pending.ToArray();
        }
        if (_connection == null) return false;

        SqliteTransaction? tx = null;
        try
        {
            TransactionForTests?.Invoke();
            tx = _connection.BeginTransaction();
            _upsert!.Transaction = tx;
            foreach (var (key, v) in items)
            {
                _keyParam!.Value = key;
                _kindParam!.Value = (int)v.Kind;
                _valueParam!.Value = v.DbValue;
                _upsert.ExecuteNonQuery();
            }
            tx.Commit();
            lock (_pendingLock)
            {
                // Only what was written goes; a newer value that arrived meanwhile stays for the next round.
                foreach (var (key, v) in items)
                    if (_pending.TryGetValue(key, out var now) && now.Equals(v)) _pending.Remove(key);
                Monitor.PulseAll(_pendingLock);
            }
            if (_failedCommits > 0)
            {
                Log.Info($"Prefs store saved again after {_failedCommits} failed attempts.");
                _failedCommits = 0;
                Volatile.Write(ref _writeNotice, "Your progress is being saved again.");
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            TryRollback(tx);
            _lastFailureBusy = e is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked };
            // Retried until it works; one line and one notice per run of failures keeps both readable.
            if (_failedCommits++ == 0)
            {
                Log.Error($"Prefs store could not save {items.Length} changed keys to {FilePath}: {e.Message}");
                Volatile.Write(ref _writeNotice, WriteFailureNotice(e));
            }
            return false;
        }
        finally
        {
            if (_upsert != null) _upsert.Transaction = null;
            tx?.Dispose();
        }
    }

    /// <summary>Tests see which thread runs each transaction (the frame's must never run one).</summary>
    internal Action? TransactionForTests;

    private static string WriteFailureNotice(Exception e) =>
        e is SqliteException { SqliteErrorCode: SqliteFull }
            ? "Your progress cannot be saved right now: the disk is full. The game keeps trying; free some space and nothing is lost."
            : "Your progress cannot be saved right now. The game keeps trying, and saves as soon as it can.";

    private static void TryRollback(SqliteTransaction? tx)
    {
        if (tx == null) return;
        try { tx.Rollback(); }
        catch (Exception e) when (e is SqliteException or InvalidOperationException) { /* already rolled back by SQLite */ }
    }

    /// <summary>
    /// Commits what is pending, folds the write-ahead log back into the file and closes it, so a
    /// clean exit leaves only prefs.db behind. Changes that still cannot be written are logged.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        var saved = Flush(TimeSpan.FromSeconds(5));
        _disposed = true;
        _stopWriter = true;
        _writeSignal.Release();
        _retryDelay.Set();
        _writer?.Join(TimeSpan.FromSeconds(5));
        lock (_writeLock)
        {
            if (!saved) Log.Error($"Prefs store {FilePath}: {_pending.Count} changed keys could not be saved before closing.");
            Checkpoint();
            _upsert?.Dispose();
            _upsert = null;
            _connection?.Dispose();
            _connection = null;
        }
        _writeSignal.Dispose();
        _retryDelay.Dispose();
        _wake.Dispose();
    }

    private void Checkpoint()
    {
        if (_connection == null) return;
        try { Scalar(_connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException e) { Log.Error($"Prefs store {FilePath} could not fold its log back in: {e.Message}"); }
    }
}
