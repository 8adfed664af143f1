using System.Runtime.InteropServices;

namespace Tumbleshire.Engine.App;

/// <summary>Who and where the game is: identifier, version, operating system and the development flag.</summary>
public static class AppInfo
{
    private static string? _osOverride;

    public static string Identifier { get; set; } = "com.tumbleshire.game";
    public static string Version { get; set; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>True with --dev: the game behaves as when run from the development tools.</summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>The operating-system description, e.g. "Linux 6.1 (Debian 12)"; tests override it.</summary>
    public static string OperatingSystem
    {
        get => _osOverride ?? RuntimeInformation.OSDescription;
        set => _osOverride = value;
    }

    public static void ResetOperatingSystem() => _osOverride = null;

    /// <summary>The folder of the game's data files (fonts, configuration), next to the executable.</summary>
    public static string AssetsFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The player's data folder (store, log, replays).</summary>
    public static string DataFolder { get; set; } = Path.GetTempPath();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static bool QuitRequested { get; internal set; }
}
