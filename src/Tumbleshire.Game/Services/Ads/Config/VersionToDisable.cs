namespace Tumbleshire.Game.Services.Ads;

/// <summary>App versions for which ads are switched off.</summary>
[Serializable]
public sealed class VersionToDisable
{
    public List<string> ver = new();
}
