namespace Tumbleshire.Server;

/// <summary>
/// The code that fills the promotion file area when the server starts. Each source registers its
/// pictures and lists through <see cref="PromoContent.Add"/>; a new source is one more entry in
/// <see cref="Sources"/>. Files dropped into data/promo/ need no code at all.
/// </summary>
public static class PromoSources
{
    private static readonly Action<PromoContent>[] Sources = [Promo.PromoFiles.AddTo];

    public static void FillAll(PromoContent content)
    {
        foreach (var fill in Sources) fill(content);
    }
}
