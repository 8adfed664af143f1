namespace Tumbleshire.Game.Platform.Ads;

/// <summary>The kinds of full-window ad a network serves.</summary>
public enum AdFormat
{
    Interstitial = 0,
    SkippableVideo = 1,
    RewardedVideo = 2,
}
