using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>
/// The controller with a parsed configuration and the adapters over scripted networks. The
/// controller is switched off so its start routine never runs: the test sets the clocks.
/// </summary>
internal sealed class MediationBed : IDisposable
{
    private readonly AdapterBed _bed;

    public MediationBed(string pages = "", string timing = "interstitial:60|video:30", string priorities = "Google;Unity;Facebook",
        bool google = true, bool facebook = true, bool unity = true)
    {
        _bed = new AdapterBed();
        Toasts = _bed.Add<RecordingNotification>();
        Helper = _bed.Add<AdsDataHelper>();
        Controller = _bed.Add<JAdController>();
        Controller.Enabled = false;
        Helper.Initialize(Document(pages, timing, priorities));
        Controller.adsHelper = Helper;
        Controller.previousTimeInterestitial = (float)Host.Time;
        JAdController.shouldEnableAds = true;
        if (google) Google = _bed.Add<JGoogleAds>();
        if (facebook) Facebook = _bed.Add<JFacebookAds>();
        if (unity) Unity = _bed.Add<JUnityAds>();
        Unity?.Initialize();
        Google?.InitializeAll();
        Facebook?.InitializeAll();
    }

    public ServiceHost Host => _bed.Host;
    public AdsDataHelper Helper { get; }
    public JAdController Controller { get; }
    public RecordingNotification Toasts { get; }
    public JGoogleAds? Google { get; }
    public JFacebookAds? Facebook { get; }
    public JUnityAds? Unity { get; }
    public int Videos => _bed.Videos;
    public bool LoggedError(string text) => Host.Logged.Exists(e => e.Level == Tumbleshire.Engine.Diagnostics.LogLevel.Error && e.Text == text);

    public ScriptedAdNetwork Network(string name) => name switch
    {
        AdNetworks.Google => _bed.Google,
        AdNetworks.Facebook => _bed.Facebook,
        _ => _bed.Unity,
    };

    /// <summary>Every network fills each load at once from now on, and the loads already asked for are filled.</summary>
    public void FillEverything()
    {
        foreach (var n in new[] { _bed.Google, _bed.Facebook, _bed.Unity })
        {
            n.FillImmediately = true;
            foreach (var ad in n.Ads.Where(a => a.Loading)) ad.Fill();
        }
    }

    /// <summary>Makes that network's adapter hold a loaded ad of that kind.</summary>
    public void Ready(string network, AdFormat format)
    {
        if (network == AdNetworks.Google && format == AdFormat.SkippableVideo) Google!.ShowSkipVideo();
        var n = Network(network);
        var ad = n.Ads.Last(a => a.Format == format && a.IsValid);
        if (ad.Loading) ad.Fill();
    }

    /// <summary>Who showed ads so far: "Google Interstitial", ...</summary>
    public List<string> Shown() => _bed.ShowLog;

    public void StepFor(double seconds) => Host.StepFor(seconds, 0.25f);

    public static string Document(string pages, string timing, string priorities) => string.Join('#',
        "sno:1", "comId:c", "appId:a", "url:u", "adspages:" + pages, "adstiming:" + timing, "exitgame:", "featuregame:", "bigadgame:",
        "moregames:", "rate:Yes", "banner:Yes", "cbanner:No", "rewardedvideo:Yes", "notification:No", "share:No", "visitor:", "reserved:",
        "versions:", "priority:" + priorities);

    public void Dispose()
    {
        JAdController.shouldEnableAds = false;
        _bed.Dispose();
    }
}
