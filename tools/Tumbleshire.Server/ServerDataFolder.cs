using System.Reflection;

namespace Tumbleshire.Server;

/// <summary>
/// Where the server's files live: data/config/&lt;appid&gt;.txt for the configuration documents and
/// data/promo/ for the pictures and the game list. Run from the repository it uses the project's own
/// folder, so an edited document is served on the next request without a rebuild.
/// </summary>
public static class ServerDataFolder
{
    public static string Default()
    {
        var source = typeof(ServerDataFolder).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "SourceDataFolder")?.Value;
        if (!string.IsNullOrEmpty(source) && Directory.Exists(source)) return Path.GetFullPath(source);
        return Path.Combine(AppContext.BaseDirectory, "data");
    }

    public static string ConfigFolder(string data) => Path.Combine(data, "config");

    public static string PromoFolder(string data) => Path.Combine(data, "promo");
}
