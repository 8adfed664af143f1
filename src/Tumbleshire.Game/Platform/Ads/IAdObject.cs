namespace Tumbleshire.Game.Platform.Ads;

/// <summary>
/// One full-window ad of a network for one unit (placement) id: requested, loaded, shown once, then
/// requested again or destroyed. Events always arrive on the main thread, never inside the call
/// that caused them.
/// </summary>
public interface IAdObject
{
    AdFormat Format { get; }
    string UnitId { get; }

    /// <summary>An ad is loaded and may be shown.</summary>
    bool IsLoaded { get; }

    /// <summary>False once destroyed; a destroyed ad answers nothing and raises nothing.</summary>
    bool IsValid { get; }

    /// <summary>Starts loading an ad; child-directed requests get child-safe creatives. Ignored while a load runs.</summary>
    void Request(bool childDirected);

    /// <summary>Shows the loaded ad over the game; false when none is loaded or another ad is up.</summary>
    bool Show();

    void Destroy();

    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opened;
    event Action Started;
    event Action ImpressionLogged;
    event Action Clicked;

    /// <summary>A rewarded video was watched to the end.</summary>
    event Action Completed;

    /// <summary>The network's server confirmed the reward (or could not).</summary>
    event Action ServerValidated;
    event Action ServerValidationFailed;

    /// <summary>The ad went away; true when the player watched it to the end.</summary>
    event Action<bool> Closed;
    event Action LeftApplication;

    /// <summary>The surface that showed the ad is gone (after <see cref="Closed"/>).</summary>
    event Action SurfaceDestroyed;
}
