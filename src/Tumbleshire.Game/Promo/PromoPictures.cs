using System.Collections;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// Downloads of the cross-promotion pictures. Every picture goes through the engine's checked
/// decoder (size, dimensions, truncated files), which decodes one picture at a time off the frame.
/// </summary>
public static class PromoPictures
{
    public const float DefaultTimeoutSeconds = 8f;

    /// <summary>The folder of the promotion pictures: the ad controller's, or the fixed configuration's before the controller exists.</summary>
    public static string ImageBase => JAdController.instance?.imagePathUrl is { Length: > 0 } own ? own : JAds.imagePathUrl;

    /// <summary>A promotion download (picture or game list) that takes longer than this is given up, so a slow server never holds a page back for long.</summary>
    public static float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>Tries the first address, then the second (when given); <paramref name="loaded"/> gets the picture of the first that works.</summary>
    public static IEnumerator Load(string first, string? second, Action<Texture> loaded)
    {
        var op = WebRequests.GetPicture(first, TimeoutSeconds);
        yield return op;
        if (op.Succeeded)
        {
            loaded(op.Result!);
            yield break;
        }
        Log.Info($"Promotion picture not loaded ({op.Error}): {first}");
        if (second == null) yield break;
        op = WebRequests.GetPicture(second, TimeoutSeconds);
        yield return op;
        if (op.Succeeded) loaded(op.Result!);
        else Log.Info($"Promotion picture not loaded ({op.Error}): {second}");
    }

    /// <summary>As <see cref="Load"/>, showing the picture whole in the image; a failure leaves the image as it was.</summary>
    public static IEnumerator LoadInto(Image? image, string first, string? second)
    {
        if (image == null) return Empty();
        return Load(first, second, t => image.Sprite = new Sprite(t));
    }

    /// <summary>A plain square picture of one colour: what a tile shows until (or unless) its download arrives.</summary>
    public static Texture Blank(int side, byte r, byte g, byte b)
    {
        var px = new byte[side * side * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = 255;
        }
        return new Texture(side, side, px);
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
