namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>What the server saw of the player's connection; kept for reference, nothing depends on it.</summary>
[Serializable]
public sealed class VisitorDetail
{
    public string ipAddress = "";
    public string countryCode = "";
    public string country = "";
    public string city = "";
    public string whole = "";
}
