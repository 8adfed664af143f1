namespace Tumbleshire.Server.Promo;

public enum PromoMotif { Road, Harbour, Space, Desert, Farm, Rockets }

/// <summary>
/// One of our made-up promoted games: its id (which names its pictures), its look, and which
/// picture kinds the server has for it. A kind left out makes the game ask for its second address.
/// </summary>
public sealed record PromoGame(string Id, string Name, PromoMotif Motif, Rgb Sky, Rgb Ground, Rgb Accent,
    bool HasFeature = true, bool HasExit = true, bool HasBigAd = true)
{
    public const string ComId = "com.tumbleshire.";
    public const string IconSuffix = "_icon";

    public string StoreUrl => "market://details?id=" + ComId + Id;

    /// <summary>The store page as the configuration names it.</summary>
    public string WebStoreUrl => "https://play.google.com/store/apps/details?id=" + ComId + Id;
}
