/*
 * Exercises PrefsStore against a real SQLite file in a temporary folder under conditions that
 * block or damage saving: a refused write, a foreign file in its place, a capped database size and
 * a lock held by a second connection. A test opens a store, provokes one condition through a test
 * hook, raw SQL or the file itself, and checks the store's flags and notices and what is on disk.
 * Where persistence matters the folder is opened again, which requires the first store to be
 * disposed beforehand. The write hook and log capture are static, so Dispose has to undo them
 * after each test.
 */
using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Tests.Storage;

/// <summary>Saves that cannot be written, disks that fill up, files locked by someone else.</summary>
[Collection("Engine")]
public sealed class PrefsStoreResilienceTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<LogEntry> _log = Log.StartCapture();

    public PrefsStoreResilienceTests() => Log.EchoToConsole = false;

    /// <summary>
    /// The refusal hook set by one test is static and is not cleared there, so clean-up is left to
    /// this method. The folder goes last, once nothing here needs it any more.
    /// </summary>
    public void Dispose()
    {
        ClassState.ResetAll();
        Log.StopCapture();
        Log.EchoToConsole = true;
        _folder.Dispose();
    }

    private string DbPath => _folder.File(PrefsStore.FileName);

    /// <summary>
    /// Nothing is committed explicitly: callers rely on the store writing its pending values when
    /// the using declaration disposes it at the end of the method.
    /// </summary>
    private void SaveCoins(int coins)
    {
        using var store = PrefsStore.Open(_folder.Path);
        store.SetInt("Coins", coins);
        store.SetString("PlayerName", "Ada");
    }

    [Fact]
    public void A_healthy_save_that_cannot_be_written_is_read_and_left_exactly_where_it_was()
    {
        SaveCoins(700);
        var before = File.ReadAllBytes(DbPath);
        // Set only after SaveCoins, which needs a writable store to put the 700 on disk, and
        // before the open that must meet the refusal.
        PrefsStore.WriteRefusalForTests = _ => "Permission denied";

        using (var store = PrefsStore.Open(_folder.Path))
        {
            Assert.True(store.IsReadOnly);
            Assert.Equal(700, store.GetInt("Coins"));
            Assert.Equal("Ada", store.GetString("PlayerName"));
            Assert.Contains("will not be saved", store.TakeRecoveryNotice());
            // A read-only store accepts the change, and Commit clears the pending mark although
            // the 9 never reaches the file. The byte comparison below proves that.
            store.SetInt("Coins", 9);
            store.Commit();
            Assert.False(store.HasUncommittedChanges);
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.broken-*"));
    }

    [Fact]
    public void Only_a_file_that_is_not_a_save_of_ours_is_moved_aside()
    {
        // Plain text has no SQLite header, so this cannot be opened as a database. The store must
        // keep it under a broken name and still end up writable.
        File.WriteAllText(DbPath, "this is not a database, just text that happens to sit here");
        using var store = PrefsStore.Open(_folder.Path);
        Assert.False(store.IsReadOnly);
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.broken-*"));
    }

    [Fact]
    public void A_full_disk_is_told_once_retried_and_recovered_without_losing_a_change()
    {
        using var store = PrefsStore.Open(_folder.Path);
        store.SetInt("Coins", 1);
        store.Commit();
        // Capping the database at its present page count stops it from growing, and 200 notes of
        // 400 characters (80,000 in all) cannot fit in the pages it has. The limit belongs to a
        // connection, so it is set through the store's own and not through Scalar.
        var pages = Convert.ToInt64(Scalar("PRAGMA page_count"), System.Globalization.CultureInfo.InvariantCulture);
        store.ExecuteForTests($"PRAGMA max_page_count={pages}");

        for (int i = 0; i < 200; i++) store.SetString("Note" + i, new string('x', 400));
        store.Commit();
        // Two commits fail before the notice is taken, yet one message covers both. The third
        // failure then yields null, because the message for this run has already been taken.
        store.Commit();
        Assert.True(store.HasUncommittedChanges);
        Assert.Contains("disk is full", store.TakeWriteNotice());
        store.Commit();
        Assert.Null(store.TakeWriteNotice()); // told once per run of failures

        // With the limit raised, the next Commit has to write the changes kept in memory since the
        // failures; no value is set again.
        store.ExecuteForTests("PRAGMA max_page_count=1073741823");
        store.Commit();
        Assert.False(store.HasUncommittedChanges);
        Assert.Equal("Your progress is being saved again.", store.TakeWriteNotice());
        store.Dispose();

        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(new string('x', 400), reopened.GetString("Note199"));
    }

    [Fact]
    public void A_store_locked_by_another_program_is_written_by_the_background_writer_once_the_lock_goes()
    {
        using var store = PrefsStore.Open(_folder.Path);
        // Without pooling, disposing the connection really closes it. That rolls back the
        // transaction, which is never committed, and so releases the lock.
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using (var begin = other.CreateCommand())
            {
                begin.CommandText = "BEGIN EXCLUSIVE";
                begin.ExecuteNonQuery();
            }
            store.SetInt("Coins", 42);
            store.CommitInBackground();
            // Handed over, not written: the frame went on while the writer waits for the lock.
            Assert.True(store.HasUncommittedChanges);
            Assert.DoesNotContain(_log, e => e.Level == LogLevel.Error);
        }

        // Flush waits for the background writer, here for up to 20 seconds, and returns true once
        // the write is through.
        Assert.True(store.Flush(TimeSpan.FromSeconds(20)));
        Assert.False(store.HasUncommittedChanges);
        store.Dispose();
        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(42, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// When the last connection to a SQLite database in write-ahead mode closes, the log is merged
    /// into the main file and both side files are removed. A side file left here would mean a
    /// connection stayed open.
    /// </summary>
    [Fact]
    public void A_clean_close_folds_the_log_back_and_leaves_only_the_save()
    {
        SaveCoins(5);
        Assert.False(File.Exists(DbPath + "-wal"));
        Assert.False(File.Exists(DbPath + "-shm"));
    }

    /// <summary>
    /// Reads through a second, unpooled connection while the store stays open, so it sees only what
    /// has been committed.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }
}
