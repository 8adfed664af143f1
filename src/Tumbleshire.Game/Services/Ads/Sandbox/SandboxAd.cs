/*
 * Simulates one full-window ad as a state machine, while its stage owns the load timer, the screen
 * and the event queue. Request hands FinishLoad to the stage, FinishLoad asks the network whether
 * the load filled, and Show asks the stage for the window. From then on progress arrives through
 * the Report methods, which turn it into events. _state decides which calls take effect, and
 * Destroyed is final.
 */
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// One sandbox ad: idle → loading → loaded (or back to idle on a failed load) → showing → used.
/// A used ad may be requested again. Every event goes out through the stage, on a later frame.
/// </summary>
public sealed class SandboxAd : IAdObject
{
    private enum State { Idle, Loading, Loaded, Showing, Used, Destroyed }

    private readonly SandboxAdNetwork _network;
    private State _state = State.Idle;

    internal SandboxAd(SandboxAdNetwork network, AdFormat format, string unitId)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded => _state == State.Loaded;
    public bool IsValid => _state != State.Destroyed;
    public bool IsShowing => _state == State.Showing;
    public bool ChildDirected { get; private set; }
    public SandboxAdNetwork Network => _network;

    /// <summary>The creative picked when the load filled.</summary>
    public SandboxProduct? Product { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Started;
    public event Action? ImpressionLogged;
    public event Action? Clicked;
    public event Action? Completed;
    public event Action? ServerValidated;
    public event Action? ServerValidationFailed;
    public event Action<bool>? Closed;
    public event Action? LeftApplication;
    public event Action? SurfaceDestroyed;

    public void Request(bool childDirected)
    {
        // Idle, Loaded and Used pass. Requesting a Loaded ad puts it back to Loading, so it can't
        // be shown until the new load fills.
        if (_state is State.Loading or State.Showing or State.Destroyed) return;
        _state = State.Loading;
        ChildDirected = childDirected;
        _network.Stage.StartLoad(_network.Settings.LoadSeconds, FinishLoad);
    }

    public bool Show()
    {
        // The state is tested first because TryShow opens the view and holds the input. When
        // another ad is up, this one stays Loaded and can be shown later.
        if (_state != State.Loaded || !_network.Stage.TryShow(this)) return false;
        _state = State.Showing;
        return true;
    }

    public void Destroy()
    {
        // Frees the stage's single slot and the held input; otherwise later ads would be refused
        // as if this one were still up.
        if (_state == State.Showing) _network.Stage.CloseSilently(this);
        _state = State.Destroyed;
    }

    private void FinishLoad()
    {
        // The stage has no way to cancel a load, so this still runs after Destroy and must not
        // revive the ad.
        if (_state != State.Loading) return;
        var error = _network.DecideLoad();
        if (error == null)
        {
            // Set before Loaded is raised, so handlers find the creative in place.
            Product = SandboxProduct.Pick(ChildDirected);
            _state = State.Loaded;
            Raise(() => Loaded?.Invoke());
        }
        else
        {
            _state = State.Idle;
            Raise(() => FailedToLoad?.Invoke(error));
        }
    }

    // ---- what the view reports ---------------------------------------------------------------

    internal void ReportOpened() => Raise(() => Opened?.Invoke());
    internal void ReportStarted() => Raise(() => Started?.Invoke());
    internal void ReportImpression() => Raise(() => ImpressionLogged?.Invoke());
    internal void ReportClicked() => Raise(() => Clicked?.Invoke());

    internal void ReportCompleted()
    {
        Raise(() => Completed?.Invoke());
        // Queues exactly one validation result after Completed. A rate of 0.25 fails rolls below
        // 0.25.
        if (Engine.Core.GameRandom.Value < _network.Settings.ValidationFailRate) Raise(() => ServerValidationFailed?.Invoke());
        else Raise(() => ServerValidated?.Invoke());
    }

    internal void ReportClosed(bool watchedToEnd)
    {
        // The check keeps a Destroyed ad from becoming Used, which would make IsValid true again.
        if (_state == State.Showing) _state = State.Used;
        Raise(() => Closed?.Invoke(watchedToEnd));
        Raise(() => SurfaceDestroyed?.Invoke());
    }

    internal void ReportLeftApplication() => Raise(() => LeftApplication?.Invoke());

    // A destroyed ad stays silent, even for events already on their way.
    private void Raise(Action e) => _network.Stage.Raise(() => { if (IsValid) e(); });
}
