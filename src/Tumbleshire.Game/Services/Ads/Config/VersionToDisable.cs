namespace Tumbleshire.Game.Services.Ads.Config;

/// <summary>App versions for which ads are switched off.</summary>
[Serializable]
public sealed class VersionToDisable
{
    public List<string> ver = new();
}
