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

    /// <summary>Makes the address the one tap action of the image's button (wiring done again never opens two pages).</summary>
    public static void SetTap(Image? image, string url)
    {
        var button = image?.GetComponent<Button>();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() => Open(url));
    }

    /// <summary>Adds a tap action on the image's button that opens the address.</summary>
    public static void OnTap(Image? image, string url)
    {
        var button = image?.GetComponent<Button>();
        button?.OnClick.AddListener(() => Open(url));
    }
}
