using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Desktop;

/// <summary>
/// The files of one run: where they live, the lock that keeps a second copy from writing them, the
/// log and the store. Whatever goes wrong, the run gets a store (saving or not) and the player is told.
/// A save another program holds locked is waited for (<see cref="Waiting"/>), never replaced.
/// </summary>
public sealed class DataSession : IDisposable
{
    private DataFolderLock? _lock;
    private readonly string? _folder;
    private volatile PrefsStore? _prefs;
    private volatile SaveLock? _waiting;

    private DataSession(PrefsStore? prefs, string? folder = null)
    {
        _prefs = prefs;
        _folder = folder;
    }

    /// <summary>The store; only missing while <see cref="Waiting"/> is set.</summary>
    public PrefsStore Prefs => _prefs ?? throw new InvalidOperationException("The save is still locked by another program.");

    /// <summary>Set while another program holds the save locked: the store opens once <see cref="TryOpenSave"/> succeeds.</summary>
    public SaveLock? Waiting => _waiting;

    /// <summary>What the player is told when the lock file cannot be made, so the game cannot tell whether another copy runs.</summary>
    public const string NoLockNotice =
        "The game cannot make sure it is the only copy using this save (its lock file tumbleshire.lock cannot be created), so this copy will not save progress. Your saved file was not changed.";

    public static DataSession Open(IReadOnlyList<string> args)
    {
        var dataFolder = DataFolder.Resolve(args, Environment.GetEnvironmentVariable);
        if (dataFolder == null)
        {
            Fight.Engine.ReplayArchive.Folder = null;
            Log.Info($"Tumbleshire {AppInfo.Version} on {AppInfo.OperatingSystem}; no data folder");
            return new DataSession(PrefsStore.Unsaved(DataFolder.NoFolderNotice));
        }

        AppInfo.DataFolder = dataFolder;
        var folderLock = DataFolderLock.TryAcquire(dataFolder, out var heldElsewhere);
        if (heldElsewhere)
        {
            // The other copy owns the log and the replays too; this one only reads the save.
            Fight.Engine.ReplayArchive.Folder = null;
            Log.Info($"Tumbleshire {AppInfo.Version} on {AppInfo.OperatingSystem}; data folder {dataFolder} (read only: another copy runs)");
            return new DataSession(PrefsStore.OpenReadOnly(Path.Combine(dataFolder, PrefsStore.FileName), DataFolderLock.SecondCopyNotice));
        }

        Log.OpenFile(DataFolder.LogFile(dataFolder));
        if (folderLock == null && Directory.Exists(dataFolder))
        {
            // Without the lock another copy could be writing the same save: read it, write nothing.
            Fight.Engine.ReplayArchive.Folder = null;
            Log.Info($"Tumbleshire {AppInfo.Version} on {AppInfo.OperatingSystem}; data folder {dataFolder} (read only: no lock file)");
            return new DataSession(PrefsStore.OpenReadOnly(Path.Combine(dataFolder, PrefsStore.FileName), NoLockNotice));
        }

        Fight.Engine.ReplayArchive.Folder = DataFolder.ReplaysFolder(dataFolder);
        Log.Info($"Tumbleshire {AppInfo.Version} on {AppInfo.OperatingSystem}; data folder {dataFolder}");
        var session = new DataSession(null, dataFolder) { _lock = folderLock };
        session.TryOpenSave();
        return session;
    }

    /// <summary>Opens the save (again, after a lock); true once the store is there.</summary>
    public bool TryOpenSave()
    {
        if (_prefs != null) return true;
        // The lock is logged the first time; the retries while it lasts are not.
        var store = PrefsStore.OpenUnlessLocked(_folder!, out var locked, logLock: _waiting == null);
        _waiting = locked;
        _prefs = store;
        return store != null;
    }

    /// <summary>Releases the folder after the store is closed (the host's shutdown closes it).</summary>
    public void Dispose()
    {
        _prefs?.Dispose();
        _lock?.Dispose();
        _lock = null;
    }
}
