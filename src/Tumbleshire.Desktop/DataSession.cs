using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Desktop;

/// <summary>
/// The files of one run: where they live, the lock that keeps a second copy from writing them, the
/// log and the store. Whatever goes wrong, the run gets a store (saving or not) and the player is told.
/// </summary>
public sealed class DataSession : IDisposable
{
    private DataFolderLock? _lock;

    private DataSession(PrefsStore prefs) => Prefs = prefs;

    public PrefsStore Prefs { get; }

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

        Fight.Engine.ReplayArchive.Folder = DataFolder.ReplaysFolder(dataFolder);
        Log.OpenFile(DataFolder.LogFile(dataFolder));
        Log.Info($"Tumbleshire {AppInfo.Version} on {AppInfo.OperatingSystem}; data folder {dataFolder}");
        return new DataSession(PrefsStore.Open(dataFolder)) { _lock = folderLock };
    }

    /// <summary>Releases the folder after the store is closed (the host's shutdown closes it).</summary>
    public void Dispose()
    {
        Prefs.Dispose();
        _lock?.Dispose();
        _lock = null;
    }
}
