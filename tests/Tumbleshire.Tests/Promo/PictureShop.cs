using System.Collections.Concurrent;
using System.Net;
using Tumbleshire.Tests.Net;

namespace Tumbleshire.Tests.Promo;

/// <summary>
/// Answers the game's web requests from memory: a name (the last part of the address) gives its
/// bytes, anything else is a 404. Every requested name is recorded, in order.
/// </summary>
internal sealed class PictureShop : HttpMessageHandler
{
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _asked = new();

    public static byte[] Picture(int width = 4, int height = 4, byte shade = 90) =>
        TinyPictures.Png(width, height, (x, y) => (shade, (byte)(x * 40), (byte)(y * 40), 255));

    public PictureShop With(params string[] names)
    {
        foreach (var n in names) _files[n] = Picture();
        return this;
    }

    public PictureShop With(string name, byte[] body)
    {
        _files[name] = body;
        return this;
    }

    public IReadOnlyList<string> Asked => _asked.ToArray();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var name = Uri.UnescapeDataString(request.RequestUri!.Segments[^1]);
        _asked.Enqueue(name);
        if (!_files.TryGetValue(name, out var body)) return Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound));
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
    }
}
