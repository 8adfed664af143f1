using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// The big house ad: a large picture of one promoted game, also shown on the news page with a
/// check-now button; every tap opens that game's store page. The overlay decides when it shows.
/// </summary>
public sealed class BigAd2017 : Component
{
    public bool canShow;
    public List<JMoreGameClass> fetchedList = new();
    public List<JMoreGameClass> _UnInstalledList = new();
    public int maxCount = 6;
    public string playMod = "";
    public bool canclickable;
    public int currentUrlNo;
    public Image? bigAdPic;
    public Image? newsAdPic;
    public Button? checkNowNewsButton;

    private Routine? _pictures;

    /// <summary>Once per run, right after the remote configuration was applied.</summary>
    public void Initialize()
    {
        if (Object.Parent == null) Object.KeepAcrossScenes();
        fetchedList = new List<JMoreGameClass>();
        FetchData();
    }

    public void FetchData()
    {
        maxCount = 1;
        var config = AdsDataHelper.instance;
        for (var i = 0; i < maxCount; i++) fetchedList.Add(JMoreGameClass.From(config?.bigAdGame));
        _UnInstalledList = fetchedList;
        RestartPictures();
    }

    /// <summary>The overlay shows the big ad: the picture goes up and its close button learns the game's store page.</summary>
    public void ShowBigAd()
    {
        bigAdPic?.Object.SetActive(true);
        currentUrlNo = 0;
        if (JAdsHandler.instance is { } handler && _UnInstalledList.Count > 0) handler.closeUrl = _UnInstalledList[0].marketUrl;
    }

    public void StarCheckingUnInStallGames()
    {
        _UnInstalledList = fetchedList;
        RestartPictures();
    }

    /// <summary>Promotes the more-games list's first game instead.</summary>
    public void CallBackFinishWork()
    {
        _UnInstalledList.Clear();
        var first = JMoreGameList.instance?._UnInstalledList is { Count: > 0 } shown ? shown[0] : null;
        _UnInstalledList = first != null ? new List<JMoreGameClass> { first } : new List<JMoreGameClass>();
        RestartPictures();
    }

    public void OpenUrl(string _url) => PromoLinks.Open(_url);

    /// <summary>The first address tried for a game's big picture.</summary>
    public string BigAdAddress(JMoreGameClass game) => PromoPictures.ImageBase + game.gameId + "BigAd" + playMod + ".jpg";

    public static string PlainAddress(JMoreGameClass game) => PromoPictures.ImageBase + game.gameId + ".jpg";

    private void RestartPictures()
    {
        StopRoutine(_pictures);
        _pictures = StartRoutine(PictureRoutine());
    }

    private IEnumerator PictureRoutine()
    {
        var shown = _UnInstalledList.ToArray();
        foreach (var game in shown) yield return PromoPictures.LoadInto(bigAdPic, BigAdAddress(game), PlainAddress(game));

        canShow = false;
        if (newsAdPic != null) newsAdPic.Sprite = bigAdPic?.Sprite;
        if (shown.Length > 0)
        {
            var address = shown[0].marketUrl;
            PromoLinks.OnTap(bigAdPic, address);
            PromoLinks.OnTap(newsAdPic, address);
            checkNowNewsButton?.OnClick.AddListener(() => PromoLinks.Open(address));
        }
        canShow = bigAdPic?.Sprite != null;
    }
}
