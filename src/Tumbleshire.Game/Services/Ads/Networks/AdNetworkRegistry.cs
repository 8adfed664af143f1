using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Platform.Ads;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// The game's ad networks, in one place: the mediation controller's fallback orders, its start-up,
/// the adapters on the service object, the sandbox networks and the development keys all read it.
/// A new network is one entry here (with its adapter and its sandbox settings).
/// </summary>
public static class AdNetworkRegistry
{
    /// <summary>Every network, in the order the sandbox lists them and the development keys step them.</summary>
    public static IReadOnlyList<AdNetworkEntry> All { get; } =
    [
        new(AdNetworks.Google, Key.F5, () => JGoogleAds.instance != null,
            () => JGoogleAds.instance?.ShowInterstitialAd(), () => JGoogleAds.instance?.ShowSkipVideo(), () => JGoogleAds.instance?.ShowRewardedVideo(),
            () => JGoogleAds.instance?.InitializeAll(), root => root.AddComponent<JGoogleAds>(), () => JGoogleAds.instance = null)
        {
            CalledAfter = AdNetworks.Unity,
        },
        // Audience Network has no skippable video: its interstitial takes that place.
        new(AdNetworks.Facebook, Key.F6, () => JFacebookAds.instance != null,
            () => JFacebookAds.instance?.ShowInterstitialAd(), () => JFacebookAds.instance?.ShowInterstitialAd(), () => JFacebookAds.instance?.ShowRewardedVideo(),
            () => JFacebookAds.instance?.InitializeAll(), root => root.AddComponent<JFacebookAds>(), () => JFacebookAds.instance = null),
        new(AdNetworks.Unity, Key.F7, () => JUnityAds.instance != null,
            () => JUnityAds.instance?.ShowInterstitialAd(), () => JUnityAds.instance?.ShowSkipVideoAd(), () => JUnityAds.instance?.ShowRewardedVideo(),
            () => JUnityAds.instance?.Initialize(), root => root.AddComponent<JUnityAds>(), () => JUnityAds.instance = null),
    ];

    /// <summary>After the priority's network, the others are tried in this order; an unknown priority starts with the first.</summary>
    public static IReadOnlyList<string> FallbackOrder { get; } = [AdNetworks.Google, AdNetworks.Unity, AdNetworks.Facebook];

    /// <summary>The order the controller starts the networks in.</summary>
    public static IReadOnlyList<string> StartOrder { get; } = [AdNetworks.Unity, AdNetworks.Google, AdNetworks.Facebook];

    public static IEnumerable<string> Names => All.Select(e => e.Name);

    public static AdNetworkEntry? Find(string name) => All.FirstOrDefault(e => e.Name == name);

    /// <summary>The networks a request with this priority tries, in turn.</summary>
    public static IReadOnlyList<AdNetworkEntry> OrderFor(string priority)
    {
        var first = FallbackOrder.Contains(priority) ? priority : FallbackOrder[0];
        return [Find(first)!, .. FallbackOrder.Where(n => n != first).Select(n => Find(n)!)];
    }

    /// <summary>Every network's adapter on the service object.</summary>
    public static void AddAdapters(SceneObject serviceRoot)
    {
        foreach (var e in All) e.AddAdapter(serviceRoot);
    }

    /// <summary>Starts every network whose adapter is there, in the start order.</summary>
    public static void InitializeAll()
    {
        foreach (var name in StartOrder) Find(name)!.Initialize();
    }

    public static void ForgetAdapters()
    {
        foreach (var e in All) e.ForgetAdapter();
    }
}
