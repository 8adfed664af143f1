namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>
/// The ad code of each page. The fields stand in the order of the document's pieces, which is not
/// the order of <see cref="eJAdsPage"/>: <c>loading</c> is the sixth piece.
/// </summary>
[Serializable]
public sealed class AdsPages
{
    public string menu = "";
    public string settings = "";
    public string levelSel = "";
    public string upgrade = "";
    public string store = "";
    public string loading = "";
    public string modeSel = "";
    public string levelCom = "";
    public string levelFail = "";
    public string gameWin = "";
    public string paused = "";
    public string other = "";

    /// <summary>The code of a page by its member name; null for a name that is no page.</summary>
    public string? CodeOf(string page) => page switch
    {
        nameof(menu) => menu,
        nameof(settings) => settings,
        nameof(levelSel) => levelSel,
        nameof(upgrade) => upgrade,
        nameof(store) => store,
        nameof(loading) => loading,
        nameof(modeSel) => modeSel,
        nameof(levelCom) => levelCom,
        nameof(levelFail) => levelFail,
        nameof(gameWin) => gameWin,
        nameof(paused) => paused,
        nameof(other) => other,
        _ => null,
    };

    /// <summary>Sets the code of the piece at that place in the document's order; false past the twelfth.</summary>
    internal bool SetPiece(int index, string code)
    {
        switch (index)
        {
            case 0: menu = code; break;
            case 1: settings = code; break;
            case 2: levelSel = code; break;
            case 3: upgrade = code; break;
            case 4: store = code; break;
            case 5: loading = code; break;
            case 6: modeSel = code; break;
            case 7: levelCom = code; break;
            case 8: levelFail = code; break;
            case 9: gameWin = code; break;
            case 10: paused = code; break;
            case 11: other = code; break;
            default: return false;
        }
        return true;
    }
}
