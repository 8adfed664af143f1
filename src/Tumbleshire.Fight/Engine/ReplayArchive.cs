using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Replays;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// Where finished battles' recordings go: the data folder's replays/, the last 20 kept. Null (tests,
/// tools) records nothing to disk.
/// </summary>
public static class ReplayArchive
{
    private static (Replay Replay, DateTime Stamp)? _unsaved;
    private static string? _folder;

    /// <summary>The folder; setting it forgets a replay still waiting for another folder.</summary>
    public static string? Folder
    {
        get => _folder;
        set
        {
            _folder = value;
            _unsaved = null;
        }
    }

    public static string? LastSaved { get; private set; }

    /// <summary>Tests stand in for a full disk by wrapping the files written.</summary>
    internal static Func<Stream, Stream>? WrapForTests { get; set; }

    /// <summary>
    /// Saves the replay; null when there is no folder or it could not be written. A replay that
    /// could not be written (a full disk, say) is kept in memory and tried again with the next
    /// battle's; if that fails too it is dropped, with a line in the log.
    /// </summary>
    public static string? Save(Replay replay)
    {
        if (Folder == null) return null;
        var store = new ReplayStore(Folder) { WrapForTests = WrapForTests };
        if (_unsaved is { } waiting)
        {
            _unsaved = null;
            var again = store.Save(waiting.Replay, waiting.Stamp, out var againError);
            if (again != null) Log.Info("An earlier replay that could not be saved was saved now: " + again);
            else Log.Error($"An earlier replay was dropped: it could not be saved again ({againError}).");
        }
        var stamp = EngineHost.Current.Clock.LocalNow;
        var path = store.Save(replay, stamp, out var error);
        if (path == null)
        {
            _unsaved = (replay, stamp);
            Log.Error((error ?? "Could not save the replay.") + " It is tried again after the next battle.");
        }
        LastSaved = path;
        return path;
    }
}
