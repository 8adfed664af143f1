using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Sandbox;

/// <summary>
/// The standard top banner of a sandbox network. It shows its strip once it has a creative; a
/// failed load leaves it empty (nothing drawn, no room taken) until it is requested again.
/// </summary>
public sealed class SandboxBanner : IBannerView
{
    private readonly SandboxAdNetwork _network;
    private bool _loading;
    private bool _destroyed;

    internal SandboxBanner(SandboxAdNetwork network, string unitId)
    {
        _network = network;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public SandboxAdNetwork Network => _network;
    public SandboxProduct? Product { get; private set; }
    public bool ChildDirected { get; private set; }

    /// <summary>The game wants it shown (it appears as soon as it has a creative).</summary>
    public bool Wanted { get; private set; }

    public bool IsShowing => Wanted && Product != null && !_destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    public void Request(bool childDirected)
    {
        if (_loading || _destroyed) return;
        _loading = true;
        ChildDirected = childDirected;
        Wanted = true;
        _network.Stage.StartLoad(_network.Settings.LoadSeconds, FinishLoad);
    }

    public void Show()
    {
        if (_destroyed) return;
        Wanted = true;
        _network.Stage.RefreshBanner(this);
    }

    public void Hide()
    {
        Wanted = false;
        _network.Stage.RefreshBanner(this);
    }

    public void Destroy()
    {
        _destroyed = true;
        Wanted = false;
        _network.Stage.RefreshBanner(this);
    }

    private void FinishLoad()
    {
        _loading = false;
        if (_destroyed) return;
        var error = _network.DecideLoad();
        if (error == null)
        {
            Product = SandboxProduct.Pick(ChildDirected);
            _network.Stage.RefreshBanner(this);
            Raise(() => Loaded?.Invoke());
        }
        else Raise(() => FailedToLoad?.Invoke(error));
    }

    internal void ReportTapped()
    {
        Raise(() => Opened?.Invoke());
        Raise(() => Closed?.Invoke());
    }

    internal void ReportLeftApplication() => Raise(() => LeftApplication?.Invoke());

    private void Raise(Action e) => _network.Stage.Raise(() => { if (!_destroyed) e(); });
}
