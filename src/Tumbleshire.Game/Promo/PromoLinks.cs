using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Promo;

/// <summary>Store addresses of the promoted games: opened through the safe opener only, and named in the log while developing.</summary>
public static class PromoLinks
{
    public static void Open(string? url)
    {
        if (AppInfo.IsDevelopment) Log.Info("Promotion tap opens " + (url ?? "(none)"));
        UrlOpener.Open(url);
    }

    /// <summary>Adds a tap action on the image's button that opens the address.</summary>
    public static void OnTap(Image? image, string url)
    {
        var button = image?.GetComponent<Button>();
        button?.OnClick.AddListener(() => Open(url));
    }
}
