using System.Security;
using System.Text;

namespace Tumbleshire.Server.Promo;

/// <summary>
/// The games the server promotes, and the parts of the served configuration that name them: the
/// exit, feature and big-ad records, the more-games list (a header entry first) and the XML list.
/// </summary>
public static class PromoCatalog
{
    public static readonly PromoGame SkylineDrift = new("skyline_drift", "Skyline Drift", PromoMotif.Road,
        Rgb.Hex("#FF7A45"), Rgb.Hex("#2B1B4F"), Rgb.Hex("#FFD34D"), HasFeature: false);
    public static readonly PromoGame PuzzleHarbor = new("puzzle_harbor", "Puzzle Harbor", PromoMotif.Harbour,
        Rgb.Hex("#5FD3F3"), Rgb.Hex("#0F4C75"), Rgb.Hex("#FFFFFF"));
    public static readonly PromoGame OrbitSmash = new("orbit_smash", "Orbit Smash", PromoMotif.Space,
        Rgb.Hex("#1A1045"), Rgb.Hex("#06081A"), Rgb.Hex("#B45CFF"), HasBigAd: false);
    public static readonly PromoGame GemCaravan = new("gem_caravan", "Gem Caravan", PromoMotif.Desert,
        Rgb.Hex("#FFC46B"), Rgb.Hex("#C0642E"), Rgb.Hex("#39E0A0"), HasExit: false);
    public static readonly PromoGame TinyFarmTales = new("tiny_farm_tales", "Tiny Farm Tales", PromoMotif.Farm,
        Rgb.Hex("#9BE15D"), Rgb.Hex("#2E7D32"), Rgb.Hex("#FFEB7A"));
    public static readonly PromoGame RocketRanger = new("rocket_ranger", "Rocket Ranger", PromoMotif.Rockets,
        Rgb.Hex("#3A7BD5"), Rgb.Hex("#0B1D45"), Rgb.Hex("#FF4D6D"));

    /// <summary>The listed games, in the order the panel shows them.</summary>
    public static readonly IReadOnlyList<PromoGame> Games = new[] { SkylineDrift, PuzzleHarbor, OrbitSmash, GemCaravan, TinyFarmTales, RocketRanger };

    public const string DeveloperPage = "https://play.google.com/store/apps/dev?id=0000000000000000000";

    public static PromoGame FeatureGame => SkylineDrift;
    public static PromoGame ExitGame => PuzzleHarbor;
    public static PromoGame BigAdGame => OrbitSmash;

    /// <summary>One game record of the configuration text: company, key, store address, icon suffix, switch.</summary>
    public static string Record(PromoGame game, bool show = true) =>
        $"comId:{PromoGame.ComId.TrimEnd('.')}|appId:{game.Id}|url:{game.WebStoreUrl}|extraImageName:{PromoGame.IconSuffix}|showAds:{(show ? "Yes" : "No")}";

    /// <summary>The more-games field: the header entry (its switch opens the panel), then every listed game.</summary>
    public static string MoreGamesField()
    {
        var header = $"comId:com.tumbleshire|appId:tumbleshire_games|url:{DeveloperPage}|extraImageName:{PromoGame.IconSuffix}|showAds:Yes";
        return string.Join("!", new[] { header }.Concat(Games.Select(g => Record(g))));
    }

    /// <summary>The XML game list: the count (one more than the listed games), the feature game, the games, the exit game.</summary>
    public static string Xml()
    {
        var sb = new StringBuilder();
        sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<GameName>\n");
        sb.Append($"  <noof noof=\"{Games.Count + 1}\" />\n");
        sb.Append("  ").Append(Entry("featureimage", FeatureGame)).Append('\n');
        for (var i = 0; i < Games.Count; i++) sb.Append("  ").Append(Entry("mg" + (i + 1), Games[i])).Append('\n');
        sb.Append("  ").Append(Entry("exitpic", ExitGame)).Append('\n');
        sb.Append("</GameName>\n");
        return sb.ToString();
    }

    private static string Entry(string element, PromoGame g) =>
        $"<{element} appName=\"{SecurityElement.Escape(g.Name)}\" appId=\"{g.Id}\" comId=\"{PromoGame.ComId}\" appextraname=\"{PromoGame.IconSuffix}\" />";
}
