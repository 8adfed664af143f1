/*
 * Implements an ad whose load and show advance when a test calls methods such as Fill, Fail,
 * Complete or Close. Request starts a load, Fill makes the ad ready, and Show uses that readiness
 * up, so a further show needs another Fill. Events are raised synchronously, so an adapter's
 * handlers have run by the time the call returns.
 */
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>An ad of the scripted network: the test finishes its load and plays its show.</summary>
internal sealed class ScriptedAd : IAdObject
{
    private readonly ScriptedAdNetwork _network;

    public ScriptedAd(ScriptedAdNetwork network, AdFormat format, string unitId)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsValid { get; private set; } = true;
    public bool Loading { get; private set; }
    public bool Showing { get; private set; }
    public readonly List<bool> Requests = new();
    public int Shows;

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
        // A request during a load or after Destroy is neither recorded nor started, so
        // Requests.Count is the number of loads begun.
        if (Loading || !IsValid) return;
        Requests.Add(childDirected);
        Loading = true;
        // Loading is set before this, so an immediate Fill clears it and the ad is ready when
        // Request returns.
        if (_network.FillImmediately) Fill();
    }

    public bool Show()
    {
        if (!IsLoaded || !IsValid) return false;
        // Cleared before the events, so if a handler requests a new load that fills at once, its
        // result is not overwritten here.
        IsLoaded = false;
        Showing = true;
        Shows++;
        _network.ShowLog.Add(_network.Name + " " + Format);
        Opened?.Invoke();
        Started?.Invoke();
        ImpressionLogged?.Invoke();
        return true;
    }

    public void Destroy() => IsValid = false;

    public void Fill()
    {
        Loading = false;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Fail(string message = "No fill")
    {
        Loading = false;
        FailedToLoad?.Invoke(message);
    }

    /// <summary>Plays the shown ad to its end, then closes it.</summary>
    public void WatchToEnd()
    {
        // Completion and validation come before the close, so a handler of Closed can already know
        // that the video was finished.
        Completed?.Invoke();
        ServerValidated?.Invoke();
        Close(true);
    }

    /// <summary>The video reaches its end (the player has not closed it yet).</summary>
    public void Complete() => Completed?.Invoke();

    public void Close(bool watched)
    {
        Showing = false;
        Closed?.Invoke(watched);
        SurfaceDestroyed?.Invoke();
    }

    public void Click() => Clicked?.Invoke();
    public void Leave() => LeftApplication?.Invoke();
    public void RejectOnServer() => ServerValidationFailed?.Invoke();
}
