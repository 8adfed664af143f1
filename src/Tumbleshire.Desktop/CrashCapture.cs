using System.Collections;
using System.Runtime.InteropServices;
using System.Text;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Desktop;

/// <summary>
/// A crash in native code (the graphics driver, raylib, libc) ends the process with no managed trace.
/// The runtime can write a dump and a report of every thread's stack when that happens, but it reads
/// those settings only as it starts; so before the window opens the game starts itself again in the
/// same process (exec: same id, same signals) with them set, and the files land in the data folder
/// as crash-TIME-PID.dmp and .dmp.crashreport.json. TUMBLESHIRE_CRASH_CAPTURE=0 leaves it off.
/// </summary>
internal static class CrashCapture
{
    public const string Switch = "TUMBLESHIRE_CRASH_CAPTURE";
    private const string DumpSwitch = "DOTNET_DbgEnableMiniDump";
    private const string FilePrefix = "crash-";

    /// <summary>Crash dumps kept in the data folder; older ones are removed as the game starts.</summary>
    public const int KeptCrashes = 3;

    /// <summary>Why the capture is off this run (said once the log is open), or null.</summary>
    public static string? Problem { get; private set; }

    /// <summary>The settings the restarted runtime reads (a small dump: modules, threads and every stack).</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Settings(string dataFolder) =>
    [
        new(DumpSwitch, "1"),
        new("DOTNET_DbgMiniDumpType", "1"),
        new("DOTNET_DbgMiniDumpName", Path.Combine(dataFolder, FilePrefix + "%t-%p.dmp")),
        new("DOTNET_EnableCrashReport", "1"),
        new(Switch, "1"),
    ];

    /// <summary>Restarts the process with crash capture on; returns only when it is already on, switched off or not possible.</summary>
    public static void Arm(IReadOnlyList<string> args)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Environment.GetEnvironmentVariable(Switch) == "0") return;
        var folder = DataFolder.Locate(args, Environment.GetEnvironmentVariable);
        if (folder == null) return;
        if (Environment.GetEnvironmentVariable(DumpSwitch) != null)
        {
            // Already on (this is the restarted run, or whoever started the game set it up).
            Prune(folder);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var argv = File.ReadAllBytes("/proc/self/cmdline");
            Exec(SplitNul(argv), EnvironmentWithSettings(folder));
            Problem = $"Crash capture is off: the game could not start itself again with it (error {Marshal.GetLastPInvokeError()}).";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Problem = "Crash capture is off: " + e.Message;
        }
    }

    /// <summary>Keeps the newest crash files (a dump and its report count as one crash).</summary>
    public static void Prune(string dataFolder)
    {
        try
        {
            if (!Directory.Exists(dataFolder)) return;
            var dumps = Directory.GetFiles(dataFolder, FilePrefix + "*.dmp").OrderByDescending(File.GetLastWriteTimeUtc).ToArray();
            foreach (var old in dumps.Skip(KeptCrashes))
            {
                File.Delete(old);
                if (File.Exists(old + ".crashreport.json")) File.Delete(old + ".crashreport.json");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Old crash dumps could not be removed: " + e.Message);
        }
    }

    private static List<string> EnvironmentWithSettings(string folder)
    {
        var settings = Settings(folder);
        var list = new List<string>();
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            var key = (string)entry.Key;
            if (settings.Any(s => s.Key == key)) continue;
            list.Add(key + "=" + entry.Value);
        }
        foreach (var (key, value) in settings) list.Add(key + "=" + value);
        return list;
    }

    private static List<string> SplitNul(byte[] bytes)
    {
        var parts = new List<string>();
        int start = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != 0) continue;
            parts.Add(Encoding.UTF8.GetString(bytes, start, i - start));
            start = i + 1;
        }
        if (start < bytes.Length) parts.Add(Encoding.UTF8.GetString(bytes, start, bytes.Length - start));
        return parts;
    }

    private static void Exec(List<string> argv, List<string> envp)
    {
        var args = ToNative(argv);
        var vars = ToNative(envp);
        try
        {
            _ = execve("/proc/self/exe", args, vars);
        }
        finally
        {
            // Only reached when exec failed: the run goes on as it is.
            foreach (var p in args) if (p != IntPtr.Zero) Marshal.FreeCoTaskMem(p);
            foreach (var p in vars) if (p != IntPtr.Zero) Marshal.FreeCoTaskMem(p);
        }
    }

    private static IntPtr[] ToNative(List<string> strings)
    {
        var native = new IntPtr[strings.Count + 1];
        for (int i = 0; i < strings.Count; i++) native[i] = Marshal.StringToCoTaskMemUTF8(strings[i]);
        return native;
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int execve(string path, IntPtr[] argv, IntPtr[] envp);
}
