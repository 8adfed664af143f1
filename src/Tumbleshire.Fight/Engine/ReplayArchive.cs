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
    public static string? Folder { get; set; }

    public static string? LastSaved { get; private set; }

    public static string? Save(Replay replay)
    {
        if (Folder == null) return null;
        var stamp = EngineHost.Current.Clock.LocalNow;
        var path = new ReplayStore(Folder).Save(replay, stamp, out var error);
        if (path == null) Log.Error(error ?? "Could not save the replay.");
        LastSaved = path;
        return path;
    }
}
