/*
 * Opens a run's data session on a save that is locked or cannot be guarded, and checks what the
 * player is told and what reaches the disk. Each test first writes a save with plain SQLite, then
 * opens the session on the same temporary folder. The log, the replay folder and the app's data
 * folder are process-wide, so the class records or resets them and runs in the shared "Engine"
 * collection, whose tests do not run in parallel.
 */
using Microsoft.Data.Sqlite;
using Tumbleshire.Desktop;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.Desktop;

/// <summary>A run's save when something else has a hand on it: a program holding its lock, a lock file that cannot be made.</summary>
[Collection("Engine")]
public sealed class DataSessionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<LogEntry> _log = Log.StartCapture();
    /// <summary>
    /// Taken before a session opens, so Dispose can put it back.
    /// </summary>
    private readonly string _dataFolderBefore = AppInfo.DataFolder;

    public DataSessionTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        // The log file is closed before the temporary folder is deleted at the end.
        Log.CloseFile();
        Log.StopCapture();
        Log.EchoToConsole = true;
        ReplayArchive.Folder = null;
        AppInfo.DataFolder = _dataFolderBefore;
        _folder.Dispose();
    }

    private string DbPath => _folder.File(PrefsStore.FileName);

    private DataSession OpenSession() => DataSession.Open(["--data-dir", _folder.Path]);

    /// <summary>A save as another tool writes it: a rollback journal, not a write-ahead log.</summary>
    private void WriteSaveWithRollbackJournal()
    {
        // Without pooling, disposing the connection really closes the file, so no handle or lock
        // outlives this method.
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        Execute(c, "PRAGMA journal_mode=DELETE");
        Execute(c, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        Execute(c, "INSERT INTO prefs VALUES('Coins', 0, 4321), ('IsPrivacyAccept', 2, 'true')");
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_save_locked_by_another_program_at_start_is_waited_for_and_then_opened_with_its_values()
    {
        WriteSaveWithRollbackJournal();
        var before = File.ReadAllBytes(DbPath);
        DataSession session;
        using (var other = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            // With a rollback journal an exclusive transaction keeps other connections from
            // reading as well; under a write-ahead log they could still read. The lock lasts until
            // this connection is disposed at the end of the block.
            Execute(other, "BEGIN EXCLUSIVE");
            session = OpenSession();
            Assert.NotNull(session.Waiting);
            Assert.False(session.TryOpenSave());
            Assert.Contains("another program", session.Waiting!.HolderText);
            Assert.Contains("another program", SaveLockWait.Notice(session.Waiting));
            Assert.DoesNotContain(_log, e => e.Text.Contains("another copy", StringComparison.Ordinal));
            Assert.Single(_log, e => e.Level == LogLevel.Error && e.Text.Contains("is locked by", StringComparison.Ordinal));
            // Waiting must not change a single byte of the save.
            Assert.Equal(before, File.ReadAllBytes(DbPath));
        }

        using (session)
        {
            Assert.True(session.TryOpenSave());
            Assert.Null(session.Waiting);
            Assert.False(session.Prefs.IsReadOnly);
            Assert.Equal(4321, session.Prefs.GetInt("Coins"));
            Assert.Null(session.Prefs.TakeRecoveryNotice());
            // Disposing the session must write this out; the read-only reopening below checks for
            // 4400.
            session.Prefs.SetInt("Coins", 4400);
        }
        using var reopened = PrefsStore.OpenReadOnly(DbPath, "check");
        Assert.Equal(4400, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_made_gives_a_read_only_session_that_says_why()
    {
        WriteSaveWithRollbackJournal();
        // A folder already bearing the lock file's name keeps the file from being created.
        Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));
        var before = File.ReadAllBytes(DbPath);

        using (var session = OpenSession())
        {
            Assert.Null(session.Waiting);
            Assert.Equal(4321, session.Prefs.GetInt("Coins"));
            Assert.Equal(DataSession.NoLockNotice, session.Prefs.TakeRecoveryNotice());
            // The store accepts the write, but even after a flush and disposal the file must match
            // the bytes read before.
            session.Prefs.SetInt("Coins", 1);
            session.Prefs.Flush(TimeSpan.FromSeconds(1));
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Null(ReplayArchive.Folder);
    }
}
