using System.Globalization;

namespace Tumbleshire.Engine.Storage;

/// <summary>A save another program holds locked: the file, who has it open (when the system tells us) and SQLite's words.</summary>
public sealed record SaveLock(string Path, IReadOnlyList<string> Holders, string Problem)
{
    /// <summary>"another program (sqlite3, process 812)" or, when nobody can be named, "another program".</summary>
    public string HolderText => Holders.Count == 0 ? "another program" : $"another program ({string.Join(", ", Holders)})";

    /// <summary>The other processes that have the file open, as "name, process id" (Linux; empty elsewhere or when hidden).</summary>
    public static IReadOnlyList<string> FindHolders(string path)
    {
        var found = new List<string>();
        if (!OperatingSystem.IsLinux()) return found;
        var self = Environment.ProcessId;
        try
        {
            var target = System.IO.Path.GetFullPath(path);
            foreach (var proc in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(System.IO.Path.GetFileName(proc), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) || pid == self) continue;
                if (HasOpen(proc, target)) found.Add($"{Name(proc)}, process {pid.ToString(CultureInfo.InvariantCulture)}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* nothing more to name */ }
        return found;
    }

    private static bool HasOpen(string proc, string target)
    {
        try
        {
            foreach (var fd in Directory.EnumerateFileSystemEntries(System.IO.Path.Combine(proc, "fd")))
            {
                var link = new FileInfo(fd).LinkTarget;
                if (link != null && (link == target || link == target + "-journal" || link == target + "-wal")) return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* another user's process, or gone */ }
        return false;
    }

    private static string Name(string proc)
    {
        try { return File.ReadAllText(System.IO.Path.Combine(proc, "comm")).Trim(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "?"; }
    }
}
