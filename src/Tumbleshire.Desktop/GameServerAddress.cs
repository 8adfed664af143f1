using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Desktop;

/// <summary>
/// Which server the game asks for its configuration and promotion files: --server, else
/// TUMBLESHIRE_SERVER, else the address of jads.json.
/// </summary>
public static class GameServerAddress
{
    public const string Variable = "TUMBLESHIRE_SERVER";

    /// <summary>An absolute http or https address with a host; the trimmed address in <paramref name="address"/>.</summary>
    public static bool IsValid(string? text, out string address)
    {
        address = text?.Trim() ?? "";
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0 && string.IsNullOrEmpty(uri.Query) && string.IsNullOrEmpty(uri.Fragment);
    }

    /// <summary>The address chosen and where it came from; null address for the one of jads.json.</summary>
    public static (string? Address, string Source) Choose(string? option, Func<string, string?> environment)
    {
        if (option != null) return (option, "--server");
        var value = environment(Variable);
        if (string.IsNullOrWhiteSpace(value)) return (null, "jads.json");
        if (IsValid(value, out var address)) return (address, Variable);
        Log.Error($"{Variable} is not an http or https address; using the server of jads.json");
        return (null, "jads.json");
    }

    /// <summary>Points the fixed configuration at the chosen server and logs which one it is.</summary>
    public static void Apply(string? option, Func<string, string?> environment)
    {
        var (address, source) = Choose(option, environment);
        if (address != null) JAds.UseServer(address);
        Log.Info($"Game server: {JAds.serverUrl} (from {source})");
    }
}
