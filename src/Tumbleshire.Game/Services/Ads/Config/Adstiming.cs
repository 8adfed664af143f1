namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>Ad intervals in whole seconds and the network tried first per ad kind.</summary>
[Serializable]
public sealed class Adstiming
{
    public int interstitial = 120;
    public int video = 30;

    /// <summary>"Google", "Facebook" or "Unity"; any other name takes the default order.</summary>
    public string priorityInt = "";
    public string priorityVideo = "";
    public string priorityReward = "";
}
