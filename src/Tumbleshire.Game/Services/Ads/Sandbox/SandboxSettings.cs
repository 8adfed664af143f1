/*
 * Holds the sandbox ads' timings and each network's behaviour, filled from JSON over built-in
 * defaults. LoadDefaultFile passes the path to Load, which reads the text for Parse; Parse takes
 * the shared values through Number and each known network through ReadNetwork. A value that fails
 * its check costs only itself, while unreadable text gives up the whole result for a fresh set of
 * defaults. SandboxStage reads the timings when it opens an ad or banner.
 */
using System.Text.Json;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// The sandbox networks' timings and per-network behaviour, from assets/config/ad-networks.json.
/// A missing file, a broken one or a bad value keeps the defaults (with one log line each).
/// </summary>
public sealed class SandboxSettings
{
    public const string FileName = "ad-networks.json";
    /// <summary>The networks the settings describe: the registry's.</summary>
    public static IEnumerable<string> NetworkNames => AdNetworkRegistry.Names;

    public float InterstitialCloseAfterSeconds { get; private set; } = 5f;
    public float SkippableVideoSeconds { get; private set; } = 15f;
    public float SkippableAfterSeconds { get; private set; } = 5f;
    public float RewardedVideoSeconds { get; private set; } = 30f;
    public float BannerHeight { get; private set; } = 64f;

    /// <summary>
    /// Holds just the networks that were read or set; For builds the defaults for the others.
    /// Ordinal comparison makes names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, SandboxNetworkSettings> _networks = new(StringComparer.Ordinal);

    public SandboxNetworkSettings For(string network) =>
        _networks.TryGetValue(network, out var s) ? s : SandboxNetworkSettings.DefaultFor(network);

    public void Set(string network, SandboxNetworkSettings settings) => _networks[network] = settings;

    public static SandboxSettings LoadDefaultFile() => Load(Path.Combine(AppInfo.AssetsFolder, "config", FileName));

    public static SandboxSettings Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder lands here too, since both exceptions derive from
            // IOException; other exception types reach the caller.
            Log.Info($"Ad network settings not found ({path}), using built-in defaults");
            return new SandboxSettings();
        }
    }

    public static SandboxSettings Parse(string json, string source = "settings")
    {
        var s = new SandboxSettings();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            // Valid JSON such as a bare array is thrown into the catch below, so it ends like
            // malformed text.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            s.InterstitialCloseAfterSeconds = Number(root, "interstitialCloseAfterSeconds", s.InterstitialCloseAfterSeconds, 0f, 60f);
            s.SkippableVideoSeconds = Number(root, "skippableVideoSeconds", s.SkippableVideoSeconds, 1f, 120f);
            // Must follow the video length, which is its upper limit: with a video of 10 seconds,
            // 12 is refused and the default of 5 stays.
            s.SkippableAfterSeconds = Number(root, "skippableAfterSeconds", s.SkippableAfterSeconds, 0f, s.SkippableVideoSeconds);
            s.RewardedVideoSeconds = Number(root, "rewardedVideoSeconds", s.RewardedVideoSeconds, 1f, 120f);
            s.BannerHeight = Number(root, "bannerHeight", s.BannerHeight, 32f, 120f);
            // Looks up registry names only, so an unknown network in the file is ignored without a
            // log line.
            if (root.TryGetProperty("networks", out var networks) && networks.ValueKind == JsonValueKind.Object)
                foreach (var name in NetworkNames)
                    if (networks.TryGetProperty(name, out var n) && n.ValueKind == JsonValueKind.Object)
                        s._networks[name] = ReadNetwork(name, n);
        }
        catch (JsonException e)
        {
            Log.Info($"Ad network settings unreadable ({source}: {e.Message}), using built-in defaults");
            // A new object, so nothing already stored in s leaks out of a failed parse.
            return new SandboxSettings();
        }
        return s;
    }

    private static SandboxNetworkSettings ReadNetwork(string name, JsonElement n)
    {
        var d = SandboxNetworkSettings.DefaultFor(name);
        // A missing, non-text or blank brand falls back silently; others are trimmed first, then
        // cut to 24 characters.
        var brand = n.TryGetProperty("brand", out var b) && b.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(b.GetString())
            ? b.GetString()!.Trim() : d.Brand;
        return new SandboxNetworkSettings(
            brand.Length > 24 ? brand[..24] : brand,
            Number(n, "loadSeconds", d.LoadSeconds, 0f, 30f),
            Number(n, "fillRate", d.FillRate, 0f, 1f),
            Number(n, "errorRate", d.ErrorRate, 0f, 1f),
            Number(n, "validationFailRate", d.ValidationFailRate, 0f, 1f));
    }

    /// <summary>A number member within its range; anything else keeps the default.</summary>
    private static float Number(JsonElement o, string name, float fallback, float min, float max)
    {
        // Absence is normal and not logged; a member that is present but null or a string is.
        if (!o.TryGetProperty(name, out var e)) return fallback;
        // Out-of-range values are refused, not clamped: a fillRate of 1.5 keeps the default
        // instead of becoming 1. Both limits are allowed.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var v) && double.IsFinite(v) && v >= min && v <= max) return (float)v;
        Log.Info($"Ad network setting {name} must be a number from {min} to {max}; kept {fallback}");
        return fallback;
    }
}
