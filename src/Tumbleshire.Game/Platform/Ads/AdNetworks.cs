namespace Tumbleshire.Game.Platform.Ads;

/// <summary>
/// The networks of this run by priority name. The service builder registers the window's networks;
/// tests register doubles. An adapter without its network serves nothing and says so once.
/// </summary>
public static class AdNetworks
{
    public const string Google = "Google";
    public const string Facebook = "Facebook";
    public const string Unity = "Unity";

    private static readonly Dictionary<string, IAdNetwork> Registered = new(StringComparer.Ordinal);

    public static void Register(IAdNetwork network) => Registered[network.Name] = network;

    public static IAdNetwork? Get(string name) => Registered.TryGetValue(name, out var n) ? n : null;

    public static void Clear() => Registered.Clear();
}
