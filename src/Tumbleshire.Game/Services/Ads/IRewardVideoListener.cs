namespace Tumbleshire.Game.Services.Ads;

/// <summary>A component that hears about every rewarded video watched to the end (the facade tells each one in the scene).</summary>
public interface IRewardVideoListener
{
    void OnCallBackVideo();
}
