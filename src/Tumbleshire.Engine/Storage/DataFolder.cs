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
    /// $XDG_DATA_HOME/tumbleshire, else ~/.local/share/tumbleshire, always as an absolute path.
    /// Creates it private to the user; a folder that cannot be created is logged and still returned
    /// (the store then runs in memory). Null when there is no home to keep a save in: the game
    /// then runs an unsaved session rather than writing next to wherever it was started.
    /// </summary>
    public static string? Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);
        var chosen = Choose(args, getEnv, quiet: false);
        if (chosen == null)
        {
            Log.Error("No home folder was found (HOME is not set to an absolute folder), so there is nowhere to keep a save.");
            return null;
        }
        var folder = Path.GetFullPath(chosen);
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Data folder {folder} cannot be created: {e.Message}");
        }
        return folder;
    }

    /// <summary>What the player is told when there is no data folder at all.</summary>
    public const string NoFolderNotice =
        "There is no home folder to keep your progress in, so this session will not be saved. Start the game with --data-dir FOLDER to keep it.";

    /// <summary>The folder <see cref="Resolve"/> would choose, as an absolute path, without creating it or logging; null when there is none.</summary>
    public static string? Locate(IReadOnlyList<string> args, Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);
        var chosen = Choose(args, getEnv, quiet: true);
        return chosen == null ? null : Path.GetFullPath(chosen);
    }

    public static string LogFile(string dataFolder) => Path.Combine(dataFolder, LogFileName);

    public static string ReplaysFolder(string dataFolder) => Path.Combine(dataFolder, ReplaysFolderName);

    private static string? Choose(IReadOnlyList<string> args, Func<string, string?> getEnv, bool quiet)
    {
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == ArgumentName)
            {
                if (i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1])) return args[i + 1];
                if (!quiet) Log.Error($"{ArgumentName} needs a folder after it; using the default data folder.");
            }
            else if (arg.StartsWith(ArgumentName + "=", StringComparison.Ordinal))
            {
                var value = arg[(ArgumentName.Length + 1)..];
                if (!string.IsNullOrWhiteSpace(value)) return value;
                if (!quiet) Log.Error($"{ArgumentName} needs a folder after it; using the default data folder.");
            }
        }

        var fromEnv = getEnv(EnvironmentName);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv;

        // Relative XDG paths are invalid by the XDG rules and are ignored.
        var xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tumbleshire");

        // A relative or missing home would put the save beside wherever the game was started.
        var home = getEnv("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home)) return null;
        return Path.Combine(home, ".local", "share", "tumbleshire");
    }
}
