using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Net;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Scenes.Promo;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Promo;

/// <summary>
/// The service object with the whole house-ads overlay built on it, a remote configuration holder
/// whose records a test fills in, and a <see cref="PictureShop"/> answering the downloads.
/// </summary>
internal sealed class PromoStage : IDisposable
{
    public const string Base = "https://promo.test/mobilegames/datagames/imgads/";
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);

    /// <param name="shop">Answers the downloads; null sends them to the real network (loopback servers).</param>
    public PromoStage(PictureShop? shop = null, string imageBase = Base)
    {
        Host = new ServiceHost();
        Shop = shop ?? new PictureShop();
        WebRequests.UseHandler(shop == null && imageBase != Base ? null : Shop);
        JAds.imagePathUrl = imageBase;
        JAds.moreGamesXmlUrl = "https://promo.test/mobilegames/datagames/quenfordhaulfreegames.xml";
        Reachability.Override = NetworkReachability.ReachableViaLocalArea;
        Services = new SceneObject("adsParents");
        Config = Services.AddComponent<AdsDataHelper>();
        Handler = PromoOverlayBuilder.Build(Services);
        Page.images_Link = imageBase;
    }

    public ServiceHost Host { get; }
    public PictureShop Shop { get; }
    public SceneObject Services { get; }
    public AdsDataHelper Config { get; }
    public JAdsHandler Handler { get; }
    public JMoreGameList List => Handler._moreGame2017!;
    public BigAd2017 BigAd => Handler._bigAd2017!;
    public SmallAd2017 Banner => Handler._smallAd2017!;
    public MoreGame2017 Page => MoreGame2017.instance!;
    public List<string> Opened => Host.Opened;
    public bool CanvasOn => Handler.canvas_Ads!.Enabled;

    public static MoreGameDetail Game(string id, bool show = true) => new()
    {
        comId = "com.tumbleshire", appId = id, url = "https://play.google.com/store/apps/details?id=com.tumbleshire." + id,
        extraImageName = "_icon", showAds = show,
    };

    public static string Store(string id) => "https://play.google.com/store/apps/details?id=com.tumbleshire." + id;

    /// <summary>A remote list: the header entry, then one entry per id.</summary>
    public void ListGames(params string[] ids)
    {
        Config.moreGameList = new List<MoreGameDetail> { Game("header") };
        Config.moreGameList.AddRange(ids.Select(id => Game(id)));
    }

    /// <summary>Steps frames (0.1 s of game time each) until the condition holds; false after the budget.</summary>
    public Task<bool> Until(Func<bool> condition) => Host.Headless.StepUntilAsync(condition, Budget, 0.1f);

    /// <summary>Steps until every download has been asked for and answered: the shop has been quiet for a while.</summary>
    public async Task Settle(double gameSeconds = 3)
    {
        var end = Host.Time + gameSeconds;
        await Until(() => Host.Time >= end);
        var seen = -1;
        while (seen != Shop.Asked.Count)
        {
            seen = Shop.Asked.Count;
            await Task.Delay(30);
            Host.Headless.StepFrames(5, 0.1f);
        }
    }

    public void Dispose()
    {
        WebRequests.UseHandler(null);
        Reachability.Override = null;
        JAds.ResetToDefaults();
        AdsDataHelper.instance = null;
        Host.Dispose();
    }
}
