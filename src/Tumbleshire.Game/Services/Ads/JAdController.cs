using System.Collections;
using System.Globalization;
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.Screen;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Game.Services.Ads;

/// <summary>
/// The ad mediation controller. This half starts the service layer: it keeps the screen awake,
/// fetches the remote configuration (falling back to the copy among the assets), decides whether
/// this device gets ads and services, and initialises the ad networks once the player has consented.
/// The page requests, clocks and fallback orders are in the mediation half.
/// </summary>
public partial class JAdController : Component
{
    public const float ConfigTimeoutSeconds = 5f;
    public const string AppIdField = "appid";
    public const float BannerDelaySeconds = 0.4f;

    /// <summary>The live controller; null when the scene has no service layer.</summary>
    public static JAdController? instance;

    /// <summary>The service layer's settings asset.</summary>
    public JAdsSettings? settings;

    /// <summary>All page ads and banners off for this run (set by the version list of the configuration).</summary>
    public static bool IsAdsdisable;

    /// <summary>"-1" turns page ads and the loading and direct interstitials off.</summary>
    public string initializeType = "0";

    /// <summary>The configuration holder; null until the start routine sets it, and page ads wait for it.</summary>
    public AdsDataHelper? adsHelper;

    /// <summary>Folder of the cross-promotion pictures, copied from the fixed configuration at start.</summary>
    public string imagePathUrl = "";

    /// <summary>The fallback configuration text, used when the server cannot be reached.</summary>
    public string defaultServerData = "";

    /// <summary>This device passed the version check; set once at start.</summary>
    public static bool shouldEnableAds;

    /// <summary>Android versions up to and including this one get no ads and no services.</summary>
    public float lowestAndroidVersion = 5.0f;

    /// <summary>The code "apl" works only when this is "true".</summary>
    public string shouldShowAdcolony = "";

    /// <summary>The step of the rotating handler "ivr".</summary>
    public int currentIVRCount = 1;

    /// <summary>The remaining wait last computed by a clocked handler (at most 0: the ad was due).</summary>
    public float currentTime;

    /// <summary>The interstitial clock; set when the configuration text arrives.</summary>
    public float previousTimeInterestitial;

    /// <summary>The skip-video clock.</summary>
    public float previousTimeSkipVideo;

    /// <summary>The video clock: game time of the last rewarded or rotating video.</summary>
    public float previousTimeRewardedOrIVR;

    /// <summary>Where the configuration of this run came from: "server" or "fallback"; empty before it arrived.</summary>
    public string ConfigurationSource { get; private set; } = "";

    private static float Now => (float)EngineHost.Current.Clock.Time;

    /// <summary>Back to a fresh run's class-wide values.</summary>
    public static void ResetClassState()
    {
        instance = null;
        IsAdsdisable = false;
        shouldEnableAds = false;
    }

    protected override void Awake()
    {
        var screen = ScreenAwake.Service;
        if (screen != null) screen.KeepAwake("Playing Tumbleshire");
        else Log.Info("Screen dimming: no platform lock on this system; the screen may dim");
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        adsHelper = AdsDataHelper.instance ?? Object.AddComponent<AdsDataHelper>();
        Object.KeepAcrossScenes();
        imagePathUrl = JAds.imagePathUrl;

        var request = WebRequests.PostForm(JAds.xmlUrlAndroid, new Dictionary<string, string> { [AppIdField] = JAds.appId }, ConfigTimeoutSeconds);
        yield return request;

        string text;
        if (request.Succeeded)
        {
            text = request.Result!;
            ConfigurationSource = "server";
            Log.Info($"Remote configuration from {JAds.xmlUrlAndroid} ({text.Length} characters)");
        }
        else
        {
            Log.Error(request.Error ?? "no answer");
            text = defaultServerData;
            ConfigurationSource = "fallback";
            Log.Info($"Remote configuration unavailable from {JAds.xmlUrlAndroid}; using the fallback configuration");
        }
        if (AppInfo.IsDevelopment) Log.Info(text);

        previousTimeInterestitial = Now;
        adsHelper.Initialize(text);

        StartPromotions();

        if (!ShouldEnableAds()) yield break;
        shouldEnableAds = true;
        ActivateServices();
        Invoke(CreateBanner, BannerDelaySeconds, nameof(CreateBanner));
        InitializeAds();
    }

    /// <summary>
    /// The device check on the operating-system description: Android 5.0 and older get no ads and no
    /// services; every other description (including any that is not Android) passes.
    /// </summary>
    public bool ShouldEnableAds()
    {
        try
        {
            var version = AppInfo.OperatingSystem.Split('/')[0];
            Log.Info(version);
            if (version.Contains("Android OS", StringComparison.Ordinal))
            {
                version = string.Concat(version.Replace("Android OS", "", StringComparison.Ordinal).Where(c => !char.IsWhiteSpace(c)));
                Log.Info(version);
                if (version.Length >= 5)
                {
                    version = version[..3];
                    Log.Info(version);
                }
            }
            if (!float.TryParse(version, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return true;
            Log.Info("Version Code found " + number.ToString(CultureInfo.InvariantCulture));
            return number > lowestAndroidVersion;
        }
        catch (Exception e)
        {
            Log.Info("Version check failed (" + e.Message + "); ads stay on");
            return true;
        }
    }

    /// <summary>
    /// Starts the ad networks once both the player's consent and the device check are in; the start
    /// routine and the privacy page both call it, and whichever comes second gets through.
    /// </summary>
    public void InitializeAds()
    {
        if (PrefsStore.Current.GetInt("IsAccepted") <= 0 || !shouldEnableAds) return;
        // A returning player's stored consent and a quick configuration both get through: the
        // networks start once, or a second start would drop the ads they are loading.
        if (_networksStarted) return;
        _networksStarted = true;
        if (AppInfo.IsDevelopment) Log.Info("Ads Initializing");
        InitializeNetworks();
    }

    private bool _networksStarted;

    /// <summary>The player gave consent: the ad networks may start.</summary>
    public virtual void InitializeAdsAfterAgeSelection() => InitializeAds();

    /// <summary>The banner is created on its first show, so there is nothing to make here.</summary>
    public void CreateBanner() { }
}
