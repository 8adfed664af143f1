using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Storage;

/// <summary>
/// One running copy of the game per data folder. The first copy holds an exclusive lock on a small
/// file beside the save for as long as it runs (the system drops it if the copy dies), so a second
/// copy started on the same folder knows it must not write.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tumbleshire.lock";

    private readonly FileStream _handle;

    private DataFolderLock(FileStream handle) => _handle = handle;

    /// <summary>What a second copy tells the player.</summary>
    public const string SecondCopyNotice =
        "Another copy of Tumbleshire is already running with this save, so this copy will not save progress. Close the other copy to play with saving.";

    /// <summary>The lock, or null when another running copy holds it (or the folder refuses a lock file).</summary>
    public static DataFolderLock? TryAcquire(string dataFolder, out bool heldElsewhere)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        heldElsewhere = false;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // On Linux FileShare.None takes an advisory whole-file lock that other copies of us respect.
            var handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(handle);
        }
        catch (IOException e) when (File.Exists(path))
        {
            heldElsewhere = true;
            Log.Error($"Data folder {dataFolder} is in use by another copy of the game: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data folder {dataFolder} refuses its lock file: {e.Message}");
            return null;
        }
    }

    public void Dispose() => _handle.Dispose();
}
