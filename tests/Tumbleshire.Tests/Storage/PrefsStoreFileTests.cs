/*
 * Exercises PrefsStore on disk: what is saved and when, and how opening copes with a broken,
 * locked or unreachable file. Tests write through one store and check through a second one opened
 * on the same folder, or go behind the store's back with a raw SQLite connection. A broken file is
 * moved to a numbered ".broken-N" name and replaced by a fresh store, whereas a locked file stays
 * put and the store runs without a file. xUnit creates the class anew for each test, so folder and
 * captured log are not shared between tests, but the log switches are static and are restored in
 * Dispose.
 */
using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Storage;

/// <summary>The store against real SQLite files in a temporary folder.</summary>
[Collection("Engine")]
public sealed class PrefsStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so capture is on before any store is
    /// opened.
    /// </summary>
    private readonly List<LogEntry> _log = Log.StartCapture();

    public PrefsStoreFileTests() => Log.EchoToConsole = false;

    /// <summary>
    /// The folder goes last; the stores opened with using inside a test are closed by then.
    /// </summary>
    public void Dispose()
    {
        Log.StopCapture();
        Log.EchoToConsole = true;
        _folder.Dispose();
    }

    private string DbPath => _folder.File(PrefsStore.FileName);

    [Fact]
    public void Committed_values_of_every_kind_survive_a_reopen()
    {
        using (var store = PrefsStore.Open(_folder.Path))
        {
            Assert.Equal(DbPath, store.FilePath);
            Assert.Null(store.RecoveryNotice);
            store.SetInt("Coins", int.MinValue);
            store.SetInt("Level", 12);
            store.SetFloat("Volume", -0.1f);
            store.SetFloat("Nan", float.NaN);
            store.SetFloat("Inf", float.PositiveInfinity);
            store.SetString("PlayerName", "Zoë 火");
            store.SetString("Empty", "");
            // A quote and SQL text in the key would break the statement, or drop the table, if
            // keys were pasted into the SQL.
            store.SetString("a'); DROP TABLE prefs;--", "quoted");
            store.Commit();
            // Writes a string under a key that was committed as an int. After reopening, GetString
            // finds it and GetInt falls back to 0, so a key holds one value of one kind.
            store.SetString("Level", "changed kind");
            store.Commit();
        }

        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(int.MinValue, reopened.GetInt("Coins"));
        Assert.Equal("changed kind", reopened.GetString("Level"));
        Assert.Equal(0, reopened.GetInt("Level"));
        Assert.Equal(-0.1f, reopened.GetFloat("Volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Nan", 1f)));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Inf"));
        Assert.Equal("Zoë 火", reopened.GetString("PlayerName"));
        Assert.Equal("", reopened.GetString("Empty", "missing"));
        Assert.Equal("quoted", reopened.GetString("a'); DROP TABLE prefs;--"));
        Assert.Null(reopened.RecoveryNotice);
    }

    [Fact]
    public void Only_committed_changes_reach_the_file()
    {
        using var writer = PrefsStore.Open(_folder.Path);
        writer.SetInt("Coins", 100);
        writer.Commit();
        writer.SetInt("Coins", 250);
        writer.SetString("IsRated", "true");
        Assert.True(writer.HasUncommittedChanges);

        // Opened while the writer still holds 250 in memory: this store sees the committed 100 and
        // no IsRated value.
        using (var before = PrefsStore.Open(_folder.Path))
        {
            Assert.Equal(100, before.GetInt("Coins"));
            Assert.Equal("", before.GetString("IsRated"));
        }

        writer.Commit();
        using var after = PrefsStore.Open(_folder.Path);
        Assert.Equal(250, after.GetInt("Coins"));
        Assert.Equal("true", after.GetString("IsRated"));
    }

    [Fact]
    public void Dispose_commits_what_is_pending()
    {
        // There is no Commit call here; leaving the using is what saves the 9.
        using (var store = PrefsStore.Open(_folder.Path)) store.SetInt("Coins", 9);
        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(9, reopened.GetInt("Coins"));
    }

    [Fact]
    public void The_file_uses_a_write_ahead_log()
    {
        using var store = PrefsStore.Open(_folder.Path);
        store.SetInt("x", 1);
        store.Commit();
        // WAL mode is recorded in the database file, so a separate connection can report it.
        // Without pooling, the file handle is released as soon as the connection is disposed.
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using var cmd = raw.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
    }

    [Fact]
    public void A_failed_commit_is_logged_and_kept_for_the_next_try()
    {
        using var store = PrefsStore.Open(_folder.Path);
        store.SetInt("Coins", 1);
        store.Commit();
        // Removing the table behind the open store makes its next writes fail while the file
        // itself stays usable.
        RawExec("DROP TABLE prefs");

        store.SetInt("Coins", 2);
        store.Commit();
        // Fails like the commit before it, yet only one error is expected in the log: a repeated
        // failure is not reported again.
        store.Commit();
        Assert.True(store.HasUncommittedChanges);
        Assert.Single(_log, e => e.Level == LogLevel.Error && e.Text.Contains("could not save", StringComparison.Ordinal));

        // The columns must match what the store writes. The next Commit then saves the pending 2
        // without another SetInt.
        RawExec("CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        store.Commit();
        Assert.False(store.HasUncommittedChanges);
        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(2, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// Each name selects a case in MakeBroken, so a new kind needs an entry in both places.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new() { "garbage", "empty", "truncated", "other table", "wrong columns" };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_kept_aside_and_a_fresh_store_starts(string kind)
    {
        MakeBroken(kind);
        // Taken before the store opens the file, to show below that the copy kept aside is
        // unchanged byte for byte.
        var original = File.ReadAllBytes(DbPath);

        using (var store = PrefsStore.Open(_folder.Path))
        {
            Assert.Equal(DbPath, store.FilePath);
            Assert.NotNull(store.RecoveryNotice);
            Assert.Contains("prefs.db.broken-1", store.RecoveryNotice);
            Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Text.Contains("moved aside", StringComparison.Ordinal));
            Assert.Equal(0, store.GetInt("Coins"));
            store.SetInt("Coins", 42);
            store.Commit();
        }

        Assert.Equal(original, File.ReadAllBytes(DbPath + ".broken-1"));
        using var reopened = PrefsStore.Open(_folder.Path);
        // The notice belongs to the opening that did the recovery; the fresh file opens normally
        // the next time.
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(42, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_second_breakage_never_overwrites_the_first_kept_file()
    {
        File.WriteAllText(DbPath, "first");
        // This opening moves "first" to .broken-1 and leaves a new database in its place, which is
        // then overwritten to be broken again.
        PrefsStore.Open(_folder.Path).Dispose();
        // Disposed connections may stay open in the pool and keep hold of the file; clearing the
        // pools releases it before it is overwritten.
        SqliteConnection.ClearAllPools();
        File.WriteAllText(DbPath, "second");
        using var store = PrefsStore.Open(_folder.Path);

        Assert.Contains("prefs.db.broken-2", store.RecoveryNotice);
        Assert.Equal("first", File.ReadAllText(DbPath + ".broken-1"));
        Assert.Equal("second", File.ReadAllText(DbPath + ".broken-2"));
    }

    [Fact]
    public void The_journal_files_move_aside_with_an_empty_file()
    {
        // An emptied file is refused before SQLite sees it, since SQLite would delete the log as stale.
        File.WriteAllBytes(DbPath, []);
        File.WriteAllText(DbPath + "-wal", "garbage log");
        File.WriteAllText(DbPath + "-shm", "garbage index");
        using (var store = PrefsStore.Open(_folder.Path))
        {
            Assert.NotNull(store.RecoveryNotice);
            store.SetInt("Coins", 5);
        }

        // The journal suffix follows the number, giving prefs.db.broken-1-wal, so the kept files
        // still match by name as a database and its journals.
        Assert.Equal("garbage log", File.ReadAllText(DbPath + ".broken-1-wal"));
        Assert.Equal("garbage index", File.ReadAllText(DbPath + ".broken-1-shm"));
        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(5, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_file_locked_by_another_process_is_left_alone()
    {
        using (var first = PrefsStore.Open(_folder.Path)) first.SetInt("Coins", 8);
        SqliteConnection.ClearAllPools();
        using (var holder = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            holder.Open();
            using (var cmd = holder.CreateCommand())
            {
                // In WAL mode an exclusive transaction alone still lets others read. The exclusive
                // locking mode shuts out readers too, so the store cannot open the file at all.
                cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                cmd.ExecuteNonQuery();
            }
            using var blocked = PrefsStore.Open(_folder.Path);
            // A null FilePath means that the store has no file behind it and keeps its values in
            // memory only.
            Assert.Null(blocked.FilePath);
            // This copy holds the data folder's lock, so the holder is another program, not another copy.
            Assert.Contains("locked by another program", blocked.RecoveryNotice);
            Assert.DoesNotContain("another copy", blocked.RecoveryNotice);
        }

        // Locked does not mean broken: the file must not be moved, and the 8 must be readable once
        // the holder has closed.
        Assert.False(File.Exists(DbPath + ".broken-1"));
        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(8, reopened.GetInt("Coins"));
    }

    [Fact]
    public void The_notice_is_handed_out_once()
    {
        File.WriteAllText(DbPath, "not a database");
        using var store = PrefsStore.Open(_folder.Path);
        // Taking the notice also clears it, so the second call and the property both give null.
        Assert.NotNull(store.TakeRecoveryNotice());
        Assert.Null(store.TakeRecoveryNotice());
        Assert.Null(store.RecoveryNotice);
    }

    [Fact]
    public void A_folder_that_cannot_exist_gives_a_working_unsaved_store()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be
        // created.
        var blocker = _folder.File("plain-file");
        File.WriteAllText(blocker, "x");
        using var store = PrefsStore.Open(Path.Combine(blocker, "data"));

        Assert.Null(store.FilePath);
        Assert.NotNull(store.RecoveryNotice);
        store.SetInt("Coins", 3);
        store.Commit();
        Assert.Equal(3, store.GetInt("Coins"));
    }

    /// <summary>
    /// Leaves a file at DbPath that the store must refuse, each kind failing at a different point:
    /// no valid header, no content, missing pages, no prefs table, or a prefs table of the wrong
    /// shape.
    /// </summary>
    private void MakeBroken(string kind)
    {
        switch (kind)
        {
            case "garbage":
                // A fixed pattern, the same in each run: 7, 38, 69 and so on, wrapping past 255.
                // It does not begin with the text that opens a SQLite file.
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "empty":
                File.WriteAllBytes(DbPath, []);
                break;
            case "truncated":
                using (var store = PrefsStore.Open(_folder.Path))
                {
                    // 400 values of over 100 characters come to more than 40,000 bytes, above the
                    // 8 pages of 4096 (32,768) required below. Half the file then lacks pages that
                    // the database refers to.
                    for (int i = 0; i < 400; i++) store.SetString("Key" + i, new string('x', 100) + i);
                    store.Commit();
                }
                // Closing the last connection folds the write-ahead log into the main file, so the
                // bytes read next hold all the data.
                SqliteConnection.ClearAllPools();
                var full = File.ReadAllBytes(DbPath);
                Assert.True(full.Length > 8 * 4096, "the database should span many pages");
                File.WriteAllBytes(DbPath, full[..(full.Length / 2)]);
                break;
            case "other table":
                // A valid SQLite database, but without the prefs table.
                RawExec("CREATE TABLE scores(id INTEGER PRIMARY KEY, points INTEGER)");
                break;
            case "wrong columns":
                // The table has the right name but lacks the key, kind and value columns.
                RawExec("CREATE TABLE prefs(name TEXT, data BLOB)");
                break;
        }
        // Releases the file for the test, then forgets whatever the preparation logged, so that
        // the test finds only messages from its own opening.
        SqliteConnection.ClearAllPools();
        _log.Clear();
    }

    /// <summary>
    /// Runs SQL past the store on a short-lived connection. Pooling is off so that no handle
    /// outlives the call and blocks a later move or overwrite of the file.
    /// </summary>
    private void RawExec(string sql)
    {
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using var cmd = raw.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
