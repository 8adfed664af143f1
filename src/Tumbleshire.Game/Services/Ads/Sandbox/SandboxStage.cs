using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// Where the sandbox networks live in the window: a top-most canvas of their own that survives
/// scene loads, the loads in progress (timed on the unscaled clock, so a paused battle does not
/// stall them), the one full-window ad that may be up, and the top banner. While a full-window
/// ad shows, it holds the game's input. Events go back to the adapters on a later frame.
/// </summary>
public sealed class SandboxStage : Component
{
    public const string ObjectName = "AdSandbox";
    public const int CanvasSortOrder = 30000;

    private readonly List<(double Due, Action Finish)> _loads = new();
    private readonly Dictionary<string, SandboxAdNetwork> _networks = new(StringComparer.Ordinal);
    private BannerStripView? _bannerView;

    public static SandboxStage? instance;

    public SandboxSettings Settings { get; set; } = new();

    /// <summary>The full-window ad that is up, if any.</summary>
    public FullWindowAdView? Current { get; private set; }

    public IReadOnlyDictionary<string, SandboxAdNetwork> Networks => _networks;

    /// <summary>Makes the stage with the three networks and registers them for the adapters.</summary>
    public static SandboxStage Create(SandboxSettings settings)
    {
        var canvas = Canvas.Create(ObjectName, CanvasSortOrder);
        canvas.IgnoresTopInset = true;
        canvas.Object.KeepAcrossScenes();
        var stage = canvas.Object.AddComponent<SandboxStage>();
        stage.Settings = settings;
        foreach (var name in SandboxSettings.NetworkNames)
        {
            var network = new SandboxAdNetwork(name, stage);
            stage._networks[name] = network;
            AdNetworks.Register(network);
        }
        return stage;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        EngineHost.Current.Input.LetGo(this);
        Screen.SetTopInset(0);
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (_loads.Count == 0) return;
        var now = EngineHost.Current.Clock.UnscaledTime;
        for (var i = 0; i < _loads.Count; i++)
        {
            if (_loads[i].Due > now) continue;
            var finish = _loads[i].Finish;
            _loads.RemoveAt(i--);
            finish();
        }
    }

    internal void StartLoad(float seconds, Action finish) =>
        _loads.Add((EngineHost.Current.Clock.UnscaledTime + seconds, finish));

    /// <summary>Network events reach the game at the start of the next frame, on the main thread.</summary>
    internal void Raise(Action e) => EngineHost.Current.Post(e);

    internal bool TryShow(SandboxAd ad)
    {
        if (Current != null)
        {
            Log.Info($"{ad.Network.Settings.Brand}: another ad is on screen, not showing");
            return false;
        }
        Current = FullWindowAdView.Open(Object, ad, Settings);
        EngineHost.Current.Input.Hold(this, CanvasSortOrder);
        return true;
    }

    /// <summary>An ad destroyed while it shows goes without its events.</summary>
    internal void CloseSilently(SandboxAd ad)
    {
        if (Current?.Ad != ad) return;
        SceneObject.Destroy(Current.Object);
        ViewClosed(Current);
    }

    internal void ViewClosed(FullWindowAdView view)
    {
        if (Current != view) return;
        Current = null;
        EngineHost.Current.Input.LetGo(this);
    }

    /// <summary>Shows the banner strip when it is wanted and has a creative; the game's canvases leave it room.</summary>
    internal void RefreshBanner(SandboxBanner banner)
    {
        if (banner.IsShowing)
        {
            if (_bannerView == null || _bannerView.Banner != banner)
            {
                if (_bannerView != null) SceneObject.Destroy(_bannerView.Object);
                _bannerView = BannerStripView.Open(Object, banner, Settings.BannerHeight);
            }
            Screen.SetTopInset(Settings.BannerHeight);
        }
        else if (_bannerView != null && _bannerView.Banner == banner)
        {
            SceneObject.Destroy(_bannerView.Object);
            _bannerView = null;
            Screen.SetTopInset(0);
        }
    }

    public bool BannerShowing => _bannerView != null;
}
