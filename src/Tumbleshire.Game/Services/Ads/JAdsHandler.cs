using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The game's own advertising surface: a canvas with its own camera, drawn over everything, that
/// shows one house surface at a time (exit pages, the big ad and its news page, the small banner, the
/// more-games panel) and the free-credit page. Pictures and store addresses come from the
/// cross-promotion components; whether a surface may appear comes from the remote configuration.
/// </summary>
public class JAdsHandler : Component
{
    public static readonly Vector2 FailOrCompleteBannerPosition = new(115, -47);

    public Canvas? canvas_Ads;

    /// <summary>The live overlay handler; null when the scene has no service layer.</summary>
    public static JAdsHandler? instance;

    public BigAd2017? _bigAd2017;
    public SmallAd2017? _smallAd2017;
    public JMoreGameList? _moreGame2017;

    public SceneObject? adsParent;
    public SceneObject? gameServices;
    public SceneObject? notifcation;
    public SceneObject? firebaseManager;
    public SceneObject? jFacebook;
    public SceneObject? reviewManager;

    public bool isShowing;

    public SceneObject? exitPage;
    public SceneObject? bigAd;
    public SceneObject? smallAd;
    public SceneObject? camera_Ads;
    public SceneObject? exitpage2;
    public SceneObject? freeCreditPage;
    public SceneObject? newsAdsAvailable;
    public SceneObject? newsAdsUnAvailable;
    public SceneObject?[] moreGameContent = Array.Empty<SceneObject?>();
    public SceneObject?[] exitPageInfoContent = Array.Empty<SceneObject?>();
    public RectTransform? rectMoreGame;

    public string closeUrl = "";
    public int noOfTimeClose;

    protected override void Awake()
    {
        instance = this;
        _bigAd2017 ??= GetComponent<BigAd2017>();
        _smallAd2017 ??= GetComponent<SmallAd2017>();
        _moreGame2017 ??= GetComponent<JMoreGameList>();
    }

