using System.Globalization;

namespace Tumbleshire.Fight.Replays;

/// <summary>
/// Keeps the most recent replays in one folder as replay-YYYYMMDD-HHMMSS-fff.tsreplay, deleting the
/// oldest beyond <see cref="Keep"/>. The caller passes the time stamp (the sim never reads the clock).
/// Failures come back as messages, never as exceptions.
/// </summary>
public sealed class ReplayStore
{
    public const int Keep = 20;
    public const string Extension = ".tsreplay";
    private const string Prefix = "replay-";

    public ReplayStore(string folder) => Folder = folder;

    public string Folder { get; }

    public static string FileNameFor(DateTime stamp) =>
        Prefix + stamp.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + Extension;

    /// <summary>Saves the replay and returns its path, or null with <paramref name="error"/> set.</summary>
    public string? Save(Replay replay, DateTime stamp, out string? error)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            // Two saves in the same millisecond must not overwrite each other: take the next free stamp.
            string path = Path.Combine(Folder, FileNameFor(stamp));
            for (int i = 0; File.Exists(path) && i < 1000; i++)
            {
                stamp = stamp.AddMilliseconds(1);
                path = Path.Combine(Folder, FileNameFor(stamp));
            }
            string temp = path + ".tmp";
            try
            {
                using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                using (var output = WrapForTests?.Invoke(file) ?? file)
                    ReplaySerializer.Write(replay, output);
                File.Move(temp, path, overwrite: false);
            }
            catch
            {
                // A full disk fails the write (or the close that flushes it): no half file stays behind.
                TryDelete(temp);
                throw;
            }
            Prune();
            error = null;
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "Could not save the replay: " + e.Message;
            return null;
        }
    }

    /// <summary>Tests stand in for a full disk by wrapping the file being written.</summary>
    internal Func<Stream, Stream>? WrapForTests { get; set; }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next save's prune removes it */ }
    }

    /// <summary>The stored replays' file names, newest first.</summary>
    public IReadOnlyList<string> List()
    {
        try
        {
            if (!Directory.Exists(Folder)) return [];
            var names = new List<string>();
            foreach (var path in Directory.EnumerateFiles(Folder, Prefix + "*" + Extension))
                names.Add(Path.GetFileName(path));
            names.Sort(StringComparer.Ordinal);
            names.Reverse();
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Loads a replay by its file name in this folder (no paths, so a name cannot reach outside it).</summary>
    public ReplayLoadResult Load(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || Path.GetFileName(fileName) != fileName
            || !fileName.StartsWith(Prefix, StringComparison.Ordinal) || !fileName.EndsWith(Extension, StringComparison.Ordinal))
            return ReplayLoadResult.Failure($"\"{fileName}\" is not a replay name.");
        try
        {
            return ReplaySerializer.ReadFile(Path.Combine(Folder, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReplayLoadResult.Failure("Could not open the replay: " + e.Message);
        }
    }

    private void Prune()
    {
        // Half-written files of a save that died (a kill, a full disk) are never finished: drop them.
        try
        {
            foreach (var temp in Directory.EnumerateFiles(Folder, Prefix + "*" + Extension + ".tmp"))
            {
                try { File.Delete(temp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* next save tries again */ }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the folder went away */ }

        var names = List();
        for (int i = Keep; i < names.Count; i++)
        {
            try
            {
                File.Delete(Path.Combine(Folder, names[i]));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A file we cannot delete now is tried again on the next save.
            }
        }
    }
}
