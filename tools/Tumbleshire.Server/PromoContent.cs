using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.StaticFiles;

namespace Tumbleshire.Server;

/// <summary>
/// The read-only file area under /mobilegames/datagames/: the cross-promotion pictures (imgads/…)
/// and the XML game list. Content comes from two places: files registered in memory by the
/// promotion content sources (see <see cref="PromoSources"/>), and files dropped into data/promo/
/// with the same relative path. Registered content wins. Only plain relative names are served:
/// no "..", no hidden files, nothing whose real path is outside the promo folder, only regular
/// files, no listings, no writes.
/// </summary>
public sealed partial class PromoContent(string promoFolder)
{
    private readonly DataFiles _files = new(promoFolder);
    private readonly ConcurrentDictionary<string, (byte[] Body, string Type)> _registered = new(StringComparer.Ordinal);
    private static readonly FileExtensionContentTypeProvider Types = new();

    [GeneratedRegex(@"^[A-Za-z0-9_-][A-Za-z0-9._-]*(/[A-Za-z0-9_-][A-Za-z0-9._-]*)*$")]
    private static partial Regex SafePath();

    /// <summary>
    /// Serves <paramref name="body"/> at /mobilegames/datagames/<paramref name="relativePath"/>, e.g.
    /// "imgads/brawl2.jpg" or "quenfordhaulfreegames.xml".
    /// </summary>
    public void Add(string relativePath, byte[] body, string? contentType = null)
    {
        if (!IsSafe(relativePath)) throw new ArgumentException("not a plain relative path: " + relativePath, nameof(relativePath));
        _registered[relativePath] = (body.ToArray(), contentType ?? TypeOf(relativePath));
    }

    public IReadOnlyCollection<string> RegisteredPaths => _registered.Keys.ToArray();

    public static bool IsSafe(string relativePath) =>
        relativePath.Length is > 0 and <= 200 && SafePath().IsMatch(relativePath) && !relativePath.Contains("..", StringComparison.Ordinal);

    public IResult Answer(string? relativePath)
    {
        if (relativePath == null || !IsSafe(relativePath)) return Results.NotFound();
        if (_registered.TryGetValue(relativePath, out var item)) return Results.Bytes(item.Body, item.Type);

        // Links are resolved and only regular files whose real path is inside the folder are opened.
        var stream = _files.Open(relativePath, out _);
        return stream == null ? Results.NotFound() : Results.Stream(stream, TypeOf(relativePath));
    }

    private static string TypeOf(string path) =>
        Types.TryGetContentType(path, out var type) ? type : "application/octet-stream";
}
