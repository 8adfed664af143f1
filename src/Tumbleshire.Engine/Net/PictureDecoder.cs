using StbImageSharp;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.Net;

/// <summary>
/// Turns downloaded picture bytes into a texture, refusing what could hurt: files over 4 MiB, pictures
/// over 2048×2048 (read from the header before anything is decoded), and JPEGs without their end
/// marker, which the decoder would otherwise accept as a half-grey picture.
/// </summary>
public static class PictureDecoder
{
    public const int MaxSide = 2048;
    public const int MaxBytes = 4 * 1024 * 1024;

    public static bool TryDecode(byte[] data, out Texture? texture, out string? error)
    {
        texture = null;
        error = Check(data, out var width, out var height);
        if (error != null) return false;
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image == null || image.Width != width || image.Height != height || image.Data == null
                || image.Data.Length != width * height * 4)
            {
                error = "picture could not be decoded";
                return false;
            }
            texture = new Texture(width, height, image.Data);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            error = "picture could not be decoded: " + e.Message;
            return false;
        }
    }

    /// <summary>The refusal reason for these bytes, or null when they may be decoded.</summary>
    public static string? Check(byte[] data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length == 0) return "empty picture";
        if (data.Length > MaxBytes) return "picture too large";
        ImageInfo? info;
        try
        {
            using var s = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(s);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or IOException)
        {
            info = null;
        }
        if (info is not { } i || i.Width <= 0 || i.Height <= 0) return "not a picture";
        if (i.Width > MaxSide || i.Height > MaxSide) return "picture too large";
        if (IsJpeg(data) && !(data[^2] == 0xFF && data[^1] == 0xD9)) return "picture is truncated";
        width = i.Width;
        height = i.Height;
        return null;
    }

    private static bool IsJpeg(byte[] d) => d.Length >= 3 && d[0] == 0xFF && d[1] == 0xD8 && d[2] == 0xFF;
}
