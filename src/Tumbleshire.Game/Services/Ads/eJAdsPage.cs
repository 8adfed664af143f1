namespace Tumbleshire.Game.Services.Ads;

/// <summary>The ad placement pages; a request names a page by its member name.</summary>
public enum eJAdsPage
{
    menu = 0,
    settings = 1,
    levelSel = 2,
    upgrade = 3,
    store = 4,
    modeSel = 5,
    levelCom = 6,
    levelFail = 7,
    paused = 8,
    gameWin = 9,
    loading = 10,
    other = 11,
}
