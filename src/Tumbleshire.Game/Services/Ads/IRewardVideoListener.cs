namespace Tumbleshire.Game.Services.Ads;

/// <summary>A component that hears about every rewarded video watched to the end (the facade tells each one in the scene).</summary>
public interface IRewardVideoListener
{
    void OnCallBackVideo();

    /// <summary>The rewarded video the game asked for is over: watched to the end, or not (closed early, nothing to show, its screen gone).</summary>
    void OnRewardedVideoEnded(bool completed) { }
}
