namespace Tumbleshire.Game.Platform.Ads;

/// <summary>
/// An ad network as the adapters reach it: initialise with an id, create ads for unit ids, and a
/// standard top banner. Nothing else is asked of a network.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The priority name the mediation knows it by ("Google", "Facebook", "Unity").</summary>
    string Name { get; }

    /// <summary>False when the network cannot serve on this device.</summary>
    bool IsSupported { get; }

    bool IsInitialized { get; }

    /// <summary>The id the network was initialised with; empty before.</summary>
    string InitializedWith { get; }

    void Initialize(string appId);

    IAdObject CreateAd(AdFormat format, string unitId);

    IBannerView CreateTopBanner(string unitId);
}
