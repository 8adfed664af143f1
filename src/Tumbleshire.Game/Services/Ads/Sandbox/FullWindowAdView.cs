using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// A full-window sandbox ad on the stage, timed on the unscaled clock:
/// - interstitial: the creative, with a close button after the configured wait (5 s);
/// - skippable video: an animated creative (about 15 s) with a skip button after 5 s;
/// - rewarded video: an animated creative (about 30 s) with a visible countdown; closing early asks
///   first and gives no reward.
/// Escape works as the device back key: it closes once closing is allowed.
/// </summary>
public sealed class FullWindowAdView : Component
{
    private SandboxSettings _settings = new();
    private NetworkLook _look = NetworkLook.For("");
    private ProductArt? _art;
    private Label? _line;
    private Label? _waitChip;
    private Label? _countdown;
    private Image? _progress;
    private Button? _close;
    private Button? _skip;
    private SceneObject? _confirm;
    private bool _started;
    /// <summary>
    /// Set when Elapsed reaches Duration. It stays false for an interstitial, whose Duration is 0.
    /// </summary>
    private bool _finished;
    /// <summary>
    /// Set by the first Close; from then on Update, OnClosePressed and Close return at once, so the
    /// ad is reported closed a single time.
    /// </summary>
    private bool _closed;

    public SandboxAd? Ad { get; private set; }

    /// <summary>
    /// Seconds of the creative played on screen so far: its own clock, which stands still while the
    /// close question covers it, while the window is away (out of focus or minimised) and while it is
    /// not the ad on top. A rewarded video pays only when this clock reaches its end.
    /// </summary>
    public float Elapsed { get; private set; }

    /// <summary>Whether the creative is being seen: the ad on top, in a window that has the focus, with no question over it.</summary>
    public bool IsPlaying => Ad != null && !_closed && !IsAskingToClose && EngineHost.Current.HasFocus && Ad.Network.Stage.Current == this;

    /// <summary>
    /// Zero means the ad has no timeline: Update does not finish it and Refresh leaves its line and
    /// progress alone.
    /// </summary>
    public float Duration => Ad?.Format switch
    {
        AdFormat.SkippableVideo => _settings.SkippableVideoSeconds,
        AdFormat.RewardedVideo => _settings.RewardedVideoSeconds,
        _ => 0f,
    };

    public bool CanClose => Ad?.Format switch
    {
        AdFormat.Interstitial => Elapsed >= _settings.InterstitialCloseAfterSeconds,
        AdFormat.SkippableVideo => Elapsed >= _settings.SkippableAfterSeconds,
        _ => true, // a rewarded video may always be left, after the question
    };

    /// <summary>
    /// Only a rewarded ad builds _confirm; for the other formats it is null, the pattern fails and
    /// the answer is false.
    /// </summary>
    public bool IsAskingToClose => _confirm is { ActiveSelf: true };

    internal static FullWindowAdView Open(SceneObject stage, SandboxAd ad, SandboxSettings settings)
    {
        var root = Kit.Fill("Ad " + ad.Format, stage);
        var view = root.AddComponent<FullWindowAdView>();
        view.Build(ad, settings);
        return view;
    }

    /// <summary>
    /// Ad, _settings and _look come first because the controls and Refresh read them. Refresh uses
    /// the format's controls without null checks, so a control it touches for a format must be
    /// created here for that same format.
    /// </summary>
    private void Build(SandboxAd ad, SandboxSettings settings)
    {
        Ad = ad;
        _settings = settings;
        _look = ad.Network.Look;
        var product = ad.Product ?? SandboxProduct.All[0];
        AdChrome.Backing(Object, _look);
        _art = AdChrome.Card(Object, _look, product, new Vector2(1000, 500), new Vector2(0, -6), CallToAction, out _line);
        AdChrome.BrandChip(Object, _look, ad.Network.Settings.Brand, ad.ChildDirected, new Vector2(24, -22), Kit.TopLeft);

        _close = Kit.IconButton(Object, "AdClose", IconKind.Close, new Vector2(-24, -18), 64, AdChrome.QuietStyle(_look), Kit.TopRight);
        _close.OnClick.AddWired(OnClosePressed);
        if (ad.Format == AdFormat.Interstitial)
            _waitChip = AdChrome.Chip(Object, "AdWait", _look, new Vector2(64, 64), new Vector2(-24, -22), Kit.TopRight);
        else
        {
            _progress = Kit.ProgressBar(Object, "AdProgress", new Vector2(1232, 18), new Vector2(0, 20), 0f, _look.Accent, Kit.Bottom);
            if (ad.Format == AdFormat.SkippableVideo)
            {
                _waitChip = AdChrome.Chip(Object, "AdWait", _look, new Vector2(190, 52), new Vector2(-24, 56), Kit.BottomRight);
                _skip = Kit.TextButton(Object, "AdSkip", "Skip ad", AdChrome.QuietStyle(_look), new Vector2(-24, 52), new Vector2(190, 64), IconKind.Play, Kit.BottomRight);
                _skip.OnClick.AddWired(() => Close(false));
            }
            else
            {
                _countdown = AdChrome.Chip(Object, "AdCountdown", _look, new Vector2(280, 52), new Vector2(-104, -24), Kit.TopRight);
                _confirm = BuildConfirm();
            }
        }
        // The first Refresh hides what is not yet allowed, such as the close button of an
        // interstitial, before the opening is reported.
        Refresh();
        ad.ReportOpened();
    }