    protected override void OnDestroy()
    {
        EngineHost.Current.Input.LetGo(this);
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A surface over the whole game (big ad, news page, more-games panel, free-credit page) takes
    /// the keys and pads from the game below while it is up, and the back key closes it alone.
    /// </summary>
    protected override void Update()
    {
        RefreshInputHold();
        if (!FullSurfaceUp) return;
        if (EngineHost.Current.Input.TakePress(this, Key.Escape)) CloseTopSurface();
    }

    /// <summary>Whether a surface that covers the game is up (the exit pages and the small banner sit beside the game's own pages).</summary>
    public bool FullSurfaceUp
    {
        get
        {
            if (canvas_Ads is { Enabled: false }) return false;
            foreach (var o in new[] { bigAd, newsAdsAvailable, newsAdsUnAvailable, freeCreditPage })
                if (o is { ActiveSelf: true }) return true;
            foreach (var piece in moreGameContent)
                if (piece is { ActiveSelf: true }) return true;
            return false;
        }
    }

    /// <summary>The back key over the overlay: the news page closes as its OK does, the others as their close buttons do.</summary>
    private void CloseTopSurface()
    {
        if (freeCreditPage is not { ActiveSelf: true } && (newsAdsAvailable is { ActiveSelf: true } || newsAdsUnAvailable is { ActiveSelf: true }))
            OnCloseNewsAds();
        else HideAll();
    }

    private void RefreshInputHold()
    {
        var input = EngineHost.Current.Input;
        if (FullSurfaceUp) input.Hold(this, canvas_Ads?.SortOrder ?? 0);
        else input.LetGo(this);
    }

    private static AdsDataHelper? Config => AdsDataHelper.instance;

    /// <summary>
    /// The cross-promotion downloads of this run, started by the ad controller once the remote
    /// configuration is applied: the big ad first, then the more-games list, then the XML game list.
    /// </summary>
    public void StartCrossPromotion()
    {
        _bigAd2017?.Initialize();
        _moreGame2017?.FetchData();
        MoreGamesXmlFeed.instance?.Fetch();
    }

    /// <summary>The big ad and the news page's ad: promoted games listed, the big-ad game switched on, its picture in.</summary>
    private bool BigAdAvailable =>
        Config is { } c && c.moreGameList.Count > 0 && c.bigAdGame.showAds && _bigAd2017 is { canShow: true };

    /// <summary>Clears the overlay before something else is shown; the free-credit page stays as it is.</summary>
    public virtual void HideAllToShow()
    {
        foreach (var piece in moreGameContent) piece?.SetActive(false);
        smallAd?.SetActive(false);
        bigAd?.SetActive(false);
        exitPage?.SetActive(false);
        exitpage2?.SetActive(false);
        camera_Ads?.SetActive(false);
        newsAdsAvailable?.SetActive(false);
        newsAdsUnAvailable?.SetActive(false);
        SetCanvas(false);
    }

    /// <summary>Closes the overlay. The second exit page and the news pages keep their state but are not drawn.</summary>
    public virtual void HideAll()
    {
        foreach (var piece in moreGameContent) piece?.SetActive(false);
        smallAd?.SetActive(false);
        _smallAd2017?.DeTween();
        bigAd?.SetActive(false);
        exitPage?.SetActive(false);
        camera_Ads?.SetActive(false);
        freeCreditPage?.SetActive(false);
        SetCanvas(false);
        Invoke(ResetIsShowing, 0.25f, nameof(ResetIsShowing));
    }

    public void ResetIsShowing() => isShowing = false;

    public virtual void ShowExitPage()
    {
        if (_moreGame2017 is not { isExitPicReady: true } || Config is not { exitGame.showAds: true }) return;
        ShowSurface(exitPage);
    }

    public virtual void ShowExitPage2()
    {
        if (_moreGame2017 is not { isMoreGameReady: true } || Config is not { exitGame.showAds: true }) return;
        ShowSurface(exitpage2);
    }

    /// <summary>Shows the house big ad; false (and nothing changes) when it is not available.</summary>
    public virtual bool ShowCBigAds()
    {
        if (!BigAdAvailable || !AdGate.Admits("house big ad")) return false;
        HideAllToShow();
        _bigAd2017!.ShowBigAd();
        bigAd?.SetActive(true);
        OpenOverlay();
        AdGate.NoteShown();
        return true;
    }

    public virtual bool CanShowNewsAds() => BigAdAvailable;

    public virtual bool IsNewsAdsAvailable() => BigAdAvailable;

    /// <summary>Always opens the news page: with the big ad's picture when it is available, else the page without one.</summary>
    public virtual void ShowNewsAds()
    {
        if (!AdGate.Admits("house news page")) return;
        AdGate.NoteShown();
        HideAllToShow();
        OpenOverlay();
        if (BigAdAvailable) newsAdsAvailable?.SetActive(true);
        else newsAdsUnAvailable?.SetActive(true);
        RefreshInputHold();
    }

    public virtual void OnCloseNewsAds() => HideAllToShow();

    public virtual void ShowCBannerAds()
    {
        if (_smallAd2017 is not { canShow: true } || Config is not { showCBanner: true }) return;
        HideAllToShow();
        smallAd?.SetActive(true);
        SetCanvas(true);
        camera_Ads?.SetActive(true);
    }

    /// <summary>Takes the small banner down alone (its page was left); the overlay closes when nothing else is up.</summary>
    public void CloseCBanner()
    {
        if (smallAd is not { ActiveSelf: true }) return;
        smallAd.SetActive(false);
        _smallAd2017?.DeTween();
        if (AnySurfaceUp()) return;
        SetCanvas(false);
        camera_Ads?.SetActive(false);
    }

    private bool AnySurfaceUp()
    {
        foreach (var o in new[] { exitPage, exitpage2, bigAd, freeCreditPage, newsAdsAvailable, newsAdsUnAvailable, smallAd })
            if (o is { ActiveSelf: true }) return true;
        foreach (var piece in moreGameContent)
            if (piece is { ActiveSelf: true }) return true;
        return false;
    }

    /// <summary>The more-games panel; without it (offline, switched off, nothing loaded) the maker's developer page in the store.</summary>
    public virtual void ShowMoreGame()
    {
        var panelAllowed = _moreGame2017 is { isMoreGameReady: true } && Config is { moreGameList.Count: > 0 } c
            && c.moreGameList[0].showAds && Reachability.IsReachable;
        if (!panelAllowed)
        {
            PromoLinks.Open(JAds.moreGameUrlAndroid);
            return;
        }
        if (rectMoreGame != null) rectMoreGame.AnchoredPosition = Vector2.Zero;
        HideAllToShow();
        foreach (var piece in moreGameContent) piece?.SetActive(true);
        OpenOverlay();
    }

    /// <summary>Opens the free-credit page over whatever the overlay shows.</summary>
    public virtual void ShowFreeCredit()
    {
        JFreeCredit.instance?.CheckCreditStuff();
        freeCreditPage?.SetActive(true);
        OpenOverlay();
    }

    /// <summary>The big ad's close button: with <see cref="BigAd2017.canclickable"/> the first press of the run opens the game's store page instead.</summary>
    public virtual void OnCloseBigAd()
    {
        if (noOfTimeClose > 0 || _bigAd2017 is not { canclickable: true })
        {
            HideAll();
            return;
        }
        noOfTimeClose++;
        PromoLinks.Open(closeUrl);
    }

    public void OpenAppStore() => PromoLinks.Open(JAds.moreGameUrlAndroid);

    public void OpenUrl(string _url) => PromoLinks.Open(_url);

    public void OnShowInfoExitPage()
    {
        if (exitPageInfoContent.Length == 0 || exitPageInfoContent[0] is not { } first) return;
        SetInfoContentVisibilityTo(!first.ActiveSelf);
    }

    public void SetInfoContentVisibilityTo(bool val)
    {
        foreach (var piece in exitPageInfoContent) piece?.SetActive(val);
    }

    public void HideBanner() => JAdController.instance?.HideBanner();

    /// <summary>The level-complete and level-failed pages ("Com", "Fail") want the small banner's picture elsewhere.</summary>
    public void ChangePositionOfCBanner(string type)
    {
        if (type is not ("Fail" or "Com")) return;
        if (_smallAd2017?.adPic is { } pic) pic.Rect.AnchoredPosition = FailOrCompleteBannerPosition;
    }

    private void ShowSurface(SceneObject? surface)
    {
        HideAllToShow();
        surface?.SetActive(true);
        OpenOverlay();
    }

    private void OpenOverlay()
    {
        SetCanvas(true);
        camera_Ads?.SetActive(true);
        isShowing = true;
    }

    private void SetCanvas(bool on)
    {
        if (canvas_Ads != null) canvas_Ads.Enabled = on;
        RefreshInputHold();
    }
}
