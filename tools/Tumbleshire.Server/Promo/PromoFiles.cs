using System.Text;
using StbImageWriteSharp;

namespace Tumbleshire.Server.Promo;

/// <summary>
/// Makes every promotion picture and the XML game list, the way the game asks for them by name:
/// icon (id + "_icon.jpg"), feature (id + "feature.jpg"), exit (id + "exitpic.jpg"), big ad
/// (id + "BigAd.jpg") and the plain picture (id + ".jpg") the big ad falls back to.
/// </summary>
public static class PromoFiles
{
    // Relative to the server's /mobilegames/datagames/ area.
    public const string PicturesFolder = "imgads/";
    public const string XmlName = "quenfordhaulfreegames.xml";
    public const int Quality = 88;

    /// <summary>File name (under the pictures folder) → JPEG bytes.</summary>
    public static Dictionary<string, byte[]> Pictures(string playMod = "")
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var g in PromoCatalog.Games)
        {
            files[g.Id + PromoGame.IconSuffix + ".jpg"] = Jpeg(PromoArt.Paint(g, 256, 256, title: false));
            if (g.HasFeature) files[g.Id + "feature.jpg"] = Jpeg(PromoArt.Paint(g, 640, 360, title: true));
            if (g.HasExit) files[g.Id + "exitpic.jpg"] = Jpeg(PromoArt.Paint(g, 512, 256, title: true));
            if (g.HasBigAd) files[g.Id + "BigAd" + playMod + ".jpg"] = Jpeg(PromoArt.Paint(g, 1280, 720, title: true));
            files[g.Id + ".jpg"] = Jpeg(PromoArt.Paint(g, 960, 540, title: true));
        }
        return files;
    }

    /// <summary>Registers every picture and the XML list in the server's promotion area (made once, at server start).</summary>
    public static void AddTo(PromoContent content)
    {
        foreach (var (name, bytes) in Pictures()) content.Add(PicturesFolder + name, bytes, "image/jpeg");
        content.Add(XmlName, Encoding.UTF8.GetBytes(PromoCatalog.Xml()), "application/xml");
    }

    public static byte[] Jpeg(PromoCanvas canvas)
    {
        using var s = new MemoryStream();
        new ImageWriter().WriteJpg(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlue, s, Quality);
        return s.ToArray();
    }
}
