using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Storage;

/// <summary>Where the game keeps its files: the store, the log and the replays.</summary>
public static class DataFolder
{
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentName = "TUMBLESHIRE_DATA_DIR";
    public const string LogFileName = "tumbleshire.log";
    public const string ReplaysFolderName = "replays";

    /// <summary>
    /// The folder from "--data-dir DIR" (or "--data-dir=DIR"), else TUMBLESHIRE_DATA_DIR, else
    /// $XDG_DATA_HOME/tumbleshire, else ~/.local/share/tumbleshire. Creates it; a folder that cannot
    /// be created is logged and still returned (the store then runs in memory).
    /// </summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);
        var folder = Path.GetFullPath(Choose(args, getEnv));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Data folder {folder} cannot be created: {e.Message}");
        }
        return folder;
    }

    public static string LogFile(string dataFolder) => Path.Combine(dataFolder, LogFileName);

    public static string ReplaysFolder(string dataFolder) => Path.Combine(dataFolder, ReplaysFolderName);

    private static string Choose(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName)
            {
                if (i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1])) return args[i + 1];
                Log.Error($"{ArgumentName} needs a folder after it; using the default data folder.");
            }
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var value = arg[(ArgumentName.Length + 1)..];
                if (!string.IsNullOrWhiteSpace(value)) return value;
                Log.Error($"{ArgumentName} needs a folder after it; using the default data folder.");
            }
        }

        var fromEnv = getEnv(EnvironmentName);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv;

        // Relative XDG paths are invalid by the XDG rules and are ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tumbleshire");

        var home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tumbleshire");
    }
}
