/*
 * Checks PictureDecoder on bytes built in memory: the size limit read from the header, the refusal
 * of data that is no picture, and the layout of decoded pixels.
 */
using Tumbleshire.Engine.Net;

namespace Tumbleshire.Tests.Net;

public sealed class PictureDecoderTests
{
    /// <summary>
    /// 2048 is the largest side accepted, and one side over it is enough to refuse the picture.
    /// </summary>
    [Theory]
    [InlineData(2048, 2048, null)]
    [InlineData(2049, 16, "picture too large")]
    [InlineData(16, 4000, "picture too large")]
    public void The_size_is_checked_from_the_header(int w, int h, string? error) =>
        Assert.Equal(error, PictureDecoder.Check(TinyPictures.PngHeaderOnly(w, h), out _, out _));

    [Fact]
    public void Bytes_that_are_no_picture_are_refused()
    {
        Assert.False(PictureDecoder.TryDecode("<html>not found</html>"u8.ToArray(), out var tex, out var error));
        Assert.Null(tex);
        Assert.Equal("not a picture", error);
        Assert.Equal("empty picture", PictureDecoder.Check(Array.Empty<byte>(), out _, out _));
    }

    [Fact]
    public void A_valid_picture_decodes_to_rgba()
    {
        var png = TinyPictures.Png(3, 1, (x, _) => ((byte)(x * 100), 0, 0, 128));
        Assert.True(PictureDecoder.TryDecode(png, out var tex, out var error), error);
        Assert.Equal(3 * 4, tex!.Pixels.Length);
        // Pixels take four bytes each, so the third one starts at 2 * 4 = 8 with red 2 * 100 =
        // 200, and its alpha is at 11.
        Assert.Equal(200, tex.Pixels[8]);
        Assert.Equal(128, tex.Pixels[11]);
    }
}
