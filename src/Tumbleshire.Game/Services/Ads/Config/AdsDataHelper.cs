using System.Globalization;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>
/// Holds the remote configuration of this run. The document is 20 fields cut at "#"; each field is
/// "label:value" and only the value counts. Nothing in a document is ever rejected: a missing field
/// is empty, a bad number becomes its default, so whatever the server (or the fallback asset) sends,
/// the game starts with a usable set of records.
/// </summary>
public sealed class AdsDataHelper : Component
{
    public const int FieldCount = 20;
    public const int BadIntervalSeconds = 30;

    /// <summary>The live holder; null until the service object is created.</summary>
    public static AdsDataHelper? instance;

    public int sno;
    public string comId = "";
    public string appId = "";
    public string url = "";

    public bool showRate = true;
    public bool showBanner;
    public bool showCBanner;
    public bool showRewardedVideo;
    public bool showNotification;
    public bool showShare;

    public MoreGameDetail exitGame = new();
    public MoreGameDetail featureGame = new();
    public MoreGameDetail bigAdGame = new();

    public Adstiming adsTiming = new();
    public AdsPages adsPages = new();
    public List<MoreGameDetail> moreGameList = new();

    public string strFull = "";
    public string strExitgame = "";
    public string strFeaturegame = "";
    public string strBigAdGame = "";
    public string strMoreGames = "";
    public string strRateGame = "";
    public string strAdstiming = "";
    public string strAdspages = "";
    public string strBanner = "";
    public string strCBanner = "";
    public string strRewardedVideo = "";
    public string strNotification = "";
    public string strShare = "";
    public string strVisitordetail = "";
    public string strVersionBaseDisable = "";
    public string strPriorityBaseDisable = "";

    public VersionToDisable versionToDisable = new();
    public VisitorDetail visitorDetail = new();

    // The notification scheduler's switch reads the live holder by default (NotificationSwitch).
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Stores the document and fills every record from it. Never throws.</summary>
    public void Initialize(string? strFull)
    {
        this.strFull = strFull ?? "";
        AssignStr();
        exitGame = new MoreGameDetail();
        OutMoreGameDetail(strExitgame, exitGame);
        featureGame = new MoreGameDetail();
        OutMoreGameDetail(strFeaturegame, featureGame);
        bigAdGame = new MoreGameDetail();
        OutMoreGameDetail(strBigAdGame, bigAdGame);
        SetMoreGames();
        SetBoolFromSt(strRateGame, ref showRate);
        SetBoolFromSt(strBanner, ref showBanner);
        SetBoolFromSt(strCBanner, ref showCBanner);
        SetBoolFromSt(strRewardedVideo, ref showRewardedVideo);
        SetBoolFromSt(strNotification, ref showNotification);
        SetBoolFromSt(strShare, ref showShare);
        SetAdsPages();
        SetAdsTiminig();
        SetVisitorDetail();
        SetVersionDisableDetail();
        SetAdsPriority();
    }

    /// <summary>The value of a "label:value" text: everything after its first ":", or the whole text without one.</summary>
    public static string ValueOf(string piece)
    {
        var colon = piece.IndexOf(':');
        return colon < 0 ? piece : piece[(colon + 1)..];
    }

    /// <summary>A switch is on only for exactly "Yes" or "yes".</summary>
    public static bool IsYes(string value) => value is "Yes" or "yes";

    private void AssignStr()
    {
        var fields = strFull.Split('#');
        string Field(int i) => i < fields.Length ? ValueOf(fields[i]) : "";

        sno = int.TryParse(Field(0), NumberStyles.Integer, CultureInfo.InvariantCulture, out var serial) ? serial : 0;
        comId = Field(1);
        appId = Field(2);
        url = Field(3);
        strAdspages = Field(4);
        strAdstiming = Field(5);
        strExitgame = Field(6);
        strFeaturegame = Field(7);
        strBigAdGame = Field(8);
        strMoreGames = Field(9);
        strRateGame = Field(10);
        strBanner = Field(11);
        strCBanner = Field(12);
        strRewardedVideo = Field(13);
        strNotification = Field(14);
        strShare = Field(15);
        strVisitordetail = Field(16);
        // Field 17 is not read.
        strVersionBaseDisable = Field(18);
        strPriorityBaseDisable = Field(19);
    }

    private static void OutMoreGameDetail(string text, MoreGameDetail game)
    {
        var pieces = text.Split('|');
        if (pieces.Length > 0) game.comId = ValueOf(pieces[0]);
        if (pieces.Length > 1) game.appId = ValueOf(pieces[1]);
        if (pieces.Length > 2) game.url = ValueOf(pieces[2]);
        if (pieces.Length > 3) game.extraImageName = ValueOf(pieces[3]);
        if (pieces.Length > 4) game.showAds = IsYes(ValueOf(pieces[4]));
    }

    private void SetMoreGames()
    {
        moreGameList.Clear();
        foreach (var piece in strMoreGames.Split('!'))
        {
            var game = new MoreGameDetail();
            OutMoreGameDetail(piece, game);
            moreGameList.Add(game);
        }
    }

    private static void SetBoolFromSt(string value, ref bool flag) => flag = IsYes(value);

    private void SetAdsPages()
    {
        var pieces = strAdspages.Split('|');
        for (var i = 0; i < pieces.Length; i++)
            if (!adsPages.SetPiece(i, ValueOf(pieces[i]))) break;
    }

    private void SetAdsTiminig()
    {
        var pieces = strAdstiming.Split('|');
        adsTiming.interstitial = Interval(pieces, 0);
        adsTiming.video = Interval(pieces, 1);
    }

    private static int Interval(string[] pieces, int index) =>
        index < pieces.Length && int.TryParse(ValueOf(pieces[index]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : BadIntervalSeconds;

    private void SetVisitorDetail()
    {
        visitorDetail.whole = strVisitordetail;
        // The server writes the visitor as "…;…;ip;code;country;city", and the pieces are counted
        // over the whole document, which matches field 16 as long as no ";" comes before it.
        var pieces = strFull.Split(';');
        if (pieces.Length > 2) visitorDetail.ipAddress = pieces[2];
        if (pieces.Length > 3) visitorDetail.countryCode = pieces[3];
        if (pieces.Length > 4) visitorDetail.country = pieces[4];
        if (pieces.Length > 5) visitorDetail.city = pieces[5];
    }

    private void SetVersionDisableDetail()
    {
        versionToDisable.ver.AddRange(strVersionBaseDisable.Split(';'));
        var running = AppInfo.Version;
        foreach (var version in versionToDisable.ver)
        {
            if (version != running) continue;
            Log.Info("Has Same Version");
            exitGame.showAds = false;
            featureGame.showAds = false;
            bigAdGame.showAds = false;
            JAdController.IsAdsdisable = true;
            showRewardedVideo = false;
            if (moreGameList.Count > 0) moreGameList[0].showAds = false;
        }
    }

    private void SetAdsPriority()
    {
        var pieces = strPriorityBaseDisable.Split(';');
        if (pieces.Length > 0) adsTiming.priorityInt = pieces[0];
        if (pieces.Length > 1) adsTiming.priorityVideo = pieces[1];
        if (pieces.Length > 2) adsTiming.priorityReward = pieces[2];
    }
}
