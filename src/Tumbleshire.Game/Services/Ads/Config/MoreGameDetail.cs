namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>One promoted game of the remote configuration (exit page, featured, big ad, more-games list).</summary>
[Serializable]
public sealed class MoreGameDetail
{
    /// <summary>Store id of the promoted game.</summary>
    public string comId = "";

    /// <summary>Its key on the server; the promotion pictures are named after it.</summary>
    public string appId = "";

    /// <summary>Its store address.</summary>
    public string url = "";

    /// <summary>Name of its extra picture.</summary>
    public string extraImageName = "";

    public bool showAds;
}