    /// <summary>
    /// Builds the question once and keeps it hidden; showing or hiding this layer is what stops or
    /// resumes the clock, through IsAskingToClose. "Close" ends the ad as not watched, and "Keep
    /// watching" just hides the layer.
    /// </summary>
    private SceneObject BuildConfirm()
    {
        var layer = Kit.Fill("AdConfirm", Object);
        Kit.Scrim(layer, "AdConfirmScrim");
        var panel = Kit.Panel(layer, "AdConfirmPanel", new Vector2(620, 300), Vector2.Zero, "Close video?");
        Kit.Body(panel, "Close now and you will not get the reward.", new Vector2(0, 10), new Vector2(540, 70), Theme.BodySize);
        Kit.SecondaryButton(panel, "AdCloseAnyway", "Close", new Vector2(-140, -90), new Vector2(240, 72)).OnClick.AddWired(() => Close(false));
        Kit.PrimaryButton(panel, "AdResume", "Keep watching", new Vector2(140, -90), new Vector2(260, 72)).OnClick.AddWired(() => layer.SetActive(false));
        layer.SetActive(false);
        return layer;
    }

    protected override void Update()
    {
        if (Ad == null || _closed) return;
        if (!_started)
        {
            _started = true;
            Ad.ReportStarted();
            Ad.ReportImpression();
        }
        if (IsPlaying)
        {
            Elapsed += EngineHost.Current.Clock.UnscaledDeltaTime;
            var duration = Duration;
            if (duration > 0 && !_finished && Elapsed >= duration)
            {
                _finished = true;
                Elapsed = duration;
                if (Ad.Format == AdFormat.RewardedVideo) Ad.ReportCompleted();
            }
        }
        // The ad on top is the one the back key goes to, and the press goes no further.
        if (EngineHost.Current.Input.TakePress(Ad.Network.Stage, Key.Escape))
        {
            if (IsAskingToClose) _confirm!.SetActive(false);
            else if (CanClose) OnClosePressed();
        }
        Refresh();
    }

    private void Refresh()
    {
        if (_art != null) _art.Phase = Elapsed;
        var video = Duration > 0;
        // The line changes every five seconds: at 3 s the quotient is 0 and the tagline shows, at
        // 7 s it is 1 and the other text shows.
        if (video && _line != null && Ad?.Product is { } p)
            _line.Text = (int)(Elapsed / 5f) % 2 == 0 ? p.Tagline : "Ask for " + p.Name + " today!";
        if (_progress != null) _progress.FillAmount = video ? Elapsed / Duration : 0f;
        var canClose = CanClose;
        switch (Ad?.Format)
        {
            case AdFormat.Interstitial:
                _close!.Object.SetActive(canClose);
                // The label sits on a child that fills the chip, so its parent is switched to hide
                // the chip's background along with the text.
                _waitChip!.Object.Parent!.SetActive(!canClose);
                // Rounding up shows whole seconds still to wait: with a wait of 5 and 1.2 s
                // elapsed, 3.8 reads as 4. The lower bound of 1 keeps a 0 from showing.
                _waitChip.Text = Math.Max(1, (int)MathF.Ceiling(_settings.InterstitialCloseAfterSeconds - Elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case AdFormat.SkippableVideo:
                // A skippable video passes through three states: the waiting chip, then the skip
                // button once CanClose holds, then the close button in its place when the video
                // has finished.
                _close!.Object.SetActive(_finished);
                _skip!.Object.SetActive(canClose && !_finished);
                _waitChip!.Object.Parent!.SetActive(!canClose);
                _waitChip.Text = "Skip in " + Math.Max(1, (int)MathF.Ceiling(_settings.SkippableAfterSeconds - Elapsed));
                break;
            case AdFormat.RewardedVideo:
                var left = (int)MathF.Ceiling(Duration - Elapsed);
                _countdown!.Text = _finished ? "Reward earned!" : $"Reward in {left} s";
                break;
        }
    }

    /// <summary>
    /// Reached from the close button and from Escape. A skippable video left by Escape before its
    /// end passes the CanClose test but closes as not watched, just as its skip button does.
    /// </summary>
    private void OnClosePressed()
    {
        if (_closed) return;
        if (Ad?.Format == AdFormat.RewardedVideo && !_finished)
        {
            _confirm!.SetActive(true);
            return;
        }
        if (!CanClose && !_finished) return;
        // An interstitial has nothing to finish: closing it once allowed counts as seen in full.
        Close(_finished || Ad?.Format == AdFormat.Interstitial);
    }

    /// <summary>
    /// A tap on the call to action reports the click and thanks the player; the ad stays open and
    /// its clock runs on.
    /// </summary>
    private void CallToAction()
    {
        Ad?.ReportClicked();
        if (_line != null && Ad?.Product is { } p) _line.Text = "Thanks! " + p.Name + " is made up, like every ad here.";
    }

    private void Close(bool watchedToEnd)
    {
        if (_closed || Ad == null) return;
        // Set before the report, so a handler that leads back into Close finds it already closed.
        // The report and the stage's notice both come before the node is destroyed.
        _closed = true;
        Ad.ReportClosed(watchedToEnd);
        Ad.Network.Stage.ViewClosed(this);
        SceneObject.Destroy(Object);
    }
}
