/*
 * Records an adapter's banner requests and visibility, and lets a test raise the banner's events
 * by hand. Request marks the banner as showing at once, without waiting for Fill, and neither Fill
 * nor Fail changes that flag.
 */
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>A banner of the scripted network; it records its requests and whether it shows.</summary>
internal sealed class ScriptedBanner : IBannerView
{
    public ScriptedBanner(string unitId) { UnitId = unitId; }

    public string UnitId { get; }
    public bool IsShowing { get; private set; }
    public readonly List<bool> Requests = new();
    public bool ThrowOnHide { get; set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action? LeftApplication;

    public void Request(bool childDirected)
    {
        Requests.Add(childDirected);
        IsShowing = true;
    }

    public void Show() => IsShowing = true;

    public void Hide()
    {
        // Throws before the flag changes, so IsShowing keeps its value when hiding fails.
        if (ThrowOnHide) throw new InvalidOperationException("banner gone");
        IsShowing = false;
    }

    public void Destroy() => IsShowing = false;

    public void Fill() => Loaded?.Invoke();
    public void Fail(string message) => FailedToLoad?.Invoke(message);
    public void Tap()
    {
        // One tap raises both events, the opening before the closing.
        Opened?.Invoke();
        Closed?.Invoke();
    }
    public void Leave() => LeftApplication?.Invoke();
}
